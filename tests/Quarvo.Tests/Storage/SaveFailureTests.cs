/*
 * Checks that a store outlives saves that fail. A second connection adds a trigger that makes each
 * insert into prefs fail, and dropping it lets saving work again. Failures show in SaveFailing,
 * the error log and the notices.
 */
using Quarvo.Platform;

namespace Quarvo.Tests.Storage;

public class SaveFailureTests
{
    // A write the disk refuses, from the store's own write path: SQLite aborts every insert.
    private const string DiskFull = "CREATE TRIGGER disk_full BEFORE INSERT ON prefs BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END;";

    [Fact]
    public void A_failed_save_is_logged_told_once_and_written_at_the_next_save_that_works()
    {
        using var folder = new StoreFolder();
        using (var store = new SqlitePreferences(folder.StorePath))
        {
            // Comes after the store is opened, because the trigger needs the prefs table to exist.
            folder.Sql(DiskFull);
            store.SetString("PDATA", "progress");
            store.Save();
            store.Save();

            Assert.True(store.SaveFailing);
            // Both failed saves are logged, but the user is told only once, so the second TryTake
            // below finds nothing.
            Assert.Equal(2, folder.Errors.Count(e => e.Contains(folder.StorePath) && e.Contains("disk is full")));
            Assert.True(store.Notices.TryTake(out var notice));
            Assert.Equal(StoreNoticeKind.SaveFailed, notice.Kind);
            Assert.False(store.Notices.TryTake(out _));

            folder.Sql("DROP TRIGGER disk_full;");
            // The value isn't set again, so it must have stayed pending through both failures.
            store.Save();
            Assert.False(store.SaveFailing);
        }
        using var reopened = new SqlitePreferences(folder.StorePath);
        Assert.Equal("progress", reopened.GetString("PDATA"));
    }

    [Fact]
    public void Closing_a_store_whose_saves_fail_does_not_throw()
    {
        using var folder = new StoreFolder();
        var store = new SqlitePreferences(folder.StorePath);
        folder.Sql(DiskFull);
        store.SetInt("RATED_US", 1);

        store.Dispose();
        // A repeated Dispose must be harmless, and the single logged error shows that it doesn't
        // report the failed save again.
        store.Dispose();

        Assert.Single(folder.Errors);
    }
}
