/*
 * Checks that the full-screen choice survives a restart and that a window is the default. Each
 * case writes to a SQLite store in a temporary folder, closes it and reopens it, so that what is
 * read back comes from the file and not from memory.
 */
using Quarvo.Lobby;
using Quarvo.Platform;
using Quarvo.Services;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Presentation;

public class FullscreenOptionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a store.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quarvo-display-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string StorePath => Path.Combine(folder, SqlitePreferences.FileName);

    // The menu's switch and the match's flip the one choice, which the next start finds in the store.
    [Theory]
    [InlineData("menu")]
    [InlineData("match")]
    public void The_full_screen_switch_is_kept_in_the_store_for_the_next_start(string where)
    {
        // Usings are disposed in reverse order: the match goes first, while the store it was given
        // is still open.
        using (var store = new SqlitePreferences(StorePath))
        using (var match = new MatchHarness(7, preferences: store))
        {
            Assert.False(DisplayOptions.Fullscreen(store));
            Action toggle = () => MenuController.instance!.ToggleFullscreen();
            Func<bool> shown = () => MenuController.instance!.Fullscreen;
            if (where == "match")
            {
                match.QuickMatch().UntilStarted();
                toggle = () => match.Ui.ToggleFullscreen();
                shown = () => match.Ui.Fullscreen;
            }

            toggle();
            Assert.True(shown());
            Assert.True(DisplayOptions.Fullscreen(store));
        }
        using (var reopened = new SqlitePreferences(StorePath))
        {
            Assert.True(DisplayOptions.Fullscreen(reopened));
            // The toggle returns the new state, here false, and the last reopening proves that
            // switching off is stored as well.
            Assert.False(DisplayOptions.ToggleFullscreen(reopened));
        }
        using var again = new SqlitePreferences(StorePath);
        Assert.False(DisplayOptions.Fullscreen(again));
    }

    [Fact]
    public void A_store_that_never_heard_of_the_choice_keeps_a_window()
    {
        var store = new MemoryPreferences();
        // A stored text that is not a recognised "on" value counts as off, just like a missing
        // key.
        store.SetString(DisplayOptions.FullscreenKey, "yes");

        Assert.False(DisplayOptions.Fullscreen(new MemoryPreferences()));
        Assert.False(DisplayOptions.Fullscreen(store));
    }
}
