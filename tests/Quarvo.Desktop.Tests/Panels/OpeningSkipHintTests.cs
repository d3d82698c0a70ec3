using Quarvo.Desktop.App;
using Quarvo.Match;
using Quarvo.Services;

namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class OpeningSkipHintTests
{
    [Fact]
    public void The_skip_button_shows_through_the_opening_and_a_click_on_it_brings_the_turn_order_roll()
    {
        using var match = new OverlayMatch();
        match.Run(1.0);
        var hint = match.Overlay.SkipHint;
        Assert.True(hint.IsOpen);
        Assert.Equal(GameMultiLang.GetTraduction("OPENING_SKIP"), hint.Button.Text);
        Assert.NotEqual("OPENING_SKIP", hint.Button.Text);

        match.ClickShown(hint.Button);
        match.RunUntil(() => match.Engine.openingStage == OpeningStage.TurnOrder, "the turn-order roll");

        // The flight had not even ended: the roll came well before a watcher's 10.1 s.
        Assert.True(match.Host.Clock.RealTime < 2.5, $"the roll came after {match.Host.Clock.RealTime:F2} s");
        Assert.True(match.Ordering.shown);
        match.Frame();
        Assert.False(hint.IsOpen);
    }

    [Fact]
    public void Space_Escape_or_a_board_click_skip_only_while_the_opening_plays_uncovered_and_otherwise_pass_on()
    {
        using var match = new OverlayMatch();
        match.Run(1.0);

        Assert.False(OpeningSkipInput.Take(false));
        // With the options open over the opening, Escape is theirs: it closes them.
        match.Rules.ToggleOptions();
        Assert.False(OpeningSkipInput.Take(true));
        match.Rules.ToggleOptions();
        match.Frame();
        Assert.Equal(OpeningStage.Preview, match.Engine.openingStage);

        Assert.True(OpeningSkipInput.Take(true));
        match.UntilTurnOrder();
        Assert.False(OpeningSkipInput.Open);
        // During the roll Escape goes back to opening the options, and a click to the board.
        Assert.False(OpeningSkipInput.Take(true));
    }
}
