/*
 * Puts a profile row of the wrong kind into the store and starts the game's profile code on it.
 * Core.InitPlayer must copy the row to a second key, report it and go on with a new player, so
 * that a later save can replace the profile without losing the old row.
 */
using Quarvo.Platform;
using Quarvo.Tests.Profile;

namespace Quarvo.Tests.Storage;

public class StoredProfileKindTests
{
    // Rows as another build or a hand edit could leave them: key, kind, text, integer, real.
    [Theory]
    [InlineData("a text that is NULL", "0, NULL, 0, 0")]
    [InlineData("an integer", "1, NULL, 42, 0")]
    [InlineData("a float", "2, NULL, 0, 1.5")]
    [InlineData("a kind this build does not know", "9, 'x', 0, 0")]
    public void A_stored_profile_that_is_not_text_is_kept_aside_logged_told_and_never_overwritten(string _, string row)
    {
        using var folder = new StoreFolder();
        // Opening and closing the store once creates the prefs table that the insert needs.
        using (new SqlitePreferences(folder.StorePath)) { }
        folder.Sql($"INSERT INTO prefs (key, kind, text, integer, real) VALUES ('{Core.ProfileKey}', {row});");

        using (var store = new SqlitePreferences(folder.StorePath))
        using (var host = new HeadlessHost(7, store))
        using (var scope = new ProfileScope())
        {
            Core.InitPlayer();

            // Compares the stored rows, as the value isn't text that could be read back.
            Assert.True(store.SameValue(Core.ProfileKey, Core.UnreadableProfileKey));
            Assert.Contains(scope.LogSink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(Core.UnreadableProfileKey));
            Assert.True(store.Notices.TryTake(out var notice));
            Assert.Equal(StoreNoticeKind.ProfileSetAside, notice.Kind);
            Assert.Matches("^Player[0-9]{3,4}$", Core.Player.nickname);
            // Forces a write over the profile key, the moment at which the old row would be lost
            // without its copy.
            Core.SavePlayerData(force: true);
        }
        using var reopened = new SqlitePreferences(folder.StorePath);
        Assert.True(reopened.HasKey(Core.UnreadableProfileKey));
        Assert.False(reopened.SameValue(Core.ProfileKey, Core.UnreadableProfileKey));
    }
}
