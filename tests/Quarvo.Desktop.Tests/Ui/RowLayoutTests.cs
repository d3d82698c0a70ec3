/*
 * Checks how Row.Layout writes the Bounds of its children, and its own when AutoSize is set. Each
 * test builds a tree of plain widgets, calls Layout once on the outermost row and compares
 * rectangles. Child positions are relative to the row, not to the screen.
 */
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Ui;

public class RowLayoutTests
{
    // A 400×100 row with padding 10 and spacing 5 holding a 100×40 child A then a 60×20 child B.
    [Theory]
    [InlineData(LayoutDirection.Horizontal, MainAlign.Start, CrossAlign.Start, 10, 10, 100, 40, 115, 10, 60, 20)]
    [InlineData(LayoutDirection.Horizontal, MainAlign.Center, CrossAlign.Start, 117.5f, 10, 100, 40, 222.5f, 10, 60, 20)]
    [InlineData(LayoutDirection.Horizontal, MainAlign.End, CrossAlign.Start, 225, 10, 100, 40, 330, 10, 60, 20)]
    [InlineData(LayoutDirection.Horizontal, MainAlign.Start, CrossAlign.Center, 10, 30, 100, 40, 115, 40, 60, 20)]
    [InlineData(LayoutDirection.Horizontal, MainAlign.Start, CrossAlign.End, 10, 50, 100, 40, 115, 70, 60, 20)]
    [InlineData(LayoutDirection.Horizontal, MainAlign.Start, CrossAlign.Stretch, 10, 10, 100, 80, 115, 10, 60, 80)]
    [InlineData(LayoutDirection.Vertical, MainAlign.Start, CrossAlign.Start, 10, 10, 100, 40, 10, 55, 60, 20)]
    [InlineData(LayoutDirection.Vertical, MainAlign.End, CrossAlign.Start, 10, 25, 100, 40, 10, 70, 60, 20)]
    [InlineData(LayoutDirection.Vertical, MainAlign.Start, CrossAlign.Center, 150, 10, 100, 40, 170, 55, 60, 20)]
    [InlineData(LayoutDirection.Vertical, MainAlign.Start, CrossAlign.Stretch, 10, 10, 380, 40, 10, 55, 380, 20)]
    public void PlacesChildrenAlongItsAxis(
        LayoutDirection direction, MainAlign align, CrossAlign cross,
        float ax, float ay, float aw, float ah, float bx, float by, float bw, float bh)
    {
        // Padding leaves 380×80 inside. Horizontally the children take 100 + 5 + 60 = 165, leaving
        // 215: Center starts at 10 + 107.5 = 117.5 and End at 10 + 215 = 225. Vertically they take
        // 40 + 5 + 20 = 65, leaving 15, so End starts at 25. Stretch replaces only the size across
        // the axis: 80 high in a horizontal row, 380 wide in a vertical one.
        var row = new Row { Bounds = new Rectangle(0, 0, 400, 100), Padding = 10, Spacing = 5, Direction = direction, Align = align, CrossAlign = cross };
        var a = row.Add(new Widget { Bounds = new Rectangle(0, 0, 100, 40) });
        var b = row.Add(new Widget { Bounds = new Rectangle(0, 0, 60, 20) });

        row.Layout();

        Assert.Equal(new Rectangle(ax, ay, aw, ah), a.Bounds);
        Assert.Equal(new Rectangle(bx, by, bw, bh), b.Bounds);
    }

    [Fact]
    public void HiddenChildrenTakeNoRoom()
    {
        var row = new Row { Bounds = new Rectangle(0, 0, 400, 100), Spacing = 5 };
        row.Add(new Widget { Bounds = new Rectangle(0, 0, 100, 40) });
        row.Add(new Widget { Bounds = new Rectangle(0, 0, 50, 40), Visible = false });
        var last = row.Add(new Widget { Bounds = new Rectangle(0, 0, 60, 40) });

        row.Layout();

        // 100 + 5; counting the hidden child and its spacing would give 160.
        Assert.Equal(105f, last.Bounds.X);
    }

    [Fact]
    public void AutoSizedRowsWrapTheirContentAndNestedRowsReportTheirSize()
    {
        var outer = new Row { Bounds = new Rectangle(30, 40, 0, 0), Direction = LayoutDirection.Vertical, Padding = 10, Spacing = 5, AutoSize = true };
        var inner = outer.Add(new Row { Spacing = 4, AutoSize = true });
        inner.Add(new Widget { Bounds = new Rectangle(0, 0, 100, 40) });
        inner.Add(new Widget { Bounds = new Rectangle(0, 0, 60, 50) });
        var below = outer.Add(new Widget { Bounds = new Rectangle(0, 0, 80, 20) });

        // Only the outer row is laid out by hand, so it has to size the inner row before it can
        // place what follows.
        outer.Layout();

        // Width is 100 + 4 + 60 and height is the taller child's 50.
        Assert.Equal(new Rectangle(10, 10, 164, 50), inner.Bounds);
        Assert.Equal(new Rectangle(10, 65, 80, 20), below.Bounds);
        // The position stays; the size is 164 + 2 × 10 by 10 + 50 + 5 + 20 + 10.
        Assert.Equal(new Rectangle(30, 40, 184, 95), outer.Bounds);
    }
}
