/*
 * Checks that TypographyFallback.ToAscii replaces curly quotes, dashes and the ellipsis, while é
 * and £ pass through although they are not ASCII.
 */
using Quarvo.Desktop.Text;

namespace Quarvo.Desktop.Tests.Ui;

public class TypographyFallbackTests
{
    [Theory]
    [InlineData("Plain café £200", "Plain café £200")]
    [InlineData("\u2018Go\u2019 \u201CNow\u201D", "'Go' \"Now\"")]
    [InlineData("1\u20132 \u2014 wait\u2026", "1-2 - wait...")]
    public void BitmapFontGetsPlainStandInsForTypographicMarks(string text, string expected)
    {
        Assert.Equal(expected, TypographyFallback.ToAscii(text));
    }
}
