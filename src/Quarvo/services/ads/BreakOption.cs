using Quarvo.Platform;

namespace Quarvo.Services.Ads;

/// <summary>
/// The player's choice to sit through a tip break before a reward, kept in the preferences store
/// beside the profile. Off, every reward that asks for a break is granted at once.
/// </summary>
public static class BreakOption
{
    /// <summary>Preferences key: integer 1 (or absent) for breaks, 0 for none.</summary>
    public const string Key = "SHOW_BREAKS";

    /// <summary>The stored choice; on when nothing was ever stored.</summary>
    public static bool IsOn(IPreferences preferences) => preferences.GetInt(Key, 1) != 0;

    /// <summary>Stores the choice at once, so it survives the program being killed.</summary>
    public static void Store(IPreferences preferences, bool on)
    {
        preferences.SetInt(Key, on ? 1 : 0);
        preferences.Save();
    }
}
