/*
 * Starts the real program on a store file holding plain text and checks its exit code, the copy
 * kept aside, the log and the new store.
 */
using Quarvo.Platform;

namespace Quarvo.Desktop.Tests.Smoke;

public class DamagedStoreRunTests
{
    [Fact]
    public void A_window_run_on_a_damaged_store_keeps_it_aside_starts_fresh_and_ends_cleanly()
    {
        using var run = new DesktopRun();
        var store = run.PathInData(SqlitePreferences.FileName);
        File.WriteAllText(store, "not a store");

        run.Run("--quit-after", "1.5");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Equal("not a store", File.ReadAllText(store + ".damaged-1"));
        Assert.Contains($"kept it as {store}.damaged-1", run.LogText);
        Assert.Contains("profile ", run.LogText);
        // Opened only after the program has ended, so the key found here was written to disk by
        // that run.
        using var reopened = new SqlitePreferences(store);
        Assert.True(reopened.HasKey("PDATA"), "the fresh store took the new profile at quit");
    }
}
