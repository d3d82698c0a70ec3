using Quarvo.Platform;

namespace Quarvo.Presentation;

/// <summary>
/// The colour-blind-safe option: when on, every participant's colour is shown with its
/// <see cref="ColorMark"/> beside it. Kept in the preferences store beside the game speed, for
/// every match to come.
/// </summary>
public static class ColorBlindOption
{
    public const string Key = "COLOR_BLIND_MARKS";

    /// <summary>The stored switch; off when nothing was ever stored.</summary>
    public static bool IsOn(IPreferences preferences) => preferences.GetInt(Key, 0) == 1;

    /// <summary>Stores the switch.</summary>
    public static void Store(IPreferences preferences, bool on) => preferences.SetInt(Key, on ? 1 : 0);
}
