using Quarvo.Bots;
using Quarvo.Match;
using Quarvo.Tests.Match;
using Quarvo.Trading;

namespace Quarvo.Tests.Trading;

/// <summary>A quick match on the local human's turn after its move, with the bots idle and a bot answer driver.</summary>
internal static class TradeFixture
{
    public static MatchHarness OnMyTurn(ulong seed = 61)
    {
        var match = new MatchHarness(seed).QuickMatch().UntilStarted().MyTurn();
        match.Engine.FinalizeDices();
        match.Engine.turnDone = true;
        match.Host.Create<IAController>();
        return match;
    }

    public static PlayerBasic Bot(this MatchHarness match, int rank = 0) =>
        match.Game.players.Where(p => p.bot).OrderBy(p => p.turnOrder).ElementAt(rank);

    public static Quarvo.Presentation.Trading Panel(this MatchHarness match) => match.Ui.trading;

    /// <summary>An offer appended to the match as a bot would make it, already sent.</summary>
    public static TradingOffer Offer(this MatchHarness match, PlayerBasic from, PlayerBasic to, int[] gives, int[] asks, int givesMoney = 0, int asksMoney = 0)
    {
        var offer = new TradingOffer
        {
            transactionId = 1_000_000 + match.Game.tradingOffers.Count,
            status = TradingStatus.Sended,
            player1ID = from.id,
            player2ID = to.id,
            player1Properties = gives.ToList(),
            player2Properties = asks.ToList(),
            player1Amount = givesMoney,
            player2Amount = asksMoney,
        };
        match.Game.tradingOffers.Add(offer);
        return offer;
    }
}
