namespace Quarvo.Net.Protocol;

/// <summary>
/// What every peer builds the same match from: the seed of the engine's host, the match's own
/// seed, the map, and the seats in the order the lobby set them.
/// </summary>
public sealed record TableSetup(ulong hostSeed, ulong matchSeed, int map, IReadOnlyList<TableSeat> seats);
