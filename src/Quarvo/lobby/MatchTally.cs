namespace Quarvo.Lobby;

/// <summary>Matches of one kind as the profile screen shows them: finished, and of those won.</summary>
public readonly record struct MatchTally(int Played, int Won)
{
    /// <summary>Won matches per hundred played, truncated; 0 when none was played.</summary>
    public int WonPercent => Played <= 0 ? 0 : (int)Math.Clamp(Won * 100L / Played, 0L, 100L);
}
