/*
 * Docks two panels in a BottomDock, the second above the first, and checks that the upper one is
 * hidden while the stack would pass HighestTop.
 */
using System.Numerics;
using Quarvo.Desktop.Panels;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Panels;

public class BottomDockTests
{
    private static BoundPanel Tall(float height) => new(Vector2.Zero, Vector2.Zero) { Bounds = new Rectangle(700f, 0f, 500f, height) };

    [Theory]
    [InlineData(300f, 300f, true)]
    [InlineData(620f, 400f, false)]
    public void A_notice_that_would_rise_into_the_strip_waits_hidden_until_the_choice_below_closes(float choice, float notice, bool fits)
    {
        var dock = new BottomDock();
        var below = dock.Dock(Tall(choice));
        var above = dock.Dock(Tall(notice));
        below.Sync(true, 1);
        above.Sync(true, 1);

        // Heights of 300 and 300 stack to 600 and fit, while 620 and 400 need at least 1020 and do
        // not.
        dock.Arrange(0f);
        Assert.True(below.Visible);
        Assert.Equal(fits, above.Visible);
        Assert.True(!above.Visible || above.Bounds.Y >= BottomDock.HighestTop);

        below.Sync(false, 1);
        // With the lower panel closed, the upper one has the room to itself and shows in both
        // cases.
        dock.Arrange(1f);
        Assert.True(above.Visible);
        Assert.True(above.Bounds.Y >= BottomDock.HighestTop);
    }
}
