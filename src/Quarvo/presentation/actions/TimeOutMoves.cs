using System.Collections;
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Platform;
using Quarvo.Services;
using Quarvo.Trading;

namespace Quarvo.Presentation;

/// <summary>
/// The default moves of a participant whose turn countdown has run out: the throw, the try for a
/// double, the answer to an offer, and the forced end of the turn. Each one is submitted as that
/// participant's own action, so it is applied and refused like a click or a bot's move. Whatever
/// holds a move back (a board mode, a debt, an open purchase offer) is settled the same way first,
/// and a move still refused is tried again for a while, then the countdown starts over: an absent
/// player never halts the match.
/// </summary>
public sealed class TimeOutMoves : Component, ITimeoutActor
{
    /// <summary>Game seconds between two tries of a refused move.</summary>
    public const float RetryStep = 0.5f;

    /// <summary>Game seconds a forced move is tried for before its countdown starts over.</summary>
    public const float RetryLimit = 30f;

    /// <summary>Game seconds a forced end waits for the auction and purchase offer it started to close.</summary>
    public const float AuctionWaitLimit = 120f;

    public static TimeOutMoves? instance => Single<TimeOutMoves>.Instance;

    private Routine? forcing;

    protected override void Awake()
    {
        if (!ClaimSingle<TimeOutMoves>()) return;
        if (TimerController.instance is { } timers) timers.actor = this;
    }

    protected override void OnDestroy()
    {
        if (TimerController.instance is { } timers && timers.actor == this) timers.actor = null;
    }

    /// <summary>True while a forced move is being made.</summary>
    public bool Forcing => forcing is { IsRunning: true };

    /// <inheritdoc/>
    public void TimeRanOut(TimerType type, int playerId)
    {
        var engine = GameController.instance;
        if (engine?.Participant(playerId) is not { status: PlayerStatusEnum.Playing } idle) return;
        switch (type)
        {
            case TimerType.ThrowDice: Force(Throw(engine, idle)); break;
            case TimerType.ExitJail: Force(TryForDoubles(engine, idle)); break;
            case TimerType.AnswerTrade: StartRoutine(Answer(engine, idle)); break;
            case TimerType.EndTurn: ForceEndTurn(); break;
        }
    }

    /// <inheritdoc/>
    public void ForceEndTurn()
    {
        var engine = GameController.instance;
        if (engine?.currentPlayer is not { status: PlayerStatusEnum.Playing } idle) return;
        InterfaceController.instance?.CreatePopUp(GameMultiLang.GetTraduction("TIME_OVER"), PopUpColors.Alert, idle);
        Force(EndTurn(engine, idle));
    }

    // One forced turn move at a time: a later one replaces an earlier one still trying.
    private void Force(IEnumerator body)
    {
        StopRoutine(forcing);
        forcing = StartRoutine(body);
    }

    // Submits the move when the participant may make it now; false when it may not.
    private static bool Try(MatchAction action) => MatchActions.TrySubmit(action);

    private static bool OnTurn(GameController engine, PlayerBasic idle, Game game) =>
        engine.currentGame == game && engine.currentPlayer == idle && idle.status == PlayerStatusEnum.Playing;

    private static bool IsLocal(GameController engine, PlayerBasic idle) => idle == engine.Me() && !idle.bot;

    private IEnumerator Throw(GameController engine, PlayerBasic idle)
    {
        var game = engine.currentGame!;
        var ui = InterfaceController.instance!;
        var giveUp = Clock.Time + RetryLimit;
        bool Waiting() => OnTurn(engine, idle, game) && engine.dice1 is { thrown: false } && engine.dice2 is { thrown: false };
        while (Waiting() && Clock.Time < giveUp)
        {
            // The throw control takes no throw while the debt panel is open: the plan settles the debt, then the throw goes.
            if (IsLocal(engine, idle) && ui.panelDebt.shown) yield return SettleDebt(engine, ui, idle);
            else if (idle.remote && Try(new ConfirmDebtPlan(idle.id))) yield return null;
            else if (Try(new ThrowDice(idle.id))) yield return null;
            if (!Waiting()) yield break;
            yield return new WaitForSeconds(RetryStep);
        }
        if (Waiting()) engine.timers?.InitTimer(idle.id, TimerController.ThrowSeconds, TimerType.ThrowDice);
    }

    private IEnumerator TryForDoubles(GameController engine, PlayerBasic idle)
    {
        var game = engine.currentGame!;
        var ui = InterfaceController.instance!;
        var giveUp = Clock.Time + RetryLimit;
        bool Waiting() => OnTurn(engine, idle, game) && (ui.panelExitJailOptions.shown || Bots.IAController.instance?.jailChoiceFor == idle.id);
        while (Waiting() && Clock.Time < giveUp)
        {
            if (Try(new Match.Actions.TryForDoubles(idle.id))) yield return null;
            if (!Waiting()) yield break;
            yield return new WaitForSeconds(RetryStep);
        }
        if (Waiting()) engine.timers?.InitTimer(idle.id, TimerController.ExitJailSeconds, TimerType.ExitJail);
    }

    // The offer the idle participant had to answer: a bot rejects what was sent to it; the local
    // human's panel rejects an offer sent to it and withdraws one it was composing or countering.
    private IEnumerator Answer(GameController engine, PlayerBasic idle)
    {
        var ui = InterfaceController.instance!;
        var giveUp = Clock.Time + RetryLimit;
        while (Clock.Time < giveUp && idle.status == PlayerStatusEnum.Playing)
        {
            MatchAction? move;
            // A person's seat also withdraws the counter-offer it was composing.
            if (idle.remote) move = ActionLegality.OfferTo(engine, idle) != null ? new RejectTrade(idle.id) : OfferDraft.Of(engine, idle) != null ? new CancelTrade(idle.id) : null;
            else if (idle.bot) move = ActionLegality.OfferTo(engine, idle) != null ? new RejectTrade(idle.id) : null;
            else if (idle == engine.Me() && ui.panelTrade.shown && ui.trading.thisTrade is { } offer)
                move = offer.status == TradingStatus.Sended ? new RejectTrade(idle.id) : new CancelTrade(idle.id);
            else move = null;
            if (move == null) yield break;
            if (Try(move))
            {
                yield return null;
                yield break;
            }
            yield return new WaitForSeconds(RetryStep);
        }
    }

    private IEnumerator EndTurn(GameController engine, PlayerBasic idle)
    {
        var game = engine.currentGame!;
        var ui = InterfaceController.instance!;
        var local = IsLocal(engine, idle);
        if (local)
        {
            // The board goes back to normal first: a debt is paid, and a purchase offer answered, only there.
            yield return LeaveBoardMode(engine, idle);
            if (ui.panelDebt.shown)
            {
                yield return SettleDebt(engine, ui, idle);
                yield return new WaitForSeconds(1f);
            }
            if (ui.panelTrade.shown && ui.trading.thisTrade is { status: TradingStatus.Created } && Try(new CancelTrade(idle.id))) yield return null;
        }
        else if (idle.remote)
        {
            // A person's seat: its debt by the automatic plan, and the offer it left composed withdrawn.
            if (Try(new ConfirmDebtPlan(idle.id))) yield return new WaitForSeconds(1f);
            if (OfferDraft.Of(engine, idle) is { status: TradingStatus.Created } && Try(new CancelTrade(idle.id))) yield return null;
        }
        if (OnTurn(engine, idle, game) && engine.purchase.Answerable && Try(new SendToAuction(idle.id)))
        {
            yield return new WaitForSeconds(0.5f);
            var wait = Clock.Time + AuctionWaitLimit;
            while (OnTurn(engine, idle, game) && ui.panelAuction.shown && Clock.Time < wait) yield return new WaitForSeconds(0.5f);
            while (OnTurn(engine, idle, game) && ui.panelAskBuy.shown && Clock.Time < wait) yield return new WaitForSeconds(0.5f);
        }
        var giveUp = Clock.Time + RetryLimit;
        while (OnTurn(engine, idle, game) && Clock.Time < giveUp)
        {
            if (local) yield return ClearTheWay(engine, ui, idle);
            else if (idle.remote && Try(new ConfirmDebtPlan(idle.id))) yield return null;
            // A bot's own driver settles its debt; its turn is ended once that is over. A person's own debt holds its end by itself.
            if (OnTurn(engine, idle, game) && (local || idle.remote || !engine.pendingDebt) && Try(new Match.Actions.EndTurn(idle.id)))
            {
                yield return null;
                if (!OnTurn(engine, idle, game)) yield break;
            }
            yield return new WaitForSeconds(RetryStep);
        }
        if (OnTurn(engine, idle, game)) engine.timers?.InitTimer(idle.id, TimerController.EndTurnSeconds, TimerType.EndTurn);
    }

    // What can still hold the local human's end of turn back after the first pass: a board mode, a
    // debt (an auction it had bid in may have left it owing), the jail choices, an unanswered offer.
    private IEnumerator ClearTheWay(GameController engine, InterfaceController ui, PlayerBasic idle)
    {
        yield return LeaveBoardMode(engine, idle);
        if (ui.panelDebt.shown) yield return SettleDebt(engine, ui, idle);
        if (ui.panelExitJailOptions.shown && Try(new Match.Actions.TryForDoubles(idle.id))) yield return null;
        if (engine.purchase.Answerable && Try(new SendToAuction(idle.id))) yield return null;
    }

    private static IEnumerator LeaveBoardMode(GameController engine, PlayerBasic idle)
    {
        if (engine.viewMode != ViewModeEnum.Normal && Try(new ToggleBoardMode(idle.id, engine.viewMode))) yield return null;
    }

    // The debt panel's automatic plan, opened and confirmed as the player would.
    private static IEnumerator SettleDebt(GameController engine, InterfaceController ui, PlayerBasic idle)
    {
        yield return LeaveBoardMode(engine, idle);
        if (!ui.debt.planPanel.shown && Try(new OpenDebtPlan(idle.id))) yield return null;
        if (Try(new ConfirmDebtPlan(idle.id))) yield return null;
    }
}
