namespace Quarvo.Profile;

/// <summary>The profile's match counters.</summary>
public sealed class Statistics
{
    /// <summary>Offline matches against bots.</summary>
    public GamesLog vsCPU = new();

    public GamesLog vsOnline = new();

    /// <summary>Matches with people at a network table (the profile screen's "with friends" row).</summary>
    public GamesLog vsFriends = new();
}
