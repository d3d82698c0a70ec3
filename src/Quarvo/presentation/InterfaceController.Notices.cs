using System.Collections;
using Quarvo.Match;
using Quarvo.Match.Events;
using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Presentation;

public sealed partial class InterfaceController
{
    /// <summary>Shows the rent panel for the tile and charges the rent.</summary>
    public void ShowPayRent(Tile tileInfo)
    {
        Speaker.instance?.PlayAudio(SoundType.PayRent);
        payRent.card.tileInfo = tileInfo;
        panelPayRent.Show(Now);
        panelPayRent.alpha = 1f;
    }

    private void RentCharged(Rules.RentCharge charge)
    {
        payRent.Charged();
        RefreshBusyStatus();
        // The card shows the earnings with this rent in them.
        payRent.card.RefreshCardData();
    }

    /// <summary>Shows the tax notice for 2 s; it charges nothing itself.</summary>
    public void ShowPayTax(int amount) => taxNotice = StartRoutine(PayTaxNotice(amount));

    // The tax notice's own wait, so a dropped participant's notice closes without handing on the turn.
    private Routine? taxNotice;

    private IEnumerator PayTaxNotice(int amount)
    {
        Speaker.instance?.PlayAudio(SoundType.PayTax, 0.6f);
        taxDescription = GameMultiLang.GetTraduction("PAY_TAX", amount);
        panelPayTax.Show(Now);
        RefreshBusyStatus();
        yield return new WaitForSeconds(TaxSeconds);
        panelPayTax.Hide();
        RefreshBusyStatus();
        if (IsMyTurn()) ShowEndTurn();
    }

    /// <summary>Shows the debt panel with the amount owed; opening it hides the end-turn control.</summary>
    public void ShowDebt(int quantity, PlayerBasic debtor)
    {
        if (!panelDebt.shown)
        {
            panelDebt.Show(Now);
            AvoidIncongruenceOnDebt();
        }
        debt.RefreshData(quantity, debtor);
        RefreshBusyStatus();
    }

    public void HideDebt()
    {
        if (!panelDebt.shown) return;
        panelDebt.Hide();
        debt.planPanel.Hide();
        RefreshBusyStatus();
    }

    public void ShowGoToJail(string text)
    {
        jailDescription = text;
        panelGoToJail.Show(Now);
        RefreshBusyStatus();
    }

    public void HideGoToJail()
    {
        panelGoToJail.Hide();
        RefreshBusyStatus();
    }

    public void ShowBankrupt(PlayerBasic player)
    {
        bankruptPlayer = player;
        panelBankrupt.Show(Now);
        RefreshBusyStatus();
    }

    public void HideBankrupt()
    {
        panelBankrupt.Hide();
        RefreshBusyStatus();
    }

    /// <summary>The winning end panel; a match opens its end panel once, whichever path asks first.</summary>
    public void ShowPaneFinishWin() => Finish(panelFinishWin);

    /// <summary>The losing end panel; a match opens its end panel once, whichever path asks first.</summary>
    public void ShowPaneFinishLose() => Finish(panelFinishLose);

    private void Finish(PanelState panel)
    {
        if (matchFinished) return;
        matchFinished = true;
        var engine = GameController.instance;
        // At a table the match's own end is the same on every peer; the card says how it ended for this window's seat.
        if (engine?.currentGame is { isNetwork: true, localSeat: not 0 } table)
            panel = table.players.Any(p => p.id == table.localSeat && p.status == PlayerStatusEnum.Playing) ? panelFinishWin : panelFinishLose;
        panel.Show(Now);
        x3Buttons = true;
        // A recording played back pays nothing: the watcher did not play it.
        if (engine?.currentGame is { } game && MatchActions.instance is not { replayingFor: not 0 }) finishGamePanel.Pay(engine, game);
        // A finished match is not to be continued, nor its end paid twice.
        if (engine?.currentGame is { isOnline: false }) Core.DeleteSavedGame();
        RefreshBusyStatus();
        MatchFinished?.Invoke(panel == panelFinishWin);
    }

    /// <summary>Raised once when the match ends: true for a win of the local human.</summary>
    public event Action<bool>? MatchFinished;

    /// <summary>Leaves the board for the menu: the match is saved to be continued, then dropped.</summary>
    public void ExitGame()
    {
        var engine = GameController.instance;
        if (engine != null)
        {
            // Saved and later restored in the normal mode, so the continued match can be played at once.
            engine.viewMode = ViewModeEnum.Normal;
            if (!matchFinished) engine.SaveCurrentGame(force: true);
            engine.ExitingGame();
        }
        Host.Preferences.SetString(Lobby.NetworkController.IgnoreDisconnectionKey, Profile.TimeStamps.FormatDateTime(Core.UtcNow()));
        Host.Scenes.Load(Scenes.Menu);
    }

    /// <summary>Leaves a finished match for the menu; an offline match's saved copy goes with it.</summary>
    public void FinishGame()
    {
        var engine = GameController.instance;
        if (engine?.currentGame is { isOnline: false }) Core.DeleteSavedGame();
        ExitGame();
    }
}
