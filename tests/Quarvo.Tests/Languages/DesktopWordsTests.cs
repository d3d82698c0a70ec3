using System.Text.RegularExpressions;

namespace Quarvo.Tests.Languages;

public class DesktopWordsTests
{
    // The words of a touch screen in each language, and the word the game's click hints use instead.
    public static TheoryData<string, string, string> Languages => new()
    {
        { "EN", @"\b(tap|taps|tapping|touch)\b", "Click" },
        { "DE", @"\b(tipp\w*|berühr\w*|antipp\w*)\b", "Klicke" },
        { "ES", @"\b(toca|toque|tocar|pulsa)\b", "Haz clic" },
        { "FR", @"\b(touche|touchez|touchant|tape|tapez)\b", "Clique" },
    };

    // Every hint that tells the player where to point on the board or the strip.
    private static readonly string[] PointingHints =
    [
        "MODE_HINT_1", "MODE_HINT_2", "MODE_HINT_3", "MODE_HINT_4",
        "TRADE_TIP_ADD_MINE", "TRADE_TIP_ADD_THEIRS", "TRADE_TIP_PARTNER",
    ];

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_text_speaks_of_tapping_or_touching_and_every_pointing_hint_says_click(string code, string touchWords, string click)
    {
        var table = Tables.Of(code).Entries;

        var touching = table.Where(e => Regex.IsMatch(e.Value, touchWords, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant))
            .Select(e => e.Key + "=" + e.Value);
        Assert.Empty(touching);
        Assert.All(PointingHints, key => Assert.StartsWith(click, table[key], StringComparison.Ordinal));
    }
}
