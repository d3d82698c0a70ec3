using System.Globalization;
using Quarvo.Platform;

namespace Quarvo;

public static partial class Core
{
    /// <summary>
    /// Preferences key under which a stored profile that could not be read is kept; later unreadable
    /// values go under this key followed by "_2", "_3" and so on, so no earlier copy is overwritten.
    /// </summary>
    public const string UnreadableProfileKey = "PDATA_UNREADABLE";

    // Copies the stored value aside, whatever its kind, and flushes, before the next save can
    // overwrite the original; returns the key.
    private static string KeepUnreadableProfile(IPreferences preferences) => KeepUnreadable(preferences, ProfileKey, UnreadableProfileKey);

    // Copies the value under key to the first free numbered slot of aside (aside, aside_2, …) and
    // flushes; the same value kept before (a run that ended before saving) is not kept twice.
    private static string KeepUnreadable(IPreferences preferences, string key, string aside)
    {
        for (var n = 1; ; n++)
        {
            var slot = n == 1 ? aside : aside + "_" + n.ToString(CultureInfo.InvariantCulture);
            if (preferences.HasKey(slot))
            {
                if (preferences.SameValue(key, slot)) return slot;
                continue;
            }
            preferences.CopyKey(key, slot);
            preferences.Save();
            return slot;
        }
    }
}
