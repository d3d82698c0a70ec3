/*
 * Exercises how a UiRoot turns pointer frames into button clicks. Each test builds a small widget
 * tree, counts OnClick calls through a captured local, feeds pointer frames to the root and then
 * compares the count. Widgets added later to the same parent lie on top, so the order of Add calls
 * is part of each scene. Build supplies the named scenes for the theory about which buttons can
 * take the pointer, while the other tests set up their own tree to check gestures, overlap,
 * changes during a press and layout.
 */
using System.Numerics;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Ui;

public class ButtonClickTests
{
    // The button under test sits at (100, 100)-(300, 160) on the canvas.
    private static readonly Vector2 OnButton = new(200, 130);
    /// <summary>
    /// Lies outside the target, and outside the modal at (800, 400)-(1100, 600) that some scenes
    /// use.
    /// </summary>
    private static readonly Vector2 OffButton = new(600, 600);

    /// <summary>
    /// The scene name picks a case in Build, so a new row here needs a matching case there or the
    /// test throws.
    /// </summary>
    [Theory]
    [InlineData("enabled button", true)]
    [InlineData("disabled button", false)]
    [InlineData("hidden button", false)]
    [InlineData("button inside a hidden container", false)]
    [InlineData("button on a card", true)]
    [InlineData("panel above the button", false)]
    [InlineData("panel below the button", true)]
    [InlineData("label above the button", true)]
    [InlineData("modal panel elsewhere, above", false)]
    [InlineData("modal panel below the button", true)]
    [InlineData("hidden modal panel above", true)]
    [InlineData("button inside a non-interactable group", false)]
    [InlineData("button inside a transparent group", false)]
    [InlineData("non-interactable group's panel above", false)]
    [InlineData("transparent non-interactable group's panel above", true)]
    [InlineData("button of a panel that only watches", false)]
    [InlineData("button of a watchable part of a panel that only watches", true)]
    [InlineData("button that only watches inside a watchable panel", false)]
    public void ClickFiresOnlyWhenTheButtonCanTakeThePointer(string scene, bool fires)
    {
        // A fresh root for each row keeps press and hover state from leaking between scenes.
        var root = new UiRoot();
        int clicks = 0;
        var button = Build(scene, root);
        // The handler is attached after the scene is built, so Build must return the very button
        // that sits in the tree.
        button.OnClick = () => clicks++;

        Pointer.Click(root, OnButton);
        // An extra idle frame over the button exposes a click that fires again after the release,
        // since the count would then be 2 instead of 1.
        root.Update(Pointer.Idle(OnButton));

        Assert.Equal(fires ? 1 : 0, clicks);
    }

    /// <summary>
    /// Each row is a label, the frames fed in order with one Update each, and the number of clicks
    /// expected at the end. A click needs the press and the release both on the button; where the
    /// pointer wanders in between does not matter. A frame in which the pointer is up drops the
    /// pending press, so a later release counts for nothing. The one-frame row carries press and
    /// release together, so a click must not depend on two updates.
    /// </summary>
    public static TheoryData<string, PointerState[], int> Gestures => new()
    {
        { "press and release on it", new[] { Pointer.Press(OnButton), Pointer.Release(OnButton) }, 1 },
        { "press and release in one frame", new[] { new PointerState(OnButton, false, true, true) }, 1 },
        { "press elsewhere, release on it", new[] { Pointer.Press(OffButton), Pointer.Hold(OnButton), Pointer.Release(OnButton) }, 0 },
        { "press on it, release elsewhere", new[] { Pointer.Press(OnButton), Pointer.Hold(OffButton), Pointer.Release(OffButton) }, 0 },
        { "press on it, drag off and back, release", new[] { Pointer.Press(OnButton), Pointer.Hold(OffButton), Pointer.Hold(OnButton), Pointer.Release(OnButton) }, 1 },
        { "release without a press", new[] { Pointer.Idle(OnButton), Pointer.Release(OnButton) }, 0 },
        { "hover without pressing", new[] { Pointer.Idle(OnButton), Pointer.Idle(OnButton) }, 0 },
        { "two full clicks", new[] { Pointer.Press(OnButton), Pointer.Release(OnButton), Pointer.Press(OnButton), Pointer.Release(OnButton) }, 2 },
        { "press lost while up, then release", new[] { Pointer.Press(OnButton), Pointer.Idle(OnButton), Pointer.Release(OnButton) }, 0 },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void ClickNeedsThePressToStartAndEndOnTheButton(string gesture, PointerState[] frames, int expectedClicks)
    {
        // The label only names the row in the test results; the discard marks it as deliberately
        // unused.
        _ = gesture;
        var root = new UiRoot();
        int clicks = 0;
        root.Add(Target()).OnClick = () => clicks++;

        // The frames must run in order against one root, because the press is remembered from one
        // update to the next.
        foreach (var frame in frames) root.Update(frame);

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void OnlyTheTopMostOfOverlappingButtonsClicks()
    {
        var root = new UiRoot();
        int lower = 0, upper = 0;
        root.Add(Target()).OnClick = () => lower++;
        // Spans (150, 110)-(350, 170), so the point (200, 130) lies on both buttons and the one
        // added later must win.
        root.Add(new Button("Upper") { Bounds = new Rectangle(150, 110, 200, 60) }).OnClick = () => upper++;

        Pointer.Click(root, OnButton);

        // Comparing both counters as a pair shows that the lower button stays silent as well as
        // that the upper one fires.
        Assert.Equal((0, 1), (lower, upper));
    }

    [Fact]
    public void ButtonThatBecomesDisabledMidPressDoesNotClick()
    {
        var root = new UiRoot();
        int clicks = 0;
        var button = root.Add(Target());
        button.OnClick = () => clicks++;

        root.Update(Pointer.Press(OnButton));
        // Changed between press and release, so the press alone must not guarantee a click:
        // whether the button can be used is checked again at the release.
        button.Enabled = false;
        root.Update(Pointer.Release(OnButton));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void ModalOpenedMidPressStopsTheClickBeneathIt()
    {
        var root = new UiRoot();
        int clicks = 0;
        root.Add(Target()).OnClick = () => clicks++;

        root.Update(Pointer.Press(OnButton));
        // The modal does not cover the button; it stops the click because an open modal takes the
        // pointer across the whole canvas.
        root.Add(new Panel { Modal = true, Bounds = new Rectangle(800, 400, 300, 200) });
        root.Update(Pointer.Release(OnButton));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void UpdateLaysOutRowsBeforeTheClickIsHitTested()
    {
        var root = new UiRoot();
        // With end alignment the 200 wide button is moved to x = 1000 - 200 = 800, so it spans 800
        // to 1000 once the row is laid out.
        var row = root.Add(new Row { Bounds = new Rectangle(0, 100, 1000, 60), Align = MainAlign.End, Spacing = 0 });
        int clicks = 0;
        row.Add(new Button("Late") { Bounds = new Rectangle(0, 0, 200, 60) }).OnClick = () => clicks++;

        // x = 900 hits the button only at its laid-out place. At the bounds it was created with, 0
        // to 200, the click would miss.
        Pointer.Click(root, new Vector2(900, 130));

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Spans (100, 100)-(300, 160) when its parent's origin is (0, 0); under a shifted parent it
    /// would no longer lie beneath OnButton.
    /// </summary>
    private static Button Target(bool enabled = true) =>
        new("Target") { Bounds = new Rectangle(100, 100, 200, 60), Enabled = enabled };

    /// <summary>
    /// Spans (150, 80)-(450, 280), which covers the click point (200, 130) but leaves the left 50
    /// units of the target bare.
    /// </summary>
    private static Panel Cover() => new() { Bounds = new Rectangle(150, 80, 300, 200) };

    /// <summary>
    /// Adds the named scene to the root and returns the button to be clicked. The stacking follows
    /// the order of the Add calls, so swapping two of them turns an "above" scene into a "below"
    /// one.
    /// </summary>
    private static Button Build(string scene, UiRoot root)
    {
        switch (scene)
        {
            case "enabled button":
                return root.Add(Target());
            // WatchOnly on a parent reaches down to the button, which then takes no click.
            case "button of a panel that only watches":
                return root.Add(new Widget { WatchOnly = true }).Add(Target());
            // A Watchable widget between the two lifts the restriction for what lies inside it.
            case "button of a watchable part of a panel that only watches":
                return root.Add(new Widget { WatchOnly = true }).Add(new Widget { Watchable = true }).Add(Target());
            case "button that only watches inside a watchable panel":
            {
                // The parent has both flags, which on their own would let the button work; setting
                // WatchOnly on the button itself takes precedence over the parent's Watchable.
                var button = root.Add(new Widget { WatchOnly = true, Watchable = true }).Add(Target());
                button.WatchOnly = true;
                return button;
            }
            case "disabled button":
                return root.Add(Target(enabled: false));
            case "hidden button":
            {
                var button = root.Add(Target());
                button.Visible = false;
                return button;
            }
            case "button inside a hidden container":
                return root.Add(new Widget { Visible = false }).Add(Target());
            case "button on a card":
            {
                var card = root.Add(new Panel { Bounds = new Rectangle(50, 50, 400, 300) });
                // Bounds are relative to the parent: 50 + 50 = 100 on both axes puts this button
                // at the same canvas position as Target.
                return card.Add(new Button("Target") { Bounds = new Rectangle(50, 50, 200, 60) });
            }
            case "panel above the button":
            {
                var button = root.Add(Target());
                root.Add(Cover());
                return button;
            }
            case "panel below the button":
                root.Add(Cover());
                return root.Add(Target());
            case "label above the button":
            {
                var button = root.Add(Target());
                // Covers the target exactly, yet the click passes through because a label does not
                // take the pointer.
                root.Add(new Label("Over") { Bounds = new Rectangle(100, 100, 200, 60) });
                return button;
            }
            case "modal panel elsewhere, above":
            {
                var button = root.Add(Target());
                // Spans (800, 400)-(1100, 600), far from the click point, so the modal flag alone
                // must block the button.
                root.Add(new Panel { Modal = true, Bounds = new Rectangle(800, 400, 300, 200) });
                return button;
            }
            case "modal panel below the button":
                root.Add(new Panel { Modal = true, Bounds = new Rectangle(800, 400, 300, 200) });
                // Added after the modal and so above it, which keeps the button reachable.
                return root.Add(Target());
            case "hidden modal panel above":
            {
                var button = root.Add(Target());
                // A hidden modal must not block; otherwise closing a dialog by hiding it would
                // leave the interface dead.
                root.Add(new Panel { Modal = true, Visible = false, Bounds = new Rectangle(800, 400, 300, 200) });
                return button;
            }
            case "button inside a non-interactable group":
                return root.Add(new OpacityGroup { Interactable = false }).Add(Target());
            case "button inside a transparent group":
                return root.Add(new OpacityGroup { Alpha = 0f }).Add(Target());
            case "non-interactable group's panel above":
            {
                var button = root.Add(Target());
                // The group is still partly visible, so its panel blocks the button below even
                // though the group itself is not interactable.
                root.Add(new OpacityGroup { Interactable = false, Alpha = 0.5f }).Add(Cover());
                return button;
            }
            case "transparent non-interactable group's panel above":
            {
                var button = root.Add(Target());
                // Differs from the half-faded scene only in Alpha: at 0 the panel can't be seen
                // and lets the pointer through.
                root.Add(new OpacityGroup { Interactable = false, Alpha = 0f }).Add(Cover());
                return button;
            }
            default:
                // Makes a misspelt scene name fail loudly instead of testing the wrong tree.
                throw new ArgumentOutOfRangeException(nameof(scene), scene, "unknown scene");
        }
    }
}
