/*
 * Guards the readability of text in the interface by comparing contrast ratios of colour pairs.
 * The first test pins Contrast.Ratio to known values, and the tests after it rely on that function
 * to check button captions, money changes and the speed caption against the Contrast.BodyText
 * minimum. The last test checks which ink colour Contrast.InkOn picks for a given backing.
 */
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Ui;

public class ContrastTests
{
    // Reference ratios worked out by hand from the WCAG 2 formulas.
    [Theory]
    [InlineData(0, 0, 0, 255, 255, 255, 21.0)]
    [InlineData(255, 255, 255, 0, 0, 0, 21.0)]
    [InlineData(119, 119, 119, 255, 255, 255, 4.48)]
    [InlineData(255, 0, 0, 255, 255, 255, 4.0)]
    [InlineData(0, 0, 255, 0, 0, 0, 2.44)]
    [InlineData(90, 90, 90, 90, 90, 90, 1.0)]
    public void The_ratio_follows_the_wcag_formulas(byte r1, byte g1, byte b1, byte r2, byte g2, byte b2, double expected)
    {
        // Compared to two decimals. Red on white has luminances 0.2126 and 1, so (1 + 0.05) /
        // (0.2126 + 0.05) is about 3.998 and rounds to 4.00. The two black and white rows show
        // that the order of the colours does not matter.
        Assert.Equal(expected, Contrast.Ratio(new Color(r1, g1, b1, (byte)255), new Color(r2, g2, b2, (byte)255)), 2);
    }

    public static TheoryData<ButtonStyle, string> StyleStates()
    {
        var data = new TheoryData<ButtonStyle, string>();
        // Reads the styles from the enum, so a newly added style is tested without touching this
        // list.
        foreach (var style in Enum.GetValues<ButtonStyle>())
        {
            foreach (var state in new[] { "normal", "hover", "pressed" }) data.Add(style, state);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(StyleStates))]
    public void Every_button_caption_reads_on_its_fill_in_every_state(ButtonStyle style, string state)
    {
        var palette = UiTheme.PaletteFor(style);
        // An unknown state name falls back to the normal fill, so the names must match those in
        // StyleStates.
        var fill = state switch { "hover" => palette.Hover, "pressed" => palette.Pressed, _ => palette.Normal };

        // 21 is the highest ratio possible, black against white, so the lower bound does the real
        // work.
        Assert.InRange(Contrast.Ratio(palette.Text, fill), Contrast.BodyText, 21f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_floating_money_change_reads_on_its_pill(bool gain)
    {
        // Gain and loss are separate rows because the fill comes from the instance while the ink
        // is shared.
        var change = new FloatingChange(0, gain ? "+200$" : "-80$", gain, 0.5f, 0);

        Assert.InRange(Contrast.Ratio(FloatingChange.Ink, change.Fill), Contrast.BodyText, 21f);
    }

    // The tray is nearly opaque, so its caption must read whether the board under it is dark or light.
    [Theory]
    [InlineData(11, 40, 42)]
    [InlineData(255, 255, 255)]
    [InlineData(226, 238, 228)]
    public void The_speed_caption_reads_on_the_tray_over_any_board(byte r, byte g, byte b)
    {
        // The tray lets some of the board through, so it is blended with the board colour first
        // and the caption is measured against the result.
        var tray = Contrast.Over(SpeedControls.TrayFill, new Color(r, g, b, (byte)255));

        Assert.InRange(Contrast.Ratio(SpeedControls.CaptionColor, tray), Contrast.BodyText, 21f);
    }

    [Theory]
    [InlineData(243, 235, 215, "ink")]
    [InlineData(30, 30, 30, "white")]
    [InlineData(232, 163, 61, "ink")]
    [InlineData(20, 64, 64, "white")]
    [InlineData(60, 120, 216, "white")]
    public void The_ink_on_a_colour_chip_is_whichever_of_dark_and_white_reads_better(byte r, byte g, byte b, string expected)
    {
        var backing = new Color(r, g, b, (byte)255);

        var ink = Contrast.InkOn(backing);

        // The expected column is a word because a colour can't be an attribute argument.
        Assert.Equal(expected == "ink" ? UiTheme.Ink : Color.White, ink);
    }
}
