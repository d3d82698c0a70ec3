using Quarvo.Match;
using Quarvo.Rules;
using Quarvo.Services;

namespace Quarvo.Presentation;

/// <summary>
/// The debt panel shown to the local human while it owes a pending payment: how much is missing,
/// and a plan of mortgages and sales that it can confirm.
/// </summary>
public sealed class Debt
{
    private readonly InterfaceController ui;

    public Debt(InterfaceController ui)
    {
        this.ui = ui;
    }

    public PlayerBasic? player;

    /// <summary>The amount owed.</summary>
    public int totalDebt;

    /// <summary>The plan last computed.</summary>
    public List<DebtSolutionAction> solutionActions = new();

    /// <summary>The plan's lines as shown.</summary>
    public List<DebtPropDetail> lines = new();

    /// <summary>"You still need …", with the cash still missing.</summary>
    public string description = "";

    /// <summary>The confirmation sentence with the cash the plan raises.</summary>
    public string confirmText = "";

    /// <summary>Whether the automatic-settlement button is offered and the plan panel is open.</summary>
    public bool autoSolutionButtonVisible;
    public readonly PanelState planPanel = new();

    public void RefreshData(int quantity, PlayerBasic playerData)
    {
        player = playerData;
        totalDebt = quantity;
        autoSolutionButtonVisible = true;
        description = GameMultiLang.GetTraduction("DEBT_YOU", Math.Max(0, quantity - playerData.money));
    }

    /// <summary>Opens (true) or closes the plan panel; opening computes the plan.</summary>
    public void ShowDebtAutoSolution(bool show)
    {
        if (!show)
        {
            planPanel.Hide();
            ui.RefreshBusyStatus();
            return;
        }
        planPanel.Show(ui.Now);
        var engine = GameController.instance!;
        var plan = player == null ? null : engine.GetSolutionsListForHuman(player.id, totalDebt);
        solutionActions = plan ?? new List<DebtSolutionAction>();
        lines = solutionActions.Select(step =>
        {
            var line = new DebtPropDetail();
            line.RefreshData(step);
            return line;
        }).ToList();
        if (plan != null) confirmText = GameMultiLang.GetTraduction("CONFIRM_DEBT", plan.Sum(s => s.Raised));
        ui.RefreshBusyStatus();
    }

    /// <summary>Applies the plan, computed again now; the waiting payment then completes on its next check.</summary>
    public void ConfirmSolution()
    {
        var engine = GameController.instance!;
        if (player != null)
        {
            var plan = engine.GetSolutionsListForHuman(player.id, totalDebt);
            if (plan != null)
            {
                solutionActions = plan;
                engine.ApplySolution(player, plan);
            }
        }
        ScenarioController.instance?.RefreshTilesView();
        ShowDebtAutoSolution(false);
    }
}
