/*
 * Runs a TableServer inside the test process and joins its tables with LoopbackPerson clients over
 * real loopback sockets. Open starts the server, and a test then reads each table's port and code,
 * connects people, and polls with WaitFor because seats and matches change on their own time. Stop
 * closes the tables and returns the paths of the saved matches, so what a test wants to know of a
 * live table must be read before it. The temporary folder and the in-memory log are shared between
 * a test and its server, and carry the saved matches, the status file and the log lines being
 * checked.
 */
using System.Net;
using Quarvo.Net.Tables;
using Quarvo.Platform;
using Quarvo.Server;
using Quarvo.Tests.Net;

namespace Quarvo.Tests.Server;

/// <summary>The server's tables over 127.0.0.1, in this process: people join by code, the match begins, the server stops and saves it.</summary>
public class ServerTableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own folder and
    /// log lines, and counting files or lines is not upset by the other tests here.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quarvo-server-").FullName;
    private readonly MemoryLogSink lines = new();
    private readonly CodeHidingLogSink hider;

    public ServerTableTests()
    {
        // Messages reach the memory sink through the hider, so the lines checked are those left
        // after hiding. The same hider is also handed to the server in Open.
        hider = new CodeHidingLogSink([lines]);
        Log.Attach(hider);
    }

    public void Dispose()
    {
        // The log is static and outlives the test, so the sink attached by the constructor has to
        // be taken off here.
        Log.Detach(hider);
        Directory.Delete(folder, true);
    }

    internal static void WaitFor(Func<bool> done, Func<string> what, int seconds = 60) => TableFixtures.WaitFor(done, what, seconds);

    private TableServer Open(int tables, TablePlan plan)
    {
        // Port 0 lets the system pick a free port, so runs do not collide; the real number is read
        // from the table afterwards. In the plan the first number is the seats and the second the
        // people: (2, 1) is one person and one bot.
        var server = new TableServer(tables, plan, IPAddress.Loopback, 0, folder, hider, speed: 20);
        server.Open();
        return server;
    }

    private static IPEndPoint At(ServerTable table) => new(IPAddress.Loopback, table.Port);

    [Fact]
    public void People_who_give_a_table_its_code_take_its_seats_and_its_match_begins_once_all_are_taken()
    {
        var server = Open(2, new TablePlan(3, 2));
        var first = server.Tables[0];
        using var ana = new LoopbackPerson(At(first), "Ana", first.Code);
        WaitFor(() => first.Status.Seated == 1, () => $"{first.Status}");
        // One of two people is seated. The pause gives a match that wrongly begins early the time
        // to show itself before the state is checked.
        Thread.Sleep(300);
        Assert.Equal(TableState.Waiting, first.Status.State);

        using var bo = new LoopbackPerson(At(first), "Bo", first.Code);
        // More than one turn shows that the match is really being played and not just marked as
        // begun.
        WaitFor(() => first.Status is { State: TableState.Playing, Turns: > 1 }, () => $"{first.Status}");

        Assert.Equal(TableState.Waiting, server.Tables[1].Status.State);
        Assert.Equal(new[] { 1, 2 }, new[] { ana.Seat, bo.Seat }.Order());
        server.Stop();
    }

    // A seat kept for the token of someone who left before the match would keep the table from ever filling.
    [Fact]
    public void A_person_who_leaves_before_the_match_begins_frees_the_seat_for_the_next()
    {
        var server = Open(1, new TablePlan(3, 2));
        var table = server.Tables[0];
        // The person is cut off as soon as a seat number arrives, which is before the match can
        // begin, as the plan needs two people.
        using (var ana = new LoopbackPerson(At(table), "Ana", table.Code, killWhen: c => c.Seat != 0))
            WaitFor(() => ana.Done, () => "Ana did not take a seat");
        WaitFor(() => table.Status.Seated == 0, () => $"{table.Status}");

        using var bo = new LoopbackPerson(At(table), "Bo", table.Code);
        using var cy = new LoopbackPerson(At(table), "Cy", table.Code);
        // The && binds tighter than the ||, so the wait ends when both sit at a running match or
        // when either person is done. A refusal then fails on the assertions below with its reason
        // instead of running out the time.
        WaitFor(() => table.Status.State == TableState.Playing && bo.Seat != 0 && cy.Seat != 0 || bo.Done || cy.Done, () => $"{table.Status}");
        // Read before Stop, which moves the tables on to Stopped.
        var state = table.Status.State;
        server.Stop();

        Assert.Equal(TableState.Playing, state);
        Assert.Null(bo.Refusal ?? cy.Refusal);
        Assert.Equal(new[] { 1, 2 }, new[] { bo.Seat, cy.Seat }.Order());
        Assert.Contains(lines.Lines, l => l.Message.StartsWith("table #1: seat 1 left before the match began; it is open again"));
    }

    [Fact]
    public void Every_table_event_is_one_log_line_naming_the_table_by_its_number_and_never_by_its_code()
    {
        var server = Open(2, new TablePlan(2, 1));
        var table = server.Tables[1];
        // Gives table 2 the code of table 1: a valid code, but of the wrong table, must be
        // refused.
        using var stranger = new LoopbackPerson(At(table), "Eve", server.Tables[0].Code);
        WaitFor(() => stranger.Done, () => "the wrong code was not refused");
        // Leaving after step 2,000 falls in the middle of the match, so the seat passes to a bot
        // instead of opening again as it would before the start.
        using var ana = new LoopbackPerson(At(table), "Ana", table.Code, killWhen: c => c.Match?.Step > 2_000);
        WaitFor(() => ana.Done && table.Status.Seated == 0, () => $"{table.Status}");
        server.Stop();

        var mine = lines.Lines.Select(l => l.Message).Where(l => l.StartsWith("table #")).ToList();
        string[] expected =
        [
            "table #2: open on 127.0.0.1:", "table #2: peer 0 refused: TableCode", "table #2: seat 1 taken by peer", "table #2: the match begins",
            "table #2: bots take seats 2", "table #2: seat 1 left; a bot plays it", "table #2: the match was saved to", "table #2: closed by the host",
        ];
        // Compared by prefix, as the lines go on with ports, paths and the like that differ from
        // run to run. Their order is not checked.
        foreach (var line in expected) Assert.Contains(mine, l => l.StartsWith(line));
        // Both tables' codes are looked for in the whole log, not just in the lines that start
        // with a table number, so a code leaking through another message fails as well.
        var codes = server.Tables.Select(t => t.Code).ToList();
        Assert.DoesNotContain(lines.Lines, l => codes.Any(code => l.Message.Contains(code)));
    }

    [Fact]
    public void Stopping_saves_each_running_match_whole_and_tells_its_people_the_host_is_leaving()
    {
        var server = Open(2, new TablePlan(2, 1));
        var playing = server.Tables[0];
        using var ana = new LoopbackPerson(At(playing), "Ana", playing.Code);
        WaitFor(() => playing.Status is { Turns: > 3 }, () => $"{playing.Status}");

        var saved = server.Stop();

        WaitFor(() => ana.Done, () => "the person was not told");
        Assert.Equal(TableEnd.HostLeft, ana.Ended);
        // The waiting table had no match to save.
        var file = Assert.Single(saved);
        Assert.Equal(folder, Path.GetDirectoryName(file));
        // The name carries the table's number and then a stamp of eight digits, a T, nine digits
        // and a Z. The stamp is what keeps two saves of table 1 apart.
        Assert.Matches(@"^table-1-\d{8}T\d{9}Z\.match\.json$", Path.GetFileName(file));
        var json = File.ReadAllText(saved[0]);
        var snapshot = SavedTable.Snapshot(json);
        Assert.Equal(new[] { (true, "Ana"), (false, "CPU1") }, snapshot.setup.seats.Select(s => (s.person, s.nickname)));
        Assert.True(snapshot.frontier > 0);
        var record = System.Text.Json.Nodes.JsonNode.Parse(json)!["record"]!;
        Assert.Equal(2, record["players"]!.AsArray().Count);
        Assert.DoesNotContain(playing.Code, json);
        // File.GetUnixFileMode is not supported on Windows, hence the guard.
        if (!OperatingSystem.IsWindows()) Assert.Equal(DataFolder.FileMode, File.GetUnixFileMode(saved[0]));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void A_later_stop_keeps_the_match_an_earlier_one_saved()
    {
        // Both runs use the same folder and the same table number, so the second save would
        // replace the first if the names were equal.
        for (var run = 0; run < 2; run++)
        {
            var server = Open(1, new TablePlan(2, 1));
            var table = server.Tables[0];
            using var ana = new LoopbackPerson(At(table), "Ana", table.Code);
            WaitFor(() => table.Status.State == TableState.Playing, () => $"{table.Status}");
            server.Stop();
        }

        Assert.Equal(2, Directory.GetFiles(folder, "table-1-*.match.json").Length);
    }

    [Fact]
    public void The_status_file_holds_every_table_with_its_code_for_the_owner_alone_and_says_when_the_server_stopped()
    {
        var server = Open(3, new TablePlan(2, 1));
        var table = server.Tables[2];
        using var ana = new LoopbackPerson(At(table), "Ana", table.Code);
        WaitFor(() => table.Status.State == TableState.Playing, () => $"{table.Status}");
        using (var stop = new ManualResetEvent(false))
        {
            // RunUntil blocks until the event is set, so it gets its own thread. Join comes before
            // the event is disposed, as the thread is still waiting on it until then.
            var writer = new Thread(() => server.RunUntil(stop));
            writer.Start();
            // While the file cannot be read, Read gives null, the comparison is false and the
            // polling goes on.
            WaitFor(() => ServerStatus.Read(folder, out _)?.Tables[2].State == TableState.Playing, () => "the status was not rewritten");
            stop.Set();
            writer.Join();
        }

        var running = ServerStatus.Read(folder, out var problem)!;
        Assert.Null(problem);
        // The end of RunUntil does not mark the server as stopped; that comes with Stop further
        // down.
        Assert.True(running.Running(DateTime.UtcNow));
        Assert.Equal(server.Tables.Select(t => (t.Number, t.Port, t.Code)), running.Tables.Select(t => (t.Number, t.Port, t.Code)));
        var report = running.Report(DateTime.UtcNow);
        Assert.Contains(table.Code, report);
        Assert.Contains("playing", report);
        if (!OperatingSystem.IsWindows()) Assert.Equal(DataFolder.FileMode, File.GetUnixFileMode(Path.Combine(folder, ServerStatus.FileName)));

        server.Stop();
        var stopped = ServerStatus.Read(folder, out _)!;
        Assert.False(stopped.Running(DateTime.UtcNow));
        Assert.All(stopped.Tables, t => Assert.Equal(TableState.Stopped, t.State));
    }

    // The network library listens on every IPv6 address too unless told not to, whatever address was chosen.
    [Fact]
    public void A_table_bound_to_127_0_0_1_listens_on_no_IPv6_address()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/proc/net/udp6")) return;
        var server = Open(1, new TablePlan(2, 1));
        // The kernel's table writes ports as four upper-case hex digits: port 5000 reads 1388.
        var port = server.Tables[0].Port.ToString("X4", System.Globalization.CultureInfo.InvariantCulture);

        // The first line is the header. In the others, field 0 is the row number and field 1 the
        // local address with its port. Both tables are read before Stop closes the socket.
        var ipv4 = File.ReadAllLines("/proc/net/udp").Skip(1).Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]).ToList();
        var ipv6 = File.ReadAllLines("/proc/net/udp6").Skip(1).Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]).ToList();
        server.Stop();

        Assert.Contains("0100007F:" + port, ipv4);
        Assert.DoesNotContain(ipv6, a => a.EndsWith(":" + port));
    }

    /// <summary>
    /// An empty text stands for no file at all. In the last case the JSON escape decodes to a
    /// terminal control character inside the code, and the status must be turned down, not
    /// reported.
    /// </summary>
    [Theory]
    [InlineData("", "no server has run with the data folder")]
    [InlineData("{\"Pid\":1}", "is incomplete")]
    [InlineData("not json", "is not one the server wrote")]
    [InlineData("{\"Pid\":1,\"Bind\":\"127.0.0.1\",\"Tables\":[{\"Number\":1,\"Code\":\"AB\\u001b[31m\"}]}", "is incomplete")]
    public void A_status_that_is_missing_or_not_the_servers_is_reported_not_thrown(string text, string expected)
    {
        if (text.Length > 0) File.WriteAllText(Path.Combine(folder, ServerStatus.FileName), text);

        Assert.Null(ServerStatus.Read(folder, out var problem));
        Assert.Contains(expected, problem);
        // The command line meets the same bad status and must end with exit code 1, not an
        // exception.
        Assert.Equal(1, Program.Main(["--status", "--data-dir", folder]));
    }

    [Fact]
    public void A_status_left_by_a_server_that_died_without_stopping_does_not_say_it_runs()
    {
        // The process id is that of this test, so it belongs to a live process. The status must
        // still not count as running, because its last update is a minute old.
        var old = new ServerStatus(Environment.ProcessId, DateTime.UtcNow.AddHours(-1), DateTime.UtcNow.AddMinutes(-1), false, "127.0.0.1", []);

        Assert.False(old.Running(DateTime.UtcNow));
        // Changing nothing but the update time makes it count as running, so the age of that
        // update decides.
        Assert.True((old with { Updated = DateTime.UtcNow }).Running(DateTime.UtcNow));
        Assert.Contains("not running", old.Report(DateTime.UtcNow));
    }
}
