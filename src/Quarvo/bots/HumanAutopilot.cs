using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Presentation;

namespace Quarvo.Bots;

/// <summary>
/// Plays the local human's seat through the interface's own controls, as a player at the keyboard
/// would: throws, settles debts with the offered plan, leaves jail, ends the turn. It lets whole
/// matches run with nobody at the window.
/// </summary>
public sealed class HumanAutopilot : Component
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
        if (engine is not { gameStarted: true } || ui == null || Clock.Time < nextAction) return;
        var me = engine.Me();
        if (me == null) return;
        if (Act(engine, ui, me))
        {
            actions++;
            nextAction = Clock.Time + pause;
        }
    }

    // One decision per call, in the order a player would meet the panels.
    private static bool Act(GameController engine, InterfaceController ui, PlayerBasic me)
    {
        if (ui.panelDebt.shown && ui.debt.player == me)
        {
            if (!ui.debt.planPanel.shown) ui.debt.ShowDebtAutoSolution(true);
            else ui.debt.ConfirmSolution();
            return true;
        }
        if (engine.currentPlayer != me) return false;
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
            ui.EndTurn();
            return true;
        }
        return false;
    }
}
