namespace Quarvo.Match;

/// <summary>
/// Follows every money movement of a match so that conservation can be checked: money only enters
/// from the bank and only leaves to the bank; what one participant pays another is owed until the
/// receiver is credited.
/// </summary>
public sealed class MoneyLedger
{
    private readonly Dictionary<int, long> owedTo = new();

    /// <summary>The participants' cash when the ledger started.</summary>
    public long opening;

    /// <summary>Money paid out by the bank, and taken in by it.</summary>
    public long bankOut;
    public long bankIn;

    /// <summary>Charged from one participant for another who has not been credited yet.</summary>
    public long InFlight => owedTo.Values.Sum();

    /// <summary>Cash the participants should hold together now.</summary>
    public long Expected => opening + bankOut - bankIn - InFlight;

    public void Start(IEnumerable<PlayerBasic> players)
    {
        owedTo.Clear();
        bankOut = bankIn = 0;
        opening = players.Sum(p => (long)p.money);
    }

    /// <summary>A charge of <paramref name="amount"/> (positive) for <paramref name="receiver"/>, 0 = the bank.</summary>
    public void Charged(int amount, int receiver)
    {
        if (receiver == 0) bankIn += amount;
        else owedTo[receiver] = owedTo.GetValueOrDefault(receiver) + amount;
    }

    /// <summary>A credit of <paramref name="amount"/> (positive) to <paramref name="player"/>: settles what it is owed first, the rest comes from the bank.</summary>
    public void Credited(int amount, int player)
    {
        var owed = owedTo.GetValueOrDefault(player);
        var settled = Math.Min(owed, amount);
        if (settled > 0) owedTo[player] = owed - settled;
        bankOut += amount - settled;
    }

    /// <summary>The difference between what the participants hold and what they should; 0 when money is conserved.</summary>
    public long Imbalance(IEnumerable<PlayerBasic> players) => players.Sum(p => (long)p.money) - Expected;
}
