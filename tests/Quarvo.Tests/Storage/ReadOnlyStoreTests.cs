/*
 * Checks how the store behaves on a folder it may read but not write, and that such a folder is
 * told apart from one another run has locked. Each case fills a folder, seals it and takes a
 * snapshot; the lock must then be refused as read-only, and a store opened read-only must keep
 * changes for the run only. The snapshot is compared again at the end.
 */
using Quarvo.Platform;

namespace Quarvo.Tests.Storage;

/// <summary>
/// A data folder that can be read but not written: the run plays on what it holds, tells the player
/// once, and neither writes, moves nor replaces anything in it.
/// </summary>
public class ReadOnlyStoreTests
{
    public static TheoryData<string, Action<string>, int?> Folders => new()
    {
        // What the folder holds, and the coins the store then reads (null: it reads nothing).
        { "a sound store", store => Write(store, 77), 77 },
        { "no store at all", _ => { }, null },
        { "a store that is not SQLite", store => File.WriteAllText(store, "coins=5\n"), null },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_folder_that_cannot_be_written_is_played_on_and_left_as_it_was(string _, Action<string> fill, int? coins)
    {
        using var folder = new ReadOnlyFolder();
        var storePath = Path.Combine(folder.Path, SqlitePreferences.FileName);
        // Filling has to come before Seal, which takes away the right to write.
        fill(storePath);
        folder.Seal();
        var before = folder.Contents();

        var refused = Assert.Throws<StoreUnavailableException>(() => DataFolderLock.Acquire(folder.Path));
        Assert.True(refused.ReadOnly, refused.Message);
        // The block closes the store before the folder is compared, so anything written while
        // closing would show up too.
        using (var store = new SqlitePreferences(storePath, readOnly: true))
        {
            Assert.True(store.ReadOnly);
            // Where the folder gives no coins, the default of -1 comes back, which no case stores.
            Assert.Equal(coins ?? -1, store.GetInt("COINS", -1));
            store.SetInt("COINS", 500);
            store.Save();
            // The new value is readable in this run although Save could not put it on disk.
            Assert.Equal(500, store.GetInt("COINS", -1));
            Assert.False(store.SaveFailing, "a store only read is not a failing save to retry");
            Assert.True(store.Notices.TryTake(out var notice));
            Assert.Equal(StoreNoticeKind.StoreReadOnly, notice.Kind);
            Assert.Equal(folder.Path, notice.Detail);
            Assert.False(store.Notices.TryTake(out StoreNotice _), "the player is told once");
        }

        Assert.Equal(before, folder.Contents());
    }

    [Fact]
    public void A_folder_in_use_by_another_run_is_not_taken_for_a_read_only_one()
    {
        var path = Directory.CreateTempSubdirectory("quarvo-held-").FullName;
        try
        {
            // Declared inside the try, so the lock is released before the finally block deletes
            // the folder.
            using var first = DataFolderLock.Acquire(path);
            var refused = Assert.Throws<StoreUnavailableException>(() => DataFolderLock.Acquire(path));
            Assert.False(refused.ReadOnly);
        }
        finally
        {
            Directory.Delete(path, recursive: true);
        }
    }

    private static void Write(string storePath, int coins)
    {
        using var store = new SqlitePreferences(storePath);
        store.SetInt("COINS", coins);
        store.Save();
    }
}
