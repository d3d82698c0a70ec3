/*
 * Checks where anchored boxes land on canvases of different shapes. Anchors holds one example of
 * each way to anchor a box, found by name from the rows of the first theory, which compares exact
 * positions. The second theory places the same boxes on four canvases and checks only that none
 * sticks out, so an entry added to Anchors is covered there without a row of its own.
 */
using System.Numerics;
using Quarvo.Presentation;

namespace Quarvo.Tests.Presentation;

public class ScreenAnchorTests
{
    /// <summary>
    /// Corner anchors take width, height and the two margins: top-right on 1920 wide gives x = 1920
    /// - 300 - 32 = 1588. Columns take width, side margin, top and bottom, and stretch between the
    /// last two: 1080 - 128 - 160 = 792 high.
    /// </summary>
    private static readonly Dictionary<string, ScreenAnchor> Anchors = new()
    {
        ["top-left"] = ScreenAnchor.TopLeft(200f, 64f, 32f, 32f),
        ["top-right"] = ScreenAnchor.TopRight(300f, 64f, 32f, 32f),
        ["top-centre"] = ScreenAnchor.TopCentre(1040f, 104f, 176f),
        ["centre"] = ScreenAnchor.Centre(640f, 556f),
        ["bottom-left"] = ScreenAnchor.BottomLeft(460f, 112f, 32f, 32f),
        ["bottom-centre"] = ScreenAnchor.BottomCentre(760f, 300f, 32f),
        ["bottom-right"] = ScreenAnchor.BottomRight(420f, 112f, 32f, 32f),
        ["top band"] = ScreenAnchor.TopBand(176f),
        ["bottom band"] = ScreenAnchor.BottomBand(150f, 10f),
        ["right column"] = ScreenAnchor.RightColumn(400f, 32f, 128f, 160f),
        ["left column"] = ScreenAnchor.LeftColumn(416f, 24f, 176f, 40f),
        ["fill"] = ScreenAnchor.Fill,
        // Laid out at the design canvas's (180, 200): 780 left of its centre and 340 above it.
        ["from design"] = ScreenAnchor.FromDesign(new ScreenRect(180f, 200f, 1560f, 760f)),
    };

    /// <summary>
    /// Centred boxes share the spare room equally: (1920 - 640) / 2 = 640. The design box keeps its
    /// offset from the centre, so on 1600×1200 it sits at 800 - 780 = 20 and 600 - 340 = 260.
    /// </summary>
    [Theory]
    [InlineData("top-left", 1920f, 1080f, 32f, 32f, 200f, 64f)]
    [InlineData("top-left", 1600f, 1600f, 32f, 32f, 200f, 64f)]
    [InlineData("top-right", 1920f, 1080f, 1588f, 32f, 300f, 64f)]
    [InlineData("top-right", 2560f, 1080f, 2228f, 32f, 300f, 64f)]
    [InlineData("top-centre", 2560f, 1080f, 760f, 176f, 1040f, 104f)]
    [InlineData("centre", 1920f, 1080f, 640f, 262f, 640f, 556f)]
    [InlineData("centre", 1600f, 1600f, 480f, 522f, 640f, 556f)]
    [InlineData("bottom-left", 1600f, 1200f, 32f, 1056f, 460f, 112f)]
    [InlineData("bottom-centre", 2560f, 1080f, 900f, 748f, 760f, 300f)]
    [InlineData("bottom-right", 1920f, 1080f, 1468f, 936f, 420f, 112f)]
    [InlineData("bottom-right", 1600f, 1600f, 1148f, 1456f, 420f, 112f)]
    [InlineData("top band", 2560f, 1080f, 0f, 0f, 2560f, 176f)]
    [InlineData("bottom band", 1600f, 1200f, 0f, 1040f, 1600f, 150f)]
    [InlineData("right column", 1920f, 1080f, 1488f, 128f, 400f, 792f)]
    [InlineData("right column", 2560f, 1440f, 2128f, 128f, 400f, 1152f)]
    [InlineData("left column", 1600f, 1200f, 24f, 176f, 416f, 984f)]
    [InlineData("fill", 1600f, 1600f, 0f, 0f, 1600f, 1600f)]
    [InlineData("from design", 1920f, 1080f, 180f, 200f, 1560f, 760f)]
    [InlineData("from design", 1600f, 1200f, 20f, 260f, 1560f, 760f)]
    [InlineData("from design", 2560f, 1080f, 500f, 200f, 1560f, 760f)]
    public void An_anchored_box_keeps_to_its_edge_corner_or_centre_on_any_canvas(string anchor, float width, float height, float x, float y, float w, float h)
    {
        var placed = Anchors[anchor].Place(new Vector2(width, height));

        // Compared without tolerance, which holds because the sizes and results are whole numbers
        // that a float stores exactly.
        Assert.Equal(new ScreenRect(x, y, w, h), placed);
    }

    [Theory]
    [InlineData(1920f, 1080f)]
    [InlineData(1600f, 1600f)]
    [InlineData(2560f, 1080f)]
    [InlineData(1600f, 1200f)]
    public void Every_anchored_box_stays_whole_on_the_canvases_from_square_to_wide(float width, float height)
    {
        var canvas = ScreenRect.Of(new Vector2(width, height));
        foreach (var (name, anchor) in Anchors)
        {
            var r = anchor.Place(canvas.Size);
            // Touching an edge is allowed, as the bands and the fill do.
            Assert.True(r.X >= 0f && r.Y >= 0f && r.Right <= canvas.Right && r.Bottom <= canvas.Bottom, $"{name} leaves a {width}×{height} canvas at {r}");
        }
    }
}
