/*
 * Checks that the profile survives the end of the program by playing several runs against one
 * store on disk. Run opens the store, boots the menu, lets the test act and then signals the quit,
 * which is when the latest profile is written. Core.Player is static and outlives a run, so the
 * tests replace it in between. The last test counts writes to a store in memory instead.
 */
using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Tests.Match;

public class ProfileAcrossRunsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quarvo-runs-").FullName;

    public void Dispose()
    {
        Core.Player = new Player();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>One run of the program on the store in <see cref="folder"/>: start, act, end.</summary>
    private void Run(Action<Host> during)
    {
        // Declared before the host so that it is disposed after it, keeping the store open for as
        // long as the host lives.
        using var preferences = new SqlitePreferences(Path.Combine(folder, SqlitePreferences.FileName));
        using var host = new HeadlessHost(7, preferences) { DataDirectory = folder, RethrowErrors = true };
        GameRoot.Install(host);
        host.Boot(Scenes.Menu);
        host.Frame();
        during(host);
        host.NotifyQuit();
    }

    [Fact]
    public void A_nickname_changed_in_one_run_is_there_in_the_next()
    {
        Run(_ => Core.Player.nickname = "Zoë’s run");
        // Without a fresh player the old value would still be in memory, and the check would pass
        // even if nothing had been stored.
        Core.Player = new Player();

        string? loaded = null;
        Run(_ => loaded = Core.Player.nickname);

        Assert.Equal("Zoë’s run", loaded);
    }

    [Fact]
    public void Closing_within_ten_seconds_of_a_focus_loss_save_still_writes_the_latest_profile()
    {
        Run(host =>
        {
            host.NotifyFocus(false);
            // Changed after the focus loss has already saved, so 321 reaches the store only if the
            // quit writes again despite the recent save.
            Core.Player.coins = 321;
        });
        Core.Player = new Player();

        var coins = -1;
        Run(_ => coins = Core.Player.coins);

        Assert.Equal(321, coins);
    }

    [Fact]
    public void Losing_focus_and_pausing_together_write_the_profile_once()
    {
        var preferences = new MemoryPreferences();
        using var host = new HeadlessHost(3, preferences) { RethrowErrors = true };
        GameRoot.Install(host);
        host.Boot(Scenes.Menu);
        // Booting alone must not write, or the count below would include a save that neither
        // signal caused.
        Assert.False(preferences.HasKey(Core.ProfileKey));

        host.NotifyFocus(false);
        host.NotifyPause(true);

        Assert.True(preferences.HasKey(Core.ProfileKey));
        Assert.Equal(1, preferences.SaveCount);
    }
}
