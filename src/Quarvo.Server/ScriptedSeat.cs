using Quarvo.Match.Actions;
using Quarvo.Net.Tables;

namespace Quarvo.Server;

/// <summary>
/// A load test's person: after each pump it asks for its first wanted move the match allows its
/// seat. It turns trades down and sends every offered tile to auction, so the bots' buying ends the
/// match in a bounded time.
/// </summary>
public sealed class ScriptedSeat
{
    private readonly Func<TableMatch, int, MatchAction?> choose;
    private MatchAction? sent;
    private long sentAt = -1;

    /// <summary>With <paramref name="choose"/>, the script picks its seat's moves by it instead of <see cref="FirstWanted"/>.</summary>
    public ScriptedSeat(Func<TableMatch, int, MatchAction?>? choose = null) => this.choose = choose ?? FirstWanted;

    public int Requests { get; private set; }

    /// <summary>The first of the moves the script wants that seat <paramref name="seat"/> may make now, the end of the turn last.</summary>
    public static MatchAction? FirstWanted(TableMatch match, int seat)
    {
        var legal = match.LegalFor(seat);
        return legal.FirstOrDefault(a => a is RejectTrade) ?? legal.FirstOrDefault(a => a is ThrowDice) ?? legal.FirstOrDefault(a => a is SendToAuction)
            ?? legal.FirstOrDefault(a => a is UseFreeExitCard or PayJailFine) ?? legal.FirstOrDefault(a => a is EndTurn);
    }

    public void Act(TableClient client)
    {
        if (client.Match is not { } match || client.Seat == 0 || match.Over || client.Ended != TableEnd.None) return;
        var move = choose(match, client.Seat);
        // One request per move; the same one again only once the host has had time to apply it.
        if (move == null || (move == sent && match.Step < sentAt + 2 * TableHost.AheadLimit)) return;
        sent = move;
        sentAt = match.Step;
        Requests++;
        client.Request(move);
    }
}
