using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Trading;

namespace Quarvo.Bots;

/// <summary>
/// Plays the local human's seat through the interface's own controls, as a player at the keyboard
/// would: throws, settles debts with the offered plan, leaves jail, builds, answers and makes
/// trade offers, ends the turn. It lets whole
/// matches run with nobody at the window.
/// </summary>
public sealed partial class HumanAutopilot : Component
{
    /// <summary>Game seconds between two of its actions, so panels are seen before they are answered.</summary>
    public float pause = 0.6f;

    /// <summary>Actions taken, for the simulator's report.</summary>
    public int actions;

    private double nextAction;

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
            if (engine.viewMode == ViewModeEnum.AddBuilding) { ui.OpenBuildingsManaging(true); return true; }
            if (engine.viewMode == ViewModeEnum.QuitBuilding) { ui.OpenBuildingsManaging(false); return true; }
            if (engine.viewMode == ViewModeEnum.Mortgage) { ui.OpenMortgageManaging(); return true; }
            if (engine.viewMode == ViewModeEnum.Trading) { ui.OpenTrading(); return true; }
            if (!ui.debt.planPanel.shown) ui.debt.ShowDebtAutoSolution(true);
            else ui.debt.ConfirmSolution();
            return true;
        }
        if (ui.panelAuction.shown && Trading.Auction.instance is { } auction && ui.buyProperty.card.tileInfo is { } lot)
        {
            // Bid a quarter at a time up to most of the printed price, keeping some cash.
            var next = auction.highestBid + 25;
            auction.RefreshBidButtons();
            if (auction.bid25Enabled && next <= lot.cost * 4 / 5 && me.money > next + 100)
            {
                ui.AuctionBid(25);
                return true;
            }
            return false;
        }
        if (engine.currentPlayer != me) return false;
        if (ui.panelAskBuy.shown && ui.buyProperty.buyButtonVisible && ui.panelAskBuy.interactable)
        {
            var offered = ui.buyProperty.card.tileInfo!;
            // Judged as an easy bot would: it sometimes lets a tile go to auction and bids for it there.
            var mine = engine.currentGame!.tiles.Where(t => t.owner == me.id).ToList();
            var wanted = IAController.instance?.InterestingProperty(me, offered, mine) ?? true;
            if (ui.buyProperty.buyButtonEnabled && me.money >= offered.cost + 100 && wanted) ui.buyProperty.Buy();
            else ui.buyProperty.Auction();
            return true;
        }
        if (ui.panelExitJailOptions.shown)
        {
            var options = ui.exitJailOptions;
            if (options.freeExitEnabled) options.UseFreeExit();
            else if (options.payEnabled && me.money > 300) options.UsePay50();
            else options.UseDoubles();
            return true;
        }
        if (ui.panelDiceThrowing.shown && engine.dice1 is { thrown: false })
        {
            ui.ThrowDices();
            return true;
        }
        if (ui.panelEndTurn.shown)
        {
            if (Build(engine, ui, me)) return true;
            // An offer of its own waits for its answer before the turn ends.
            if (engine.currentGame!.tradingOffers.Any(o => o.player1ID == me.id && o.status == TradingStatus.Sended)) return false;
            if (ProposeTrade(engine, ui, me)) return true;
            ui.EndTurn();
            return true;
        }
        return false;
    }

    /// <summary>Cash the autopilot keeps when it builds.</summary>
    public const int BuildReserve = 300;

    // One house per action through the add-building mode, keeping a reserve; leaves the mode when done.
    private static bool Build(GameController engine, InterfaceController ui, PlayerBasic me)
    {
        var tiles = Rules.ScenarioController.instance?.tilesControllers;
        if (tiles == null) return false;
        if (engine.viewMode != ViewModeEnum.AddBuilding)
        {
            if (!ui.gameplayActions.addBuilding.visible || !ui.gameplayActions.addBuilding.interactable) return false;
            ui.OpenBuildingsManaging(true);
            if (Affordable(tiles, me) != null) return true;
            ui.OpenBuildingsManaging(true);
            return false;
        }
        var tile = Affordable(tiles, me);
        if (tile != null) tile.Tap();
        else ui.OpenBuildingsManaging(true);
        return true;
    }

    private static Rules.TileController? Affordable(IEnumerable<Rules.TileController> tiles, PlayerBasic me) =>
        tiles.FirstOrDefault(t => t.allowAddBuilding && t.tileInfo != null
                                  && me.money - (t.tileInfo.ownLevel < 5 ? t.tileInfo.costHouse : t.tileInfo.costHotel) > BuildReserve);
}
