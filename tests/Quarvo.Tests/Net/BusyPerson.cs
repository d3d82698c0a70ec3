using Quarvo.Match.Actions;
using Quarvo.Net.Tables;
using Quarvo.Trading;

namespace Quarvo.Tests.Net;

/// <summary>
/// A person at a table played by a script that makes every kind of move a person has: it buys when
/// rich, builds and lifts mortgages when richer, mortgages when poor, counters the first offer it gets
/// and accepts a counter's answer, and now and then offers cash for a partner's tile.
/// </summary>
internal static class BusyPerson
{
    public static MatchAction? Choose(TableMatch match, int seat)
    {
        var legal = match.LegalFor(seat);
        var me = match.Seat(seat)!;
        var engine = match.Engine;
        MatchAction? First<T>(Func<T, bool>? when = null) where T : MatchAction => legal.OfType<T>().FirstOrDefault(a => when?.Invoke(a) ?? true);
        if (Quarvo.Presentation.ActionLegality.OfferTo(engine, me) is { } offer)
            return offer.isCounterOffer ? First<AcceptTrade>() : First<CounterTrade>();
        if (OfferDraft.Of(engine, me) is { } draft)
        {
            // A counter asks a little cash back; an offer of its own gives some for the partner's first tile.
            if (draft.isCounterOffer) return draft.player2Amount < 20 ? First<ChangeTradeCash>(c => !c.first && c.change == 10) : First<SendTrade>() ?? First<CancelTrade>();
            if (draft.player2Properties.Count == 0)
                return First<PickTradeTile>(t => engine.currentGame!.tiles.First(x => x.id == t.tile).owner == draft.player2ID) ?? First<CancelTrade>();
            if (draft.player1Amount < 100) return First<ChangeTradeCash>(c => c.first && c.change == 100);
            return First<SendTrade>() ?? First<CancelTrade>();
        }
        return First<ConfirmDebtPlan>()
            ?? (me.money > 400 ? First<BuyTile>() : null)
            ?? First<UseFreeExitCard>() ?? First<PayJailFine>() ?? First<ThrowDice>()
            ?? First<SendToAuction>()
            ?? (me.money > 700 ? First<Build>() ?? First<LiftMortgage>() : null)
            ?? (me.money < 100 ? First<Mortgage>() : null)
            ?? (me.money > 900 && engine.turns.turnsPlayed % 7 == 0 ? First<PickTradePartner>() : null)
            ?? First<EndTurn>();
    }
}
