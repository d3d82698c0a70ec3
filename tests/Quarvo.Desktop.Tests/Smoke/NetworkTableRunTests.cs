using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Quarvo.Desktop.Tests.Smoke;

/// <summary>Two real windows at one network table on 127.0.0.1: one hosts it, the other joins it by address and code.</summary>
public partial class NetworkTableRunTests
{
    // Far enough into the match that the introduction is over and the first turn is on the board.
    private const int ShotStep = 1500;

    [Fact]
    public void A_window_joining_by_address_and_code_shows_the_same_board_and_strip_as_the_host_at_the_same_step()
    {
        using var hosting = new DesktopRun();
        using var joining = new DesktopRun();
        var (port, discovery) = (FreeUdpPort(), FreeUdpPort());
        var hostShot = hosting.PathInData("net-host.png");
        var joinShot = joining.PathInData("net-join.png");
        var cap = TimeSpan.FromMinutes(3);
        // The host starts the match a while after opening its table: by then the other window has joined.
        var host = Task.Run(() => hosting.Run(cap, "--seed", "7", "--table-port", $"{port}", "--table-bind", "127.0.0.1", "--discovery", $"127.0.0.1:{discovery}",
            "--click", "Host a table@1.5", "--click", "Start@12", "--screenshot", hostShot, "--at-step", $"{ShotStep}", "--quit-after", "60"));
        var code = CodeOf(hosting);

        joining.Run(cap, "--seed", "8", "--discovery", $"127.0.0.1:{discovery}", "--click", "Join a table@1.5",
            "--type", $"127.0.0.1:{port}@2.5", "--type", $"{code}@3.5", "--screenshot", joinShot, "--at-step", $"{ShotStep}", "--quit-after", "58");
        host.Wait(cap);

        Assert.True(hosting.ExitCode == 0, hosting.Output);
        Assert.True(joining.ExitCode == 0, joining.Output);
        Assert.Contains($"table {code}: seat 2 taken", hosting.LogText);
        Assert.Contains("showing the table's board", joining.LogText);
        Assert.Contains($"table {code}: playing seat 2 from the host's snapshot", joining.LogText);
        Assert.DoesNotContain("differs from the host's", joining.LogText);
        var (a, b) = (new ScreenshotImage(hostShot), new ScreenshotImage(joinShot));
        Assert.True(a.DistinctColours(0f, 0f, 1f, 1f) > 200, "the host's board is not drawn");
        // The strip along the top and the board under it; the seat desk in the bottom-left corner is each window's own.
        Assert.True(a.DifferingShare(b, 0.25f, 0f, 0.75f, 0.15f) < 0.01, "the strips differ");
        Assert.True(a.DifferingShare(b, 0.26f, 0.15f, 1f, 1f) < 0.03, "the boards differ");
        Assert.True(a.DifferingShare(b, 0f, 0.15f, 0.26f, 0.75f) < 0.03, "the boards differ on the left");
    }

    // The host's log names its table's code as it opens; the other window types it as a person would read it out.
    private static string CodeOf(DesktopRun hosting)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(60))
        {
            var match = OpenLine().Match(File.Exists(hosting.LogPath) ? ReadShared(hosting.LogPath) : "");
            if (match.Success) return match.Groups[1].Value;
            Thread.Sleep(100);
        }
        throw new TimeoutException("the hosting window opened no table: " + ReadShared(hosting.LogPath));
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static int FreeUdpPort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    [GeneratedRegex(@"table ([A-Z0-9]{6}): open on port")]
    private static partial Regex OpenLine();
}
