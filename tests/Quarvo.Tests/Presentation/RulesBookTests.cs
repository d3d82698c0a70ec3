/*
 * Holds the rules page to the game it describes. In switches the profile and the loaded texts to
 * one language and builds the page; the theories then compare each language with English and look
 * for figures taken from the rules code and the board's tiles. Because those figures are computed
 * and not typed in, changing a constant without the page following makes a row fail. The remaining
 * tests open and close the page from the menu and inside a match.
 */
using Quarvo.Content;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Services;
using Quarvo.Tests.Languages;
using Quarvo.Tests.Match;
using Quarvo.Trading;

namespace Quarvo.Tests.Presentation;

public class RulesBookTests
{
    private static readonly string[] Codes = { "EN", "DE", "ES", "FR" };

    public static TheoryData<string> Languages => new(Codes);

    // The page as a profile in that language reads it.
    private static IReadOnlyList<RulesSection> In(string code)
    {
        // Both steps are needed by the tests: the profile names the language and Load brings in
        // its texts. The change is global and lasts after the call, which is why the theories open
        // a TextsScope first.
        Core.Player.languageCode = code;
        GameMultiLang.Load(code);
        return RulesBook.Sections();
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_rules_page_is_written_in_each_language_of_its_own_with_every_placeholder_filled(string code)
    {
        using var _ = new TextsScope(code);
        // English is built first and kept while the second call switches language, so the
        // comparison relies on sections holding their finished text.
        var english = In("EN");
        var page = In(code);

        Assert.Equal(english.Count, page.Count);
        for (int i = 0; i < page.Count; i++)
        {
            var (title, body) = (page[i].Title, page[i].Body);
            Assert.False(string.IsNullOrWhiteSpace(title) || string.IsNullOrWhiteSpace(body), $"{code} section {i} is empty");
            // A brace left in the text means a placeholder wasn't filled.
            Assert.DoesNotContain("{", title + body);
            // A text of the language, not the English one left in place.
            if (code != "EN") Assert.True(title != english[i].Title && body != english[i].Body, $"{code} section {i} is the English text");
        }
    }

    // Figures the page must show, each in the section whose title key is given: read from the rules code and the catalogue.
    public static TheoryData<string, string> Figures()
    {
        var tiles = BoardTiles.Build();
        var streets = tiles.Where(t => t.type == TileTypeEnum.Street).ToList();
        var station = tiles.First(t => t.type == TileTypeEnum.Station);
        // Each row pairs a section's title key with the exact text its body must contain, currency
        // sign or unit included. The station rents are one string, so the page has to list the
        // four in order, separated by " / ".
        var data = new TheoryData<string, string>
        {
            { "RULES_BOARD_TITLE", GameController.StartingMoney + "$" },
            { "RULES_BOARD_TITLE", ChipStartDetector.Bonus + "$" },
            { "RULES_BOARD_TITLE", tiles.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            { "RULES_BUYING_TITLE", ActionLegality.BidSteps.Min() + "$" },
            { "RULES_BUYING_TITLE", ActionLegality.BidSteps.Max() + "$" },
            { "RULES_BUYING_TITLE", Auction.Duration + " s" },
            { "RULES_BUYING_TITLE", Auction.BidLock + " s" },
            { "RULES_RENT_TITLE", string.Join(" / ", new[] { station.rental1, station.rental2, station.rental3, station.rental4 }.Select(r => r + "$")) },
            { "RULES_BUILDING_TITLE", streets.Min(t => t.costHouse) + "$" },
            { "RULES_BUILDING_TITLE", streets.Max(t => t.costHotel) + "$" },
            { "RULES_JAIL_TITLE", GameController.JailFine + "$" },
            { "RULES_CARDS_TITLE", CardPanel.Cards.ToString(System.Globalization.CultureInfo.InvariantCulture) },
        };
        // One row per tax tile, so a tax added to the board must also appear on the page.
        foreach (var tax in tiles.Where(t => t.type == TileTypeEnum.Tax)) data.Add("RULES_RENT_TITLE", tax.cost + "$");
        return data;
    }

    [Theory]
    [MemberData(nameof(Figures))]
    public void Every_language_gives_the_figures_the_rules_code_plays_by(string section, string figure)
    {
        using var _ = new TextsScope();
        foreach (var code in Codes)
        {
            var page = In(code);
            // Looked up after In has loaded the language, because the key has to give that
            // language's title. Single then fails if no section, or more than one, bears it.
            var title = GameMultiLang.GetTraduction(section);
            var found = page.Single(s => s.Title == title);
            Assert.True(found.Body.Contains(figure, StringComparison.Ordinal), $"{code}: \"{title}\" does not give {figure}");
        }
    }

    [Fact]
    public void The_mortgage_interest_the_page_gives_is_what_lifting_any_tiles_mortgage_costs()
    {
        // The page gives one percentage for the whole board, so it must reproduce each tile's
        // price with the same rounding up. At 10 percent, for example, a mortgage of 55 gives 60.5
        // and so costs 61.
        var percent = RulesBook.LiftPercent();
        // Tiles with no mortgage value are passed over.
        foreach (var tile in BoardTiles.Build().Where(t => t.mortgage > 0))
            Assert.Equal((int)Math.Ceiling(tile.mortgage * (100 + percent) / 100.0), Holdings.LiftPrice(tile.mortgage));
    }

    [Fact]
    public void The_menu_opens_the_rules_in_the_game_in_the_profiles_language_and_no_web_page()
    {
        using var match = new MatchHarness(3, p => p.languageCode = "DE");
        GameMultiLang.Load("DE");
        var menu = MenuController.instance!;

        menu.OpenRules();

        Assert.True(menu.rulesPage.panel.shown);
        Assert.Equal(RulesBook.Sections().Select(s => s.Title), menu.rulesPage.sections.Select(s => s.Title));
        Assert.Equal(GameMultiLang.GetTraduction("RULES_BOARD_TITLE"), menu.rulesPage.sections[0].Title);
        // Shows that the rules opened inside the game and no address was handed to the device.
        Assert.Empty(match.Host.Device.OpenedUrls);
        menu.CloseRules();
        Assert.False(menu.rulesPage.panel.shown);
    }

    [Fact]
    public void In_a_match_the_back_key_closes_the_rules_page_before_the_options()
    {
        using var match = new MatchHarness(3).QuickMatch().UntilStarted().Quiet();
        var ui = match.Ui;
        ui.ToggleOptions();
        // Opened on top of the options, so both are up; each Back may close only the topmost one.
        ui.OpenRules();

        ui.Back();
        Assert.False(ui.rulesPage.panel.shown);
        Assert.True(ui.panelOptions.shown);
        ui.Back();
        Assert.False(ui.panelOptions.shown);
    }
}
