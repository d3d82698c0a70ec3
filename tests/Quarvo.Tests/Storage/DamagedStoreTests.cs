/*
 * Opens SqlitePreferences on stores damaged in different ways and checks that the constructor
 * moves the damaged one to a numbered name beside it, then starts an empty store at the usual
 * path. The move has to be reported three ways: through SetAsidePath, as one logged error and as
 * one notice. StoreFolder supplies the folder, the sound store and the log. A sound store must
 * pass through the same constructor untouched and unreported.
 */
using Quarvo.Platform;

namespace Quarvo.Tests.Storage;

public class DamagedStoreTests
{
    /// <summary>
    /// Writes in place: FileMode.Open keeps the length and all other bytes, so the damage stays
    /// within the given range.
    /// </summary>
    private static void Overwrite(string path, long at, int count)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
        file.Position = at;
        file.Write(Enumerable.Repeat((byte)0xA5, count).ToArray());
    }

    /// <summary>
    /// Each action runs on a folder without a store, so those that spoil a real one write it first.
    /// Its 9000-character value makes the file long enough to have bytes at 4096. Truncation at
    /// half the length plus 100 bytes lands inside a page. The last two are readable SQLite files
    /// whose table has the wrong columns or a NULL key, so a check of the file format alone would
    /// miss them.
    /// </summary>
    public static TheoryData<string, Action<StoreFolder>> Damages => new()
    {
        { "zero-length", f => File.WriteAllBytes(f.StorePath, []) },
        { "a text file", f => File.WriteAllText(f.StorePath, "coins=5\ngems=9\n") },
        { "a bad header", f => { f.WriteSoundStore(); Overwrite(f.StorePath, 0, 16); } },
        { "a bad page", f => { f.WriteSoundStore(); Overwrite(f.StorePath, 4096, 200); } },
        { "truncated", f => { f.WriteSoundStore(); using var s = new FileStream(f.StorePath, FileMode.Open); s.SetLength(s.Length / 2 + 100); } },
        { "a folder in its place", f => Directory.CreateDirectory(Path.Combine(f.StorePath, "inside")) },
        { "a replaced table", f => f.Sql("CREATE TABLE prefs (name TEXT, value BLOB); INSERT INTO prefs VALUES ('PDATA', x'00');") },
        { "a row without a key", f => f.Sql("CREATE TABLE prefs (key TEXT, kind INTEGER, text TEXT, integer INTEGER, real REAL); INSERT INTO prefs VALUES (NULL, 0, 'x', 0, 0);") },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_is_moved_aside_logged_and_replaced_by_a_fresh_one(string _, Action<StoreFolder> damage)
    {
        using var folder = new StoreFolder();
        damage(folder);
        var wasFolder = Directory.Exists(folder.StorePath);
        // Read before the store is opened, because the constructor moves the file away. A folder
        // has no bytes to compare, so only its presence is checked later.
        var before = wasFolder ? null : File.ReadAllBytes(folder.StorePath);

        using (var store = new SqlitePreferences(folder.StorePath))
        {
            var kept = folder.StorePath + ".damaged-1";
            Assert.Equal(kept, store.SetAsidePath);
            if (wasFolder) Assert.True(Directory.Exists(kept));
            else Assert.Equal(before, File.ReadAllBytes(kept));
            var error = Assert.Single(folder.Errors);
            Assert.Contains(folder.StorePath, error);
            Assert.Contains(kept, error);
            Assert.True(store.Notices.TryTake(out var notice));
            Assert.Equal(new StoreNotice(StoreNoticeKind.StoreSetAside, kept), notice);
            // The replacement must start empty, even when the damaged store held this key.
            Assert.False(store.HasKey("PDATA"));
            store.SetString("PDATA", "fresh");
            store.Save();
        }
        // The first store is closed by now. Reopening shows that the replacement was written
        // soundly and isn't set aside in turn.
        using var reopened = new SqlitePreferences(folder.StorePath);
        Assert.Equal("fresh", reopened.GetString("PDATA"));
        Assert.Null(reopened.SetAsidePath);
    }

    [Fact]
    public void A_second_damaged_store_takes_the_next_number_and_its_journal_files_go_with_it()
    {
        using var folder = new StoreFolder();
        File.WriteAllText(folder.StorePath + ".damaged-1", "an earlier copy");
        // Number 2 has only a leftover journal, yet it counts as taken: reusing it would put a new
        // copy beside a journal that isn't its own. With 1 taken as well, the next free number is
        // 3.
        File.WriteAllText(folder.StorePath + ".damaged-2-wal", "an earlier journal");
        File.WriteAllText(folder.StorePath, "not a store");
        File.WriteAllText(folder.StorePath + "-wal", "its journal");
        File.WriteAllText(folder.StorePath + "-shm", "its shared memory");

        using var store = new SqlitePreferences(folder.StorePath);

        var kept = folder.StorePath + ".damaged-3";
        Assert.Equal(kept, store.SetAsidePath);
        Assert.Equal("an earlier copy", File.ReadAllText(folder.StorePath + ".damaged-1"));
        Assert.Equal("an earlier journal", File.ReadAllText(folder.StorePath + ".damaged-2-wal"));
        Assert.Equal("not a store", File.ReadAllText(kept));
        // The journal files keep their suffix after the new name, so they still belong to the copy
        // they came with.
        Assert.Equal("its journal", File.ReadAllText(kept + "-wal"));
        Assert.Equal("its shared memory", File.ReadAllText(kept + "-shm"));
        // The test created these files with default permissions, so the move has to tighten them.
        // Unix file modes can't be read on Windows.
        if (!OperatingSystem.IsWindows())
            Assert.All(new[] { kept, kept + "-wal", kept + "-shm" }, f => Assert.Equal(DataFolder.FileMode, File.GetUnixFileMode(f)));
    }

    [Fact]
    public void A_sound_store_is_left_where_it_is()
    {
        using var folder = new StoreFolder();
        folder.WriteSoundStore();

        using var store = new SqlitePreferences(folder.StorePath);

        Assert.Null(store.SetAsidePath);
        Assert.Equal(1, store.GetInt("RATED_US"));
        Assert.Empty(folder.Errors);
        Assert.False(store.Notices.TryTake(out _));
    }
}
