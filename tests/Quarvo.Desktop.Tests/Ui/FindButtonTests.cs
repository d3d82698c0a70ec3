/*
 * Checks UiRoot.FindButton, which looks a button up by its caption. One test puts a single button
 * into different situations and expects either that button or null. The other puts several buttons
 * with the same caption on screen and expects the top-most usable one.
 */
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Ui;

public class FindButtonTests
{
    [Theory]
    [InlineData("shown", true)]
    [InlineData("disabled", false)]
    [InlineData("hidden", false)]
    [InlineData("inside a hidden card", false)]
    [InlineData("inside a transparent group", false)]
    [InlineData("inside a non-interactable group", true)]
    [InlineData("different text", false)]
    [InlineData("text differs in case", false)]
    public void FindsOnlyShownEnabledButtonsByExactText(string situation, bool found)
    {
        var root = new UiRoot();
        var card = root.Add(new Panel { Bounds = new Rectangle(0, 0, 800, 600) });
        // Created before the switch but not yet in the tree; each case adds it in its own way, and
        // the final check compares against this same instance.
        var play = new Button("Play") { Bounds = new Rectangle(10, 10, 200, 60) };
        switch (situation)
        {
            case "shown": card.Add(play); break;
            case "disabled": card.Add(play).Enabled = false; break;
            case "hidden": card.Add(play).Visible = false; break;
            // The button's own Visible stays true, so the search has to respect a hidden parent.
            case "inside a hidden card": card.Add(play); card.Visible = false; break;
            case "inside a transparent group": card.Add(new OpacityGroup { Alpha = 0f }).Add(play); break;
            // Still found although it can't be clicked: the search looks at whether the button is
            // shown and enabled, not at whether its group takes the pointer.
            case "inside a non-interactable group": card.Add(new OpacityGroup { Interactable = false }).Add(play); break;
            case "different text": play.Text = "Quit"; card.Add(play); break;
            // Differs from the searched "Play" only in its first letter, so the match must be
            // case-sensitive.
            case "text differs in case": play.Text = "play"; card.Add(play); break;
            default: throw new ArgumentOutOfRangeException(nameof(situation), situation, "unknown situation");
        }

        Assert.Equal(found ? play : null, root.FindButton("Play"));
    }

    [Fact]
    public void PrefersTheTopMostOfButtonsWithTheSameText()
    {
        var root = new UiRoot();
        root.Add(new Button("OK") { Bounds = new Rectangle(0, 0, 100, 50) });
        var dialog = root.Add(new Panel { Bounds = new Rectangle(500, 300, 400, 300), Modal = true });
        var dialogOk = dialog.Add(new Button("OK") { Bounds = new Rectangle(20, 200, 100, 50) });
        // Added last and so above the other two, but disabled: the search must skip it and go on
        // to the next one down.
        dialog.Add(new Button("OK") { Bounds = new Rectangle(140, 200, 100, 50), Enabled = false });

        // Compares by reference, since the three captions are equal and would not tell the buttons
        // apart.
        Assert.Same(dialogOk, root.FindButton("OK"));
    }
}
