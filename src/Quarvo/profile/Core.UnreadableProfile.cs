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
    private static string KeepUnreadableProfile(IPreferences preferences)
    {
        for (var n = 1; ; n++)
        {
            var key = n == 1 ? UnreadableProfileKey : UnreadableProfileKey + "_" + n.ToString(CultureInfo.InvariantCulture);
            if (preferences.HasKey(key))
            {
                // The same value again (a run that ended before saving) is already kept.
                if (preferences.SameValue(ProfileKey, key)) return key;
                continue;
            }
            preferences.CopyKey(ProfileKey, key);
            preferences.Save();
            return key;
        }
    }
}
