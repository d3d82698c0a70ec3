/*
 * Checks how PixelCanvas turns contours into pixels, by filling simple shapes on small canvases
 * and comparing the result with areas worked out by hand. Square supplies axis-aligned contours in
 * canvas units, where pixel (x, y) spans x to x + 1 and y to y + 1; TotalCover adds up alpha as an
 * area for round shapes. The tests go from coverage through several contours in one fill, blending
 * and clipping to the exported bytes.
 */
using System.Numerics;
using Quarvo.Desktop.Art;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Art;

public class PixelCanvasTests
{
    /// <summary>
    /// Opaque, so the alpha of a pixel divided by 255 is its coverage, which TotalCover relies on.
    /// </summary>
    private static readonly Color Ink = new(200, 40, 40, 255);

    private static float TotalCover(PixelCanvas canvas)
    {
        float sum = 0f;
        for (int y = 0; y < canvas.Size; y++)
            for (int x = 0; x < canvas.Size; x++) sum += canvas.Pixel(x, y).A / 255f;
        return sum;
    }

    /// <summary>
    /// The corners run in order around the square, so reversing the array flips its winding without
    /// changing its shape.
    /// </summary>
    private static Vector2[] Square(float x0, float y0, float x1, float y1) => new Vector2[] { new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1) };

    // A pixel is covered by the share of its area inside the shape: across exactly, down by its sample lines.
    [Theory]
    [InlineData(2f, 2f, 3f, 3f, 1f)]
    [InlineData(2f, 2f, 2.5f, 3f, 0.5f)]
    [InlineData(2.25f, 2f, 3f, 3f, 0.75f)]
    [InlineData(2f, 2f, 3f, 2.6f, 0.6f)]
    [InlineData(2f, 2f, 2.5f, 2.6f, 0.3f)]
    public void A_shape_covers_each_pixel_by_the_share_of_it_inside(float x0, float y0, float x1, float y1, float cover)
    {
        var canvas = new PixelCanvas(6);
        canvas.Fill(Square(x0, y0, x1, y1), Ink);

        // In the last row the shape takes 0.5 of the pixel across and 0.6 down, so 0.3. Two
        // decimals absorb the byte rounding: 0.3 of 255 is 76.5, and both 76 and 77 round back to
        // 0.30.
        Assert.Equal(cover, canvas.Pixel(2, 2).A / 255f, 2);
        Assert.Equal(0, canvas.Pixel(3, 3).A);
        Assert.Equal(0, canvas.Pixel(1, 2).A);
        // Partial cover lowers the alpha alone; the colour is stored at full strength, not
        // multiplied by it.
        if (cover > 0f) Assert.Equal((Ink.R, Ink.G, Ink.B), (canvas.Pixel(2, 2).R, canvas.Pixel(2, 2).G, canvas.Pixel(2, 2).B));
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(23.5f)]
    public void A_disc_covers_its_area(float radius)
    {
        var canvas = new PixelCanvas(64);
        canvas.Fill(ArtPaths.Circle(new Vector2(32f, 32f), radius, 256), Ink);

        Assert.Equal(MathF.PI * radius * radius, TotalCover(canvas), MathF.PI * radius * radius * 0.01f);
    }

    // Two overlapping pieces of one shape, whichever way each winds, paint their overlap once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pieces_filled_together_paint_their_overlap_once(bool reverseOne)
    {
        var canvas = new PixelCanvas(10);
        var second = Square(4f, 2f, 8f, 6f);
        if (reverseOne) Array.Reverse(second);
        // A half-opaque colour exposes double painting: 128 laid over 128 would give about 192 at
        // (5, 3), which lies in both squares. With one square reversed, the windings must not
        // cancel into a hole either.
        canvas.Fill(new[] { Square(2f, 2f, 6f, 6f), second }, new Color(0, 0, 255, 128));

        Assert.Equal(canvas.Pixel(3, 3).A, canvas.Pixel(5, 3).A);
        Assert.Equal(128, canvas.Pixel(5, 3).A);
    }

    [Fact]
    public void Contours_filled_even_odd_leave_the_inner_one_as_a_hole()
    {
        var canvas = new PixelCanvas(12);
        canvas.Fill(new[] { Square(1f, 1f, 11f, 11f), Square(4f, 4f, 8f, 8f) }, Ink, evenOdd: true);

        // Pixel (2, 2) lies inside one contour, an odd count, and is filled; (5, 5) lies inside
        // two and stays empty. Both squares wind the same way, so the flag alone makes the hole.
        Assert.Equal(255, canvas.Pixel(2, 2).A);
        Assert.Equal(0, canvas.Pixel(5, 5).A);
    }

    [Fact]
    public void A_translucent_colour_lies_over_what_is_painted()
    {
        var canvas = new PixelCanvas(4);
        canvas.Fill(Square(0f, 0f, 4f, 4f), new Color(0, 0, 0, 255));
        canvas.Fill(Square(0f, 0f, 4f, 4f), new Color(255, 255, 255, 64));

        var p = canvas.Pixel(1, 1);
        Assert.Equal(255, p.A);
        // White at alpha 64 over black gives 255 × 64 / 255 = 64, with two steps either way for
        // rounding.
        Assert.InRange(p.R, 62, 66);
    }

    [Fact]
    public void A_circular_clip_keeps_paint_inside_the_circle()
    {
        var canvas = new PixelCanvas(20);
        canvas.ClipToCircle(new Vector2(10f, 10f), 5f);
        canvas.Fill(Square(0f, 0f, 20f, 20f), Ink);
        // Without this the corner fill below would still be clipped, and pixel (0, 0) would stay
        // empty.
        canvas.ClearClip();
        canvas.Fill(Square(0f, 0f, 1f, 1f), Ink);

        Assert.Equal(255, canvas.Pixel(10, 10).A);
        Assert.Equal(0, canvas.Pixel(2, 10).A);
        Assert.Equal(0, canvas.Pixel(17, 17).A);
        Assert.Equal(255, canvas.Pixel(0, 0).A);
        // The clipped disc has an area of about 78.5 and the unclipped corner pixel adds 1.
        Assert.Equal(MathF.PI * 25f + 1f, TotalCover(canvas), 2f);
    }

    [Fact]
    public void Unpainted_pixels_take_the_bleed_colour_with_no_opacity()
    {
        var canvas = new PixelCanvas(3);
        canvas.Fill(Square(0f, 0f, 1f, 1f), Ink);

        var bytes = canvas.ToRgba(new Color(10, 20, 30, 255));

        Assert.Equal(new byte[] { Ink.R, Ink.G, Ink.B, 255 }, bytes[..4]);
        // The bleed colour is passed in opaque, but only its red, green and blue reach an
        // unpainted pixel.
        Assert.Equal(new byte[] { 10, 20, 30, 0 }, bytes[4..8]);
    }
}
