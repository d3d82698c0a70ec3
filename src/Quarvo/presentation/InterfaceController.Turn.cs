using System.Collections;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Rules;
using Quarvo.Services;

namespace Quarvo.Presentation;

public sealed partial class InterfaceController
{
    /// <summary>Game seconds <see cref="EndTurn"/> waits at most for a walking pawn.</summary>
    public const float EndTurnWaitLimit = 10f;

    private bool endingTurn;

    private bool IsMyTurn()
    {
        var engine = GameController.instance;
        var me = engine?.Me();
        return me != null && engine!.currentPlayer == me && !me.bot;
    }

    /// <summary>True while a landing's panel (purchase, rent, card, tax, debt) holds the end of the turn back.</summary>
    public bool LandingPanelShown => LandingPanelOpen();

    // The panels that hold the end of a turn back while they are open.
    private bool LandingPanelOpen() =>
        panelAskBuy.shown || panelPayRent.shown || panelLuckCard.shown || panelPayTax.shown || panelCommunityCard.shown || panelDebt.shown;

    /// <summary>Starts the local human's turn: the actions panel, then the exit-jail choices or the throw control.</summary>
    public void InitPlayerTurn()
    {
        var engine = GameController.instance!;
        panelActions.Show(Now);
        EnableActions(true);
        var player = engine.currentPlayer!;
        if (player.turnsInJail > 0 && player.doublesInRow == 0)
        {
            exitJailOptions.Open();
            if (player.chip != null) CameraController.instance?.StartFollow(player.chip);
        }
        else
        {
            panelDiceThrowing.Show(Now);
        }
        RefreshBusyStatus();
    }

    /// <summary>Makes the actions panel take input or not.</summary>
    public void EnableActions(bool interactable)
    {
        panelActions.interactable = interactable;
        gameplayActions.RefreshStatus(interactable);
    }

    /// <summary>Shows or hides the throw control with the dice.</summary>
    public void ShowDiceThrowing(bool show)
    {
        if (show) panelDiceThrowing.Show(Now);
        else panelDiceThrowing.Hide();
        RefreshBusyStatus();
    }

    /// <summary>The throw control: the local human throws both dice. Ignored off its turn, with the debt panel open or while a throw is under way.</summary>
    public void ThrowDices()
    {
        var engine = GameController.instance;
        if (engine == null || !IsMyTurn() || panelDebt.shown) return;
        if (!engine.ThrowBothDice()) return;
        EnableActions(false);
        Speaker.instance?.PlayAudio(SoundType.DiceThrow);
    }

    /// <summary>
    /// After a landing step: the local human throws again after a first or second double, ends the
    /// turn after a third; otherwise the end-turn control follows with the next refresh.
    /// </summary>
    public void ShowEndTurn()
    {
        var engine = GameController.instance;
        if (engine == null || !IsMyTurn() || !engine.turnDone) return;
        var doubles = engine.currentPlayer!.doublesInRow;
        if (doubles is 1 or 2)
        {
            engine.CreateDices();
            CameraController.instance?.StartDiceThrowing();
            InitPlayerTurn();
        }
        else if (doubles == 3)
        {
            EndTurn();
        }
    }

    /// <summary>The end-turn control: hands the turn on once the pawn has stopped (waiting at most 10 s).</summary>
    public void EndTurn()
    {
        var engine = GameController.instance;
        if (engine == null || !IsMyTurn() || LandingPanelOpen() || endingTurn) return;
        EnableActions(false);
        panelEndTurn.Hide();
        if (engine.viewMode != ViewModeEnum.Normal)
        {
            engine.viewMode = ViewModeEnum.Normal;
            panelTrade.Hide();
            RefreshActionButtonStatus();
        }
        var chip = engine.currentPlayer!.chip;
        if (chip is not { moving: true })
        {
            engine.NextTurn();
            return;
        }
        StartRoutine(EndTurnWhenStill(chip));
    }

    private IEnumerator EndTurnWhenStill(ChipController chip)
    {
        endingTurn = true;
        var giveUp = Now + EndTurnWaitLimit;
        while (chip.moving && Now < giveUp) yield return new WaitForSeconds(0.5f);
        endingTurn = false;
        GameController.instance?.NextTurn();
    }

    /// <summary>Every second: the end-turn control shows only when the local human's move is done and no landing panel is open.</summary>
    public void RefreshActionButtons()
    {
        var engine = GameController.instance;
        if (engine == null) return;
        var me = engine.Me();
        var visible = IsMyTurn() && me!.doublesInRow != 3 && engine.turnDone && !LandingPanelOpen()
                      && me.chip is not { moving: true } && !panelExitJailOptions.shown && engine.dice1 == null;
        if (visible && engine.currentGame!.tradingOffers.Any(o => o.player1ID == me!.id && o.status == Quarvo.Trading.TradingStatus.Sended)) visible = false;
        SetShown(panelEndTurn, visible);
        EnableActions(true);
    }

    /// <summary>After a mode change, at turn start and after a trade: the temporal hiding, the dice, the end-turn control and the tiles.</summary>
    public void RefreshActionButtonStatus()
    {
        var engine = GameController.instance;
        if (engine == null) return;
        CheckTemporalScreenHiding();
        engine.ManageDicesVisibility(engine.viewMode == ViewModeEnum.Normal);
        var visible = engine.turnDone && IsMyTurn() && !LandingPanelOpen() && !panelExitJailOptions.shown && engine.dice1 == null;
        SetShown(panelEndTurn, visible);
        ScenarioController.instance?.RefreshTilesView();
    }

    /// <summary>Hides the end-turn control when the debt panel opens.</summary>
    public void AvoidIncongruenceOnDebt() => panelEndTurn.Hide();

    private void SetShown(PanelState panel, bool shown)
    {
        if (shown) panel.Show(Now);
        else panel.Hide();
    }
}
