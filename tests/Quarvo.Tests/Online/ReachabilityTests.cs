/*
 * Runs the game's own connection checks against real local servers and reads the outcome from the
 * menu, the match and the web client's record. Lobby stores the addresses a test wants tried, and
 * Run steps frames until the game reacts or the real-time cap is reached. Two clocks are in play:
 * the game's timeouts follow the host's frames, while sockets need real time, so waits that
 * involve a request go through Run.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Services;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Online;

// The reachability checks over real sockets, against servers on 127.0.0.1 that the tests start; the
// headless host's web client refuses every other address, and the tests check that none was asked for.
public class ReachabilityTests
{
    // Bound on waiting for a socket on a loaded machine; the game's own waits run on the host's clock.
    private static readonly TimeSpan SocketCap = TimeSpan.FromSeconds(30);

    /// <summary>
    /// A null address leaves its key unset, and the game then falls back on its own default. The
    /// keys are written before the harness is built on these preferences.
    /// </summary>
    private static MatchHarness Lobby(string? url1, string? url2, string? probe = null)
    {
        var preferences = new MemoryPreferences();
        if (url1 != null) preferences.SetString(Core.ReachUrl1Key, url1);
        if (url2 != null) preferences.SetString(Core.ReachUrl2Key, url2);
        if (probe != null) preferences.SetString(InterfaceController.ProbeUrlKey, probe);
        return new MatchHarness(12, preferences: preferences);
    }

    /// <summary>
    /// The cast holds because Lobby passes no web client of its own, which leaves the host with its
    /// loopback-only one.
    /// </summary>
    private static LoopbackOnlyWebClient Web(MatchHarness match) => (LoopbackOnlyWebClient)match.Host.Web;

    // Frames until the condition holds. While a request may be out, each frame leaves the socket a
    // millisecond, so a loaded machine does not run the host's clock past the game's own timeouts.
    private static bool Run(MatchHarness match, Func<bool> condition)
    {
        // Measures real time, since frames may pass quickly while a socket is still busy. Running
        // out of time returns false, so the caller's assertion fails with its message instead of
        // hanging.
        var wall = Stopwatch.StartNew();
        while (!condition())
        {
            if (wall.Elapsed > SocketCap) return false;
            if (Core.internetStatus == InternetStatus.Evaluating || InterfaceController.instance is { panelDisconnected.shown: true }) Thread.Sleep(1);
            match.Host.Frame();
        }
        return true;
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, which must be read before the listener stops. Once
    /// it has stopped nothing listens there, so a request to the address fails.
    /// </summary>
    private static string DeadUrl()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    public static TheoryData<string, bool, bool> Servers => new()
    {
        // name, first address answers, second address answers
        { "the first answers", true, false },
        { "only the second answers", false, true },
    };

    [Theory]
    [MemberData(nameof(Servers))]
    public void A_reachable_address_lets_the_search_go_on_to_its_opponents(string _, bool first, bool second)
    {
        using var server = new LoopbackServer();
        using var match = Lobby(first ? server.Url("/one") : DeadUrl(), second ? server.Url("/two") : DeadUrl());
        var menu = MenuController.instance!;
        menu.OpenOnlineLobby();
        menu.StartJoinGame();

        Assert.True(Run(match, () => !menu.panelConnecting.shown), "the reachability wait never ended");
        Assert.Equal(InternetStatus.Connected, Core.internetStatus);
        Assert.True(menu.joiningGame && menu.searchingAnimation, "the simulated search did not begin");
        Assert.Empty(menu.popUps);
        // One of the two addresses is dead in each case, so a single hit shows that the live one
        // was asked exactly once.
        Assert.Equal(1, server.Hits);
        Assert.Empty(Web(match).Refused);
    }

    [Fact]
    public void With_the_server_stopped_the_search_reports_the_connection_error_and_empties_the_table()
    {
        string url;
        // The server is disposed before the match exists, so the address is well formed but no
        // longer answered.
        using (var server = new LoopbackServer()) url = server.Url();
        using var match = Lobby(url, url);
        var menu = MenuController.instance!;
        menu.OpenOnlineLobby();
        menu.StartJoinGame();

        Assert.True(Run(match, () => !menu.joiningGame), "the search never gave up");
        Assert.Equal(InternetStatus.Disconnected, Core.internetStatus);
        var popUp = Assert.Single(menu.popUps);
        Assert.Equal(GameMultiLang.GetTraduction("ERROR_CONNECTING"), popUp.textToShow);
        Assert.Equal(PopUpColors.Negative, popUp.colorToShow);
        Assert.Empty(GameController.instance!.currentGame!.players);
        // Both keys hold the same address, so it appears twice: the failure is reported only after
        // both have been tried.
        Assert.Equal(new[] { url, url }, Web(match).Sent);
        Assert.Empty(Web(match).Refused);
    }

    [Fact]
    public void The_public_defaults_are_refused_by_the_headless_host_and_never_leave_the_machine()
    {
        using var match = Lobby(null, null);
        var menu = MenuController.instance!;
        menu.OpenOnlineLobby();
        menu.StartJoinGame();

        Assert.True(Run(match, () => !menu.joiningGame), "the search never gave up");
        // The refusals are listed in the order asked, first default before second, which also
        // shows that unset keys lead to the defaults.
        Assert.Equal(new[] { Core.DefaultReachUrl1, Core.DefaultReachUrl2 }, Web(match).Refused);
        Assert.Empty(Web(match).Sent);
        Assert.Equal(GameMultiLang.GetTraduction("ERROR_CONNECTING"), Assert.Single(menu.popUps).textToShow);
    }

    [Fact]
    public void The_lost_connection_wait_probes_the_address_from_the_settings_and_the_match_goes_on()
    {
        using var server = new LoopbackServer();
        using var match = Lobby(null, null, probe: server.Url("/probe")).QuickMatch().UntilStarted().MyTurn();
        // Set by hand once the match is under way, so that the quick match is treated as an online
        // one when the device loses its network.
        match.Game.isOnline = true;

        match.Host.Device.NetworkReachable = false;
        Assert.True(match.Host.RunUntil(() => match.Ui.panelDisconnected.shown, 10), "the lost-connection wait never began");
        match.Host.Device.NetworkReachable = true;
        // The device being reachable again is not enough: the panel closes after a real request to
        // the probe address, hence Run and its pauses rather than RunUntil.
        Assert.True(Run(match, () => !match.Ui.panelDisconnected.shown), "the wait never ended");

        Assert.True(server.Hits >= 1);
        Assert.Equal(PlayerStatusEnum.Playing, match.Me.status);
        Assert.False(match.Ui.panelFinishLose.shown);
        Assert.Empty(Web(match).Refused);
        // The reach keys were left unset, so a request to anything but the probe would show up
        // here or among the refused.
        Assert.All(Web(match).Sent, url => Assert.Equal(server.Url("/probe"), url));
    }
}
