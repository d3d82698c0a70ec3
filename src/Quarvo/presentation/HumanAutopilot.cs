using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Platform;
using Quarvo.Bots;
using Quarvo.Trading;

namespace Quarvo.Presentation;

/// <summary>
/// Plays the local human's seat as a player at the keyboard would, choosing among the actions its
/// controls offer and submitting them like a click: throws, settles debts with the offered plan,
/// leaves jail, builds, answers and makes trade offers, ends the turn. It lets whole matches run
/// with nobody at the window.
/// </summary>
public sealed partial class HumanAutopilot : Component
{
    /// <summary>Game seconds between two of its actions, so panels are seen before they are answered.</summary>
    public float pause = 0.6f;

    /// <summary>Actions taken, for the simulator's report.</summary>
    public int actions;

    private double nextAction;

    // Quiet until its next action is allowed, and after that for as long as none of the panels it
    // answers is open for it: then Act would return false without touching anything.
    protected override double QuietUntil
    {
        get
        {
            var engine = GameController.instance;
            var ui = InterfaceController.instance;
            if (engine is not { gameStarted: true } || ui == null || Clock.DeltaTime <= 0f || engine.Me() is not { } me) return double.PositiveInfinity;
            return MightAct(engine, ui, me) ? nextAction : double.PositiveInfinity;
        }
    }

    // Whether Act could do anything: the conditions of its branches, in its order.
    private bool MightAct(GameController engine, InterfaceController ui, PlayerBasic me)
    {
        if ((ui.panelTrade.shown && ui.trading.thisTrade != null) || composedFrom != null) return true;
        if (ui.panelDebt.shown && ui.debt.player == me) return true;
        if (ui.panelAuction.shown && Quarvo.Trading.Auction.instance != null && ui.buyProperty.card.tileInfo != null) return true;
        if (engine.currentPlayer != me) return false;
        return (ui.panelAskBuy.shown && ui.buyProperty.buyButtonVisible && ui.panelAskBuy.interactable)
               || ui.panelExitJailOptions.shown
               || (ui.panelDiceThrowing.shown && engine.dice1 is { thrown: false })
               || ui.panelEndTurn.shown;
    }

    protected override void Update()
    {
        var engine = GameController.instance;
        var ui = InterfaceController.instance;
        // A held or frozen match (time scale 0) is not played meanwhile, as a player would wait too.
        if (engine is not { gameStarted: true } || ui == null || Clock.Time < nextAction || Clock.DeltaTime <= 0f) return;
        var me = engine.Me();
        if (me == null) return;
        if (Act(engine, ui, me))
        {
            actions++;
            nextAction = Clock.Time + pause;
        }
    }

    // One decision per call, in the order a player would meet the panels.
    private bool Act(GameController engine, InterfaceController ui, PlayerBasic me)
    {
        if (Trade(engine, ui, me)) return true;
        if (ui.panelDebt.shown && ui.debt.player == me)
        {
            // A debt is paid only on the normal board: leave an editing mode first, as a player would.
            if (engine.viewMode != ViewModeEnum.Normal) return Try(new ToggleBoardMode(me.id, engine.viewMode));
            return Try(new OpenDebtPlan(me.id)) || Try(new ConfirmDebtPlan(me.id));
        }
        if (ui.panelAuction.shown && Quarvo.Trading.Auction.instance is { } auction && ui.buyProperty.card.tileInfo is { } lot)
        {
            // Bid a quarter at a time up to most of the printed price, keeping some cash.
            var next = auction.highestBid + 25;
            auction.RefreshBidButtons();
            return next <= lot.cost * 4 / 5 && me.money > next + 100 && Try(new PlaceBid(me.id, 25));
        }
        if (engine.currentPlayer != me) return false;
        if (ui.panelAskBuy.shown && ui.buyProperty.buyButtonVisible && ui.panelAskBuy.interactable)
        {
            var offered = ui.buyProperty.card.tileInfo!;
            // Judged as an easy bot would: it sometimes lets a tile go to auction and bids for it there.
            var mine = engine.currentGame!.tiles.Where(t => t.owner == me.id).ToList();
            var wanted = IAController.instance?.InterestingProperty(me, offered, mine) ?? true;
            if (me.money >= offered.cost + 100 && wanted && Try(new BuyTile(me.id))) return true;
            return Try(new SendToAuction(me.id));
        }
        if (ui.panelExitJailOptions.shown)
        {
            return Try(new UseFreeExitCard(me.id)) || (me.money > 300 && Try(new PayJailFine(me.id))) || Try(new TryForDoubles(me.id));
        }
        if (ui.panelDiceThrowing.shown && engine.dice1 is { thrown: false }) return Try(new ThrowDice(me.id));
        if (ui.panelEndTurn.shown)
        {
            if (Build(engine, ui, me)) return true;
            // An offer of its own waits for its answer before the turn ends.
            if (engine.currentGame!.tradingOffers.Any(o => o.player1ID == me.id && o.status == TradingStatus.Sended)) return false;
            if (ProposeTrade(engine, ui, me)) return true;
            return Try(new EndTurn(me.id));
        }
        return false;
    }

    /// <summary>Cash the autopilot keeps when it builds.</summary>
    public const int BuildReserve = 300;

    /// <summary>Submits <paramref name="action"/> when the controls offer it now; false when they do not.</summary>
    private static bool Try(MatchAction action) => MatchActions.TrySubmit(action);

    // One house per action through the add-building mode, keeping a reserve; leaves the mode when done.
    private bool Build(GameController engine, InterfaceController ui, PlayerBasic me)
    {
        var tiles = Rules.ScenarioController.instance?.tilesControllers;
        if (tiles == null) return false;
        if (engine.viewMode != ViewModeEnum.AddBuilding)
        {
            // The mode is opened only for a house it can pay, judged by the test the mode lights tiles with.
            var worth = tiles.Any(t => t.tileInfo is { type: TileTypeEnum.Street } tile && tile.owner == me.id && t.BuildingAllowed() && Keeps(me, tile));
            return worth && Try(new ToggleBoardMode(me.id, ViewModeEnum.AddBuilding));
        }
        var next = tiles.FirstOrDefault(t => t.allowAddBuilding && t.tileInfo != null && Keeps(me, t.tileInfo));
        return (next != null && Try(new Build(me.id, next.tileInfo!.id))) || Try(new ToggleBoardMode(me.id, ViewModeEnum.AddBuilding));
    }

    // A house the reserve survives.
    private static bool Keeps(PlayerBasic me, Tile tile) =>
        me.money - (tile.ownLevel < 5 ? tile.costHouse : tile.costHotel) > BuildReserve;
}
