/*
 * Checks which look a button takes, and which button the root reports as hovered, after pointer
 * frames have gone through UiRoot.Update. The tests place a button at (100, 100)-(300, 160), run
 * one or more frames and read Visual, with HoveredButton or IsInteractive where they matter. The
 * look depends on earlier frames too, because a held pointer means something different depending
 * on where the press began.
 */
using System.Numerics;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Ui;

public class ButtonVisualTests
{
    /// <summary>
    /// Inside the button that each test places at (100, 100)-(300, 160).
    /// </summary>
    private static readonly Vector2 On = new(200, 130);
    private static readonly Vector2 Off = new(600, 600);

    /// <summary>
    /// Only the look after the last frame is compared; earlier frames set up the history. The same
    /// last frame, held over the button, gives Pressed when the press began there and Hover when it
    /// began elsewhere.
    /// </summary>
    public static TheoryData<string, PointerState[], ButtonVisual> Cases => new()
    {
        { "pointer away", new[] { Pointer.Idle(Off) }, ButtonVisual.Normal },
        { "pointer over", new[] { Pointer.Idle(On) }, ButtonVisual.Hover },
        { "held after pressing on it", new[] { Pointer.Press(On), Pointer.Hold(On) }, ButtonVisual.Pressed },
        { "held but dragged off", new[] { Pointer.Press(On), Pointer.Hold(Off) }, ButtonVisual.Normal },
        { "dragged on after pressing elsewhere", new[] { Pointer.Press(Off), Pointer.Hold(On) }, ButtonVisual.Hover },
        { "over again after release", new[] { Pointer.Press(On), Pointer.Release(On), Pointer.Idle(On) }, ButtonVisual.Hover },
        { "left after hovering", new[] { Pointer.Idle(On), Pointer.Idle(Off) }, ButtonVisual.Normal },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void LookFollowsThePointer(string situation, PointerState[] frames, ButtonVisual expected)
    {
        // The label is there to name the row in the test results.
        _ = situation;
        var root = new UiRoot();
        var button = root.Add(new Button("Go") { Bounds = new Rectangle(100, 100, 200, 60) });

        foreach (var frame in frames) root.Update(frame);

        Assert.Equal(expected, button.Visual);
    }

    [Theory]
    [InlineData(false, false, ButtonVisual.Disabled)]
    [InlineData(true, true, ButtonVisual.Normal)]
    [InlineData(true, false, ButtonVisual.Hover)]
    public void HoverNeedsAnEnabledUncoveredButton(bool enabled, bool modalAbove, ButtonVisual expected)
    {
        var root = new UiRoot();
        var button = root.Add(new Button("Go") { Bounds = new Rectangle(100, 100, 200, 60), Enabled = enabled });
        // The modal lies away from the pointer, so it removes the hover by being open, not by
        // covering the button. The button stays enabled and therefore looks Normal, not Disabled.
        if (modalAbove) root.Add(new Panel { Modal = true, Bounds = new Rectangle(800, 400, 300, 200) });

        root.Update(Pointer.Idle(On));

        Assert.Equal(expected, button.Visual);
        // The root's hovered button must agree with the look: it is set in the Hover row and null
        // in the other two.
        Assert.Equal(expected == ButtonVisual.Hover ? button : null, root.HoveredButton);
    }

    // While a recording plays, a control that would move the match looks as it behaves: disabled.
    [Theory]
    [InlineData(false, ButtonVisual.Hover)]
    [InlineData(true, ButtonVisual.Disabled)]
    public void AButtonThatOnlyWatchesIsDrawnDisabledAndNeverHovered(bool watching, ButtonVisual expected)
    {
        var root = new UiRoot();
        // The flag sits on the parent, so the button has to pick it up from above; its own Enabled
        // is left alone.
        var group = root.Add(new Widget { WatchOnly = watching });
        var button = group.Add(new Button("Go") { Bounds = new Rectangle(100, 100, 200, 60) });

        root.Update(Pointer.Idle(On));

        Assert.Equal(expected, button.Visual);
        Assert.Equal(watching ? null : button, root.HoveredButton);
    }

    [Fact]
    public void ButtonInANonInteractableGroupIsNeverHoveredButKeepsItsColours()
    {
        var root = new UiRoot();
        // The group has no bounds of its own, so the button keeps its usual place under the
        // pointer.
        var button = root.Add(new OpacityGroup { Interactable = false })
            .Add(new Button("Go") { Bounds = new Rectangle(100, 100, 200, 60) });

        root.Update(Pointer.Idle(On));

        // Normal rather than Disabled: the group stops the interaction without changing how the
        // button is drawn.
        Assert.Equal(ButtonVisual.Normal, button.Visual);
        Assert.False(button.IsInteractive);
    }

    [Fact]
    public void RemovedButtonDoesNotStayHovered()
    {
        var root = new UiRoot();
        var button = root.Add(new Button("Go") { Bounds = new Rectangle(100, 100, 200, 60) });
        // Makes the button hovered first, so that there is a state to clear.
        root.Update(Pointer.Idle(On));

        root.Remove(button);
        // The pointer stays where it was, so nothing but the removal can end the hover.
        root.Update(Pointer.Idle(On));

        Assert.Equal(ButtonVisual.Normal, button.Visual);
        Assert.Null(root.HoveredButton);
    }
}
