namespace Quarvo.Profile;

/// <summary>The profile's match counters.</summary>
public sealed class Statistics
{
    /// <summary>Offline matches against bots.</summary>
    public GamesLog vsCPU = new();

    public GamesLog vsOnline = new();

    /// <summary>Kept in the record and counted in the totals; never increased.</summary>
    public GamesLog vsFriends = new();
}
