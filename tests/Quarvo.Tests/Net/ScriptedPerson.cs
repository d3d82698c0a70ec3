using Quarvo.Match.Actions;
using Quarvo.Net.Tables;
using Quarvo.Server;

namespace Quarvo.Tests.Net;

/// <summary>
/// A person at a table played by the load test's script, which also builds while its seat has more
/// than 500 to spend. It sends every offered tile to auction, so the bot's buying ends the match
/// in a bounded time whatever steps its moves land at.
/// </summary>
internal static class ScriptedPerson
{
    /// <summary>With <paramref name="choose"/>, the script picks its moves by it instead.</summary>
    public static ScriptedSeat New(Func<TableMatch, int, MatchAction?>? choose = null) => new(choose ?? FirstWantedOrBuild);

    // Building comes only once nothing else is wanted, just before the end of the turn.
    private static MatchAction? FirstWantedOrBuild(TableMatch match, int seat)
    {
        var wanted = ScriptedSeat.FirstWanted(match, seat);
        if (wanted is not (null or EndTurn) || match.Seat(seat)!.money <= 500) return wanted;
        return match.LegalFor(seat).FirstOrDefault(a => a is Build) ?? wanted;
    }
}
