/*
 * Checks the rules page that opens from the menu's options: its list of contents, its scrolling
 * and its two ways of closing. Opened clicks through to the page and arranges the text, which has
 * to happen before section tops or the scroll range mean anything. Input then goes straight to the
 * panel through Feed, and running the menu moves the visible Offset towards the Target that the
 * input set.
 */
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Tests.Ui;
using Quarvo.Desktop.Ui;

namespace Quarvo.Desktop.Tests.Menu;

[Collection("game")]
public class RulesPanelTests
{
    // The menu's rules page, opened from the options and laid out with fixed metrics.
    private static (MenuHarness menu, RulesPanel rules) Opened()
    {
        var menu = new MenuHarness();
        menu.ClickShown(menu.Overlay.Mode.Options);
        menu.ClickShown(menu.Overlay.Options.Rules);
        menu.Run(0.5);
        var rules = menu.Overlay.Rules;
        Assert.True(rules.IsOpen);
        // Arranging with the fake measurer makes line breaks, section tops and MaxOffset
        // independent of a real font.
        rules.Page.Arrange(new FakeTextMeasurer());
        return (menu, rules);
    }

    [Fact]
    public void The_contents_name_every_section_and_each_entry_brings_its_heading_to_the_top()
    {
        var (menu, rules) = Opened();
        using var _ = menu;
        var sections = menu.Menu.rulesPage.sections;
        Assert.Equal(sections.Select(s => s.Title), rules.Contents.Select(b => b.Text));
        Assert.True(rules.Page.MaxOffset > 0f, "the whole text fits: there is nothing to scroll");

        // The order makes the page scroll down, back up to the start and then to the last section,
        // where the end of the text may stop the heading short of the top.
        foreach (var index in new[] { 3, 0, sections.Count - 1 })
        {
            menu.ClickShown(rules.Contents[index]);
            menu.Run(0.5);
            // The heading rests one fade band below the upper edge so the fade does not cover it.
            // The clamp keeps the first and last sections within the scroll range.
            var top = Math.Clamp(rules.Page.SectionTops[index] - RulesPageView.FadeBand, 0f, rules.Page.MaxOffset);
            Assert.Equal(top, rules.Page.Offset, 0.5f);
            Assert.Equal(index, rules.Page.CurrentSection);
            Assert.Equal(new[] { index }, rules.Contents.Select((b, i) => (b, i)).Where(e => e.b.Style == ButtonStyle.Primary).Select(e => e.i));
        }
    }

    // Wheel notches up are positive; the scroll never leaves the text.
    public static TheoryData<string, RulesInput, float> Scrolls => new()
    {
        { "two notches down", new RulesInput(-2f, 0, 0, false, false, false), 2 * RulesPanel.LineStep },
        { "an arrow key down", new RulesInput(0f, 1, 0, false, false, false), RulesPanel.LineStep },
        { "up from the top", new RulesInput(3f, -1, -1, false, false, false), 0f },
        { "to the end", new RulesInput(0f, 0, 0, false, true, false), float.PositiveInfinity },
        { "past the end", new RulesInput(-1000f, 0, 5, false, false, false), float.PositiveInfinity },
    };

    /// <summary>
    /// RulesInput takes wheel notches, lines, pages, then flags for home, end and close. Lines and
    /// pages count downwards, against the wheel, so 3 notches with -1 and -1 all point up and the
    /// offset stays at 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scrolls))]
    public void The_wheel_and_the_keys_scroll_within_the_text(string what, RulesInput input, float expected)
    {
        var (menu, rules) = Opened();
        using var _ = menu;

        rules.Feed(input);
        menu.Run(1.0);

        // An infinite expectation means the end of the text, as Math.Min turns it into MaxOffset.
        Assert.True(Math.Abs(Math.Min(expected, rules.Page.MaxOffset) - rules.Page.Offset) < 0.5f, $"{what}: scrolled to {rules.Page.Offset}");
    }

    [Fact]
    public void A_page_key_turns_a_view_less_the_fades_and_home_goes_back_to_the_top()
    {
        var (menu, rules) = Opened();
        using var _ = menu;

        // Target is set by Feed itself, so it can be read with no frames run in between. Leaving
        // out both fade bands keeps the lines that were half faded in view after the turn.
        rules.Feed(new RulesInput(0f, 0, 1, false, false, false));
        Assert.Equal(rules.Page.Bounds.Height - 2 * RulesPageView.FadeBand, rules.Page.Target, 0.01f);
        rules.Feed(new RulesInput(0f, 0, 0, true, false, false));
        Assert.Equal(0f, rules.Page.Target);
    }

    [Fact]
    public void Escape_and_the_close_button_close_the_page_back_to_the_options()
    {
        var (menu, rules) = Opened();
        using var _ = menu;

        rules.Feed(new RulesInput(0f, 0, 0, false, false, true));
        menu.Run(0.5);
        Assert.False(menu.Menu.rulesPage.panel.shown);
        Assert.False(rules.IsOpen);
        Assert.True(menu.Overlay.Options.IsOpen);

        // The page is opened a second time because Escape has already closed it, and each way out
        // needs an open page.
        menu.ClickShown(menu.Overlay.Options.Rules);
        menu.ClickShown(rules.CloseButton);
        menu.Run(0.5);
        Assert.False(rules.IsOpen);
        Assert.True(menu.Overlay.Options.IsOpen);
    }
}
