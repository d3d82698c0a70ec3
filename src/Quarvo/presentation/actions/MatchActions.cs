using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Platform;
using Quarvo.Rules;

namespace Quarvo.Presentation;

/// <summary>
/// Where a participant's moves enter the match: <see cref="Submit"/> queues an action, and at the
/// start of the next step, inside the host's error guard, it is applied through the match's named
/// operation when <see cref="ActionLegality"/> lists it then, or refused with a reason. So a click,
/// a key, the autopilot and the bots all take one path, and a failing move is logged, not fatal.
/// </summary>
public sealed class MatchActions : Component, IMoveDesk
{
    public static MatchActions? instance => Single<MatchActions>.Instance;

    /// <summary>Raised for each action applied, with the frame it was applied at.</summary>
    public event Action<long, MatchAction>? Applied;

    /// <summary>Raised for each action refused, with the reason.</summary>
    public event Action<MatchAction, string>? Refused;

    protected override void Awake()
    {
        ClaimSingle<MatchActions>();
        if (GameController.instance is { } engine) engine.moves = this;
    }

    protected override void OnDestroy()
    {
        if (GameController.instance is { } engine && engine.moves == this) engine.moves = null;
    }

    /// <summary>The seat a replay is playing, whose moves come from the replay alone; 0 when none is.</summary>
    public int replayingFor;

    /// <summary>Queues <paramref name="action"/> for the start of the next step.</summary>
    public void Submit(MatchAction action)
    {
        // While a replay plays a seat, its controls watch: only the recording moves it. The watcher may still leave.
        if (replayingFor != 0 && action.player == replayingFor && action is not LeaveMatch)
        {
            Refuse(action, "a replay is playing");
            return;
        }
        Host.Post(action.ToString(), () => Apply(action));
    }

    /// <summary>Submits <paramref name="action"/> when the legality query allows it now; false, and nothing sent, when it does not.</summary>
    public static bool TrySubmit(MatchAction action)
    {
        if (instance is not { } desk || !ActionLegality.Allows(action)) return false;
        desk.Submit(action);
        return true;
    }

    /// <summary>Queues a recorded move of the seat a replay is playing.</summary>
    public void Replay(MatchAction action) => Host.Post(action.ToString(), () => Apply(action));

    /// <summary>Submits the action <paramref name="make"/> builds for the local seat, when there is one.</summary>
    public static void ForLocalSeat(Func<int, MatchAction> make)
    {
        if (instance is { } actions && GameController.instance?.Me() is { } me) actions.Submit(make(me.id));
    }

    /// <summary>
    /// A tap on tile <paramref name="tileId"/> by the local seat: in the normal board mode it shows the
    /// tile's card (a view, not a move); in an editing mode it submits the move the tap stands for.
    /// </summary>
    public static void TapTile(int tileId)
    {
        var engine = GameController.instance;
        var ui = InterfaceController.instance;
        var tile = engine?.currentGame?.tiles.FirstOrDefault(t => t.id == tileId);
        var me = engine?.Me();
        if (engine == null || ui == null || tile?.controller == null || me == null) return;
        if (engine.viewMode == ViewModeEnum.Normal)
        {
            tile.controller.Tap();
            return;
        }
        if (ActionLegality.TileTap(me, tile, engine.viewMode, tile.controller) is { } action) instance?.Submit(action);
    }

    private void Apply(MatchAction action)
    {
        if (!ActionLegality.Allows(action))
        {
            Refuse(action, Reason(action));
            return;
        }
        try
        {
            Perform(action);
        }
        catch (Exception error)
        {
            Refuse(action, "it failed: " + error.Message);
            throw;
        }
        Applied?.Invoke(Clock.FrameCount, action);
    }

    private void Refuse(MatchAction action, string reason)
    {
        Log.Info($"refused {action}: {reason}");
        Refused?.Invoke(action, reason);
    }

    private static string Reason(MatchAction action)
    {
        var engine = GameController.instance;
        if (engine?.currentGame == null) return "no match is being played";
        var participant = engine.Participant(action.player);
        if (participant == null) return "no such participant";
        if (participant != engine.Me() && !participant.bot) return "that seat is not played here";
        if (participant.status != PlayerStatusEnum.Playing) return "the participant is out of the match";
        // Bids come whoever's turn it is: one that arrives during the lock after another bid, or from the leader, waits for none.
        if (action is PlaceBid) return "the auction takes no such bid now";
        return engine.currentPlayer == participant ? "it is not possible at this moment" : "it is not the participant's turn";
    }

    private static void Perform(MatchAction action)
    {
        var participant = GameController.instance!.Participant(action.player);
        if (participant is { remote: true }) PersonMoves.Perform(participant, action);
        else if (participant is { bot: true } bot) PerformForBot(bot, action);
        else PerformForLocalSeat(action);
    }

    // A bot's move through the match's own operation, the one its controls reach for the local seat.
    private static void PerformForBot(PlayerBasic bot, MatchAction action)
    {
        var engine = GameController.instance!;
        var ui = InterfaceController.instance!;
        Tile Tile(int id) => engine.currentGame!.tiles.First(t => t.id == id);
        switch (action)
        {
            case ThrowDice:
                if (engine.ThrowBothDice()) Services.Speaker.instance?.PlayAudio(Services.SoundType.DiceThrow);
                break;
            case BuyTile: ui.buyProperty.Buy(); break;
            case SendToAuction: ui.buyProperty.Auction(); break;
            case PlaceBid bid: Quarvo.Trading.Auction.instance?.ReceiveBid(bot.id, bid.amount); break;
            case UseFreeExitCard: engine.jailExits.ByCard(bot); break;
            case PayJailFine: engine.jailExits.ByFine(bot); break;
            case Build b: engine.holdings.Build(bot, Tile(b.tile)); break;
            case LiftMortgage l: engine.holdings.Lift(bot, Tile(l.tile), Holdings.BotLiftPrice(Tile(l.tile).mortgage)); break;
            case EndTurn: engine.NextTurn(); break;
            case SendTrade: engine.SetTradeStatus(ActionLegality.OfferFrom(engine, bot)!, Quarvo.Trading.TradingStatus.Sended); break;
            case AcceptTrade: engine.InitTradeResponseMethod(ActionLegality.OfferTo(engine, bot)!.transactionId, true); break;
            case RejectTrade: engine.InitTradeResponseMethod(ActionLegality.OfferTo(engine, bot)!.transactionId, false); break;
            default: throw new NotSupportedException($"a bot does not make {action.GetType().Name}");
        }
    }

    // Each move of the local seat through the control's operation that has always carried it, so its rules stay where they are.
    private static void PerformForLocalSeat(MatchAction action)
    {
        var ui = InterfaceController.instance!;
        switch (action)
        {
            case ThrowDice: ui.ThrowDices(); break;
            case BuyTile: ui.buyProperty.Buy(); break;
            case SendToAuction: ui.buyProperty.Auction(); break;
            case PlaceBid bid: ui.AuctionBid(bid.amount); break;
            case EndTurn: ui.EndTurn(); break;
            case UseFreeExitCard: ui.exitJailOptions.UseFreeExit(); break;
            case PayJailFine: ui.exitJailOptions.UsePay50(); break;
            case TryForDoubles: ui.exitJailOptions.UseDoubles(); break;
            case OpenDebtPlan: ui.debt.ShowDebtAutoSolution(true); break;
            case CloseDebtPlan: ui.debt.ShowDebtAutoSolution(false); break;
            case ConfirmDebtPlan: ui.debt.ConfirmSolution(); break;
            case ToggleBoardMode { mode: ViewModeEnum.Trading }: ui.OpenTrading(); break;
            case ToggleBoardMode { mode: ViewModeEnum.Mortgage }: ui.OpenMortgageManaging(); break;
            case ToggleBoardMode { mode: ViewModeEnum.AddBuilding }: ui.OpenBuildingsManaging(true); break;
            case ToggleBoardMode { mode: ViewModeEnum.QuitBuilding }: ui.OpenBuildingsManaging(false); break;
            case Build or SellBuilding or Mortgage or LiftMortgage or PickTradeTile: TileTaps.Apply(GameController.instance!.Me()!, action); break;
            case PickTradePartner p: ui.TapPlayerSlot(p.turnOrder); break;
            case ChangeTradeCash { first: true } c: ui.trading.ChangeAmountPlayer1(c.change); break;
            case ChangeTradeCash c: ui.trading.ChangeAmountPlayer2(c.change); break;
            case DropTradeTile { first: true } d: ui.trading.QuitPropertyP1(d.index); break;
            case DropTradeTile d: ui.trading.QuitPropertyP2(d.index); break;
            case SendTrade: ui.trading.ActionSend(); break;
            case AcceptTrade: ui.trading.ActionAccept(); break;
            case RejectTrade: ui.trading.ActionReject(); break;
            case CounterTrade: ui.trading.CounterOffer(); break;
            case CancelTrade: ui.trading.ActionCancel(); break;
            case LeaveMatch: ui.ExitGame(); break;
            case SetGameSpeed s: Match.GameSpeedUtility.instance?.ChangeGameSpeed(s.speed); break;
            case FastForward: ui.ChangeGameSpeed(); break;
            case SkipOpening: CameraController.instance!.SkipOpening(); break;
            case FinishMatch: ui.FinishGame(); break;
            case PlayAgain: ui.PlayAgain(); break;
            default: throw new NotSupportedException($"no operation carries {action.GetType().Name}");
        }
    }

    private static TileController TileView(int tile) => ScenarioController.instance!.TileView(tile);
}
