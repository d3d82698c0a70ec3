/*
 * Checks who may use a data folder: one holder at a time, only a path that can be a writable
 * folder, and on Unix only its owner. DataFolder.Resolve turns a path into a usable folder,
 * DataFolderLock.Acquire holds it until disposed, and both refuse with a
 * StoreUnavailableException. The test across processes starts a helper program that takes the lock
 * and reports on its standard output.
 */
using System.Diagnostics;
using Quarvo.Platform;

namespace Quarvo.Tests.Storage;

public class DataFolderUseTests
{
    [Fact]
    public void A_folder_held_by_another_process_is_refused_as_in_use_and_free_again_once_that_process_ends()
    {
        using var folder = new StoreFolder();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Quarvo.PrefsProbe.dll"), "--hold-lock", folder.Path }) start.ArgumentList.Add(arg);
        using (var other = Process.Start(start)!)
        {
            try
            {
                // ReadLine blocks until the helper says it holds the lock, so the attempt below
                // can't come too early. If the helper exits without a word, the result is null and
                // the test fails here.
                Assert.Equal("locked", other.StandardOutput.ReadLine());
                var refused = Assert.Throws<StoreUnavailableException>(() => DataFolderLock.Acquire(folder.Path));
                Assert.Contains(folder.Path, refused.Message);
                Assert.Contains("in use", refused.Message);
                Assert.DoesNotContain('\n', refused.Message);
            }
            finally
            {
                // In a finally block so that a failed assertion doesn't leave the helper running.
                // The wait matters too: the lock is sure to be free only once the process has
                // ended.
                other.Kill(entireProcessTree: true);
                other.WaitForExit();
            }
        }
        // The check is that this doesn't throw, though the helper was killed and never released
        // its lock itself.
        using var mine = DataFolderLock.Acquire(folder.Path);
    }

    [Fact]
    public void A_second_hold_in_the_same_process_is_refused_until_the_first_is_released()
    {
        using var folder = new StoreFolder();
        // The first hold lasts only for the statement below, so it is released before the folder
        // is taken again.
        using (DataFolderLock.Acquire(folder.Path))
            Assert.Throws<StoreUnavailableException>(() => DataFolderLock.Acquire(folder.Path));
        using var again = DataFolderLock.Acquire(folder.Path);
    }

    /// <summary>
    /// Each function puts an obstacle under the given root and returns the path to try, and the
    /// last value is the reason the message must contain.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string> Unusable => new()
    {
        { "a regular file", root => { var p = Path.Combine(root, "data"); File.WriteAllText(p, ""); return p; }, "is a file" },
        { "a folder under a file", root => { var p = Path.Combine(root, "file"); File.WriteAllText(p, ""); return Path.Combine(p, "data"); }, "cannot be created" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_data_folder_that_cannot_be_one_is_refused_in_one_line_naming_it(string _, Func<string, string> make, string reason)
    {
        using var folder = new StoreFolder();
        var path = make(folder.Path);

        var refused = Assert.Throws<StoreUnavailableException>(() => DataFolder.Resolve(path));

        Assert.Contains(path, refused.Message);
        Assert.Contains(reason, refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_refused_when_its_lock_is_taken()
    {
        // Not even the superuser may create files in a process's own /proc folder.
        const string readOnly = "/proc/self";
        // Systems without /proc have no such folder to try, so the test ends there without
        // checking anything.
        if (!Directory.Exists(readOnly)) return;

        var refused = Assert.Throws<StoreUnavailableException>(() => DataFolderLock.Acquire(readOnly));

        Assert.Contains("cannot be written", refused.Message);
    }

    [Fact]
    public void The_folder_and_the_store_with_its_journal_are_private_to_their_owner()
    {
        if (OperatingSystem.IsWindows()) return;
        using var folder = new StoreFolder();
        // Neither "new" nor "quarvo" exists yet, so Resolve has to create both; the mode is
        // checked on the inner one.
        var data = DataFolder.Resolve(Path.Combine(folder.Path, "new", "quarvo"));
        var path = Path.Combine(data, SqlitePreferences.FileName);

        using var store = new SqlitePreferences(path);
        // The store must have written something and still be open when the modes are read, because
        // SQLite removes the -wal and -shm files when the last connection closes cleanly.
        store.SetString("k", "v");
        store.Save();

        Assert.Equal(DataFolder.FolderMode, File.GetUnixFileMode(data));
        foreach (var file in new[] { path, path + "-wal", path + "-shm" }) Assert.Equal(DataFolder.FileMode, File.GetUnixFileMode(file));
        using var held = DataFolderLock.Acquire(data);
        Assert.Equal(DataFolder.FileMode, File.GetUnixFileMode(Path.Combine(data, DataFolderLock.FileName)));
    }
}
