using Quarvo.Match.Actions;
using Quarvo.Net.Tables;

namespace Quarvo.Tests.Net;

/// <summary>
/// A person at a table played by a script that buys every tile it lands on and can pay for, pays
/// its way out of jail, answers no offer but with a no, settles its debts by its plan and ends its
/// turns: the player who makes a match long.
/// </summary>
internal static class BuyingPerson
{
    /// <summary>The move the script makes now for <paramref name="seat"/>, or null.</summary>
    public static MatchAction? Choose(TableMatch match, int seat)
    {
        var legal = match.LegalFor(seat);
        return legal.FirstOrDefault(a => a is RejectTrade) ?? legal.FirstOrDefault(a => a is ConfirmDebtPlan) ?? legal.FirstOrDefault(a => a is BuyTile)
            ?? legal.FirstOrDefault(a => a is PayJailFine) ?? legal.FirstOrDefault(a => a is TryForDoubles) ?? legal.FirstOrDefault(a => a is ThrowDice)
            ?? legal.FirstOrDefault(a => a is SendToAuction) ?? legal.FirstOrDefault(a => a is EndTurn);
    }
}
