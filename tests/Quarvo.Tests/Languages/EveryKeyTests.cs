using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Rules;

namespace Quarvo.Tests.Languages;

public class EveryKeyTests
{
    // Keys finished at run time, by their literal start: the endings the value can take.
    private static readonly Dictionary<string, IEnumerable<string>> RunTimeEndings = new()
    {
        ["SPECIAL_TITLE_"] = Numbers(Enum.GetValues<TileTypeEnum>().Select(t => (int)t)),
        ["DIFFICULTY_"] = Numbers(Enum.GetValues<IADiff>().Select(d => (int)d)),
        // One turn-order badge per seat.
        ["ORDER_BADGE_"] = Numbers(Enumerable.Range(0, MenuController.MaxParticipants)),
        // The board modes that show a hint line.
        ["MODE_HINT_"] = Numbers(new[] { ViewModeEnum.Mortgage, ViewModeEnum.Trading, ViewModeEnum.AddBuilding, ViewModeEnum.QuitBuilding }.Select(m => (int)m)),
        ["LUCK_"] = Numbers(Enumerable.Range(1, CardPanel.Cards)),
        ["COMMUNITY_"] = Numbers(Enumerable.Range(1, CardPanel.Cards)),
        ["BREAK_TIP_"] = Numbers(Quarvo.Services.Ads.BreakTips.All.Select(t => t.Number)),
        ["SHOP_SECTION_"] = Numbers(Enum.GetValues<Quarvo.Shop.ShopSection>().Select(s => (int)s)),
        // The question before a purchase, by the section of the item.
        ["SHOP_CONFIRM_"] = Numbers(Enum.GetValues<Quarvo.Shop.ShopSection>().Where(s => s != Quarvo.Shop.ShopSection.Exchange).Select(s => (int)s)),
    };

    // Arguments whose keys live in data the scan does not follow.
    private static readonly Dictionary<string, IEnumerable<string>> ByHand = new()
    {
        // The decks' names, from the window's deck looks (luck, community).
        ["style.NameKey"] = ["SPECIAL_TITLE_5", "SPECIAL_TITLE_4"],
        // The banner's slides, from their list.
        ["slide.titleKey"] = ["BANNER_NEWS_TITLE", "BANNER_SHOP_TITLE", "BANNER_CASINO_TITLE"],
        ["slide.lineKey"] = ["BANNER_NEWS_LINE", "BANNER_SHOP_LINE", "BANNER_CASINO_LINE"],
    };

    private static readonly Lazy<SourceKeys> Scan = new(() =>
        new SourceKeys(Path.Combine(SourceKeys.RepositoryRoot(), "src"), RunTimeEndings, ByHand));

    // Characters the window's font is loaded with: printable ASCII, Latin-1, typographic quotes, dashes
    // and the ellipsis. The no-break space is loaded but drawn with no width, so it would glue words.
    private static readonly HashSet<char> Drawable = Enumerable.Range(32, 95).Concat(Enumerable.Range(161, 95))
        .Select(c => (char)c).Concat("\u2018\u2019\u201C\u201D\u2013\u2014\u2026\n").ToHashSet();

    private static IEnumerable<string> Numbers(IEnumerable<int> values) =>
        values.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();

    [Fact]
    public void Every_key_the_sources_use_or_english_defines_has_a_text_in_every_language_with_the_same_placeholders()
    {
        var english = Tables.Of("EN").Entries;
        var wanted = Scan.Value.Keys.Concat(english.Keys).Distinct().Order(StringComparer.Ordinal).ToList();

        var faults = new List<string>();
        foreach (var code in Tables.Codes)
        {
            var table = Tables.Of(code).Entries;
            foreach (var key in wanted)
            {
                if (!table.TryGetValue(key, out var text)) faults.Add(code + " lacks " + key);
                else if (text.Trim().Length == 0) faults.Add(code + " has no text for " + key);
                else if (english.TryGetValue(key, out var original) && !Tables.Placeholders(text).SequenceEqual(Tables.Placeholders(original)))
                    faults.Add(code + " " + key + " takes {" + string.Join("},{", Tables.Placeholders(text)) + "} where English takes {" + string.Join("},{", Tables.Placeholders(original)) + "}");
            }
            faults.AddRange(table.Keys.Except(english.Keys).Select(k => code + " defines " + k + ", which English does not"));
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void The_keys_of_every_lookup_in_the_sources_can_be_read()
    {
        Assert.Empty(Scan.Value.Problems);
    }

    [Theory]
    [InlineData("MENU_PLAY")]           // a literal
    [InlineData("LOSE_LINE")]           // a branch of a conditional
    [InlineData("TURN_ADVICE_DOUBLES")] // a local holding one of two keys
    [InlineData("TRADE_KO_P3")]         // a local start joined to a literal end
    [InlineData("STATION")]             // a constant
    [InlineData("LUCK_12")]             // a start from the derived decks and the card number
    [InlineData("MODE_HINT_4")]         // a start and an enumeration value
    [InlineData("MODE_SELL")]           // an array read by index
    [InlineData("MENU_RATE_NOW")]       // a call through a one-line wrapper
    [InlineData("SUPPLY_WATER")]        // a conditional inside the call
    public void The_scan_reaches_keys_however_the_call_builds_them(string key)
    {
        Assert.Contains(key, Scan.Value.Keys);
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("ES")]
    [InlineData("FR")]
    [InlineData("DE")]
    public void A_table_defines_each_key_once_and_holds_only_characters_the_window_can_draw(string code)
    {
        var table = Tables.Of(code);

        Assert.Empty(table.Duplicates);
        var undrawable = table.Entries.SelectMany(e => e.Value.Where(c => !Drawable.Contains(c)).Select(c => e.Key + ": U+" + ((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Empty(undrawable);
        // Braces appear only as numbered placeholders, so every text is also a valid format pattern.
        Assert.All(table.Entries, e => string.Format(System.Globalization.CultureInfo.InvariantCulture, e.Value, "a", "b", "c", "d", "e", "f", "g", "h"));
    }
}
