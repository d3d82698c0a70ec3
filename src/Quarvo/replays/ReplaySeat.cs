namespace Quarvo.Replays;

/// <summary>One seat of a recorded match as the lobby set it up.</summary>
public sealed record ReplaySeat(int id, string nickname, int avatar, int skin, bool bot, int difficulty);
