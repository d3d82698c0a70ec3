using System.Collections;
using Quarvo.Lobby;
using Quarvo.Platform;

namespace Quarvo;

public static partial class Core
{
    /// <summary>Preferences keys of the two pages the online search fetches to find the internet.</summary>
    public const string ReachUrl1Key = "REACH_URL_1";
    public const string ReachUrl2Key = "REACH_URL_2";

    /// <summary>Two well-known, always-available public pages, used when no address is set; tests set loopback ones.</summary>
    public const string DefaultReachUrl1 = "https://example.com/";
    public const string DefaultReachUrl2 = "https://example.org/";

    /// <summary>Seconds one reachability GET may take before it counts as failed.</summary>
    public const float ReachTimeout = 8f;

    [ThreadStatic]
    private static InternetStatus internetStatusField;

    /// <summary>What the last reachability check found; Disconnected until one ran (the default of the enum is not used).</summary>
    public static InternetStatus internetStatus
    {
        get => internetStatusField == 0 && !internetChecked ? InternetStatus.Disconnected : internetStatusField;
        set
        {
            internetChecked = true;
            internetStatusField = value;
        }
    }

    [ThreadStatic]
    private static bool internetChecked;

    /// <summary>The two reachability addresses from the preferences, or our defaults.</summary>
    public static (string url1, string url2) ReachUrls(IPreferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        return (preferences.GetString(ReachUrl1Key, DefaultReachUrl1), preferences.GetString(ReachUrl2Key, DefaultReachUrl2));
    }

    /// <summary>
    /// A routine: GET <paramref name="url1"/>, and if that fails <paramref name="url2"/>; Connected as
    /// soon as one succeeds, else Disconnected. The body is not read.
    /// </summary>
    public static IEnumerator RefreshInternetStatus(string url1, string url2)
    {
        internetStatus = InternetStatus.Evaluating;
        var web = Host.Current!.Web;
        foreach (var url in new[] { url1, url2 })
        {
            var request = web.Get(url, TimeSpan.FromSeconds(ReachTimeout));
            while (!request.IsDone) yield return null;
            if (!request.Succeeded) continue;
            internetStatus = InternetStatus.Connected;
            yield break;
        }
        internetStatus = InternetStatus.Disconnected;
    }
}
