/*
 * Checks how Label.Arrange wraps, shrinks and cuts text to its Bounds. A fixed-arithmetic measurer
 * stands in for a real font, so each expected size can be worked out by hand. The theory arranges
 * a fresh label per case, while the facts cover rearranging one label and measuring the finished
 * block.
 */
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Ui;

public class LabelLayoutTests
{
    private static readonly FakeTextMeasurer Measurer = new();

    // With the fake measurer a character is size/2 px wide and lines advance by 1.25 × size.
    // Expected lines are joined with '|'.
    [Theory]
    [InlineData("aaa bbb ccc", 200, 0, 20, 20, false, false, 20, "aaa bbb ccc", true)]
    [InlineData("aaa bbb ccc", 75, 0, 20, 20, true, false, 20, "aaa bbb|ccc", true)]
    [InlineData("aaa  bbb", 200, 0, 20, 20, true, false, 20, "aaa bbb", true)]
    [InlineData("ab\ncd", 200, 0, 20, 20, false, false, 20, "ab|cd", true)]
    [InlineData("ab\n\ncd", 200, 0, 20, 20, true, false, 20, "ab||cd", true)]
    [InlineData("aaa bbb ccc", 0, 0, 20, 20, true, false, 20, "aaa bbb ccc", true)]
    [InlineData("abcdefghij", 80, 0, 20, 12, false, true, 16, "abcdefghij", true)]
    [InlineData("aaa bbb ccc ddd", 80, 40, 20, 12, true, true, 18, "aaa bbb|ccc ddd", true)]
    [InlineData("abcdefghij", 40, 0, 20, 16, true, true, 16, "abcde|fghij", false)]
    [InlineData("abcdefghijklmnopqrst", 100, 0, 20, 16, false, true, 16, "abcdefghijk\u2026", false)]
    [InlineData("aa bb cc dd", 50, 30, 20, 20, true, false, 20, "aa b\u2026", false)]
    [InlineData("abcdefghij", 80, 0, 20, 12, false, false, 20, "abcdefg\u2026", false)]
    public void FitsTextIntoItsBounds(
        string text, float width, float height, float size, float minSize, bool wrap, bool shrink,
        float expectedSize, string expectedLines, bool expectedFits)
    {
        // At size 20 a character is 10 px, so 75 px holds "aaa bbb" (70) but not " ccc" as well
        // (110). In the 80×40 case two lines need 22.5 + 18 = 40.5 at size 18, which passes only
        // with about half a pixel of tolerance; size 19 needs 42.75.
        var label = new Label(text, size) { Bounds = new Rectangle(0, 0, width, height), MinFontSize = minSize, Wrap = wrap, AutoShrink = shrink };

        var block = label.Arrange(Measurer);

        Assert.Equal(expectedLines, string.Join('|', block.Lines));
        Assert.Equal(expectedSize, block.FontSize);
        Assert.Equal(expectedFits, block.Fits);
        // A width of 0 means unbounded, so it is exempt.
        Assert.All(block.LineWidths, w => Assert.True(width <= 0 || w <= width + 0.5f, $"line {w} px wide in {width} px"));
    }

    [Fact]
    public void LayoutFollowsChangesToTextAndBounds()
    {
        var label = new Label("one two", 20) { Bounds = new Rectangle(0, 0, 200, 0), Wrap = true };
        Assert.Single(label.Arrange(Measurer).Lines);

        label.Text = "one two three four five";
        // 23 characters make 230 px, over the 200 available.
        Assert.Equal(2, label.Arrange(Measurer).Lines.Count);

        label.Bounds = new Rectangle(0, 0, 50, 0);
        // Five characters fit in 50 px, so "three" just fits and no two words share a line.
        Assert.Equal(5, label.Arrange(Measurer).Lines.Count);
    }

    [Fact]
    public void BlockHeightSpansFromFirstLineTopToLastLineBottom()
    {
        var label = new Label("a\nb\nc", 20) { Bounds = new Rectangle(0, 0, 100, 0) };

        var block = label.Arrange(Measurer);

        // Two advances of 25 plus the last line's own 20 give 70, not 3 × 25.
        Assert.Equal(2 * 25f + 20f, block.Height);
        Assert.Equal(10f, block.Width);
    }
}
