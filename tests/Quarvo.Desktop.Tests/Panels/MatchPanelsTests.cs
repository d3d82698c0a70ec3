/*
 * Checks that the overlay's panels follow the panel states held by the rules. Panels pairs a name
 * with two lookups, one for the rules' state and one for the view, so the same test body can run
 * for many panels. A test starts from Quiet, changes the state, steps frames so the overlay
 * refreshes, and then reads the view's opening, opacity, place and hold on the pointer. The rent
 * test instead lets a real move open the panel, to check what the panel shows.
 */
using System.Numerics;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class MatchPanelsTests
{
    /// <summary>Each overlay panel with the rules' panel it follows.</summary>
    private static readonly Dictionary<string, (Func<InterfaceController, PanelState> State, Func<MatchOverlay, BoundPanel> View)> Panels = new()
    {
        ["rent"] = (ui => ui.panelPayRent, o => o.Rent),
        ["tax"] = (ui => ui.panelPayTax, o => o.Tax),
        ["go to jail"] = (ui => ui.panelGoToJail, o => o.GoToJail),
        ["bankrupt"] = (ui => ui.panelBankrupt, o => o.Bankrupt),
        ["colour set"] = (ui => ui.panelColorSet, o => o.ColorSet),
        ["exit jail"] = (ui => ui.panelExitJailOptions, o => o.ExitJail),
        ["end turn"] = (ui => ui.panelEndTurn, o => o.EndTurn),
        ["opening title"] = (ui => ui.panelPresentCity, o => o.City),
        ["win"] = (ui => ui.panelFinishWin, o => o.Win),
        ["lose"] = (ui => ui.panelFinishLose, o => o.Lose),
    };

    /// <summary>
    /// The names come from the table's keys, so an entry added to Panels is tested without further
    /// change.
    /// </summary>
    public static IEnumerable<object[]> PanelNames => Panels.Keys.Select(k => new object[] { k });

    /// <summary>
    /// A started match with the dice and the end-turn panel cleared away, so a test opens its
    /// panels on an otherwise settled screen.
    /// </summary>
    private static OverlayMatch Quiet()
    {
        var match = new OverlayMatch().MyTurn();
        match.Engine.FinalizeDices();
        match.Rules.panelEndTurn.Hide();
        // The once-a-second refresh shows and hides the end-turn panel by itself; keep it out of the way.
        match.Rules.nextButtonsRefresh = match.Host.Clock.Time + 600;
        // Half a second gives panels that were closing time to fade out fully; the tests expect an
        // opacity of exactly 0 at the start.
        match.Run(0.5);
        return match;
    }

    [Theory]
    [MemberData(nameof(PanelNames))]
    public void APanelIsOnScreenExactlyWhileTheRulesShowIt(string name)
    {
        using var match = Quiet();
        var (stateOf, viewOf) = Panels[name];
        var state = stateOf(match.Rules);
        var view = viewOf(match.Overlay);
        Assert.False(view.IsOpen);
        Assert.Equal(0f, view.Alpha);

        // Show changes only the rules' state; the view catches up at the refresh in the next
        // frame.
        state.Show(match.Rules.Now);
        match.Frame();
        Assert.True(view.IsOpen);
        match.Run(0.5);
        Assert.True(view.IsOpen);
        Assert.Equal(1f, view.Alpha);
        Assert.True(view.IsEffectivelyVisible);

        state.Hide();
        match.Frame();
        // Closing has two stages: within one frame the view counts as closed and stops taking
        // input, while its opacity may still be fading. Only after the run below must it be 0.
        Assert.False(view.IsOpen);
        Assert.False(view.Interactable);
        match.Run(0.5);
        Assert.Equal(0f, view.Alpha);
        Assert.False(match.Ui.IsBlockedAt(view.AbsoluteCenter), $"the closed {name} panel still takes the pointer");
    }

    [Fact]
    public void AReopeningBetweenTwoFramesReplaysTheOpening()
    {
        using var match = Quiet();
        var state = match.Rules.panelPayTax;
        state.Show(match.Rules.Now);
        match.Run(0.5);
        Assert.Equal(1f, match.Overlay.Tax.Alpha);

        // No frame runs between the two calls, so the overlay finds the panel shown at both
        // refreshes. The shown flag alone cannot tell it that a second opening took place.
        state.Hide();
        state.Show(match.Rules.Now);
        match.Frame();

        Assert.True(match.Overlay.Tax.IsOpen);
        Assert.True(match.Overlay.Tax.Alpha < 1f, "the second opening did not start over");
        // Only one frame has passed since the second Show. Had the first opening gone on, the age
        // would be about half a second.
        Assert.True(match.Overlay.Tax.OpenAge < 0.1f);
    }

    // Panels the board's editing modes make invisible and deaf while they stay open.
    [Theory]
    [InlineData("rent")]
    [InlineData("exit jail")]
    public void ARulesOpacityOfZeroHidesAnOpenPanelAndLetsThePointerThrough(string name)
    {
        using var match = Quiet();
        var (stateOf, viewOf) = Panels[name];
        var state = stateOf(match.Rules);
        var view = viewOf(match.Overlay);
        state.Show(match.Rules.Now);
        match.Run(0.5);
        // Measured while the panel is visible, so the same point is tested before, during and
        // after the hiding.
        var centre = view.AbsoluteCenter;
        Assert.True(match.Ui.IsBlockedAt(centre));

        // Hide is not called: the panel stays open for the rules, and only its opacity and its
        // input are taken away.
        state.alpha = 0f;
        state.interactable = false;
        match.Frame();

        Assert.True(view.IsOpen);
        Assert.False(view.IsEffectivelyVisible);
        Assert.False(match.Ui.IsBlockedAt(centre));
        Assert.All(Buttons(view), b => Assert.False(b.IsInteractive));

        state.alpha = 1f;
        state.interactable = true;
        match.Frame();
        Assert.True(view.IsEffectivelyVisible);
        Assert.True(match.Ui.IsBlockedAt(centre));
    }

    /// <summary>The passing notices: they take the bottom of the screen one at a time.</summary>
    private static readonly HashSet<string> Notices = new() { "rent", "tax", "go to jail", "bankrupt", "colour set" };

    // Landing panels the rules can open together: the notices take turns, the first opened first and
    // the next when it closes; what is on screen at once (a choice and a notice) is stacked apart.
    [Theory]
    [InlineData("rent", "tax")]
    [InlineData("rent", "bankrupt")]
    [InlineData("tax", "go to jail", "colour set")]
    [InlineData("exit jail", "bankrupt")]
    public void BottomPanelsOpenTogetherTakeTurnsOrStackApartAndStayOnTheCanvas(params string[] names)
    {
        using var match = Quiet();
        // The panels are shown at the same moment, so the order of the names decides the order in
        // which the notices take their turns.
        foreach (var name in names) Panels[name].State(match.Rules).Show(match.Rules.Now);
        // "exit jail" is a choice and not a notice. With "bankrupt" it leaves one turn, during
        // which both panels are open.
        var notices = names.Where(Notices.Contains).ToList();

        for (int turn = 0; turn < notices.Count; turn++)
        {
            // The next notice need not open at once after the one before is hidden, so frames run
            // until it does.
            match.RunUntil(() => Panels[notices[turn]].View(match.Overlay).IsOpen, notices[turn]);
            match.Run(0.5);
            var open = names.Where(n => Panels[n].View(match.Overlay).IsOpen).ToList();
            Assert.Equal(new[] { notices[turn] }, open.Where(Notices.Contains));
            // Choices do not queue: they must stay open through the turns of the notices.
            Assert.Equal(names.Where(n => !Notices.Contains(n)), open.Where(n => !Notices.Contains(n)));
            var bounds = open.Select(n => Panels[n].View(match.Overlay).AbsoluteBounds).ToList();
            for (int i = 0; i < bounds.Count; i++)
            {
                Assert.True(bounds[i].Y >= OverlayLayout.BannerTop && bounds[i].Y + bounds[i].Height <= UiTheme.CanvasHeight, $"{open[i]} leaves the bottom area");
                // Starting at i + 1 compares each pair once and never a panel with itself.
                for (int j = i + 1; j < bounds.Count; j++) Assert.False(Overlap(bounds[i], bounds[j]), $"{open[i]} covers {open[j]}");
            }
            // The rules close the notice on screen; the next comes on once this one has had its time.
            Panels[notices[turn]].State(match.Rules).Hide();
        }
    }

    [Fact]
    public void TheRentPanelShowsTheChargedTilesCardWithItsLevelsRowLitAndTheRulesSentence()
    {
        using var match = Quiet();
        var owner = match.Bots[0];
        // The bot owns tile 7 and the human moves 2 from tile 5, so the move ends on the bot's
        // street and rent falls due.
        match.Tile(7).owner = owner.id;
        match.Engine.FinalizeDices();
        match.Place(match.Me, 5);
        match.Engine.StartPlayerMovement(2, true, -1, false);
        match.RunUntil(() => match.Rules.panelPayRent.shown, "the rent panel");
        match.Frame();

        var rent = match.Overlay.Rent;
        Assert.True(rent.IsOpen);
        Assert.Same(match.Rules.noticeQueue.current!.card, rent.CardView.Card);
        Assert.Equal(match.Tile(7), rent.CardView.Card!.tileInfo);
        // A street held alone: the first row of its table is lit.
        Assert.Equal(0, rent.CardView.Rows.ToList().FindIndex(r => r.Lit));
        Assert.Single(rent.CardView.Rows, r => r.Lit);
        Assert.Equal(match.Rules.payRent.bubbleText, rent.Bubble.Text);
        Assert.StartsWith(match.Me.nickname + " pays", rent.Bubble.Text);
        Assert.True(rent.Bubble.Settled);

        // Nothing hides the panel here: the rules must close it by themselves as time passes.
        match.RunUntil(() => !match.Rules.panelPayRent.shown, "the rent panel's closing");
        match.Frame();
        Assert.False(rent.IsOpen);
    }

    /// <summary>
    /// Collects the buttons at any depth below the root, going down through each child in turn. The
    /// root itself is not included.
    /// </summary>
    private static IEnumerable<Button> Buttons(Widget root) =>
        root.Children.SelectMany(c => (c is Button b ? new[] { b } : Array.Empty<Button>()).Concat(Buttons(c)));

    /// <summary>
    /// The comparisons are strict, so panels that only touch do not overlap: one ending at 100 and
    /// another starting at 100 pass.
    /// </summary>
    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
