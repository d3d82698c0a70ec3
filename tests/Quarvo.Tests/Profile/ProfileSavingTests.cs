/*
 * Checks when Core.SavePlayerData really writes: an unforced request less than 10 seconds after
 * the last write is dropped. The tests move time by setting ProfileScope.Now and tell a write from
 * a drop by MemoryPreferences.SaveCount. InitPlayer starts a new run, whose first save is not held
 * back.
 */
using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Tests.Profile;

public class ProfileSavingTests
{
    /// <summary>
    /// AfterSeconds counts from the previous request, not from the last save, and the final array
    /// lists the indexes of the requests that write. In the dropped-request row the requests come
    /// at 0, 5 and 10 seconds: the second is dropped, and the third is 10 seconds after the save at
    /// 0, so it writes.
    /// </summary>
    public static TheoryData<string, (double AfterSeconds, bool Force)[], int[]> SaveCases => new()
    {
        { "focus lost then paused within 10 s", [(0, false), (9.9, false)], [0] },
        { "a request 10 s after the last save", [(0, false), (10, false)], [0, 1] },
        { "the quit save right after a focus-loss save", [(0, false), (1, true)], [0, 1] },
        { "a forced save counts as the last save", [(0, true), (9.9, false)], [0] },
        { "a dropped request does not restart the 10 s", [(0, false), (5, false), (5, false)], [0, 2] },
        { "a clock set back does not hold saves off", [(0, false), (-3600, false)], [0, 1] },
    };

    [Theory]
    [MemberData(nameof(SaveCases))]
    public void Save_requests_write_unless_within_10_seconds_of_the_last_save(string _, (double AfterSeconds, bool Force)[] requests, int[] writing)
    {
        var preferences = new MemoryPreferences();
        using var host = new HeadlessHost(7, preferences);
        using var scope = new ProfileScope();
        Core.InitPlayer();
        var written = new List<int>();
        for (var i = 0; i < requests.Length; i++)
        {
            scope.Now += TimeSpan.FromSeconds(requests[i].AfterSeconds);
            // Each request carries its own coin count, so the store shows which request wrote last.
            Core.Player.coins = i;
            var before = preferences.SaveCount;
            Core.SavePlayerData(requests[i].Force);
            if (preferences.SaveCount > before) written.Add(i);
        }

        Assert.Equal(writing, written);
        var stored = Core.ReadPlayer(EncryptionHelper.Decrypt(preferences.GetString(Core.ProfileKey)), scope.Now);
        Assert.Equal(writing[^1], stored.coins);
    }

    [Fact]
    public void The_first_save_of_a_run_writes_even_right_after_a_save_of_the_previous_run()
    {
        var preferences = new MemoryPreferences();
        using var host = new HeadlessHost(7, preferences);
        using var scope = new ProfileScope();
        Core.InitPlayer();
        Core.SavePlayerData();
        scope.Now += TimeSpan.FromSeconds(2);
        // Stands for a restart. Without it the save below, 2 seconds after the first, would be
        // dropped.
        Core.InitPlayer();
        Core.Player.gems = 9;
        Core.SavePlayerData();

        Assert.Equal(2, preferences.SaveCount);
        // Loads once more, so the 9 gems must come from the store and not from memory.
        Core.InitPlayer();
        Assert.Equal(9, Core.Player.gems);
    }
}
