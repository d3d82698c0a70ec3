using System.Diagnostics;
using System.Globalization;
using System.Net;
using Quarvo.Platform;

namespace Quarvo.Server;

/// <summary>
/// A bounded load test that stops by itself: N tables on 127.0.0.1, a scripted person over the
/// network at each seat for people, bots at the rest, run for a fixed time; then the CPU and memory
/// per table and whether every table's turns advanced.
/// </summary>
public static class LoadTest
{
    /// <summary>Turns a table must have begun for its turns to count as advancing: the first is dealt at the start.</summary>
    public const int TurnsToAdvance = 2;

    public static int Run(ServerOptions options, TextWriter output) => Run(options.LoadTables, options.LoadSeconds, new TablePlan(options.Seats, options.People), output);

    public static int Run(int tables, double seconds, TablePlan plan, TextWriter output)
    {
        var sink = new StandardErrorLogSink(LogLevel.Warning);
        Log.Attach(sink);
        try
        {
            var result = Measure(tables, seconds, plan);
            output.Write(result.Report());
            return result.Passed ? 0 : 1;
        }
        catch (InvalidOperationException error)
        {
            Console.Error.WriteLine(CommandLine.OneLine($"--load-test: the tables cannot open: {error.Message}"));
            return 1;
        }
        finally
        {
            Log.Detach(sink);
        }
    }

    /// <param name="speed">Game seconds per real second; 1, the pace people play at, unless a test is short of time.</param>
    public static LoadResult Measure(int tables, double seconds, TablePlan plan, double speed = 1)
    {
        var heapBefore = GC.GetTotalMemory(forceFullCollection: true);
        var residentBefore = Environment.WorkingSet;
        var server = new TableServer(tables, plan, IPAddress.Loopback, 0, folder: null, hider: null, endSeconds: 5 / speed, speed: speed);
        server.Open();
        using var people = Process.Start(LoadPeople.ChildStart()) ?? throw new InvalidOperationException("the scripted people's process did not start");
        try
        {
            foreach (var table in server.Tables)
                for (var seat = 1; seat <= plan.People; seat++) people.StandardInput.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{table.Port} {table.Code}"));
            people.StandardInput.WriteLine();
            people.StandardInput.Flush();
            if (people.StandardOutput.ReadLine() != "ready") throw new InvalidOperationException("the scripted people's process did not start its people");
            var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;
            var hostBefore = server.Tables.Sum(t => t.CpuSeconds);
            var watch = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            var elapsed = watch.Elapsed.TotalSeconds;
            var cpu = Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds - cpuBefore;
            var hostCpu = server.Tables.Sum(t => t.CpuSeconds) - hostBefore;
            people.Refresh();
            var peopleCpu = people.TotalProcessorTime.TotalSeconds;
            var turns = server.Tables.Select(t => t.TurnsPlayed).ToList();
            var matches = server.Tables.Sum(t => t.Status.Matches);
            // Measured while every table is still open: the memory of running tables.
            var heap = GC.GetTotalMemory(forceFullCollection: true) - heapBefore;
            var resident = Environment.WorkingSet - residentBefore;
            people.StandardInput.WriteLine("stop");
            people.StandardInput.Flush();
            var summary = people.StandardOutput.ReadLine() ?? "";
            var peopleFaults = summary.StartsWith("faults 0 ", StringComparison.Ordinal) ? 0 : 1;
            server.Stop();
            var failures = server.Tables.Count(t => t.Failure != null) + peopleFaults;
            return new LoadResult(tables, plan, elapsed, cpu, hostCpu, peopleCpu, heap, resident, turns, matches, failures);
        }
        finally
        {
            // A closed pipe stops the people wherever they stand.
            people.StandardInput.Close();
            if (!people.WaitForExit(TimeSpan.FromSeconds(30))) people.Kill();
            server.Stop();
        }
    }
}

/// <summary>What a load test measured; CPU in seconds over <see cref="Seconds"/> of real time, memory in bytes.</summary>
public sealed record LoadResult(int Tables, TablePlan Plan, double Seconds, double Cpu, double HostCpu, double PeopleCpu, long Heap, long Resident, IReadOnlyList<int> Turns, int Matches, int Failures)
{
    public int Advanced => Turns.Count(t => t >= LoadTest.TurnsToAdvance);

    public bool Passed => Failures == 0 && Advanced == Tables;

    public string Report()
    {
        var sorted = Turns.Order().ToList();
        const double mb = 1024 * 1024;
        return string.Create(CultureInfo.InvariantCulture, $"""
            tables: {Tables} ({Plan.Seats} seats, {Plan.People} played by scripted people over 127.0.0.1), {Seconds:F1} s
            server cpu seconds per table: {Cpu / Tables:F3} ({Cpu / Tables / Seconds * 100:F2} % of one core), of which the table's own thread {HostCpu / Tables:F3}
            server memory per table: {Heap / mb / Tables:F2} MB managed, {Resident / mb / Tables:F2} MB resident
            the scripted people's process (not the server's): {PeopleCpu / Tables:F3} cpu seconds per table
            turns per table: least {sorted[0]}, median {sorted[sorted.Count / 2]}, most {sorted[^1]}; matches ended: {Matches}
            tables whose turns advanced: {Advanced} of {Tables}; faults: {Failures}
            {(Passed ? "passed" : "FAILED")}

            """);
    }
}
