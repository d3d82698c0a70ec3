using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Rules;
using Quarvo.Trading;

namespace Quarvo.Presentation;

/// <summary>
/// What a participant may do now, as the concrete actions it could submit (one per tile a tile
/// action may target, one per bid step, one per board mode). The window lights its controls from
/// it and an action is applied only when it is on this list at the moment it is applied.
/// </summary>
public static partial class ActionLegality
{
    /// <summary>Bid steps of the auction's buttons.</summary>
    public static readonly int[] BidSteps = { 25, 100 };

    /// <summary>The actions <paramref name="player"/> may take now; empty when none, or outside a match.</summary>
    public static IReadOnlyList<MatchAction> For(int player)
    {
        var legal = new List<MatchAction>();
        var engine = GameController.instance;
        var ui = InterfaceController.instance;
        var game = engine?.currentGame;
        var participant = engine?.Participant(player);
        if (engine == null || ui == null || game == null || participant == null) return legal;
        // A person's seat at a network table reads the match alone, even where its id is this profile's.
        if (participant.remote) PersonSeat(legal, engine, ui, participant);
        else if (participant == engine.Me()) LocalSeat(legal, engine, ui, participant);
        else if (participant.bot) BotSeat(legal, engine, ui, participant);
        return legal;
    }

    /// <summary>Whether <paramref name="action"/> is on its participant's list now.</summary>
    public static bool Allows(MatchAction action) => For(action.player).Contains(action);

    /// <summary>
    /// Cash a bot needs to pay its way out of jail: the fine itself. The local human's pay control
    /// asks for more than the fine, so the payment never leaves it with nothing.
    /// </summary>
    public const int BotJailPayment = GameController.JailFine;

    // A bot's moves, read from the match alone: its driver decides which of them it makes.
    private static void BotSeat(List<MatchAction> legal, GameController engine, InterfaceController ui, PlayerBasic bot)
    {
        var player = bot.id;
        if (bot.status != PlayerStatusEnum.Playing) return;
        // An offer made to the bot waits for its answer, whoever's turn it is.
        if (OfferTo(engine, bot) != null)
        {
            legal.Add(new AcceptTrade(player));
            legal.Add(new RejectTrade(player));
        }
        // An auction takes bids from everyone but the leader, whoever's turn it is.
        if (ui.panelAuction.shown && Quarvo.Trading.Auction.instance is { finished: false } auction && auction.highestBiderId != player
            && engine.Host.Clock.Time >= auction.bidLockedUntil)
        {
            foreach (var step in BidSteps.Where(s => engine.GetAllPlayerEconomy(player) >= auction.highestBid + s)) legal.Add(new PlaceBid(player, step));
        }
        if (engine.currentPlayer != bot) return;
        if (engine.dice1 is { thrown: false } && engine.dice2 is { thrown: false }) legal.Add(new ThrowDice(player));
        if (engine.purchase.Answerable)
        {
            legal.Add(new BuyTile(player));
            legal.Add(new SendToAuction(player));
        }
        if (bot.turnsInJail > 0)
        {
            if (bot.freeJailCards > 0) legal.Add(new UseFreeExitCard(player));
            if (bot.money >= BotJailPayment) legal.Add(new PayJailFine(player));
        }
        foreach (var tile in engine.currentGame!.tiles.Where(t => t.owner == player))
        {
            if (engine.holdings.CanBuild(bot, tile)) legal.Add(new Build(player, tile.id));
            if (tile.mortgaged && bot.money >= Holdings.BotLiftPrice(tile.mortgage)) legal.Add(new LiftMortgage(player, tile.id));
        }
        if (engine.turnDone && bot.chip is not { moving: true }) legal.Add(new EndTurn(player));
        if (OfferFrom(engine, bot) != null) legal.Add(new SendTrade(player));
    }

    /// <summary>The offer <paramref name="bot"/> has composed and not sent yet, to a partner still playing, or null.</summary>
    public static TradingOffer? OfferFrom(GameController engine, PlayerBasic bot) =>
        engine.currentGame?.tradingOffers.FirstOrDefault(o => o.player1ID == bot.id && o.status == TradingStatus.Created
                                                             && engine.Participant(o.player2ID) is { status: PlayerStatusEnum.Playing });

    /// <summary>The offer sent to <paramref name="bot"/> that waits for its answer, or null.</summary>
    public static TradingOffer? OfferTo(GameController engine, PlayerBasic bot) =>
        engine.currentGame?.tradingOffers.FirstOrDefault(o => o.player2ID == bot.id && o.status == TradingStatus.Sended);

    // The local human's moves: what the match allows it, as far as its controls offer it now.
    private static void LocalSeat(List<MatchAction> legal, GameController engine, InterfaceController ui, PlayerBasic me)
    {
        var player = me.id;

        if (ui.panelFinishWin.shown || ui.panelFinishLose.shown)
        {
            legal.Add(new FinishMatch(player));
            if (InterfaceController.CanPlayAgain(engine)) legal.Add(new PlayAgain(player));
            return;
        }
        legal.Add(new LeaveMatch(player));
        // The pace is the local player's to set, whoever's turn it is; an online match keeps speed 1.
        if (ui.FastForwardOffered)
        {
            foreach (var speed in Match.GameSpeedUtility.Speeds) legal.Add(new SetGameSpeed(player, speed));
            legal.Add(new FastForward(player));
        }
        if (CameraController.instance is { CanSkipOpening: true }) legal.Add(new SkipOpening(player));
        if (me.status != PlayerStatusEnum.Playing) return;

        Debt(legal, ui, me);
        Auction(legal, ui, me);
        // An offer from a bot is answered whoever's turn it is.
        Trade(legal, ui);
        var onTurn = engine.currentPlayer == me && !me.bot;
        if (!onTurn) return;

        if (ui.panelDiceThrowing.shown && ui.panelActions.interactable && !ui.panelDebt.shown && engine.dice1 is { thrown: false } && engine.dice2 is { thrown: false })
            legal.Add(new ThrowDice(player));
        if (ui.panelAskBuy.shown && ui.panelAskBuy.interactable)
        {
            if (ui.buyProperty.buyButtonVisible && ui.buyProperty.buyButtonEnabled) legal.Add(new BuyTile(player));
            if (ui.buyProperty.auctionButtonVisible) legal.Add(new SendToAuction(player));
        }
        if (ui.panelExitJailOptions.shown && ui.exitJailOptions.player == me)
        {
            if (ui.exitJailOptions.freeExitEnabled) legal.Add(new UseFreeExitCard(player));
            if (ui.exitJailOptions.payEnabled) legal.Add(new PayJailFine(player));
            legal.Add(new TryForDoubles(player));
        }
        if (ui.panelEndTurn.shown && !ui.LandingPanelShown) legal.Add(new EndTurn(player));
        foreach (var button in ui.gameplayActions.Buttons.Where(b => b.visible && b.interactable))
            legal.Add(new ToggleBoardMode(player, button.mode));
        Tiles(legal, engine, ui, me);
    }

    private static void Debt(List<MatchAction> legal, InterfaceController ui, PlayerBasic me)
    {
        if (!ui.panelDebt.shown || ui.debt.player != me) return;
        if (!ui.debt.planPanel.shown)
        {
            if (ui.debt.autoSolutionButtonVisible) legal.Add(new OpenDebtPlan(me.id));
            return;
        }
        legal.Add(new CloseDebtPlan(me.id));
        if (ui.debt.lines.Count > 0) legal.Add(new ConfirmDebtPlan(me.id));
    }

    // The local human's bid buttons, as the auction enables them.
    private static void Auction(List<MatchAction> legal, InterfaceController ui, PlayerBasic me)
    {
        var auction = Quarvo.Trading.Auction.instance;
        if (auction == null || !ui.panelAuction.shown || auction.finished) return;
        auction.RefreshBidButtons();
        if (auction.bid25Enabled) legal.Add(new PlaceBid(me.id, 25));
        if (auction.bid100Enabled) legal.Add(new PlaceBid(me.id, 100));
    }

    // The taps of the board modes, on the tiles the mode lights; the same checks as the tile's own tap.
    private static void Tiles(List<MatchAction> legal, GameController engine, InterfaceController ui, PlayerBasic me)
    {
        if (engine.viewMode == ViewModeEnum.Normal || ui.busy || me.chip is { moving: true }) return;
        foreach (var tile in engine.currentGame!.tiles)
        {
            if (tile.type is not (TileTypeEnum.Street or TileTypeEnum.Station or TileTypeEnum.Company) || tile.controller is not { } view) continue;
            var action = TileTap(me, tile, engine.viewMode, view);
            if (action != null) legal.Add(action);
        }
    }

    /// <summary>The action a tap on <paramref name="tile"/> stands for in board mode <paramref name="mode"/>, or null when it does nothing.</summary>
    public static MatchAction? TileTap(PlayerBasic me, Tile tile, ViewModeEnum mode, TileController view) => mode switch
    {
        ViewModeEnum.Mortgage when view.allowMortgage && !tile.mortgaged => new Mortgage(me.id, tile.id),
        ViewModeEnum.Mortgage when view.allowMortgage && Holdings.OffersLift(me.money, tile.mortgage) => new LiftMortgage(me.id, tile.id),
        ViewModeEnum.AddBuilding when view.allowAddBuilding && tile.ownLevel <= 5 && (tile.ownLevel < 5 ? tile.costHouse : tile.costHotel) < me.money => new Build(me.id, tile.id),
        ViewModeEnum.QuitBuilding when view.allowQuitBuilding && tile.ownLevel >= 2 => new SellBuilding(me.id, tile.id),
        ViewModeEnum.Trading => new PickTradeTile(me.id, tile.id),
        _ => null,
    };

    private static void Trade(List<MatchAction> legal, InterfaceController ui)
    {
        if (!ui.panelTrade.shown) return;
        var me = GameController.instance!.Me()!.id;
        var trading = ui.trading;
        if (trading.thisTrade is { status: TradingStatus.Created, isCounterOffer: false } offer)
        {
            foreach (var partner in GameController.instance!.currentGame!.players.Where(p =>
                         p.status == PlayerStatusEnum.Playing && p.id != offer.player1ID && p.id != offer.player2ID))
                legal.Add(new PickTradePartner(me, partner.turnOrder));
        }
        if (trading.thisTrade is { status: TradingStatus.Created or TradingStatus.CounterOffering } editable)
        {
            foreach (var first in new[] { true, false })
            {
                foreach (var change in Trading.CashSteps) legal.Add(new ChangeTradeCash(me, first, change));
                var side = first ? editable.player1Properties : editable.player2Properties;
                for (var index = 0; index < side.Count; index++) legal.Add(new DropTradeTile(me, first, index));
            }
        }
        if (On(trading.btnSend)) legal.Add(new SendTrade(me));
        if (On(trading.btnAccept)) legal.Add(new AcceptTrade(me));
        if (On(trading.btnReject)) legal.Add(new RejectTrade(me));
        if (On(trading.btnCounterOffer)) legal.Add(new CounterTrade(me));
        if (On(trading.btnCancel)) legal.Add(new CancelTrade(me));
    }

    private static bool On(TradeButton button) => button.visible && button.enabled;
}
