using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Lobby;

public sealed partial class MenuController
{
    /// <summary>Preferences keys of the last language chosen: its position in <see cref="myLangs"/> and its name.</summary>
    public const string LanguageIndexKey = "_language_index";
    public const string LanguageNameKey = "_language";

    /// <summary>The languages the picker offers, each in its own name; position i is <see cref="Core.LanguageCodes"/>[i].</summary>
    public static IReadOnlyList<string> myLangs { get; } = ["English", "Español", "Français", "Deutsch"];

    /// <summary>
    /// The position in <see cref="myLangs"/> the picker shows: the profile's language, which is what
    /// the texts are read in (a profile made from a German device shows Deutsch before any choice).
    /// </summary>
    public static int languageIndex => Math.Max(0, IndexOf(Core.Player.languageCode));

    /// <summary>
    /// Switches the texts to the language <paramref name="code"/> (EN, ES, FR or DE, any case): stores
    /// the choice in the preferences, gives the profile that language, saves it, and loads the menu
    /// again so every label is read anew. An unknown code changes nothing.
    /// </summary>
    public void ChangeLanguage(string code)
    {
        var index = IndexOf(code);
        if (index < 0)
        {
            Log.Error("There is no language with code: [" + code + "]");
            return;
        }
        var name = myLangs[index];
        Host.Preferences.SetInt(LanguageIndexKey, index);
        Host.Preferences.SetString(LanguageNameKey, name);
        Host.Preferences.Save();
        Log.Info("language changed to " + name);
        PlayAudio(SoundType.Click);
        Core.Player.languageCode = Core.LanguageCodes[index];
        Core.SaveSettingChange();
        Host.Scenes.Load(Scenes.Menu);
    }

    private static int IndexOf(string? code)
    {
        var upper = code?.Trim().ToUpperInvariant();
        for (var i = 0; i < Core.LanguageCodes.Count; i++)
            if (Core.LanguageCodes[i] == upper) return i;
        return -1;
    }
}
