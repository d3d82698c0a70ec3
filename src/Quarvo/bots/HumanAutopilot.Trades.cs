using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Trading;

namespace Quarvo.Bots;

public sealed partial class HumanAutopilot
{
    /// <summary>The autopilot judges offers as a bot of this difficulty would.</summary>
    public const IADiff Judgement = IADiff.Medium;

    /// <summary>Offers that come this close to acceptable get a counter-offer asking more money.</summary>
    public const float CounterRatio = 0.7f;

    /// <summary>The autopilot's own turns between two offers of its own.</summary>
    public const int TurnsBetweenOffers = 6;

    // What the autopilot is composing: the tile it wants, its owner, and the money it offers.
    private (Tile target, PlayerBasic owner, int amount)? plan;
    private int lastOfferTurn = -TurnsBetweenOffers;

    // Answers an offer shown to the local seat, and carries a counter-offer or an own offer through the panel.
    private bool Trade(GameController engine, InterfaceController ui, PlayerBasic me)
    {
        var trading = ui.trading;
        var offer = trading.thisTrade;
        var tiles = engine.currentGame!.tiles;
        if (!ui.panelTrade.shown || offer == null) return false;
        if (offer.status == TradingStatus.Sended && offer.player2ID == me.id)
        {
            var ratio = IAController.TradeRatio(offer, tiles);
            var required = IAController.RequiredRatio(offer, me.id, Judgement, tiles);
            if (ratio >= required) trading.ActionAccept();
            else if (!offer.isCounterOffer && ratio >= CounterRatio * required && trading.btnCounterOffer.visible) trading.CounterOffer();
            else trading.ActionReject();
            return true;
        }
        if (offer.status == TradingStatus.CounterOffering && offer.player1ID == me.id)
        {
            // After the swap the proposer gives on side 2: ask it for more money, then send.
            if (offer.player2Amount < BigStepsAsked(offer, engine)) trading.ChangeAmountPlayer2(Trading.Trading.BigStep);
            else if (trading.btnSend.enabled) trading.ActionSend();
            else trading.ActionCancel();
            return true;
        }
        if (offer.status == TradingStatus.Created && offer.player1ID == me.id)
        {
            if (plan is not { } p || p.target.owner != p.owner.id)
            {
                plan = null;
                ui.OpenTrading();
                return true;
            }
            if (offer.player2ID == p.owner.id && offer.player2Properties.Contains(p.target.id) && offer.player1Amount >= p.amount)
            {
                trading.ActionSend();
                plan = null;
                return true;
            }
            var before = (offer.player2ID, offer.player2Properties.Count, offer.player1Amount);
            if (offer.player2ID != p.owner.id) trading.ChangeTargetPlayer(p.owner.turnOrder);
            else if (!offer.player2Properties.Contains(p.target.id)) trading.AddProperty(p.target);
            else trading.ChangeAmountPlayer1(offer.player1Amount + Trading.Trading.BigStep <= p.amount ? Trading.Trading.BigStep : Trading.Trading.SmallStep);
            // A partner, tile or amount the panel refused leaves the offer as it was: give it up.
            if ((offer.player2ID, offer.player2Properties.Count, offer.player1Amount) == before)
            {
                plan = null;
                ui.OpenTrading();
            }
            return true;
        }
        return false;
    }

    // The counter asks the first proposer for up to one big step more, within its cash.
    private static int BigStepsAsked(TradingOffer offer, GameController engine) =>
        Math.Min(Trading.Trading.BigStep, engine.Participant(offer.player2ID)?.money ?? 0);

    /// <summary>
    /// Now and then, at the end of its turn, the autopilot asks a bot for the one street it lacks for a
    /// set, offering 40 % over the price when its cash allows. True when it opened the trade panel.
    /// </summary>
    private bool ProposeTrade(GameController engine, InterfaceController ui, PlayerBasic me)
    {
        if (engine.turnsPlayed - lastOfferTurn < TurnsBetweenOffers * engine.currentGame!.players.Count) return false;
        if (!ui.gameplayActions.trade.visible || !ui.gameplayActions.trade.interactable || engine.viewMode != ViewModeEnum.Normal) return false;
        var tiles = engine.currentGame.tiles;
        var wanted = tiles
            .Where(t => t.type == TileTypeEnum.Street && t.owner != 0 && t.owner != me.id && engine.TradeableNow(t)
                        && !engine.tempAuctionRestrictor.Contains(t.id)
                        && tiles.Count(o => o.family == t.family && o.owner == me.id) == t.familySize - 1)
            .OrderBy(t => t.id)
            .FirstOrDefault();
        if (wanted == null || engine.Participant(wanted.owner) is not { status: PlayerStatusEnum.Playing } owner) return false;
        var amount = (int)(wanted.cost * 1.4f) / Trading.Trading.SmallStep * Trading.Trading.SmallStep;
        if (me.money < amount + BuildReserve) return false;
        lastOfferTurn = engine.turnsPlayed;
        plan = (wanted, owner, amount);
        ui.OpenTrading();
        return true;
    }
}
