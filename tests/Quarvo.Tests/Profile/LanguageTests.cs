/*
 * Checks how a language code is chosen, from a stored text or from a culture, and that
 * Core.InitPlayer writes the culture's code and number into a new profile. Only the last test
 * needs a host and a scope, because the other methods work from their argument alone.
 */
using System.Globalization;
using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Tests.Profile;

public class LanguageTests
{
    /// <summary>
    /// Case is folded, but nothing is trimmed or repaired: "E N" falls back to EN just as an
    /// unsupported code or null does.
    /// </summary>
    [Theory]
    [InlineData("EN", "EN")]
    [InlineData("es", "ES")]
    [InlineData("Fr", "FR")]
    [InlineData("DE", "DE")]
    [InlineData("../x", "EN")]
    [InlineData("PT", "EN")]
    [InlineData("E N", "EN")]
    [InlineData("", "EN")]
    [InlineData(null, "EN")]
    public void A_stored_language_code_is_one_of_the_four_or_reads_as_EN(string? stored, string expected)
    {
        Assert.Equal(expected, Core.NormalizeLanguageCode(stored));
    }

    /// <summary>
    /// Code and number are chosen separately: Catalan plays in ES yet keeps its own platform
    /// number.
    /// </summary>
    [Theory]
    [InlineData("ca-ES", "ES", PlatformLanguage.Catalan)]
    [InlineData("es-MX", "ES", PlatformLanguage.Spanish)]
    [InlineData("fr-CA", "FR", PlatformLanguage.French)]
    [InlineData("de-AT", "DE", PlatformLanguage.German)]
    [InlineData("en-GB", "EN", PlatformLanguage.English)]
    [InlineData("pt-BR", "EN", PlatformLanguage.Unknown)]
    [InlineData("ja-JP", "EN", PlatformLanguage.Unknown)]
    [InlineData("", "EN", PlatformLanguage.Unknown)]
    public void The_device_language_gives_the_language_code_and_the_platform_number(string cultureName, string code, PlatformLanguage number)
    {
        var culture = CultureInfo.GetCultureInfo(cultureName);
        Assert.Equal(code, Core.GetLanguage(culture));
        Assert.Equal(number, Core.PlatformLanguageOf(culture));
    }

    [Theory]
    [InlineData("ca-ES", "ES", 5)]
    [InlineData("fr-FR", "FR", 14)]
    [InlineData("de-DE", "DE", 15)]
    [InlineData("es-ES", "ES", 34)]
    [InlineData("en-US", "EN", 10)]
    [InlineData("pt-PT", "EN", 42)]
    public void A_new_profile_takes_its_languages_from_the_interface_culture(string culture, string code, int number)
    {
        using var host = new HeadlessHost(7, new MemoryPreferences());
        // The scope sets the current cultures, so it has to be open before InitPlayer reads them.
        using var scope = new ProfileScope(cultureName: culture);
        Core.InitPlayer();
        Assert.Equal((code, number), (Core.Player.languageCode, Core.Player.language));
        Assert.Equal(code, Core.GetLanguage());
    }
}
