/*
 * Checks text lookup from the key to the finished string, both through GameMultiLang.GetTraduction
 * and through the two label types. Each test opens a TextsScope, which can set the language and
 * replace the resource loader, and which collects the errors logged meanwhile. The cases cover
 * missing keys, placeholder filling, number formatting, the fallback to English and the moment at
 * which a label reads its text.
 */
using System.Globalization;
using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Tests.Languages;

public class LookupTests
{
    private const string MissingLine = "There is no key with name: [NO_SUCH_KEY] in your text files";

    // A one-entry English table whose only text is the one under test.
    private static Func<string, string?> OnlyEnglish(string entries) => name => name == "Languages/en" ? entries : null;

    [Fact]
    public void A_missing_key_logs_the_exact_line_and_reads_as_no_text()
    {
        using var scope = new TextsScope();

        Assert.Equal("", GameMultiLang.GetTraduction("NO_SUCH_KEY"));
        Assert.Equal("", GameMultiLang.GetTraduction("NO_SUCH_KEY", "Ana", 3));
        var label = new TextTranslator { key = "NO_SUCH_KEY", text = "old" };
        label.Start();

        Assert.Equal("", label.text);
        // The key is missed by two direct calls and by the label, yet one line is expected: a
        // repeated miss is not logged again.
        Assert.Equal(new[] { MissingLine }, scope.Errors);
    }

    /// <summary>
    /// Each row holds the text, its parameters and the result. A placeholder without a parameter
    /// stays as written, {10} is read as ten and not as {1} followed by 0, and inserted text is not
    /// filled again: "{0} then {1}" with "{1}" and "z" gives "{1} then z".
    /// </summary>
    public static TheoryData<string, string[], string> Fillings => new()
    {
        { "{0} and {1}", ["Ana", "Bo"], "Ana and Bo" },
        { "{1} before {0}", ["a", "b"], "b before a" },
        { "{0}, {0} and {0}", ["x"], "x, x and x" },
        { "{0} of {1}", ["x"], "x of {1}" },
        { "{1}|{10}", ["p0", "p1", "p2", "p3", "p4", "p5", "p6", "p7", "p8", "p9", "p10"], "p1|p10" },
        { "{0} then {1}", ["{1}", "z"], "{1} then z" },
        { "{x} {} {-1} {0", ["a"], "{x} {} {-1} {0" },
        { "two\\nlines {0}", ["!"], "two\nlines !" },
    };

    [Theory]
    [MemberData(nameof(Fillings))]
    public void A_rich_label_fills_each_numbered_placeholder_with_its_parameter(string text, string[] parameters, string shown)
    {
        using var scope = new TextsScope(resources: OnlyEnglish("T=" + text));
        var label = new RichTextTranslator { key = "T", parameters = parameters.ToList() };

        label.Start();

        Assert.Equal(shown, label.text);
        // The direct lookup must give the same result as the label for the same parameters.
        Assert.Equal(shown, GameMultiLang.GetTraduction("T", parameters.Cast<object>().ToArray()));
        Assert.Empty(scope.Errors);
    }

    [Theory]
    [InlineData("EN", "Ana pays 1200$ rent to Bo", "Visits: 2.5")]
    [InlineData("ES", "Ana paga 1200$ de alquiler a Bo", "Visitas: 2.5")]
    [InlineData("FR", "Ana paie 1200$ de loyer à Bo", "Visites : 2.5")]
    [InlineData("DE", "Ana zahlt 1200$ Miete an Bo", "Besuche: 2.5")]
    public void Numbers_are_filled_the_same_whatever_the_running_culture(string code, string rent, string visits)
    {
        using var scope = new TextsScope(code);
        var culture = CultureInfo.CurrentCulture;
        // German formatting writes 2.5 as "2,5", so a lookup that used the current culture would
        // fail the visits check.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(rent, GameMultiLang.GetTraduction("PAY_TO", "Ana", 1200, "Bo"));
            Assert.Equal(visits, GameMultiLang.GetTraduction("CARD_VISITS", 2.5));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData("ES", "Jugar")]
    [InlineData("FR", "Jouer")]
    [InlineData("DE", "Spielen")]
    public void A_language_whose_resource_is_missing_reads_english_and_logs_an_error(string code, string ownText)
    {
        var resource = LanguageTable.ResourceName(code);
        // Only the tested language's resource is withheld; other names still load their embedded
        // text, which leaves English to fall back on.
        using var scope = new TextsScope(code, name => name == resource ? null : LanguageTable.EmbeddedText(name));

        Assert.Equal("Play", GameMultiLang.GetTraduction("MENU_PLAY"));
        Assert.Equal("Turn {0} of 3 behind bars. Choose a way out.", GameMultiLang.GetTraduction("JAIL_OPTIONS_CAPTION"));
        // The loaded code remains the requested one, even though the texts come from English.
        Assert.Equal(code, GameMultiLang.LoadedCode);
        var error = Assert.Single(scope.Errors);
        Assert.Contains("[" + code + "]", error);

        // Passing null ends the replacement loader. The language's own text must then appear
        // without a new lookup error, so the earlier fallback is not kept.
        GameMultiLang.UseResources(null);
        Assert.Equal(ownText, GameMultiLang.GetTraduction("MENU_PLAY"));
        Assert.Single(scope.Errors);
    }

    [Fact]
    public void With_no_table_at_all_every_text_is_empty_and_the_lack_is_logged()
    {
        using var scope = new TextsScope("DE", _ => null);

        Assert.Equal("", GameMultiLang.GetTraduction("MENU_PLAY"));
        // English is the fallback for German, so its absence must be logged too, beside the line
        // for the missing key.
        Assert.Contains(scope.Errors, e => e.Contains("EN", StringComparison.Ordinal) && e.Contains("missing", StringComparison.Ordinal));
        Assert.Contains("There is no key with name: [MENU_PLAY] in your text files", scope.Errors);
    }

    [Fact]
    public void A_label_reads_its_text_in_the_language_of_the_profile_when_it_starts()
    {
        using var scope = new TextsScope("FR");
        var label = new TextTranslator { key = "MENU_LOBBY_BACK" };

        label.Start();
        var french = label.text;
        Core.Player.languageCode = "ES";
        // Changing the profile does not touch a label that has already started; it shows "Retour"
        // until Start runs again and reads "Volver".
        var kept = label.text;
        label.Start();

        Assert.Equal(("Retour", "Retour", "Volver"), (french, kept, label.text));
    }
}
