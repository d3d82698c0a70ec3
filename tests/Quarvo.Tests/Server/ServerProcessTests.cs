/*
 * Runs the built server as child processes and follows them from outside, through the status file,
 * log and saved matches in a temporary folder. Start records each process so that Dispose can end
 * it even after a failed assertion. The tests wait for a status before acting, stop the server
 * with a real signal and then check its exit code; on systems other than Linux they return without
 * checking anything.
 */
using System.Diagnostics;
using System.Net;
using System.Runtime.InteropServices;
using Quarvo.Net.Tables;
using Quarvo.Platform;
using Quarvo.Server;
using Quarvo.Tests.Net;

namespace Quarvo.Tests.Server;

/// <summary>The server as a program of its own: it runs until SIGTERM, then saves its running matches and exits with 0.</summary>
public class ServerProcessTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder and one test's server
    /// cannot block another's.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quarvo-server-run-").FullName;

    /// <summary>
    /// Process.Kill sends SIGKILL on Unix, which a program cannot handle, so asking the server to
    /// save and stop needs this call. It returns 0 when the signal was sent.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    private const int SigTerm = 15;

    private readonly List<Process> started = new();

    public void Dispose()
    {
        // A server a failed test left running would hold its ports for good.
        foreach (var process in started)
        {
            if (!process.HasExited) process.Kill();
            process.Dispose();
        }
        Directory.Delete(folder, true);
    }

    private Process Start(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quarvo.Server.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        started.Add(process);
        return process;
    }

    [Fact]
    public void On_SIGTERM_the_server_saves_its_running_match_tells_its_people_and_exits_with_0()
    {
        if (!OperatingSystem.IsLinux()) return;
        var server = Start("--port", "0", "--tables", "2", "--seats", "2", "--people", "1", "--data-dir", folder);
        // Reading starts at once so that a full pipe cannot stall the server; the text is searched
        // for the table's code at the end.
        var stderr = server.StandardError.ReadToEndAsync();
        ServerStatus? status = null;
        // Also ends when the server has exited, so an early crash is reported by the next
        // assertion instead of using up the wait.
        ServerTableTests.WaitFor(() => (status = ServerStatus.Read(folder, out _)) is { Tables.Count: 2 } || server.HasExited, () => "the server wrote no status");
        Assert.False(server.HasExited);
        var table = status!.Tables[0];
        // One person joins the first table, which is enough with --people 1. The second table
        // stays without a match, so it must leave no saved file.
        using var ana = new LoopbackPerson(new IPEndPoint(IPAddress.Loopback, table.Port), "Ana", table.Code);
        ServerTableTests.WaitFor(() => ServerStatus.Read(folder, out _)?.Tables[0] is { State: TableState.Playing, Turns: > 0 }, () => $"the match did not begin: {ServerStatus.Read(folder, out _)?.Tables[0]} {ana.Seat} {ana.Ended} {ana.Step} {server.HasExited}");
        Assert.Equal(0, Program.Main(["--status", "--data-dir", folder]));

        // Sent once a turn has begun, so there is a running match to save.
        Assert.Equal(0, Kill(server.Id, SigTerm));

        Assert.True(server.WaitForExit(TimeSpan.FromSeconds(30)), "the server did not stop");
        Assert.Equal(0, server.ExitCode);
        ServerTableTests.WaitFor(() => ana.Done, () => "the person was not told");
        Assert.Equal(TableEnd.HostLeft, ana.Ended);
        Assert.Single(Directory.GetFiles(folder, "table-1-*.match.json"));
        Assert.Empty(Directory.GetFiles(folder, "table-2-*.match.json"));
        Assert.True(ServerStatus.Read(folder, out _)!.Stopped);
        // The same status command gave 0 while the server ran and gives 1 now that it has stopped.
        Assert.Equal(1, Program.Main(["--status", "--data-dir", folder]));
        // Its log has the tables' events, by number only.
        var log = File.ReadAllText(Path.Combine(folder, "server.log"));
        Assert.Contains("table #1: the match was saved to", log);
        Assert.Contains("server: stopped, 1 running matches saved", log);
        Assert.DoesNotContain(table.Code, log + stderr.Result);
    }

    [Fact]
    public void A_second_server_on_the_same_folder_is_refused_while_the_first_runs()
    {
        if (!OperatingSystem.IsLinux()) return;
        var first = Start("--port", "0", "--data-dir", folder);
        ServerTableTests.WaitFor(() => ServerStatus.Read(folder, out _) != null || first.HasExited, () => "the server wrote no status");

        // Port 0 lets the system choose a free port, so the shared folder is what the two servers
        // compete for.
        var second = Start("--port", "0", "--data-dir", folder);
        Assert.True(second.WaitForExit(TimeSpan.FromSeconds(30)));

        Assert.Equal(2, second.ExitCode);
        Assert.Contains("in use by another run", second.StandardError.ReadToEnd());
        // The first server must still stop with 0, which shows that the refused one did not
        // disturb it.
        Kill(first.Id, SigTerm);
        Assert.True(first.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal(0, first.ExitCode);
    }
}
