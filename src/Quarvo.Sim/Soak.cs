using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Quarvo.Sim;

/// <summary>
/// A long batch of seeded matches of every kind (<see cref="SoakPlan"/>), each checked for broken
/// rules and stalls as any simulated match is, and counted by kind as it ends, so a run of any
/// length holds only the matches in play.
/// </summary>
public static class Soak
{
    /// <summary>Real seconds one match may run before standard error names it as possibly stuck.</summary>
    public const double SlowMatchSeconds = 300;

    /// <summary>Plays <paramref name="count"/> matches from seed <paramref name="seed"/> on <paramref name="threads"/> threads.</summary>
    public static SoakTally Play(int count, ulong seed, int threads, MatchSetup common, TextWriter? warnings = null, Action? matchDone = null)
    {
        var tally = new SoakTally();
        var running = new ConcurrentDictionary<int, Stopwatch>();
        var named = new ConcurrentDictionary<int, bool>();
        // A match that never returns would hold the soak up unseen; this names it while it runs.
        using var watchdog = new Timer(_ =>
        {
            foreach (var (index, watch) in running)
                if (watch.Elapsed.TotalSeconds > SlowMatchSeconds && named.TryAdd(index, true))
                    warnings?.WriteLine($"seed {seed + (ulong)index} ({SoakPlan.KindOf(SoakPlan.For(index, common))}) has run for more than {SlowMatchSeconds:F0} s");
        }, null, TimeSpan.FromSeconds(10), TimeSpan.FromSeconds(10));
        MatchPool.Run(count, threads, index =>
        {
            var setup = SoakPlan.For(index, common);
            var kind = SoakPlan.KindOf(setup);
            var matchSeed = seed + (ulong)index;
            var watch = Stopwatch.StartNew();
            running[index] = watch;
            try
            {
                tally.Add(SoakResult.Of(new MatchRun(matchSeed, setup).Play(), kind));
            }
            catch (Exception e)
            {
                // One match's escaped error is counted against it; the soak goes on.
                tally.Add(SoakResult.Crash(matchSeed, kind, setup.Players, e, watch.Elapsed.TotalSeconds));
            }
            running.TryRemove(index, out _);
            matchDone?.Invoke();
        });
        return tally;
    }

    public static int Run(SimOptions options)
    {
        var watch = Stopwatch.StartNew();
        SoakTally tally;
        using (var progress = new ProgressLine(options.Soak, Console.IsErrorRedirected ? null : Console.Error))
            tally = Play(options.Soak, options.Seed, options.Threads, options.Setup, Console.Error, progress.MatchDone);
        var machine = Machine();
        var seconds = watch.Elapsed.TotalSeconds;
        Console.WriteLine(options.Json ? tally.ToJson(machine, seconds) : tally.ToTable(machine, seconds));
        return tally.FailureCount == 0 ? 0 : 1;
    }

    /// <summary>When and where the soak ran: the UTC date, the processors and the CPU's model.</summary>
    public static string Machine()
    {
        var model = "unknown CPU";
        try
        {
            if (File.Exists("/proc/cpuinfo"))
                model = File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal))?.Split(':', 2)[1].Trim() ?? model;
        }
        catch (IOException)
        {
        }
        return string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:yyyy-MM-dd} UTC, {Environment.ProcessorCount} processors, {model}");
    }
}
