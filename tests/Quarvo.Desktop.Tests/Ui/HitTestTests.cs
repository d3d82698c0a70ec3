/*
 * Checks where the widget tree takes the pointer and which widget receives it. IsBlockedAt answers
 * whether the interface covers a point, and HitTest returns the top-most widget there or null.
 * Both are asked without a prior Update, directly after the tree is built. The last test covers
 * the absolute positions that hit testing depends on.
 */
using System.Numerics;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Ui;

public class HitTestTests
{
    // Every scene puts its widget at (100, 100)-(400, 300).
    [Theory]
    [InlineData("panel", 150, 150, true)]
    [InlineData("panel", 399, 299, true)]
    [InlineData("panel", 400, 300, false)]
    [InlineData("panel", 50, 150, false)]
    [InlineData("modal panel", 150, 150, true)]
    [InlineData("modal panel", 1800, 1000, true)]
    [InlineData("hidden modal panel", 1800, 1000, false)]
    [InlineData("label", 150, 150, false)]
    [InlineData("image", 150, 150, false)]
    [InlineData("row", 150, 150, false)]
    [InlineData("panel in a half-faded non-interactable group", 150, 150, true)]
    [InlineData("panel in a transparent group", 150, 150, false)]
    [InlineData("modal in a transparent group", 1800, 1000, false)]
    public void BoardKnowsWhereTheInterfaceTakesThePointer(string scene, float x, float y, bool blocked)
    {
        var root = new UiRoot();
        // Covers x from 100 up to 400 and y from 100 up to 300. The far edges are outside: (399,
        // 299) is blocked and (400, 300) is not.
        var area = new Rectangle(100, 100, 300, 200);
        switch (scene)
        {
            case "panel": root.Add(new Panel { Bounds = area }); break;
            case "modal panel": root.Add(new Panel { Bounds = area, Modal = true }); break;
            case "hidden modal panel": root.Add(new Panel { Bounds = area, Modal = true, Visible = false }); break;
            case "label": root.Add(new Label("Text") { Bounds = area }); break;
            case "image": root.Add(new ImageWidget { Bounds = area }); break;
            case "row": root.Add(new Row { Bounds = area }); break;
            case "panel in a half-faded non-interactable group":
                // Fading and refusing input do not open a hole to the board: a panel that can
                // still be seen blocks the point.
                root.Add(new OpacityGroup { Alpha = 0.5f, Interactable = false }).Add(new Panel { Bounds = area });
                break;
            case "panel in a transparent group": root.Add(new OpacityGroup { Alpha = 0f }).Add(new Panel { Bounds = area }); break;
            // A transparent group switches off even the modal's hold over the whole canvas.
            case "modal in a transparent group": root.Add(new OpacityGroup { Alpha = 0f }).Add(new Panel { Bounds = area, Modal = true }); break;
            default: throw new ArgumentOutOfRangeException(nameof(scene), scene, "unknown scene");
        }

        Assert.Equal(blocked, root.IsBlockedAt(new Vector2(x, y)));
    }

    [Fact]
    public void HitTestReturnsTheTopMostWidgetAtThePoint()
    {
        var root = new UiRoot();
        var card = root.Add(new Panel { Bounds = new Rectangle(100, 100, 400, 300) });
        var button = card.Add(new Button("Go") { Bounds = new Rectangle(20, 20, 100, 50) });
        var modal = root.Add(new Panel { Bounds = new Rectangle(1000, 600, 200, 100), Modal = true });
        // Added after the modal and so above it, which keeps the toast reachable while the modal
        // is open.
        var toast = root.Add(new Panel { Bounds = new Rectangle(1500, 50, 200, 80) });

        Assert.Same(toast, root.HitTest(new Vector2(1600, 90)));
        // The point is far outside the modal's own bounds, but the modal takes it ahead of the
        // card and button added earlier.
        Assert.Same(modal, root.HitTest(new Vector2(140, 140)));
        // Hiding the modal gives the same point back to the button, with no update in between.
        modal.Visible = false;
        Assert.Same(button, root.HitTest(new Vector2(140, 140)));
        // The button spans (120, 120)-(220, 170), so this point falls on the bare card.
        Assert.Same(card, root.HitTest(new Vector2(300, 300)));
        Assert.Null(root.HitTest(new Vector2(900, 900)));
    }

    [Fact]
    public void AbsoluteBoundsAddEachParentsOriginAndGroupOffset()
    {
        var root = new UiRoot();
        var card = root.Add(new Panel { Bounds = new Rectangle(100, 50, 600, 400) });
        // The group has zero size but still shifts its children, and its Offset is added to its
        // origin.
        var group = card.Add(new OpacityGroup { Bounds = new Rectangle(10, 20, 0, 0), Offset = new Vector2(0, 30) });
        var button = group.Add(new Button("Go") { Bounds = new Rectangle(5, 5, 100, 40) });

        // x = 100 + 10 + 0 + 5 = 115 and y = 50 + 20 + 30 + 5 = 105; the size is unchanged.
        Assert.Equal(new Rectangle(115, 105, 100, 40), button.AbsoluteBounds);
        Assert.Equal(new Vector2(165, 125), button.AbsoluteCenter);
        // Inside the shifted button, so hit testing includes the offset, and the group's zero size
        // does not cut its child off.
        Assert.Same(button, root.HitTest(new Vector2(120, 110)));
    }
}
