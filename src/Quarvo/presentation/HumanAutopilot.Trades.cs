using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Bots;
using Quarvo.Trading;

namespace Quarvo.Presentation;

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

    // The offer as it stood before the autopilot's last change to it: unchanged since means the panel refused the change.
    private (int partner, int tiles, int amount)? composedFrom;
    private int lastOfferTurn = -TurnsBetweenOffers;

    // Answers an offer shown to the local seat, and carries a counter-offer or an own offer through the panel.
    private bool Trade(GameController engine, InterfaceController ui, PlayerBasic me)
    {
        var trading = ui.trading;
        var offer = trading.thisTrade;
        var tiles = engine.currentGame!.tiles;
        if (!ui.panelTrade.shown || offer == null)
        {
            composedFrom = null;
            return false;
        }
        if (offer.status == TradingStatus.Sended && offer.player2ID == me.id)
        {
            var ratio = IAController.TradeRatio(offer, tiles);
            var required = IAController.RequiredRatio(offer, me.id, Judgement, tiles);
            if (ratio >= required && Try(new AcceptTrade(me.id))) return true;
            if (!offer.isCounterOffer && ratio >= CounterRatio * required && Try(new CounterTrade(me.id))) return true;
            return Try(new RejectTrade(me.id));
        }
        if (offer.status == TradingStatus.CounterOffering && offer.player1ID == me.id)
        {
            // After the swap the proposer gives on side 2: ask it for more money, then send.
            if (offer.player2Amount < BigStepsAsked(offer, engine) && Try(new ChangeTradeCash(me.id, false, Trading.BigStep))) return true;
            return Try(new SendTrade(me.id)) || Try(new CancelTrade(me.id));
        }
        if (offer.status == TradingStatus.Created && offer.player1ID == me.id)
        {
            var now = (offer.player2ID, offer.player2Properties.Count, offer.player1Amount);
            // A partner, tile or amount the panel refused left the offer as it was: give it up.
            var refused = composedFrom == now;
            composedFrom = null;
            if (refused || plan is not { } p || p.target.owner != p.owner.id)
            {
                plan = null;
                return Try(new CancelTrade(me.id)) || Try(new ToggleBoardMode(me.id, ViewModeEnum.Trading));
            }
            if (offer.player2ID == p.owner.id && offer.player2Properties.Contains(p.target.id) && offer.player1Amount >= p.amount)
            {
                plan = null;
                return Try(new SendTrade(me.id)) || Try(new CancelTrade(me.id));
            }
            MatchAction change = offer.player2ID != p.owner.id ? new PickTradePartner(me.id, p.owner.turnOrder)
                : !offer.player2Properties.Contains(p.target.id) ? new PickTradeTile(me.id, p.target.id)
                : new ChangeTradeCash(me.id, true, offer.player1Amount + Trading.BigStep <= p.amount ? Trading.BigStep : Trading.SmallStep);
            if (Try(change)) composedFrom = now;
            else
            {
                plan = null;
                Try(new CancelTrade(me.id));
            }
            return true;
        }
        return false;
    }

    // The counter asks the first proposer for up to one big step more, within its cash.
    private static int BigStepsAsked(TradingOffer offer, GameController engine) =>
        Math.Min(Trading.BigStep, engine.Participant(offer.player2ID)?.money ?? 0);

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
        var amount = (int)(wanted.cost * 1.4f) / Trading.SmallStep * Trading.SmallStep;
        if (me.money < amount + BuildReserve) return false;
        if (!Try(new ToggleBoardMode(me.id, ViewModeEnum.Trading))) return false;
        lastOfferTurn = engine.turnsPlayed;
        plan = (wanted, owner, amount);
        return true;
    }
}
