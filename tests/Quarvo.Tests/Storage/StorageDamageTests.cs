using Quarvo.Platform;
using Quarvo.Profile;
using Quarvo.Sim;
using Quarvo.Tests.Profile;

namespace Quarvo.Tests.Storage;

/// <summary>
/// Every kind of damage a data folder can come back with, against one rule: the next run logs what it
/// found, plays on with a profile it can save, keeps the damaged data aside where a later save cannot
/// reach it, and tells the player when something of theirs was set aside.
/// </summary>
public class StorageDamageTests
{
    private const int StoredCoins = 77;

    // A write the disk refuses, from the store's own write path: SQLite aborts every insert and update.
    private const string DiskFull = "CREATE TRIGGER full_insert BEFORE INSERT ON prefs BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END;" +
                                    "CREATE TRIGGER full_update BEFORE UPDATE ON prefs BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END;";

    private static string Settings(StoreFolder f) => Path.Combine(f.Path, EnvelopeSettingsFile.FileName);

    private static string Copy(StoreFolder f) => Path.Combine(f.Path, EnvelopeSettingsFile.CopyFileName);

    private static void Flip(string path, long at)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        file.Position = at;
        var b = file.ReadByte();
        file.Position = at;
        file.WriteByte((byte)(b ^ 0x5A));
    }

    private static void Row(StoreFolder f, string key, string row) =>
        f.Sql($"DELETE FROM prefs WHERE key = '{key}'; INSERT INTO prefs (key, kind, text, integer, real) VALUES ('{key}', {row});");

    private static void Text(StoreFolder f, string key, string text)
    {
        using var store = new SqlitePreferences(f.StorePath);
        store.SetString(key, text);
        store.Save();
    }

    /// <summary>One case: how the folder is damaged, the error lines the next run logs (one for each thing found damaged or refused), what it tells the player,
    /// where the damaged data is kept, and whether the stored profile still opens.</summary>
    public sealed record Damage(Action<StoreFolder> Apply, int Errors, StoreNoticeKind? Told, string? KeptAs, bool ProfileOpens);

    public static TheoryData<string, Damage> Cases => new()
    {
        { "a zero-length store", new(f => File.WriteAllBytes(f.StorePath, []), 1, StoreNoticeKind.StoreSetAside, "preferences.db.damaged-1", false) },
        { "a store cut to half its length", new(f => { using var s = new FileStream(f.StorePath, FileMode.Open); s.SetLength(s.Length / 2); }, 1, StoreNoticeKind.StoreSetAside, "preferences.db.damaged-1", false) },
        { "a store with a flipped bit in a page header", new(f => Flip(f.StorePath, 4096), 1, StoreNoticeKind.StoreSetAside, "preferences.db.damaged-1", false) },
        { "a store that is not SQLite", new(f => File.WriteAllText(f.StorePath, "coins=5\n"), 1, StoreNoticeKind.StoreSetAside, "preferences.db.damaged-1", false) },
        { "a full disk: the profile's save and the match's both refused", new(f => f.Sql(DiskFull), 2, StoreNoticeKind.SaveFailed, null, true) },
        { "a missing settings file with its copy", new(f => File.Delete(Settings(f)), 0, null, null, true) },
        { "a corrupted settings file with its copy", new(f => File.WriteAllText(Settings(f), "{\"envelopePassword\":"), 1, null, "settings.json.unreadable", true) },
        { "a settings file that still parses but fails its check", new(f => File.WriteAllText(Settings(f), File.ReadAllText(Settings(f)).Replace("\"envelopeCheck\": \"", "\"envelopeCheck\": \"0")), 1, null, "settings.json.unreadable", true) },
        { "a missing settings file and copy", new(f => { File.Delete(Settings(f)); File.Delete(Copy(f)); }, 2, StoreNoticeKind.SecretsLost, "PDATA_UNREADABLE", false) },
        { "a corrupted settings file and no copy", new(f => { File.WriteAllText(Settings(f), "garbage"); File.Delete(Copy(f)); }, 3, StoreNoticeKind.SecretsLost, "PDATA_UNREADABLE", false) },
        { "a profile that is an integer", new(f => Row(f, Core.ProfileKey, "1, NULL, 42, 0"), 1, StoreNoticeKind.ProfileSetAside, "PDATA_UNREADABLE", false) },
        { "a profile of garbage", new(f => Text(f, Core.ProfileKey, "%%not an envelope%%"), 1, StoreNoticeKind.ProfileSetAside, "PDATA_UNREADABLE", false) },
        { "an empty profile", new(f => Text(f, Core.ProfileKey, ""), 0, null, null, false) },
        { "a profile megabytes long", new(f => Text(f, Core.ProfileKey, new string('A', 4 << 20)), 1, StoreNoticeKind.ProfileSetAside, "PDATA_UNREADABLE", false) },
        { "a saved match that is a float", new(f => Row(f, Core.SavedGameKey, "2, NULL, 0, 1.5"), 1, null, "GDATA_UNREADABLE", true) },
        { "a saved match of garbage", new(f => Text(f, Core.SavedGameKey, "garbage"), 1, null, "GDATA_UNREADABLE", true) },
        { "an empty saved match", new(f => Text(f, Core.SavedGameKey, ""), 0, null, null, true) },
        { "a saved match megabytes long", new(f => Text(f, Core.SavedGameKey, new string('A', 4 << 20)), 1, null, "GDATA_UNREADABLE", true) },
        { "a second damaged saved match", new(f => { Text(f, "GDATA_UNREADABLE", "earlier"); Text(f, Core.SavedGameKey, "garbage"); }, 1, null, "GDATA_UNREADABLE_2", true) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Damaged_data_is_logged_kept_aside_and_told_and_the_game_plays_on(string _, Damage damage)
    {
        using var folder = new StoreFolder();
        RunOnce(folder, _ =>
        {
            Core.Player.coins = StoredCoins;
            Core.SavePlayerData(force: true);
            Core.SaveGame(SaveLoop.Expected(3), force: true);
        });
        damage.Apply(folder);
        var damagedStore = File.ReadAllBytes(folder.StorePath);
        string? keptValue = null;

        RunOnce(folder, scope =>
        {
            var store = (SqlitePreferences)Host.Current!.Preferences;
            Assert.Equal(damage.ProfileOpens ? StoredCoins : 0, Core.Player.coins);
            Core.ReadSavedGame();
            if (damage.KeptAs is { } kept && !kept.Contains('.')) keptValue = store.GetString(kept, "\0");
            // The game goes on: a match played, the profile saved.
            Core.Player.coins += 5;
            Core.SavePlayerData(force: true);
            Core.SaveGame(SaveLoop.Expected(4), force: true);
            var told = new List<StoreNoticeKind>();
            while (store.Notices.TryTake(out var notice)) told.Add(notice.Kind);
            Assert.Equal(damage.Told is { } kind ? [kind] : [], told);
            var errors = scope.LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
            Assert.True(damage.Errors == errors.Count, string.Join("\n", errors));
            Assert.All(errors, e => Assert.DoesNotContain('\n', e));
            if (damage.KeptAs is { } where) Assert.Contains(errors.Concat(scope.LogSink.Lines.Select(l => l.Message)), e => e.Contains(where));
        });

        if (damage.KeptAs is { } file && file.Contains('.'))
        {
            var keptPath = Path.Combine(folder.Path, file);
            Assert.True(File.Exists(keptPath), file + " is kept");
            if (file.StartsWith(SqlitePreferences.FileName)) Assert.Equal(damagedStore, File.ReadAllBytes(keptPath));
        }
        if (keptValue != null)
        {
            // Still there, as found, after the saves of the run that found it.
            using var reopened = new SqlitePreferences(folder.StorePath);
            Assert.True(reopened.HasKey(damage.KeptAs!));
            Assert.Equal(keptValue, reopened.GetString(damage.KeptAs!, "\0"));
        }
    }

    // One run of the game on the folder: its store, its settings file, the profile loaded first.
    private static void RunOnce(StoreFolder folder, Action<ProfileScope> play)
    {
        using var scope = new ProfileScope(fixedSecrets: false);
        using var store = new SqlitePreferences(folder.StorePath);
        using var host = new HeadlessHost(7, store) { DataDirectory = folder.Path };
        Core.InitPlayer();
        play(scope);
    }
}
