/*
 * Checks how the keyboard moves a focus between buttons and presses them through UiRoot.Update.
 * That call takes a pointer state, the keys of the frame and the elapsed seconds, and returns the
 * keys the interface did not use, which are left for the screen. Card builds a shared panel of
 * five buttons whose clicks are logged by name, and Press runs one frame and reports the focused
 * caption. The focus lives in the root, so the order of the presses within a test matters.
 */
using System.Numerics;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Ui;

public class KeyboardFocusTests
{
    private static readonly UiKeys Tab = new(Tab: true);
    private static readonly UiKeys ShiftTab = new(Tab: true, Shift: true);
    private static readonly UiKeys Enter = new(Enter: true);
    private static readonly UiKeys Space = new(Space: true);
    private static readonly UiKeys Escape = new(Escape: true);
    /// <summary>
    /// Away from the buttons in these tests, so the pointer itself clicks nothing.
    /// </summary>
    private static readonly Vector2 Away = new(1900, 1070);

    // A card of five buttons added out of reading order: two rows of two, then one wide row.
    private static (UiRoot root, Dictionary<string, Button> buttons, List<string> clicks) Card()
    {
        var root = new UiRoot();
        var clicks = new List<string>();
        var card = root.Add(new Panel { Bounds = new Rectangle(600, 200, 700, 600) });
        var buttons = new Dictionary<string, Button>();
        // Each button logs its own name when clicked, so a test can tell which one was pressed and
        // how often.
        void Add(string name, float x, float y, float width = 300)
        {
            var button = card.Add(new Button(name, () => clicks.Add(name)) { Bounds = new Rectangle(x, y, width, 64) });
            buttons[name] = button;
        }
        // Rows are slightly uneven on purpose: "top right" is at y = 50 and "top left" at y = 52.
        // Sorting by y alone would visit the right one first, so buttons of nearly equal height
        // must count as one row and go left to right.
        Add("bottom", 50, 400, 600);
        Add("top right", 370, 50);
        Add("middle left", 30, 222);
        Add("top left", 30, 52);
        Add("middle right", 370, 220);
        return (root, buttons, clicks);
    }

    /// <summary>
    /// Runs one frame with the given keys and returns the caption of the focused button, or null
    /// when nothing has the focus.
    /// </summary>
    private static string? Press(UiRoot root, UiKeys keys)
    {
        root.Update(PointerState.Idle(Away), keys, 1f / 60f);
        return root.Focus.Focused?.Text;
    }

    [Fact]
    public void Tab_walks_a_panel_in_reading_order_and_wraps_and_shift_tab_walks_back()
    {
        var (root, _, _) = Card();

        // Five stops and six presses, so the last one shows the wrap to the start. ToList runs the
        // presses now; left lazy, they would happen later and mix with the backward ones.
        var forward = Enumerable.Range(0, 6).Select(_ => Press(root, Tab)).ToList();
        // Continues from "top left", where the forward walk ended, so the first step back wraps to
        // "bottom".
        var back = Enumerable.Range(0, 3).Select(_ => Press(root, ShiftTab)).ToList();

        Assert.Equal(new[] { "top left", "top right", "middle left", "middle right", "bottom", "top left" }, forward);
        Assert.Equal(new[] { "bottom", "middle right", "middle left" }, back);
        Assert.True(root.Focus.RingShown);
    }

    [Fact]
    public void Shift_tab_with_nothing_focused_starts_from_the_last_stop()
    {
        var (root, _, _) = Card();

        Assert.Equal("bottom", Press(root, ShiftTab));
    }

    [Theory]
    [InlineData("an enabled button", true)]
    [InlineData("a disabled button", false)]
    [InlineData("a hidden button", false)]
    [InlineData("a button covered at its centre by a panel", false)]
    [InlineData("a button beneath an open modal", false)]
    [InlineData("a button on the open modal", true)]
    [InlineData("a button in a non-interactable group", false)]
    [InlineData("a button in a transparent group", false)]
    [InlineData("a button that takes no focus", false)]
    [InlineData("a button of zero size", false)]
    public void Tab_stops_only_on_buttons_a_click_could_reach(string scene, bool stops)
    {
        var root = new UiRoot();
        // A second stop that most scenes leave reachable, so Tab has somewhere else to go when it
        // skips the target.
        var other = root.Add(new Button("other") { Bounds = new Rectangle(40, 40, 200, 60) });
        var target = new Button("target") { Bounds = new Rectangle(900, 500, 200, 60) };
        switch (scene)
        {
            case "an enabled button": root.Add(target); break;
            case "a disabled button": root.Add(target).Enabled = false; break;
            case "a hidden button": root.Add(target).Visible = false; break;
            case "a button covered at its centre by a panel":
                root.Add(target);
                // Covers x from 950 and y from 480, which includes the target's centre (1000, 530)
                // but leaves its left 50 units bare. Reachability is judged at the centre, so the
                // button is no stop.
                root.Add(new Panel { Bounds = new Rectangle(950, 480, 300, 200) });
                break;
            case "a button beneath an open modal":
                root.Add(target);
                // Does not touch the target; being modal and on top is what shuts it out.
                root.Add(new Panel { Modal = true, Bounds = new Rectangle(100, 800, 300, 200) });
                break;
            case "a button on the open modal":
                other.Visible = false;
                // The new bounds are relative to the modal: 800 + 100 and 400 + 100 put the target
                // at (900, 500) again.
                root.Add(new Panel { Modal = true, Bounds = new Rectangle(800, 400, 400, 300) }).Add(target).Bounds = new Rectangle(100, 100, 200, 60);
                break;
            case "a button in a non-interactable group": root.Add(new OpacityGroup { Interactable = false }).Add(target); break;
            case "a button in a transparent group": root.Add(new OpacityGroup { Alpha = 0f }).Add(target); break;
            // A click could still reach this button; TakesFocus only removes it from the Tab
            // order.
            case "a button that takes no focus": root.Add(target).TakesFocus = false; break;
            case "a button of zero size": root.Add(target).Bounds = new Rectangle(900, 500, 0, 0); break;
            default: throw new ArgumentOutOfRangeException(nameof(scene), scene, "unknown scene");
        }

        // There are at most two stops, so three presses are enough to visit the target if it can
        // be reached at all.
        var reached = Enumerable.Range(0, 3).Select(_ => Press(root, Tab)).ToList();

        Assert.Equal(stops, reached.Contains("target"));
    }

    [Fact]
    public void The_first_tab_lands_in_the_panel_on_top_then_goes_down_the_panels()
    {
        var root = new UiRoot();
        root.Add(new Panel { Bounds = new Rectangle(0, 0, 400, 200) }).Add(new Button("lower") { Bounds = new Rectangle(20, 20, 200, 60) });
        // Added last and so on top. It is visited first although it lies lower and further right
        // on the canvas, so stacking goes before reading order between panels.
        root.Add(new Panel { Bounds = new Rectangle(1000, 600, 400, 200) }).Add(new Button("upper") { Bounds = new Rectangle(20, 20, 200, 60) });

        Assert.Equal(new[] { "upper", "lower", "upper" }, Enumerable.Range(0, 3).Select(_ => Press(root, Tab)));
    }

    /// <summary>
    /// Each row holds a label, the key, the caption expected to be clicked or null, and the keys
    /// Update should hand back. None of the buttons in Card goes back, so Escape finds no use and
    /// is returned.
    /// </summary>
    public static TheoryData<string, UiKeys, string?, UiKeys> Presses => new()
    {
        { "Enter presses the focused button", Enter, "middle left", UiKeys.None },
        { "Space presses the focused button", Space, "middle left", UiKeys.None },
        { "Escape is left for the screen", Escape, null, Escape },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_key_presses_the_focused_button_once_and_is_used_up(string rule, UiKeys key, string? clicked, UiKeys left)
    {
        var (root, _, clicks) = Card();
        // Three Tabs move the focus over "top left" and "top right" to "middle left".
        Press(root, Tab);
        Press(root, Tab);
        Press(root, Tab);

        var unused = root.Update(PointerState.Idle(Away), key, 1f / 60f);
        // A frame without keys follows, so a press that repeated itself would show up as a second
        // entry in the log.
        root.Update(PointerState.Idle(Away), UiKeys.None, 1f / 60f);

        // The label doubles as the failure message; a null caption stands for an empty log.
        Assert.True((clicked == null ? Array.Empty<string>() : new[] { clicked }).SequenceEqual(clicks), rule);
        Assert.Equal(left, unused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Enter_and_space_without_a_focus_are_left_for_the_screen(bool enter)
    {
        var (root, _, clicks) = Card();
        var key = enter ? Enter : Space;

        // No Tab came before, so nothing has the focus and the key must come back unused.
        var unused = root.Update(PointerState.Idle(Away), key, 1f / 60f);

        Assert.Empty(clicks);
        Assert.Equal(key, unused);
    }

    [Fact]
    public void A_focused_button_that_can_no_longer_be_clicked_loses_the_focus_and_enter_presses_nothing()
    {
        var (root, buttons, clicks) = Card();
        Press(root, Tab);
        // Disabled between frames while it has the focus, so the next update has to notice the
        // change by itself.
        buttons["top left"].Enabled = false;

        // The focus is dropped before Enter is handled; in the other order the disabled button
        // would be clicked or the key swallowed.
        var unused = root.Update(PointerState.Idle(Away), Enter, 1f / 60f);

        Assert.Null(root.Focus.Focused);
        Assert.Empty(clicks);
        Assert.Equal(Enter, unused);
    }

    [Fact]
    public void A_press_of_the_pointer_hides_the_focus()
    {
        var (root, _, _) = Card();
        Press(root, Tab);

        // The press lands on no button, so any pointer press clears the focus, not just one that
        // hits something.
        root.Update(Pointer.Press(Away), UiKeys.None, 1f / 60f);

        Assert.Null(root.Focus.Focused);
        Assert.False(root.Focus.RingShown);
    }

    [Fact]
    public void Escape_presses_the_top_most_reachable_back_button()
    {
        var root = new UiRoot();
        var clicks = new List<string>();
        root.Add(new Panel { Bounds = new Rectangle(0, 0, 500, 300) })
            .Add(new Button("lower back", () => clicks.Add("lower back")) { GoesBack = true, Bounds = new Rectangle(20, 20, 200, 60) });
        // Does not cover the lower back button, which is unreachable because the dialog is modal.
        var dialog = root.Add(new Panel { Modal = true, Bounds = new Rectangle(700, 300, 500, 300) });
        dialog.Add(new Button("ok", () => clicks.Add("ok")) { Bounds = new Rectangle(20, 20, 200, 60) });
        var close = dialog.Add(new Button("close", () => clicks.Add("close")) { GoesBack = true, Bounds = new Rectangle(260, 20, 200, 60) });

        var first = root.Update(PointerState.Idle(Away), Escape, 1f / 60f);
        // Leaves no reachable back button, so the second Escape must go unused instead of falling
        // through to the one below.
        close.Enabled = false;
        var second = root.Update(PointerState.Idle(Away), Escape, 1f / 60f);

        // The lower back button lies under the modal, so the second Escape finds nothing to press.
        Assert.Equal(new[] { "close" }, clicks);
        // The first Escape is used up by the click; the second is handed back to the screen.
        Assert.Equal((UiKeys.None, Escape), (first, second));
    }

    [Fact]
    public void While_a_field_takes_typing_no_key_moves_or_presses_anything()
    {
        var (root, _, clicks) = Card();
        Press(root, Tab);
        // Added after the focus was set, so there is a focused button that Enter could wrongly
        // press.
        var field = root.Add(new TypingField());

        field.Typing = true;
        // The keys do nothing here and are not handed back either, so the screen can't react to
        // what belongs to the field.
        var unused = root.Update(PointerState.Idle(Away), new UiKeys(Tab: true, Enter: true, Escape: true), 1f / 60f);
        field.Typing = false;
        // Moves from "top left" to "top right", which shows that the focus survived the typing and
        // did not move during it.
        Press(root, Tab);

        Assert.Empty(clicks);
        Assert.Equal(UiKeys.None, unused);
        Assert.Equal("top right", root.Focus.Focused?.Text);
    }

    private sealed class TypingField : Widget
    {
        public bool Typing { get; set; }

        public override bool TakesKeys => Typing;
    }
}
