using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Presentation;

// The engine outlives the board: what listens to its notices must come and go with the board, or a
// left match would keep driving panels nobody sees and the next board would miss its turn.
public class MatchViewTests
{
    [Fact]
    public void Only_the_loaded_board_hears_the_engine_and_answers_its_questions()
    {
        using var match = new MatchHarness(5).QuickMatch().UntilStarted();
        var first = match.Ui;
        var camera = CameraController.instance!;
        Assert.Same(first, match.Engine.notices.view);

        match.Host.Scenes.Load(Scenes.Menu);
        match.Host.Frame();
        camera.throwingDice = false;
        match.Engine.notices.OnSentToJail("gone");
        match.Engine.notices.OnDiceShown(true);

        Assert.Null(match.Engine.notices.view);
        Assert.NotEqual("gone", first.jailDescription);
        Assert.False(camera.throwingDice);
        // Not one handler of the gone interface, nor of its panels, is left on any notice.
        var left = typeof(MatchNotices).GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)
            .Select(f => f.GetValue(match.Engine.notices)).OfType<Delegate>().SelectMany(d => d.GetInvocationList());
        Assert.DoesNotContain(left, h => h.Target == first || h.Target == first.panelAskBuy || h.Target == first.panelPayRent || h.Target == first.panelAuction);

        match.QuickMatch().UntilStarted();
        Assert.NotSame(first, match.Ui);
        Assert.Same(match.Ui, match.Engine.notices.view);
        match.Engine.notices.OnSentToJail("here");
        Assert.Equal("here", match.Ui.jailDescription);
    }

    // A save taken with one of these open would restore a turn half done.
    public static TheoryData<string, bool> PanelsAndTurnHeld => new()
    {
        { nameof(InterfaceController.panelAskBuy), true },
        { nameof(InterfaceController.panelAuction), true },
        { nameof(InterfaceController.panelPayRent), true },
        { nameof(InterfaceController.panelPayTax), true },
        { nameof(InterfaceController.panelLuckCard), true },
        { nameof(InterfaceController.panelCommunityCard), true },
        { nameof(InterfaceController.panelGoToJail), true },
        { nameof(InterfaceController.panelBankrupt), true },
        { nameof(InterfaceController.panelDebt), false },
        { nameof(InterfaceController.panelTrade), false },
        { nameof(InterfaceController.panelEndTurn), false },
        { nameof(InterfaceController.panelDiceThrowing), false },
    };

    [Theory]
    [MemberData(nameof(PanelsAndTurnHeld))]
    public void The_panels_of_a_landing_or_a_bankruptcy_tell_the_engine_the_turn_is_half_done(string panel, bool held)
    {
        using var match = new MatchHarness(5).QuickMatch().UntilStarted().Quiet();
        IMatchView view = match.Ui;
        foreach (var name in PanelsAndTurnHeld.Select(row => (string)row[0]))
            ((PanelState)typeof(InterfaceController).GetField(name)!.GetValue(match.Ui)!).Hide();
        Assert.False(view.TurnPanelOpen);

        ((PanelState)typeof(InterfaceController).GetField(panel)!.GetValue(match.Ui)!).Show(match.Ui.Now);

        Assert.Equal(held, view.TurnPanelOpen);
        Assert.Equal(panel == nameof(InterfaceController.panelDebt), view.DebtPanelOpen);
    }
}
