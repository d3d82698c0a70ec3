using Quarvo.Platform;

namespace Quarvo.Lobby;

/// <summary>
/// The menu's external pages. The site's host and the store page are settings (preferences keys
/// "SITE_HOST" and "STORE_URL"), so they can change without a new build; the paths are fixed.
/// </summary>
public static class MenuLinks
{
    public const string SiteHostKey = "SITE_HOST";
    public const string StoreUrlKey = "STORE_URL";
    public const string DefaultSiteHost = "https://quarvo.example";
    public const string DefaultStoreUrl = "https://quarvo.example/store/";
    public const string PrivacyPath = "/privacy-policy/";

    public static string Privacy(IPreferences preferences) => SiteHost(preferences) + PrivacyPath;

    /// <summary>The store page; anything but an http(s) address falls back to the default, so a setting cannot open a program.</summary>
    public static string Store(IPreferences preferences) => WebAddress(preferences.GetString(StoreUrlKey, DefaultStoreUrl)) ?? DefaultStoreUrl;

    private static string SiteHost(IPreferences preferences) =>
        (WebAddress(preferences.GetString(SiteHostKey, DefaultSiteHost)) ?? DefaultSiteHost).TrimEnd('/');

    /// <summary>The address <paramref name="text"/> when it is an absolute http(s) address, else null: nothing else is ever opened.</summary>
    public static string? WebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri.ToString() : null;
}
