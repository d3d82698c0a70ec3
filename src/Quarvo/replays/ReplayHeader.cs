namespace Quarvo.Replays;

/// <summary>
/// The first line of a replay: what the match was set up from. <paramref name="replay"/> is the
/// file format, <paramref name="version"/> the game that wrote it, <paramref name="local"/> the seat
/// whose moves the file holds, <paramref name="timeScale"/> a time scale forced for the whole match,
/// <paramref name="physicsDice"/> whether the dice were thrown through the physics world, and
/// <paramref name="dealt"/> whether the board was dealt out at the start (a simulator fixture).
/// </summary>
public sealed record ReplayHeader(int replay, string version, ulong seed, bool online, int map, int local, float? timeScale, bool physicsDice, bool dealt, IReadOnlyList<ReplaySeat> seats);
