/*
 * Checks the notice that tells a player their stored data was damaged, unreadable or could not be
 * saved. Each row of Troubles breaks a real SQLite store at its own moment, and one theory runs
 * the menu over it, reads the notice, closes it and makes sure it stays closed. The store outlives
 * the harness, whose quit may still use it.
 */
using Quarvo.Lobby;
using Quarvo.Platform;
using Quarvo.Services;
using Quarvo.Tests.Match;
using Quarvo.Tests.Storage;

namespace Quarvo.Tests.Lobby;

public class StoreNoticeTests
{
    /// <summary>
    /// Makes each insert into prefs fail while the file stays readable, so saving breaks without
    /// needing a full disk.
    /// </summary>
    private const string DiskFull = "CREATE TRIGGER disk_full BEFORE INSERT ON prefs BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END;";

    /// <summary>
    /// The first action runs before the store is opened, the second while the menu is running. The
    /// second row opens and closes a store first so that the prefs table exists to insert into.
    /// </summary>
    public static TheoryData<string, Action<StoreFolder>, Action<StoreFolder, HeadlessHost>, string, Func<StoreFolder, string>> Troubles => new()
    {
        { "a damaged store", f => File.WriteAllText(f.StorePath, "junk"), (_, _) => { }, "STORE_SET_ASIDE_TITLE", f => f.StorePath + ".damaged-1" },
        {
            "a profile that is not text",
            f => { using (new SqlitePreferences(f.StorePath)) { } f.Sql($"INSERT INTO prefs VALUES ('{Core.ProfileKey}', 1, NULL, 5, 0);"); },
            (_, _) => { }, "PROFILE_SET_ASIDE_TITLE", _ => Core.UnreadableProfileKey
        },
        { "a save that fails", _ => { }, (f, host) => { f.Sql(DiskFull); host.NotifyFocus(false); }, "SAVE_FAILED_TITLE", f => f.StorePath },
    };

    [Theory]
    [MemberData(nameof(Troubles))]
    public void The_menu_tells_the_player_once_what_happened_to_their_data_and_where_it_was_kept(
        string _, Action<StoreFolder> before, Action<StoreFolder, HeadlessHost> during, string titleKey, Func<StoreFolder, string> detail)
    {
        using var folder = new StoreFolder();
        before(folder);
        using var store = new SqlitePreferences(folder.StorePath);
        using (var match = new MatchHarness(23, preferences: store))
        {
            match.Host.Frame();
            during(folder, match.Host);
            match.Host.FastForward(1.5);
            var menu = MenuController.instance!;

            Assert.True(menu.panelStoreNotice.shown);
            Assert.Equal(GameMultiLang.GetTraduction(titleKey), menu.storeNoticeTitle);
            Assert.Contains(detail(folder), menu.storeNoticeBody);

            menu.CloseStoreNotice();
            // Losing focus saves again. In the disk-full row the trigger is still there, so the
            // save fails a second time and must not reopen the notice.
            match.Host.NotifyFocus(false);
            match.Host.FastForward(1.5);
            Assert.False(menu.panelStoreNotice.shown);
            match.Host.NotifyQuit();
        }
    }
}
