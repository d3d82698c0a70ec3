using System.Globalization;
using Quarvo.Profile;

namespace Quarvo;

public static partial class Core
{
    /// <summary>The language codes the game has texts for; the first is the fallback.</summary>
    public static IReadOnlyList<string> LanguageCodes { get; } = ["EN", "ES", "FR", "DE"];

    /// <summary>The two-letter code (EN, ES, FR or DE) of the device's interface language; "EN" when it cannot be read.</summary>
    public static string GetLanguage()
    {
        try
        {
            return GetLanguage(CultureInfo.CurrentUICulture);
        }
        catch (Exception)
        {
            return "EN";
        }
    }

    /// <summary>The code for <paramref name="culture"/>: Catalan and Spanish "ES", French "FR", German "DE", any other "EN".</summary>
    public static string GetLanguage(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "ca" or "es" => "ES",
        "fr" => "FR",
        "de" => "DE",
        _ => "EN",
    };

    /// <summary>The platform language number of <paramref name="culture"/>.</summary>
    public static PlatformLanguage PlatformLanguageOf(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "ca" => PlatformLanguage.Catalan,
        "en" => PlatformLanguage.English,
        "fr" => PlatformLanguage.French,
        "de" => PlatformLanguage.German,
        "es" => PlatformLanguage.Spanish,
        _ => PlatformLanguage.Unknown,
    };

    /// <summary>
    /// A stored language code made safe to use in a resource path: EN, ES, FR or DE in any case comes
    /// back upper-case; anything else, null included, reads as "EN".
    /// </summary>
    public static string NormalizeLanguageCode(string? code)
    {
        var upper = code?.ToUpperInvariant();
        return upper != null && LanguageCodes.Contains(upper) ? upper : LanguageCodes[0];
    }

    private static PlatformLanguage DevicePlatformLanguage()
    {
        try
        {
            return PlatformLanguageOf(CultureInfo.CurrentUICulture);
        }
        catch (Exception)
        {
            return PlatformLanguage.Unknown;
        }
    }
}
