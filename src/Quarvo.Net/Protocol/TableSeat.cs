namespace Quarvo.Net.Protocol;

/// <summary>One seat of a table: its participant id, looks, whether a person plays it, and a bot's difficulty.</summary>
public sealed record TableSeat(int id, string nickname, int avatar, int skin, bool person, int difficulty);
