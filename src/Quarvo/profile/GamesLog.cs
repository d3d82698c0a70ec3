namespace Quarvo.Profile;

/// <summary>Match counters of one kind of opponent.</summary>
public sealed class GamesLog
{
    /// <summary>Finished matches of this kind.</summary>
    public int played;

    /// <summary>Of those, matches the player won.</summary>
    public int won;

    /// <summary>Kept in the record; never increased.</summary>
    public int abandoned;
}
