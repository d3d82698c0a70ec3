using Quarvo.Desktop.Tests.Menu;

namespace Quarvo.Desktop.Tests.Smoke;

public class OnlineRunTests
{
    // The real window: the online tile, the search control, the countdown, the board; every address
    // of the online mode points at a server on 127.0.0.1 that the test starts.
    [Fact]
    public void The_window_searches_an_online_match_against_a_local_server_and_opens_its_board()
    {
        using var server = new LoopbackServer();
        using var run = new DesktopRun();
        run.PointOnlineAt(server.Url("/online"));
        var shots = run.PathInData("shots");
        Directory.CreateDirectory(shots);

        run.Run(TimeSpan.FromMinutes(3), "--seed", "7", "--no-breaks", "--click", "Online match@1.5", "--click", "Find a match@2.5",
            "--shots", shots, "--every", "2", "--quit-after", "40");

        Assert.True(run.ExitCode == 0, run.Output);
        var log = run.LogText;
        Assert.True(log.IndexOf("showing the menu", StringComparison.Ordinal) is >= 0 and var menuAt
                    && log.IndexOf("showing the board", menuAt, StringComparison.Ordinal) >= 0, log);
        Assert.Contains("new match set up", log);
        Assert.True(server.Hits >= 1, "the reachability check never reached the local server");
        var pictures = Directory.GetFiles(shots, "*.png").Order(StringComparer.Ordinal).ToList();
        Assert.NotEmpty(pictures);
        Assert.All(pictures, p => Assert.True(new ScreenshotImage(p).DistinctColours(0, 0, 1, 1) > 200, p + " is nearly blank"));
    }
}
