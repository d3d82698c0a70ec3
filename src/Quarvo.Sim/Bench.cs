using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Rules;

namespace Quarvo.Sim;

/// <summary>
/// The headless benchmark: the engine's speed with drawn dice on one thread, the CPU cost of one
/// physical throw, and how the simulator scales from one thread to eight, each against its goal.
/// </summary>
public static class Bench
{
    /// <summary>Game seconds the engine must play per real second on one thread.</summary>
    public const double EngineGoal = 50_000;

    /// <summary>Most wall milliseconds one whole match may take on one thread.</summary>
    public const double MatchGoalMs = 40;

    /// <summary>Most CPU milliseconds one physical throw of the pair may take.</summary>
    public const double ThrowGoalMs = 2;

    /// <summary>Least matches-per-second ratio of eight threads to one.</summary>
    public const double ScalingGoal = 6;

    public const int ScalingThreads = 8;

    // Enough matches that eight threads each get many, so the last long match hardly counts.
    private const int Matches = 160;
    private const int Rounds = 2;
    private const int Throws = 120;
    private const int WarmUpMatches = 3;
    private const int WarmUpThrows = 10;
    // Far from the seeds measured, so the warm-up plays other matches.
    private const ulong WarmUpSeed = 1_000_000;

    public static int Run(bool json)
    {
        var matchSetup = new MatchSetup();
        for (var i = 0; i < WarmUpMatches; i++) new MatchRun(WarmUpSeed + (ulong)i, matchSetup).Play();
        ThrowCpuMs(WarmUpThrows, WarmUpSeed);

        // One thread and eight in alternating rounds, so a load that comes and goes hits both alike.
        double oneThread = 0, eightThreads = 0, gameSeconds = 0, oneThreadCpu = 0, eightThreadsCpu = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var one = PlayAll(matchSetup, 1);
            oneThread += one.wall;
            oneThreadCpu += one.cpu;
            gameSeconds += one.game;
            var eight = PlayAll(matchSetup, ScalingThreads);
            eightThreads += eight.wall;
            eightThreadsCpu += eight.cpu;
        }
        // Above 1 when eight threads spend more CPU on the same matches: contention rather than a busy machine.
        var cpuPerMatchRatio = eightThreadsCpu / Math.Max(oneThreadCpu, 1e-9);
        var throwMs = ThrowCpuMs(Throws, 1);

        var rows = new[]
        {
            new BenchRow("headless_game_seconds_per_second", "headless engine, drawn dice, one thread", gameSeconds / oneThread, EngineGoal, true, "game s per real s"),
            new BenchRow("headless_ms_per_match", "headless engine, drawn dice, one thread, per match", oneThread * 1000 / (Matches * Rounds), MatchGoalMs, false, "ms"),
            new BenchRow("physical_throw_cpu_ms", "one physical throw of the pair, headless", throwMs, ThrowGoalMs, false, "ms of CPU"),
            new BenchRow("sim_scaling_8_vs_1", $"simulator, {ScalingThreads} threads against 1 (matches per second)", oneThread / eightThreads, ScalingGoal, true, "×"),
        };
        var load = LoadAverage();
        if (!json) Console.WriteLine(Table(rows, load, cpuPerMatchRatio));
        foreach (var row in rows) Console.WriteLine(row.Line);
        if (json)
            Console.WriteLine(JsonSerializer.Serialize(new
            {
                rows = rows.Select(r => new { r.Name, r.Value, goal = r.GoalText, ok = r.Met }),
                matches = Matches,
                rounds = Rounds,
                gameSeconds = Math.Round(gameSeconds, 1),
                oneThreadSeconds = Math.Round(oneThread, 3),
                eightThreadSeconds = Math.Round(eightThreads, 3),
                throws = Throws,
                loadAverage = load,
                cpuPerMatchEightToOne = Math.Round(cpuPerMatchRatio, 3),
            }));
        return 0;
    }

    // Plays the measured matches on the given threads; wall seconds, the process's CPU seconds and the game seconds played.
    private static (double wall, double cpu, double game) PlayAll(MatchSetup setup, int threads)
    {
        var runs = new MatchRun[Matches];
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        MatchPool.Run(Matches, threads, i => runs[i] = new MatchRun(1 + (ulong)i, setup).Play());
        watch.Stop();
        var failed = runs.Count(r => r.Stalled || r.Violations.Count > 0 || r.Errors > 0);
        if (failed > 0) Log.Warning($"bench: {failed} of {Matches} matches stalled, broke a rule or logged an error");
        return (watch.Elapsed.TotalSeconds, (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds, runs.Sum(r => r.GameSeconds));
    }

    /// <summary>
    /// CPU milliseconds per throw of the game's pair of physical dice, from the throw until both
    /// have reported, over <paramref name="throws"/> throws on one board.
    /// </summary>
    public static double ThrowCpuMs(int throws, ulong seed)
    {
        using var host = new HeadlessHost(seed);
        host.Create<DiceWorld>();
        var scenario = new ScenarioController();
        var cpu = 0.0;
        for (var i = 0; i < throws; i++)
        {
            var reported = 0;
            DiceThrowing Die(int index) => host.Create<DiceThrowing>(d =>
            {
                d.dieIndex = index;
                d.initPos = index == 1 ? scenario.positionDice1 : scenario.positionDice2;
                d.report = (_, _) => reported++;
            });
            var start = ThreadCpu.Seconds();
            var one = Die(1);
            var two = Die(2);
            one.StartRoutine(one.ThrowDice());
            two.StartRoutine(two.ThrowDice());
            if (!host.RunUntil(() => reported >= 2, DiceThrowing.RethrowAfter * 6))
                Log.Warning($"bench: throw {i} did not report in time");
            one.Destroy();
            two.Destroy();
            cpu += ThreadCpu.Seconds() - start;
        }
        return cpu * 1000 / throws;
    }

    private static string Table(IReadOnlyList<BenchRow> rows, double? load, double cpuRatio)
    {
        var text = new StringBuilder();
        var width = rows.Max(r => r.Label.Length);
        text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{"figure".PadRight(width)}  {"value",12}  {"goal",10}  unit"));
        foreach (var r in rows)
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{r.Label.PadRight(width)}  {BenchRow.Format(r.Value),12}  {r.GoalText,10}  {r.Unit}{(r.Met ? "" : "   MISS")}"));
        text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"(CPU per match on {ScalingThreads} threads against 1: {cpuRatio:F2}; near 1 means the threads do not get in each other's way)"));
        if (load is double l) text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"(load average over the last minute when done: {l:F2})"));
        return text.ToString();
    }

    // The machine's one-minute load average, so a reader can tell a busy machine's figures apart.
    private static double? LoadAverage()
    {
        try
        {
            var first = File.ReadAllText("/proc/loadavg").Split(' ')[0];
            return double.Parse(first, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }
}
