/*
 * Checks where the match overlay's panels stand, and what the pointer hits, for windows of several
 * shapes. OnWindow works out the UiSpace for a window, gives its canvas size to the overlay and
 * runs the match until the panels are in place. The tests then compare absolute bounds on the
 * canvas with its edges, not with window pixels. UiSpace also converts points between window and
 * canvas, which the click test relies on.
 */
using System.Numerics;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Panels;

// The canvas follows the window's shape (1080 px tall, or 1600 px wide and taller in a narrow
// window); the panels keep to their edges, corners and centre on it.
[Collection("game")]
public class CanvasLayoutTests
{
    /// <summary>
    /// The match is on the local human's turn, so the throw controls are up. Size has to be set
    /// before the run, as the panels are placed from it. A 1280 by 720 window gives a 1920 by 1080
    /// canvas, and 1024 by 768 gives 1600 by 1200.
    /// </summary>
    private static OverlayMatch OnWindow(float width, float height, out UiSpace space)
    {
        space = UiSpace.ForWindow(width, height);
        var match = new OverlayMatch().MyTurn();
        match.Ui.Size = space.Canvas;
        match.Run(0.6);
        return match;
    }

    private static float Right(Rectangle r) => r.X + r.Width;

    private static float Bottom(Rectangle r) => r.Y + r.Height;

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1000f, 1000f)]
    [InlineData(1024f, 768f)]
    [InlineData(2560f, 1080f)]
    public void The_corner_controls_keep_to_their_corners_and_the_strip_fits_between_them(float width, float height)
    {
        using var match = OnWindow(width, height, out var space);
        var canvas = space.Canvas;
        var speed = match.Overlay.Speed.AbsoluteBounds;
        var roll = match.Overlay.Throw.Button;

        Assert.Equal(canvas.X - OverlayLayout.Margin, Right(speed), 2);
        Assert.Equal(OverlayLayout.Margin, speed.Y, 2);
        Assert.True(roll.IsEffectivelyVisible, "the throw button is not up");
        // The margin is measured to the card around the throw button, not to the button itself.
        var rollCard = match.Overlay.Throw.Cards[0].AbsoluteBounds;
        Assert.Equal(canvas.X - OverlayLayout.Margin, Right(rollCard), 2);
        Assert.Equal(canvas.Y - OverlayLayout.Margin, Bottom(rollCard), 2);

        var cards = match.Overlay.Strip.Cards.Where(c => c.Visible).Select(c => c.AbsoluteBounds).ToList();
        // Card slots without a player are hidden and were filtered out above, so one card per
        // player must remain.
        Assert.Equal(match.Game.players.Count, cards.Count);
        for (int i = 0; i < cards.Count; i++)
        {
            // Clear of the menu button (its right end at 232 px) and of the speed pills.
            Assert.True(cards[i].X >= OverlayLayout.StripLeft && Right(cards[i]) <= speed.X, $"slot {i} at {cards[i]} leaves the strip");
            if (i > 0) Assert.True(cards[i].X >= Right(cards[i - 1]), $"slot {i} overlaps slot {i - 1}");
        }
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1000f, 1000f)]
    [InlineData(2560f, 1080f)]
    public void A_click_at_a_buttons_place_in_the_window_reaches_that_button(float width, float height)
    {
        using var match = OnWindow(width, height, out var space);
        var buttons = new Widget[] { match.Overlay.Throw.Button, match.Overlay.Speed.Buttons[1], match.Overlay.Strip.Cards[0] };

        foreach (var button in buttons)
        {
            // Where the window draws the button's centre, and where the mouse there lands on the canvas.
            var inWindow = space.ToWindow(button.AbsoluteCenter);
            Assert.True(inWindow.X > 0f && inWindow.X < width && inWindow.Y > 0f && inWindow.Y < height, $"{inWindow} is outside the window");
            // Going to the window and back must land on the same widget instance. This fails if
            // the two conversions disagree or if another widget lies over the button's centre.
            Assert.Same(button, match.Ui.HitTest(space.ToCanvas(inWindow)));
        }
    }

    /// <summary>
    /// The two narrow windows have a canvas 1600 wide, which leaves 800 from the centre to the
    /// right edge, and there the centred panel would meet the throw card. On canvases 1920 and 2560
    /// wide there is room beside the card, so the panel rests on the bottom margin.
    /// </summary>
    [Theory]
    [InlineData(1000f, 1000f, true)]
    [InlineData(1024f, 768f, true)]
    [InlineData(1920f, 1080f, false)]
    [InlineData(2560f, 1080f, false)]
    public void A_landing_panel_stays_centred_and_stands_on_the_turn_buttons_only_where_it_would_cover_them(float width, float height, bool lifted)
    {
        using var match = OnWindow(width, height, out var space);
        var canvas = space.Canvas;
        // The panel is shown directly through the rules, with no player in jail, because its place
        // is the point here and not its choices.
        match.Rules.panelExitJailOptions.Show(match.Rules.Now);
        match.Run(0.6);

        var panel = match.Overlay.ExitJail.AbsoluteBounds;
        var rollCard = match.Overlay.Throw.Cards[0].AbsoluteBounds;
        Assert.True(match.Overlay.ExitJail.IsEffectivelyVisible);
        Assert.Equal(canvas.X / 2f, panel.X + panel.Width / 2f, 2);
        if (lifted) Assert.True(Bottom(panel) <= rollCard.Y, $"the panel at {panel} covers the throw button at {rollCard}");
        else Assert.Equal(canvas.Y - OverlayLayout.Margin, Bottom(panel), 2);
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(2560f, 1080f)]
    [InlineData(1000f, 1000f)]
    public void The_match_log_keeps_to_the_right_edge_and_the_shots_keep_clear_of_it_while_it_is_open(float width, float height)
    {
        using var match = OnWindow(width, height, out var space);
        var canvas = space.Canvas;
        var log = match.Overlay.Log;
        var hud = new HudFrame();
        // Hug ties the free area's right side to the log card, so shots framed in that area are
        // not hidden behind the log.
        hud.Hug(log.Card, HudEdge.Right);
        Assert.True(log.Expanded, "the log is not open");

        var card = log.CardBounds;
        Assert.Equal(canvas.X - OverlayLayout.Margin, Right(card), 2);
        Assert.Equal(card.X, hud.FreeArea(canvas).Right, 2);
        // The strip along the top and the controls along the bottom stay out of the free area.
        Assert.Equal(HudFrame.TopBand, hud.FreeArea(canvas).Y, 2);
        Assert.Equal(canvas.Y - HudFrame.BottomBand, hud.FreeArea(canvas).Bottom, 2);

        match.Click(log.Toggle);
        match.Run(0.5);
        Assert.False(log.Expanded);
        // Once the log is folded away the free area reaches the canvas edge again, though the card
        // is still registered with the frame.
        Assert.Equal(canvas.X, hud.FreeArea(canvas).Right, 2);
    }
}
