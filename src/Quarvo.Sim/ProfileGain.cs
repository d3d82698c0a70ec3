namespace Quarvo.Sim;

/// <summary>What the local seat's profile gained from one or more matches: matches counted, won, coins and tickets paid.</summary>
public sealed record ProfileGain(int played, int won, int coins, int tickets)
{
    public static ProfileGain Sum(IEnumerable<ProfileGain> gains) =>
        gains.Aggregate(new ProfileGain(0, 0, 0, 0), (a, b) => new ProfileGain(a.played + b.played, a.won + b.won, a.coins + b.coins, a.tickets + b.tickets));
}
