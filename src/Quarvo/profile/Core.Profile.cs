using System.Security.Cryptography;
using System.Text.Json;
using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo;

/// <summary>The profile, storage and rule helpers.</summary>
public static partial class Core
{
    // Each engine on a thread plays its own profile: a network table's match beside the window's menu must not replace the player's.
    static Core()
    {
        EngineScope.Keep(() => player, value => player = (Player?)value);
        EngineScope.Keep(() => lastProfileSave, value => lastProfileSave = value is DateTime at ? at : default);
        EngineScope.Keep(() => lastGameSave, value => lastGameSave = (DateTime?)value);
        EngineScope.Keep(() => internetStatusField, value => internetStatusField = value is Lobby.InternetStatus status ? status : default);
        EngineScope.Keep(() => internetChecked, value => internetChecked = value is true);
    }

    /// <summary>Preferences key of the stored profile (encrypted JSON text).</summary>
    public const string ProfileKey = "PDATA";

    /// <summary>A profile save this soon after the previous one is dropped, not deferred.</summary>
    public static readonly TimeSpan ProfileSaveInterval = TimeSpan.FromSeconds(10);

    // UTC time of the last profile save of this run; starts a day back so the first save proceeds.
    // Per thread, like the profile: each host runs on its own thread.
    [ThreadStatic]
    private static DateTime lastProfileSave;

    [ThreadStatic]
    private static Player? player;

    /// <summary>The local player's profile: one per running host, which is one per thread.</summary>
    public static Player Player
    {
        get => player ??= new Player();
        set => player = value;
    }

    /// <summary>
    /// Loads the stored profile, or creates a new one when none is stored (nothing is written then).
    /// A stored value that cannot be read is kept under <see cref="UnreadableProfileKey"/> and a new
    /// profile starts. Needs a running host.
    /// </summary>
    public static void InitPlayer()
    {
        var host = ProfileHost();
        var now = UtcNow();
        lastProfileSave = now - TimeSpan.FromDays(1);
        Player = LoadStoredPlayer(host.Preferences, now) ?? NewPlayer(now);
        KeepUnreadableSavedGame(host.Preferences);
    }

    /// <summary>
    /// Stores <see cref="Player"/> under <see cref="ProfileKey"/> and flushes the store. A request
    /// within <see cref="ProfileSaveInterval"/> of the previous save is dropped unless
    /// <paramref name="force"/> is set; the quit save forces, because a focus-loss save just before
    /// closing the window would otherwise swallow it. Every save that writes records its time.
    /// </summary>
    public static void SavePlayerData(bool force = false)
    {
        var host = ProfileHost();
        var now = UtcNow();
        var elapsed = now - lastProfileSave;
        // A clock set back must not hold saves off until it catches up again.
        if (!force && elapsed >= TimeSpan.Zero && elapsed < ProfileSaveInterval) return;
        lastProfileSave = now;
        WriteProfile(host.Preferences);
    }

    /// <summary>
    /// Stores <see cref="Player"/> at once after the player changed a setting (sound, music, map,
    /// nickname, language). Such a write neither waits for nor starts the 10-second window of
    /// <see cref="SavePlayerData"/>: a focus loss or pause right after it still writes, with whatever
    /// changed in between, and a setting changed right after a routine save is not dropped.
    /// </summary>
    public static void SaveSettingChange() => WriteProfile(ProfileHost().Preferences);

    private static void WriteProfile(IPreferences preferences)
    {
        var json = SerializePlayer(Player);
        if (string.IsNullOrWhiteSpace(json)) return;
        preferences.SetString(ProfileKey, EncryptionHelper.Encrypt(json));
        preferences.Save();
    }

    /// <summary>The compact JSON of <paramref name="player"/>, members in field order.</summary>
    public static string SerializePlayer(Player player) => StoredJson.Serialize(player);

    /// <summary>
    /// Reads a profile from its JSON. Members the JSON lacks (or holds as null) take the values of a
    /// new profile created at <paramref name="nowUtc"/>; unknown members are ignored; the language code
    /// and the time stamps are repaired. Throws <see cref="JsonException"/> when the text is not a
    /// profile.
    /// </summary>
    public static Player ReadPlayer(string json, DateTime nowUtc)
    {
        var stored = StoredJson.ParseObject(json);
        // Draw a fresh identity only for what is missing, so reading a whole profile draws nothing.
        var defaults = NewPlayer(nowUtc, StoredJson.Lacks(stored, nameof(Player.id)), StoredJson.Lacks(stored, nameof(Player.nickname)));
        var player = StoredJson.ReadOnto(stored, defaults);
        player.languageCode = NormalizeLanguageCode(player.languageCode);
        RepairTimeStamps(player, nowUtc);
        return player;
    }

    // Null when nothing usable is stored: absent, empty, or unreadable (then kept aside).
    private static Player? LoadStoredPlayer(IPreferences preferences, DateTime nowUtc)
    {
        if (!preferences.HasKey(ProfileKey)) return null;
        // A value of another kind, or a text that is NULL, reads as this and is as unreadable as any.
        const string notText = "\0";
        var stored = preferences.GetString(ProfileKey, notText);
        if (stored.Length == 0) return null;
        try
        {
            if (stored == notText) throw new FormatException("the stored value is not text");
            var player = ReadPlayer(EncryptionHelper.Decrypt(stored), nowUtc);
            CheckLoadedPlayer(player);
            return player;
        }
        catch (Exception error) when (error is FormatException or CryptographicException or JsonException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            var copyKey = KeepUnreadableProfile(preferences);
            // The value itself stays out of the log: it is the player's data.
            if (EnvelopeSecrets.Current.Fresh)
            {
                Log.Error($"The settings file holding the key to the stored profile, and its copy, are missing or damaged; the profile cannot be opened without it, so it was kept under {copyKey} and a new profile started.");
                preferences.Notices.Post(new StoreNotice(StoreNoticeKind.SecretsLost, copyKey));
                return null;
            }
            Log.Error($"The stored profile could not be read ({error.GetType().Name}); kept it under {copyKey} and started a new profile.");
            preferences.Notices.Post(new StoreNotice(StoreNoticeKind.ProfileSetAside, copyKey));
            return null;
        }
    }

    private static Host ProfileHost() =>
        Host.Current ?? throw new InvalidOperationException("The profile needs a running host.");
}
