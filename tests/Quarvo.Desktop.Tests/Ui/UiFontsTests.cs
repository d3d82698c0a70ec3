/*
 * Checks which rasterised size UiFonts picks for a text and when it loads it. Ladder supplies a
 * fake loader that records each request and returns null for sizes meant to fail, so the tests
 * need no window or font file.
 */
using Quarvo.Desktop.Text;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Ui;

public class UiFontsTests
{
    private static readonly int[] Sizes = [16, 24, 40, 72];

    // Stand-ins for rasterised sizes: only their base size is read when a size is picked.
    private static (UiFonts Fonts, List<int> Loaded) Ladder(params int[] failing)
    {
        var loaded = new List<int>();
        var fonts = new UiFonts(Sizes, size =>
        {
            // Recorded before the failure check, so failed attempts count as well.
            loaded.Add(size);
            return failing.Contains(size) ? null : new Font { BaseSize = size };
        });
        return (fonts, loaded);
    }

    /// <summary>
    /// The size on screen is fontSize times pixelScale: 60 at 0.5 is 30, which picks 40. Beyond the
    /// largest size, 200 settles for 72.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 16)]
    [InlineData(20f, 1f, 24)]
    [InlineData(40f, 1f, 40)]
    [InlineData(60f, 0.5f, 40)]
    [InlineData(200f, 1f, 72)]
    public void Text_is_drawn_from_the_smallest_size_at_or_above_its_size_on_screen(float fontSize, float pixelScale, int expected)
    {
        var (fonts, _) = Ladder();
        fonts.PixelScale = pixelScale;

        Assert.Equal(expected, fonts.FontFor(fontSize).BaseSize);
    }

    [Fact]
    public void Only_the_smallest_size_is_loaded_at_first_and_each_other_once_when_first_needed()
    {
        var (fonts, loaded) = Ladder();
        Assert.Equal([16], loaded);

        fonts.FontFor(30f);
        fonts.FontFor(30f);
        // 12 is served by the 16 loaded at construction, so it adds no request.
        fonts.FontFor(12f);

        Assert.Equal([16, 40], loaded);
    }

    [Theory]
    [InlineData(30f, new[] { 40 }, 72)]
    [InlineData(30f, new[] { 40, 72 }, 24)]
    [InlineData(70f, new[] { 72 }, 40)]
    public void A_size_that_cannot_be_loaded_gives_way_to_the_next_larger_else_the_next_smaller(float fontSize, int[] failing, int expected)
    {
        var (fonts, loaded) = Ladder(failing);

        Assert.Equal(expected, fonts.FontFor(fontSize).BaseSize);
        fonts.FontFor(fontSize);
        // The second request must not retry a failed size: a repeated attempt would put a
        // duplicate in the list.
        Assert.Equal(loaded.Distinct().Count(), loaded.Count);
    }
}
