/*
 * Turns the parsed command line into one run of the game and an exit code. Main checks the
 * options, attaches a log sink, then hands over to the first mode that was asked for: a helper
 * here, or a class of its own such as Soak or Bench. The helpers for matches and replays open
 * their output files before playing, play through MatchRun, then print what came out. Exit code 0
 * means success, 1 a match that stalled, broke a rule or logged an error, and 2 options or files
 * that could not be used.
 */
using System.Diagnostics;
using System.Globalization;
using Quarvo;
using Quarvo.Match.Events;
using Quarvo.Platform;

namespace Quarvo.Sim;

/// <summary>The headless runner: plays the game with no window.</summary>
public static class Program
{
    /// <summary>
    /// Options are checked before the log sink is attached, so the two early returns have nothing
    /// to detach.
    /// </summary>
    public static int Main(string[] args)
    {
        var options = SimOptions.Parse(args);
        if (options.Error != null)
        {
            Console.Error.WriteLine(options.Error);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(SimOptions.Usage);
            return 0;
        }
        // A machine-read summary keeps standard error for what went wrong, unless asked for more.
        // A benchmark or a soak plays many matches whose lines nobody reads.
        var sink = new StandardErrorLogSink((options.Json && !options.Verbose) || options.Bench || options.Soak > 0 ? LogLevel.Warning : LogLevel.Info);
        Log.Attach(sink);
        try
        {
            // Frames is nullable because 0 is an accepted count: --frames 0 still runs this mode.
            // The other counts use 0 for "not asked", since Parse refuses 0 for them.
            if (options.Frames is long frames) return RunFrames(frames, options.Seed);
            if (options.Matches > 0) return RunMatches(options);
            if (options.Soak > 0) return Soak.Run(options);
            if (options.ReplayPath != null) return RunReplay(options);
            if (options.SoundsDir != null) return WriteSounds(options.SoundsDir);
            if (options.Bench) return Bench.Run(options.Json);
            if (options.SaveLoopDir != null) return SaveLoop.Run(options.SaveLoopDir);
            if (options.Kills > 0) return new KillTest(options.Kills, options.Seed, Console.Out).Run(KillTest.Workers);
            if (options.Catalogue)
            {
                Console.WriteLine(System.Text.Json.JsonSerializer.Serialize(Content.Catalogue.Build().tiles,
                    new System.Text.Json.JsonSerializerOptions { IncludeFields = true, Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() } }));
                return 0;
            }
            // Reached when no mode was set, as with an empty command line.
            Console.WriteLine(SimOptions.Usage);
            return 0;
        }
        finally
        {
            Log.Detach(sink);
        }
    }

    private static int RunMatches(SimOptions options)
    {
        var watch = Stopwatch.StartNew();
        // Each match has its own host on its own thread; reports come out in seed order.
        var slots = new MatchRun[options.Matches];
        if (!OpenEvents(options, out var eventFile)) return 2;
        // Disposed at every return below, once the matches have finished writing; a null file is
        // skipped.
        using var _ = eventFile;
        // One delegate serves the whole batch, so with --threads above 1 several matches may call
        // it at once.
        Action<string>? events = eventFile == null ? null : eventFile.WriteLine;
        string? problem = null;
        // Created before any match is played, so an unusable path ends the run early.
        var record = options.RecordPath == null ? null : Replays.ReplayFile.Create(options.RecordPath, out problem);
        if (problem != null)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        // The block ends before the reports are printed, so the progress line is erased first and
        // does not mix with them.
        using (var progress = new ProgressLine(options.Matches, Console.IsErrorRedirected ? null : Console.Error))
        {
            MatchPool.Run(options.Matches, options.Threads, i =>
            {
                // Each match writes only its own slot, so the array needs no lock. With --seed 10
                // and --matches 3 the slots hold seeds 10, 11 and 12.
                slots[i] = new MatchRun(options.Seed + (ulong)i, options.Setup, events, record).Play();
                progress.MatchDone();
            });
        }
        var runs = slots.ToList();
        // The filter ignores the run itself: with --json it lets none through, leaving standard
        // output to the JSON object.
        foreach (var run in runs.Where(_ => !options.Json))
        {
            Console.WriteLine(run.Report());
            foreach (var violation in run.Violations.Take(5)) Console.WriteLine("  " + violation);
            if (run.Stalled) Console.WriteLine("  stalled at: " + run.StallState);
        }
        var summary = SimSummary.Of(runs, watch.Elapsed.TotalSeconds);
        Console.WriteLine(options.Json ? summary.ToJson() : summary.ToTable());
        // A match counts once however many things went wrong: one of ten that both stalled and
        // broke a rule gives "9 passed, 1 failed" and exit code 1.
        var failed = runs.Count(r => r.Stalled || r.Violations.Count > 0 || r.Errors > 0);
        if (!options.Json) Console.WriteLine($"{options.Matches - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    // Plays a recording back and prints its event lines, or writes them with --events; the report goes to standard error.
    private static int RunReplay(SimOptions options)
    {
        var replay = Replays.ReplayFile.Read(options.ReplayPath!, out var problem);
        if (replay == null)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        if (!OpenEvents(options, out var eventFile)) return 2;
        using var _ = eventFile;
        Action<string> events = eventFile == null ? Console.WriteLine : eventFile.WriteLine;
        // Seed and layout are not passed from the options here; the replay is all that MatchRun is
        // given to play from.
        var run = new MatchRun(replay, events).Play();
        Console.Error.WriteLine(run.Report());
        foreach (var violation in run.Violations.Take(5)) Console.Error.WriteLine("  " + violation);
        return run.Stalled || run.Violations.Count > 0 || run.Errors > 0 ? 1 : 0;
    }

    // The --events file when one is asked for; false once standard error says why it cannot be written.
    private static bool OpenEvents(SimOptions options, out EventFile? file)
    {
        file = null;
        if (options.EventsPath == null) return true;
        file = EventFile.Open(options.EventsPath, out var problem);
        if (problem != null) Console.Error.WriteLine(problem);
        return problem == null;
    }

    private static int WriteSounds(string folder)
    {
        // Rendering comes first and returns its own time, so the figure printed last leaves out
        // the writing of the files.
        var seconds = Services.Synth.SoundBank.RenderAll();
        IReadOnlyList<Services.Synth.SoundExport.Written> rows;
        try
        {
            rows = Services.Synth.SoundExport.WriteAll(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"--write-sounds {folder}: {e.Message}");
            return 2;
        }
        foreach (var row in rows)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{row.File,-36} {row.Seconds,8:F3} s  peak {row.Peak:F3}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"rendered in {seconds:F3} s"));
        return 0;
    }

    private static int RunFrames(long frames, ulong seed)
    {
        using var host = new HeadlessHost(seed);
        GameRoot.Install(host);
        host.Boot(Scenes.Menu);
        // Started after the boot, so loading the menu scene does not lower the frame rate.
        var watch = Stopwatch.StartNew();
        host.Frames(frames);
        watch.Stop();
        // The floor keeps the division below defined when almost no time passed; --frames 0 then
        // prints 0 frames per second.
        var seconds = Math.Max(watch.Elapsed.TotalSeconds, 1e-9);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames: {frames}, seconds: {seconds:F3}, frames per second: {frames / seconds:F0}"));
        return 0;
    }
}
