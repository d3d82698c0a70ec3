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
    private MatchAction? sent;
    private long sentAt = -1;

    /// <summary>Moves asked for so far.</summary>
    public int Requests { get; private set; }

    public void Act(TableClient client)
    {
        if (client.Match is not { } match || client.Seat == 0 || match.Over || client.Ended != TableEnd.None) return;
        var legal = match.LegalFor(client.Seat);
        var move = legal.FirstOrDefault(a => a is RejectTrade) ?? legal.FirstOrDefault(a => a is ThrowDice) ?? legal.FirstOrDefault(a => a is SendToAuction)
            ?? legal.FirstOrDefault(a => a is UseFreeExitCard or PayJailFine) ?? legal.FirstOrDefault(a => a is EndTurn);
        // One request per move; the same one again only once the host has had time to apply it.
        if (move == null || (move == sent && match.Step < sentAt + 2 * TableHost.AheadLimit)) return;
        sent = move;
        sentAt = match.Step;
        Requests++;
        client.Request(move);
    }
}
