using System.Globalization;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Services;
using Raylib_cs;
using Quarvo.Match.Actions;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The debt panel, for the local human only while it owes a pending payment: at the bottom centre
/// how much cash is missing and a button that asks for a settlement plan; above it, while the
/// rules show the plan, its lines, the sentence with the cash it raises, and buttons to close the
/// plan or apply it.
/// </summary>
public sealed class DebtPanel : BoundPanel
{
    public const float Width = 760f;
    public const float Height = 184f;

    /// <summary>Plan lines listed at most; the rest are summed up in one line.</summary>
    public const int MaxLines = 7;

    private const float PlanGap = 16f;
    private const float PlanHeader = 78f;
    private const float PlanFooter = 152f;
    private const float LineGap = 8f;

    private readonly Label title;
    private readonly Label description;
    private readonly BoundPanel plan;
    private readonly Panel planCard;
    private readonly Label planTitle;
    private readonly Label confirmText;
    private readonly Label more;
    private readonly Label noPlan;
    private readonly List<DebtPlanLine> lines = new();
    private List<DebtPropDetail>? shownLines;
    private string mortgageText = "";

    public DebtPanel()
        : base(OverlayLayout.RiseFrom, OverlayLayout.SinkTo)
    {
        Anchor = OverlayLayout.BottomCentre(Width, Height);
        Add(new Panel { Bounds = new Rectangle(0f, 0f, Width, Height) });
        Add(new AccentStrip(UiTheme.Danger)).Fit(Height);
        const float buttonWidth = 250f;
        title = Add(new Label("", UiTheme.HeadingSize)
        {
            Bounds = new Rectangle(40f, 24f, Width - buttonWidth - 90f, 50f),
            VerticalAlign = VerticalAlign.Middle,
            AutoShrink = true,
        });
        description = Add(new Label("", 25f)
        {
            Bounds = new Rectangle(40f, 80f, Width - buttonWidth - 90f, Height - 80f - 22f),
            Color = UiTheme.TextMuted,
            Wrap = true,
            AutoShrink = true,
        });
        SettleButton = Add(new Button("", () => MatchActions.ForLocalSeat(p => new OpenDebtPlan(p)))
        {
            Bounds = new Rectangle(Width - buttonWidth - 30f, (Height - 76f) / 2f, buttonWidth, 76f),
            FontSize = 30f,
        });

        plan = Add(new BoundPanel(new System.Numerics.Vector2(0f, 30f), new System.Numerics.Vector2(0f, 18f)));
        planCard = plan.Add(new Panel());
        planTitle = plan.Add(new Label("", 32f)
        {
            Bounds = new Rectangle(30f, 20f, Width - 60f, 40f),
            VerticalAlign = VerticalAlign.Middle,
            AutoShrink = true,
        });
        more = plan.Add(new Label("", 22f) { Color = UiTheme.TextMuted, VerticalAlign = VerticalAlign.Middle, Visible = false });
        noPlan = plan.Add(new Label("", 25f) { Color = UiTheme.TextMuted, VerticalAlign = VerticalAlign.Middle, Wrap = true, AutoShrink = true, Visible = false });
        confirmText = plan.Add(new Label("", 26f) { VerticalAlign = VerticalAlign.Middle, Wrap = true, AutoShrink = true });
        CloseButton = plan.Add(new Button("", () => MatchActions.ForLocalSeat(p => new CloseDebtPlan(p))) { Style = ButtonStyle.Secondary, GoesBack = true });
        ConfirmButton = plan.Add(new Button("", () => MatchActions.ForLocalSeat(p => new ConfirmDebtPlan(p))));
        LayOutPlan(0);
    }

    /// <summary>With the plan open, the plan card above the debt card counts too.</summary>
    public override float StackHeight => Bounds.Height + (plan.IsOpen ? PlanGap + plan.Bounds.Height : 0f);

    /// <summary>"Settle for me": asks the rules for a plan.</summary>
    public Button SettleButton { get; }

    /// <summary>Applies the plan; disabled when the rules found none.</summary>
    public Button ConfirmButton { get; }

    /// <summary>Closes the plan.</summary>
    public Button CloseButton { get; }

    /// <summary>The plan is on screen (open or opening).</summary>
    public bool PlanOpen => plan.IsOpen;

    /// <summary>The plan's lines shown, in the rules' order (at most <see cref="MaxLines"/>).</summary>
    public IReadOnlyList<DebtPlanLine> Lines => lines;

    public string Description => description.Text;

    public string ConfirmText => confirmText.Text;

    /// <summary>
    /// Follows the rules' debt panel and its plan, shown only while the debtor is the local human.
    /// Only reads its arguments; either may be null.
    /// </summary>
    public void Refresh(InterfaceController? ui, GameController? engine)
    {
        var debt = ui?.debt;
        var me = engine?.Me();
        bool mine = ui != null && debt != null && me != null && ui.panelDebt.shown && debt.player == me;
        Sync(mine, ui?.panelDebt.openings ?? 0, ui?.panelDebt.alpha ?? 1f, ui?.panelDebt.interactable ?? true);
        bool planShown = mine && debt!.planPanel.shown;
        plan.Sync(planShown, debt?.planPanel.openings ?? 0);
        if (!mine) return;

        description.Text = debt!.description ?? "";
        SettleButton.Visible = debt.autoSolutionButtonVisible;
        // With the plan open the button has done its job; it wakes again when the plan closes.
        SettleButton.Enabled = !planShown;
        if (!planShown) return;
        if (!ReferenceEquals(shownLines, debt.lines)) SyncLines(debt.lines);
        confirmText.Text = debt.lines.Count > 0 ? debt.confirmText ?? "" : "";
        ConfirmButton.Enabled = debt.lines.Count > 0;
    }

    protected override void OnOpening()
    {
        title.Text = GameMultiLang.GetTraduction("DEBT_TITLE");
        SettleButton.Text = GameMultiLang.GetTraduction("DEBT_AUTO");
        planTitle.Text = GameMultiLang.GetTraduction("DEBT_PLAN_TITLE");
        ConfirmButton.Text = GameMultiLang.GetTraduction("DEBT_CONFIRM");
        CloseButton.Text = GameMultiLang.GetTraduction("DEBT_CLOSE");
        noPlan.Text = GameMultiLang.GetTraduction("DEBT_NO_PLAN");
        mortgageText = GameMultiLang.GetTraduction("DEBT_MORTGAGE");
        shownLines = null;
    }

    private void SyncLines(List<DebtPropDetail> source)
    {
        shownLines = source;
        int shown = Math.Min(source.Count, MaxLines);
        while (lines.Count < shown) lines.Add(plan.Add(new DebtPlanLine()));
        while (lines.Count > shown)
        {
            plan.Remove(lines[^1]);
            lines.RemoveAt(lines.Count - 1);
        }
        for (int i = 0; i < shown; i++) lines[i].Sync(source[i], mortgageText);
        int hidden = source.Count - shown;
        more.Visible = hidden > 0;
        if (hidden > 0) more.Text = GameMultiLang.GetTraduction("DEBT_PLAN_MORE", hidden.ToString(CultureInfo.InvariantCulture));
        noPlan.Visible = source.Count == 0;
        LayOutPlan(source.Count);
    }

    // The plan card grows upward from just above the debt card with its number of lines.
    private void LayOutPlan(int count)
    {
        int rows = Math.Max(1, Math.Min(count, MaxLines) + (count > MaxLines ? 1 : 0));
        float body = rows * (DebtPlanLine.Height + LineGap) - LineGap;
        float height = PlanHeader + body + PlanFooter;
        plan.Bounds = new Rectangle(0f, -PlanGap - height, Width, height);
        planCard.Bounds = new Rectangle(0f, 0f, Width, height);
        for (int i = 0; i < lines.Count; i++) lines[i].Bounds = new Rectangle(30f, PlanHeader + i * (DebtPlanLine.Height + LineGap), Width - 60f, DebtPlanLine.Height);
        more.Bounds = new Rectangle(40f, PlanHeader + lines.Count * (DebtPlanLine.Height + LineGap), Width - 80f, DebtPlanLine.Height);
        noPlan.Bounds = new Rectangle(30f, PlanHeader, Width - 60f, DebtPlanLine.Height);
        float footer = PlanHeader + body + 14f;
        confirmText.Bounds = new Rectangle(30f, footer, Width - 60f, 48f);
        const float buttonWidth = 220f, buttonHeight = 68f;
        CloseButton.Bounds = new Rectangle(Width - 30f - 2f * buttonWidth - 16f, footer + 58f, buttonWidth, buttonHeight);
        ConfirmButton.Bounds = new Rectangle(Width - 30f - buttonWidth, footer + 58f, buttonWidth, buttonHeight);
    }
}
