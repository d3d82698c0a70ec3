/*
 * Opens the jail choices for whoever is on turn and carries out the one picked. Open stores the
 * participant and sets the two flags, which the Use methods check along with the panel being
 * shown. Each choice stops the timer, announces itself, and ends in Close, which gives the local
 * seat its dice.
 */
using Quarvo.Match;
using Quarvo.Services;

namespace Quarvo.Presentation;

/// <summary>The local human's ways out of jail: a free-exit card, paying 50, or trying for a double.</summary>
public sealed class ExitJailOptions
{
    private readonly InterfaceController ui;

    public ExitJailOptions(InterfaceController ui)
    {
        this.ui = ui;
    }

    public PlayerBasic? player;

    /// <summary>
    /// Both flags are as fresh as the last RefreshStatus; a later change in cards or money does not
    /// move them.
    /// </summary>
    public bool freeExitEnabled;
    public bool payEnabled;

    /// <summary>Opens the choices for the current participant.</summary>
    public void Open()
    {
        var engine = GameController.instance!;
        player = engine.currentPlayer;
        ui.panelExitJailOptions.Show(ui.Now);
        RefreshStatus();
        ui.RefreshBusyStatus();
        // The null test matters: without it, a missing participant would equal a missing local
        // seat and player.id would throw.
        if (player != null && player == engine.Me()) engine.timers?.InitTimer(player.id, TimerController.ExitJailSeconds, TimerType.ExitJail);
    }

    /// <summary>The card needs a card; paying needs more than 50.</summary>
    public void RefreshStatus()
    {
        // A null player matches neither pattern, so both flags become false.
        freeExitEnabled = player is { freeJailCards: > 0 };
        payEnabled = player is { money: > GameController.JailFine };
    }

    public void UseFreeExit()
    {
        if (!ui.panelExitJailOptions.shown || !freeExitEnabled || player == null) return;
        GameController.instance!.timers?.FinishTimer();
        ui.CreatePopUp(GameMultiLang.GetTraduction("JAIL_EXIT_NOTIF_FREE", player.nickname), PopUpColors.Normal, player);
        GameController.instance!.jailExits.ByCard(player);
        Close();
    }

    public void UsePay50()
    {
        if (!ui.panelExitJailOptions.shown || !payEnabled || player == null) return;
        GameController.instance!.timers?.FinishTimer();
        ui.CreatePopUp(GameMultiLang.GetTraduction("JAIL_EXIT_NOTIF_PAYING", player.nickname), PopUpColors.Normal, player);
        GameController.instance!.jailExits.ByFine(player);
        Close();
    }

    /// <summary>
    /// Unlike the other two choices, this calls nothing on jailExits; it only leads on to the dice
    /// through Close.
    /// </summary>
    public void UseDoubles()
    {
        if (!ui.panelExitJailOptions.shown || player == null) return;
        GameController.instance!.timers?.FinishTimer();
        ui.CreatePopUp(GameMultiLang.GetTraduction("JAIL_EXIT_NOTIF_DOUBLES", player.nickname), PopUpColors.Normal, player);
        Close();
    }

    private void Close()
    {
        ui.panelExitJailOptions.Hide();
        var engine = GameController.instance!;
        if (player == engine.Me()) engine.CreateDices();
        CameraController.instance?.StopFollow();
        ui.RefreshBusyStatus();
    }
}
