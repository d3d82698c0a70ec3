/*
 * Drives the lobby's online search from the first click until the board opens, with both reach
 * addresses pointed at a loopback server. The test steps the menu frame by frame, collects the
 * states the status shows, and leaves the loop once the active scene is no longer the menu. The
 * finished match is then read from GameController.
 */
using System.Diagnostics;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Desktop.Tests.Menu;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because
/// Core.Player and GameController.instance are static.
/// </summary>
[Collection("game")]
public class OnlineSearchWindowTests
{
    // The search through the lobby's controls, against a server on 127.0.0.1: the status shows the
    // check, the search and the countdown in turn, opponents fill the seats and the board opens.
    [Fact]
    public void The_search_control_fills_the_table_with_named_computer_opponents_and_starts_the_match()
    {
        using var server = new LoopbackServer();
        using var menu = new MenuHarness(seed: 8);
        menu.Host.Preferences.SetString(Core.ReachUrl1Key, server.Url("/reach"));
        menu.Host.Preferences.SetString(Core.ReachUrl2Key, server.Url("/reach"));
        menu.ClickShown(menu.Overlay.Mode.Online);
        menu.Run(0.5);
        var lobby = menu.Overlay.Lobby;
        menu.ClickShown(lobby.Search);

        var states = new List<Screens.Menu.SearchState>();
        var wall = Stopwatch.StartNew();
        var cancelSeen = false;
        while (menu.Host.Scenes.Active == Scenes.Menu)
        {
            // Two limits, since the check runs on real time and the rest on the menu's own clock.
            Assert.True(wall.Elapsed < TimeSpan.FromSeconds(60) && menu.Host.Clock.Time < 120, "the board never opened");
            Assert.False(menu.Menu.popUps.Count > 0, "the search gave up: " + string.Join(", ", menu.Menu.popUps.Select(p => p.textToShow)));
            // The check waits on a socket: the wall clock gets a moment for it.
            if (lobby.Status.State == Screens.Menu.SearchState.Connecting) Thread.Sleep(1);
            menu.Frame();
            if (menu.Host.Scenes.Active != Scenes.Menu) break;
            // A state is added only when it differs from the last one, so a countdown of many
            // frames counts once.
            if (states.LastOrDefault() != lobby.Status.State && lobby.Status.Visible) states.Add(lobby.Status.State);
            cancelSeen |= lobby.Cancel.Visible;
            Assert.False(lobby.Search.Visible, "the search control shows during the search");
        }

        Assert.Equal(new[] { Screens.Menu.SearchState.Connecting, Screens.Menu.SearchState.Searching, Screens.Menu.SearchState.Countdown }, states);
        Assert.True(cancelSeen);
        // Both keys hold the same address, so a count of 1 means a single request settled the
        // check.
        Assert.Equal(1, server.Hits);
        var game = GameController.instance!.currentGame!;
        Assert.True(game.isOnline);
        var opponents = game.players.Where(p => p.id != Core.Player.id).ToList();
        Assert.InRange(opponents.Count, 1, 3);
        Assert.All(opponents, p => Assert.True(p.bot && p.nickname.Length is > 0 and <= RandomName.MaxLength));
        Assert.Empty(((LoopbackOnlyWebClient)menu.Host.Web).Refused);
    }
}
