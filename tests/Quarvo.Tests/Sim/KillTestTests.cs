/*
 * Checks the test that kills save loops and the verdict it gives on the folder left behind. The
 * first test runs real kills and expects no loss. The others build a folder with known save
 * numbers, optionally damage it, and ask KillCheck.Verify whether the stored profile and match fit
 * the last returned save and the one in flight.
 */
using Quarvo.Platform;
using Quarvo.Profile;
using Quarvo.Sim;
using Quarvo.Tests.Profile;

namespace Quarvo.Tests.Sim;

public class KillTestTests
{
    [Fact]
    public void Killed_save_loops_leave_a_profile_and_a_match_that_read_back_whole()
    {
        var output = new StringWriter();
        var test = new KillTest(6, 11, output);

        // A result of 0 means the run found no loss; the count, the failure list and the printed
        // summary must agree with it.
        Assert.Equal(0, test.Run(workers: 2));

        Assert.Equal(6, test.Done);
        Assert.Empty(test.Failures);
        Assert.Contains("kills: 6, lost: 0", output.ToString());
    }

    // Folder states the kill test must refuse, and whole ones it must pass: the profile's and the match's save
    // numbers stored, each record's last returned save and the one in flight, a change made after the saves,
    // and what the check must say.
    public static TheoryData<string, (int, int), (int, int), (int, int), Action<string>?, string?> Folders => new()
    {
        { "the last returned saves", (5, 3), (5, 6), (3, 4), null, null },
        { "the saves in flight", (6, 4), (5, 6), (3, 4), null, null },
        { "a match that skipped the numbers its run started past", (9, 9), (9, 9), (6, 9), null, null },
        { "a profile older than its last returned save", (3, 4), (4, 5), (4, 5), null, "the profile went back from save 4 to 3" },
        { "a match older than its last returned save", (4, 2), (4, 5), (3, 4), null, "the saved match went back from save 3 to 2" },
        { "no profile after one returned", (0, 0), (1, 2), (0, 0), null, "the profile went back from save 1 to nothing" },
        { "a save never started", (9, 4), (4, 5), (4, 5), null, "the profile holds save 9, which was never started" },
        { "a match that is not the one its save wrote", (4, 4), (4, 4), (4, 4), TornMatch, "the saved match 4 is not the one that save wrote" },
        { "a store set aside", (4, 4), (4, 4), (4, 4), f => File.WriteAllText(Path.Combine(f, SqlitePreferences.FileName + ".damaged-1"), ""), "set aside" },
        { "a profile that does not open", (4, 4), (4, 4), (4, 4), f => Put(f, Core.ProfileKey, "garbage"), "logged" },
    };

    /// <summary>
    /// A stored number passes from the last returned save up to the one started: with saves (5, 6)
    /// both 5 and 6 are fine, with (4, 5) a 3 went back and a 9 was never started. Equal numbers
    /// mean that no save was in flight.
    /// </summary>
    [Theory]
    [MemberData(nameof(Folders))]
    public void The_check_after_a_kill_passes_only_the_last_save_or_the_one_in_flight(string _, (int Profile, int Match) stored, (int, int) profileSaves, (int, int) matchSaves, Action<string>? change, string? problem)
    {
        var folder = Directory.CreateTempSubdirectory("quarvo-kill-check-").FullName;
        try
        {
            using (var scope = new ProfileScope(fixedSecrets: false))
            {
                // Store and host are disposed before the change runs, because the change opens the
                // same database file itself.
                using (var store = new SqlitePreferences(Path.Combine(folder, SqlitePreferences.FileName)))
                using (var host = new HeadlessHost(1, store) { DataDirectory = folder })
                {
                    Core.InitPlayer();
                    // The coins carry the profile's save number, and Expected builds the match for
                    // its own number. A stored 0 skips the save, leaving that record absent.
                    Core.Player.coins = stored.Profile;
                    if (stored.Profile > 0) Core.SavePlayerData(force: true);
                    if (stored.Match > 0) Core.SaveGame(SaveLoop.Expected(stored.Match), force: true);
                }
                change?.Invoke(folder);
            }

            var found = KillCheck.Verify(folder, new KillCheck.Saves(profileSaves.Item1, profileSaves.Item2), new KillCheck.Saves(matchSaves.Item1, matchSaves.Item2));

            // Only the start of the message is compared, so a problem may go on with details that
            // differ from run to run.
            if (problem == null) Assert.Null(found.Problem);
            else Assert.StartsWith(problem, found.Problem);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void TornMatch(string folder)
    {
        var torn = SaveLoop.Expected(4);
        // One player's money is altered while the match remains the one for save 4, so the number
        // alone looks right and only comparing the contents reveals the difference.
        torn.players[1].money = 1499;
        using var scope = new ProfileScope(fixedSecrets: false);
        using var store = new SqlitePreferences(Path.Combine(folder, SqlitePreferences.FileName));
        using var host = new HeadlessHost(1, store) { DataDirectory = folder };
        Core.SaveGame(torn, force: true);
    }

    private static void Put(string folder, string key, string value)
    {
        // Writes to the store directly instead of through Core, so a value that Core would not
        // produce ends up under the key.
        using var store = new SqlitePreferences(Path.Combine(folder, SqlitePreferences.FileName));
        store.SetString(key, value);
        store.Save();
    }
}
