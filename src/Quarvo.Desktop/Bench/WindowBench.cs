using System.Globalization;

namespace Quarvo.Desktop.Bench;

/// <summary>
/// <c>--bench</c>: the window's figures in one run. First the start-up of the game to its menu
/// against a bare window's (child processes, taking turns), then a match in this process's window,
/// its frames against the bare scene's in alternating blocks, and its peak memory. Prints one row
/// per figure (<see cref="BenchRow"/>) and a readable line for each. Keeps nothing: the data folders
/// are temporary, made in the system's temporary folder or in the given data folder.
/// </summary>
public static class WindowBench
{
    public const double FrameMedianGoal = 1.5;
    public const double FrameP99Goal = 2.0;
    public const double StartGoal = 1.5;
    public const double PeakMemoryGoal = 250;

    private const int StartRounds = 3;
    // Short blocks, many of them: a change in the machine's load then meets both sides within a fraction of a second.
    private const int BlocksEach = 60;
    private const int BlockFrames = 12;
    private const int LeftOut = 2;

    public static int Run(App.LaunchOptions options)
    {
        var root = options.DataDir == null
            ? Directory.CreateTempSubdirectory("quarvo-bench-")
            : Directory.CreateDirectory(Path.Combine(options.DataDir, "bench-" + Path.GetFileNameWithoutExtension(Path.GetRandomFileName())));
        try
        {
            var probe = new StartupProbe(options.WindowSize, Directory.CreateDirectory(Path.Combine(root.FullName, "start")).FullName);
            if (probe.Run(StartRounds) is { } problem)
            {
                Console.Error.WriteLine(problem);
                return 1;
            }
            var frames = new FrameBench(new FrameBlocks(BlocksEach, BlockFrames, LeftOut));
            options.DataDir = Directory.CreateDirectory(Path.Combine(root.FullName, "match")).FullName;
            var code = new App.DesktopApp(options) { Bench = frames }.Run();
            if (code != 0 || !frames.Done)
            {
                Console.Error.WriteLine($"the frame benchmark did not finish (exit code {code})");
                return 1;
            }
            Report(options.WindowSize, probe, frames);
            return 0;
        }
        finally
        {
            try
            {
                root.Delete(recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static void Report((int Width, int Height) size, StartupProbe probe, FrameBench frames)
    {
        var game = frames.Blocks.Game;
        var bare = frames.Blocks.Bare;
        var rows = new[]
        {
            new BenchRow("window_frame_median_ratio", game.Median / bare.Median, FrameMedianGoal),
            new BenchRow("window_frame_p99_ratio", game.Percentile(0.99) / bare.Percentile(0.99), FrameP99Goal),
            new BenchRow("window_start_ratio", probe.Game.Median / probe.Bare.Median, StartGoal),
            new BenchRow("window_peak_memory_mb", frames.PeakMegabytes, PeakMemoryGoal),
        };
        foreach (var row in rows) Console.WriteLine(row.Format());
        var c = CultureInfo.InvariantCulture;
        string Ms(double s) => (s * 1000).ToString("0.00", c) + " ms";
        string Mark(BenchRow row) => row.Met ? "ok" : "MISS";
        Console.WriteLine(string.Create(c, $"frame median, board shown ({size.Width}x{size.Height}): {Ms(game.Median)} against {Ms(bare.Median)} bare = {rows[0].Value:0.00}x (goal <= {FrameMedianGoal}x) {Mark(rows[0])}; {game.Count} and {bare.Count} frames in {BlocksEach} alternating blocks each"));
        var cpu = frames.Cpu;
        double gameCpu = cpu.Game.TotalSeconds / Math.Max(1, cpu.GameFrames), bareCpu = cpu.Bare.TotalSeconds / Math.Max(1, cpu.BareFrames);
        Console.WriteLine(string.Create(c, $"CPU time per frame, all threads: {Ms(gameCpu)} against {Ms(bareCpu)} bare = {gameCpu / bareCpu:0.00}x"));
        Console.WriteLine(string.Create(c, $"frame p99: {Ms(game.Percentile(0.99))} against {Ms(bare.Percentile(0.99))} bare = {rows[1].Value:0.00}x (goal <= {FrameP99Goal}x) {Mark(rows[1])}"));
        Console.WriteLine(string.Create(c, $"start to the first menu frame: {probe.Game.Median:0.000} s against a bare window's {probe.Bare.Median:0.000} s = {rows[2].Value:0.00}x (goal <= {StartGoal}x) {Mark(rows[2])}; median of {probe.Game.Count} starts each"));
        Console.WriteLine(string.Create(c, $"peak memory of the window in a match: {rows[3].Value:0} MB (goal <= {PeakMemoryGoal} MB) {Mark(rows[3])}; a bare window's process peaks at {probe.BarePeakMegabytes:0} MB; at the end the window held {frames.HeldAtEnd}"));
    }
}
