/*
 * Drives a live match through the keyboard path alone: Tab walks the focus, Enter and Space press
 * what is focused, and keys no widget used fall through to the opening's skip and then the match's
 * shortcuts. The tests send keys through Key, which repeats that order for one frame, then read
 * the focus, the button texts, the player's settings or the dice. WithOptionsOpen brings the match
 * to the state the options tests start from. The last test uses clicks instead, to check the
 * colour-blind switch and the strip cards' marks.
 */
using Quarvo.Desktop.App;
using Quarvo.Desktop.Ui;

namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class KeyboardControlsTests
{
    private static readonly UiKeys Tab = new(Tab: true);
    private static readonly UiKeys Enter = new(Enter: true);
    private static readonly UiKeys Space = new(Space: true);
    private static readonly UiKeys Escape = new(Escape: true);

    // One frame as the window runs it: the widgets take what they use, the opening's skip and then the match's shortcuts the rest.
    private static void Key(OverlayMatch match, UiKeys keys)
    {
        // Frame returns the keys the widgets left over, so an Enter used by a focused button does
        // not also reach the shortcuts.
        var left = match.Frame(keys);
        // The shortcuts are polled only when the skip declines. Once the opening is over it
        // declines, and Escape gets through to open the options.
        if (!OpeningSkipInput.Take(left.Space || left.Escape)) MatchKeys.Poll(left);
    }

    private static OverlayMatch WithOptionsOpen()
    {
        var match = new OverlayMatch().MyTurn();
        // MyTurn leaves dice and the throw panel out. Both are cleared so that the Escape below
        // finds nothing else to close.
        match.Engine.FinalizeDices();
        match.Rules.ShowDiceThrowing(false);
        Key(match, Escape);
        match.Run(0.4);
        Assert.True(match.Overlay.Options.IsOpen, "Escape with nothing else to close opens the options");
        return match;
    }

    [Fact]
    public void Under_the_open_options_tab_walks_only_their_buttons_top_to_bottom_and_wraps()
    {
        using var match = WithOptionsOpen();
        var options = match.Overlay.Options;

        var walked = new List<Button?>();
        // Nine presses for eight buttons: the ninth must land on Sound again, which shows the
        // wrap.
        for (int i = 0; i < 9; i++)
        {
            Key(match, Tab);
            walked.Add(match.Ui.Focus.Focused);
        }

        Assert.Equal(new Button?[] { options.Sound, options.Music, options.Fullscreen, options.Speed, options.Marks, options.Rules, options.Leave, options.Resume, options.Sound }, walked);
    }

    [Fact]
    public void Enter_and_space_press_the_focused_switch_as_a_click_would_and_escape_goes_back_to_the_game()
    {
        using var match = WithOptionsOpen();
        // The first Tab focuses Sound, which Enter switches off; the second moves on to Music,
        // which Space switches off.
        Key(match, Tab);
        Key(match, Enter);
        Key(match, Tab);
        Key(match, Space);
        match.Frame();

        Assert.False(Quarvo.Core.Player.useSound || Quarvo.Core.Player.useMusic);
        Assert.Equal(("Sound: off", "Music: off"), (match.Overlay.Options.Sound.Text, match.Overlay.Options.Music.Text));

        Key(match, Escape);
        match.Run(0.4);
        Assert.False(match.Overlay.Options.IsOpen);
        Assert.False(match.Rules.busy);
    }

    [Fact]
    public void Enter_on_the_focused_throw_button_throws_the_dice_through_the_button()
    {
        using var match = new OverlayMatch().MyTurn();
        match.ForceThrows((4, 6));
        match.Run(0.5);
        var button = match.Overlay.Throw.Button;
        Assert.True(button.IsInteractive);

        // The limit of 20 presses makes an unreachable button fail at the assertion below instead
        // of looping forever.
        for (int i = 0; i < 20 && !ReferenceEquals(match.Ui.Focus.Focused, button); i++) Key(match, Tab);
        Assert.Same(button, match.Ui.Focus.Focused);
        // Enter without the focus would end the turn, not throw; on the focused button it throws.
        Key(match, Enter);
        match.Frame();

        Assert.True(match.Engine.dice1!.thrown);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void With_nothing_focused_space_still_throws_and_enter_does_not(bool space, bool throws)
    {
        using var match = new OverlayMatch().MyTurn();
        match.ForceThrows((4, 6));
        match.Run(0.5);

        Key(match, space ? Space : Enter);
        // The key is handled after its own frame has run, so one more frame passes before the dice
        // are read.
        match.Frame();

        Assert.Equal(throws, match.Engine.dice1!.thrown);
    }

    [Fact]
    public void The_colour_blind_switch_is_stored_and_marks_each_strip_card_with_its_colours_shape()
    {
        using var match = WithOptionsOpen();
        var cards = match.Overlay.Strip.Cards;
        Assert.All(cards, c => Assert.Null(c.Mark));

        match.ClickShown(match.Overlay.Options.Marks);
        match.Frame();

        Assert.Equal("Colour-blind marks: on", match.Overlay.Options.Marks.Text);
        Assert.True(Quarvo.Presentation.ColorBlindOption.IsOn(match.Host.Preferences));
        var marks = cards.Select(c => c.Mark).ToList();
        Assert.All(marks, m => Assert.NotNull(m));
        // Equal counts with and without duplicates mean that no two cards share a mark.
        Assert.Equal(marks.Count, marks.Distinct().Count());
        Assert.All(cards, c => Assert.Equal(Quarvo.Presentation.ColorMarks.ForPlace(c.Turn), c.Mark));

        // A second click switches the marks off again, and the cards must drop theirs.
        match.ClickShown(match.Overlay.Options.Marks);
        match.Frame();
        Assert.All(cards, c => Assert.Null(c.Mark));
    }
}
