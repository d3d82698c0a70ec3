/*
 * Tests the game's texts at two levels: GameMultiLang, which looks a key up in the language of the
 * current profile and fills in values, and LanguageTable, which parses the key=text lines. Lookups
 * run inside a ProfileLanguageScope, because the profile in Core.Player is shared and must be put
 * back. The later tests read the English table directly and check its content: numbered keys,
 * duplicates and placeholders.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quarvo.Platform;
using Quarvo.Rules;
using Quarvo.Services;

namespace Quarvo.Tests.Content;

public class GameMultiLangTests
{
    /// <summary>
    /// Loaded by its code and not through the profile, so tests that use it need no
    /// ProfileLanguageScope.
    /// </summary>
    private static LanguageTable English => LanguageTable.FromResource("EN")!;

    [Fact]
    public void Placeholders_are_filled_with_the_invariant_culture()
    {
        using var scope = new ProfileLanguageScope();
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so formatting by the current culture would give "2,5" and
        // fail the second check.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal("Ana pays 120$ rent to Bo", GameMultiLang.GetTraduction("PAY_TO", "Ana", 120, "Bo"));
            Assert.Equal("Visits: 2.5", GameMultiLang.GetTraduction("CARD_VISITS", 2.5));
            // Without values the text comes back unformatted, with its placeholder still in it.
            Assert.Equal("Station {0}", GameMultiLang.GetTraduction("STATION"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_missing_key_reads_as_empty_and_is_logged_once()
    {
        using var scope = new ProfileLanguageScope();
        var sink = new MemoryLogSink();
        Log.Attach(sink);
        try
        {
            Assert.Equal("", GameMultiLang.GetTraduction("NO_SUCH_KEY_EVER"));
            // The second lookup passes a value, so the empty result and the single log line must
            // hold with and without arguments.
            Assert.Equal("", GameMultiLang.GetTraduction("NO_SUCH_KEY_EVER", 1));
        }
        finally
        {
            Log.Detach(sink);
        }

        // Filtered by key, since the attached sink may also receive unrelated lines.
        var line = Assert.Single(sink.Lines, l => l.Message.Contains("NO_SUCH_KEY_EVER"));
        Assert.Equal(LogLevel.Error, line.Level);
    }

    [Theory]
    [InlineData("xx")]
    [InlineData("../EN")]
    [InlineData("")]
    public void A_language_without_a_table_reads_the_english_texts(string code)
    {
        using var scope = new ProfileLanguageScope(languageCode: code);

        Assert.Null(LanguageTable.ResourceName(code));
        Assert.Equal("Play", GameMultiLang.GetTraduction("MENU_PLAY"));
    }

    [Fact]
    public void Every_key_the_street_names_use_exists()
    {
        using var scope = new ProfileLanguageScope();

        Assert.True(GameMultiLang.HasKey(Streets.StationKey));
    }

    /// <summary>
    /// In the first case the file holds a backslash and an n, which become a real line break. Only
    /// the first "=" separates key from text, an empty text still counts as an entry, and the first
    /// of two equal keys wins.
    /// </summary>
    [Theory]
    [InlineData("KEY=one\\ntwo", "KEY", "one\ntwo")]
    [InlineData("KEY=a=b", "KEY", "a=b")]
    [InlineData("KEY=", "KEY", "")]
    [InlineData("# KEY=hidden\r\nKEY=shown\r\n", "KEY", "shown")]
    [InlineData("no equals sign here\nKEY=x", "KEY", "x")]
    [InlineData("KEY=first\nKEY=second", "KEY", "first")]
    public void Lines_are_read_as_keys_and_texts(string file, string key, string text)
    {
        var table = LanguageTable.Parse(file);

        Assert.Equal(text, table.Entries[key]);
        // Also proves that the commented line and the line without "=" left no entry behind.
        Assert.Single(table.Entries);
    }

    [Fact]
    public void A_comment_line_defines_nothing_and_a_repeated_key_is_reported()
    {
        var table = LanguageTable.Parse("#A=1\nB=2\nB=3");

        Assert.False(table.Entries.ContainsKey("#A"));
        Assert.Equal(new[] { "B" }, table.Duplicates);
    }

    [Theory]
    [InlineData("SPECIAL_TITLE_", 0, 9)]
    [InlineData("LUCK_", 1, 12)]
    [InlineData("COMMUNITY_", 1, 12)]
    [InlineData("DIFFICULTY_", 0, 2)]
    [InlineData("SHOP_SECTION_", 0, 4)]
    [InlineData("PUSH_NOTIFICATION_TITLE_", 1, 3)]
    [InlineData("PUSH_NOTIFICATION_MSG_", 1, 3)]
    public void The_english_table_defines_every_numbered_key(string prefix, int first, int last)
    {
        // Range takes a count, not an end, and both bounds are included: 1 to 12 gives 12 - 1 + 1
        // = 12 keys.
        var missing = Enumerable.Range(first, last - first + 1).Select(n => prefix + n).Where(k => !English.Entries.ContainsKey(k));

        Assert.Empty(missing);
    }

    [Fact]
    public void The_english_table_defines_each_key_once_and_every_text_is_a_valid_pattern()
    {
        Assert.Empty(English.Duplicates);
        // Format throws on a stray brace or on an index above 7, as eight values are given; the
        // formatted text itself is not needed.
        Assert.All(English.Entries, e => string.Format(CultureInfo.InvariantCulture, e.Value, "a", "b", "c", "d", "e", "f", "g", "h"));
    }

    [Theory]
    [InlineData("PAY_TO", 3)]
    [InlineData("DEBT_TO", 3)]
    [InlineData("TRADE_STARTED", 2)]
    [InlineData("TRADE_OK_P3", 2)]
    [InlineData("TRADE_KO_P3", 2)]
    [InlineData("GAMES_WON", 2)]
    [InlineData("UNLOCKED_COLORS", 2)]
    [InlineData("STATION", 1)]
    [InlineData("BUY_PRICE", 1)]
    [InlineData("DEBT_YOU", 1)]
    [InlineData("LUCK_1", 1)]
    [InlineData("LUCK_10", 1)]
    [InlineData("TURN_ADVICE_DOUBLES", 1)]
    [InlineData("TRADE_OK_P2", 0)]
    [InlineData("TRADE_KO_P2", 0)]
    [InlineData("LUCK_2", 0)]
    [InlineData("COMMUNITY_1", 0)]
    [InlineData("SOLD", 0)]
    public void English_texts_take_exactly_the_values_their_callers_give(string key, int values)
    {
        // Distinct lets a text repeat a placeholder, and sorting lets it use them in any order.
        // Only plain {n} is matched, so one with a format, such as {0:F2}, would not be counted.
        var used = Regex.Matches(English.Entries[key], @"\{(\d+)\}").Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).Distinct().Order();

        // The numbers must run from 0 without a gap: for 3 values {0}, {1} and {2}, for 0 values
        // none.
        Assert.Equal(Enumerable.Range(0, values), used);
    }
}
