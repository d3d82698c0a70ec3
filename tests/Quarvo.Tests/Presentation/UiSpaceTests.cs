using System.Numerics;
using Quarvo.Presentation;

namespace Quarvo.Tests.Presentation;

public class UiSpaceTests
{
    // Window px → window px per canvas unit, and the canvas's size in units.
    [Theory]
    [InlineData(1920f, 1080f, 1f, 1920f, 1080f)]
    [InlineData(1280f, 720f, 2f / 3f, 1920f, 1080f)]
    [InlineData(640f, 360f, 1f / 3f, 1920f, 1080f)]
    [InlineData(2560f, 1080f, 1f, 2560f, 1080f)]
    [InlineData(3440f, 1440f, 4f / 3f, 2580f, 1080f)]
    [InlineData(1440f, 1080f, 0.9f, 1600f, 1200f)]
    [InlineData(1024f, 768f, 0.64f, 1600f, 1200f)]
    [InlineData(1000f, 1000f, 0.625f, 1600f, 1600f)]
    [InlineData(800f, 1200f, 0.5f, 1600f, 2400f)]
    public void The_canvas_is_1080_tall_as_wide_as_the_window_and_never_narrower_than_the_widest_panel(float width, float height, float scale, float canvasWidth, float canvasHeight)
    {
        var space = UiSpace.ForWindow(width, height);

        Assert.Equal(scale, space.Scale, 4);
        Assert.Equal(canvasWidth, space.Canvas.X, 2);
        Assert.Equal(canvasHeight, space.Canvas.Y, 2);
        // No bars: one scale on both axes, and the canvas reaches every edge of the window.
        Assert.Equal(new Vector2(width, height), space.ToWindow(space.Canvas), new Vector2Within(1e-2f));
        Assert.Equal(Vector2.Zero, space.ToCanvas(Vector2.Zero));
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1000f, 1000f)]
    [InlineData(2560f, 1080f)]
    [InlineData(1024f, 768f)]
    public void A_window_point_maps_onto_the_canvas_and_back(float width, float height)
    {
        var space = UiSpace.ForWindow(width, height);
        foreach (var share in new[] { new Vector2(0f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0.97f, 0.03f), new Vector2(0.25f, 1f) })
        {
            var window = share * new Vector2(width, height);
            var canvas = space.ToCanvas(window);

            Assert.Equal(window, space.ToWindow(canvas), new Vector2Within(1e-3f));
            // The same share of the canvas: what is drawn at a canvas point is under the mouse at that window point.
            Assert.Equal(share, canvas / space.Canvas, new Vector2Within(1e-5f));
        }
    }

    [Fact]
    public void A_window_of_no_size_still_gives_a_usable_space()
    {
        var space = UiSpace.ForWindow(0f, 0f);

        Assert.True(space.Scale > 0f && float.IsFinite(space.Canvas.X) && float.IsFinite(space.Canvas.Y));
    }
}
