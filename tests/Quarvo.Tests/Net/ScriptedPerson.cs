using Quarvo.Match.Actions;
using Quarvo.Net.Tables;

namespace Quarvo.Tests.Net;

/// <summary>
/// A person at a table played by a script: after each pump it asks for its first wanted move the
/// match allows its seat. It sends every offered tile to auction, so the bot's buying ends the match
/// in a bounded time whatever steps its moves land at.
/// </summary>
internal sealed class ScriptedPerson
{
    private MatchAction? sent;
    private long sentAt = -1;
    private readonly Func<TableMatch, int, MatchAction?>? choose;

    /// <summary>With <paramref name="choose"/>, the script picks its moves by it instead.</summary>
    public ScriptedPerson(Func<TableMatch, int, MatchAction?>? choose = null) => this.choose = choose;

    public int Requests { get; private set; }

    public void Act(TableClient client)
    {
        if (client.Match is not { } match || client.Seat == 0 || match.Over) return;
        var legal = match.LegalFor(client.Seat);
        var move = choose != null ? choose(match, client.Seat) : legal.FirstOrDefault(a => a is RejectTrade) ?? legal.FirstOrDefault(a => a is ThrowDice) ?? legal.FirstOrDefault(a => a is SendToAuction)
            ?? legal.FirstOrDefault(a => a is UseFreeExitCard or PayJailFine)
            ?? (match.Seat(client.Seat)!.money > 500 ? legal.FirstOrDefault(a => a is Build) : null) ?? legal.FirstOrDefault(a => a is EndTurn);
        // One request per move; the same one again only once the host has had time to apply it.
        if (move == null || (move == sent && match.Step < sentAt + 2 * TableHost.AheadLimit)) return;
        sent = move;
        sentAt = match.Step;
        Requests++;
        client.Request(move);
    }
}
