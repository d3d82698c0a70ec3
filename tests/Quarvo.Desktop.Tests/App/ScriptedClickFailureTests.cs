/*
 * Plays a scripted click on "Play" against a small UI tree and checks what PointerScript.Next
 * leaves behind: a pointer when the button can be clicked, otherwise no pointer and one failure
 * giving the reason. A click whose time has not come is neither; it stays in Unplayed.
 */
using Quarvo.Desktop.App;
using Quarvo.Desktop.Screens.Menu;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.App;

public class ScriptedClickFailureTests
{
    [Theory]
    [InlineData("shown", null)]
    [InlineData("absent", "no button labelled \"Play\" is shown (shown: \"Quit\")")]
    [InlineData("hidden", "no button labelled \"Play\" is shown")]
    [InlineData("disabled", "the button \"Play\" is disabled")]
    [InlineData("a locked mode", "the button \"Play\" is locked: that mode is not available")]
    [InlineData("inside a non-interactable group", "the button \"Play\" is locked")]
    [InlineData("covered", "the button \"Play\" is covered")]
    public void A_click_that_finds_no_clickable_button_fails_and_says_why(string situation, string? reason)
    {
        var root = new UiRoot();
        var card = root.Add(new Panel { Bounds = new Rectangle(0, 0, 800, 600) });
        card.Add(new Button("Quit") { Bounds = new Rectangle(300, 10, 200, 60) });
        // Locked is set on a ModeTile, so that case needs one; the others use a plain button.
        Button play = situation == "a locked mode" ? new ModeTile(ModeIcon.Globe) { Text = "Play", Locked = true } : new Button("Play");
        play.Bounds = new Rectangle(10, 10, 200, 60);
        switch (situation)
        {
            case "shown" or "a locked mode": card.Add(play); break;
            // The button is never added, so only "Quit" is there for the message to list.
            case "absent": break;
            case "hidden": card.Add(play).Visible = false; break;
            case "disabled": card.Add(play).Enabled = false; break;
            case "inside a non-interactable group": card.Add(new OpacityGroup { Interactable = false }).Add(play); break;
            case "covered":
                card.Add(play);
                // Added to the root after the card, this panel lies over it, and its 400 by 400
                // area contains the whole button, which ends at (210, 70).
                root.Add(new Panel { Bounds = new Rectangle(0, 0, 400, 400) });
                break;
            default: throw new ArgumentOutOfRangeException(nameof(situation), situation, "unknown situation");
        }
        root.Layout();
        var script = new PointerScript(new[] { new ScriptedClick("Play", 1) });

        // The click is set for 1 and the script is asked at 1.0, so a click is due at exactly its
        // own time.
        var pointer = script.Next(1.0, root);

        if (reason == null)
        {
            Assert.Empty(script.Failures);
            Assert.NotNull(pointer);
            return;
        }
        Assert.Null(pointer);
        Assert.Contains(reason, Assert.Single(script.Failures));
    }

    [Fact]
    public void A_click_not_yet_due_is_left_unplayed_for_the_run_to_report()
    {
        var script = new PointerScript(new[] { new ScriptedClick("Play", 5) });

        // The root is empty, so trying the click early would find no button and record a failure.
        Assert.Null(script.Next(1.0, new UiRoot()));

        Assert.Empty(script.Failures);
        Assert.Equal("Play", Assert.Single(script.Unplayed).Label);
    }
}
