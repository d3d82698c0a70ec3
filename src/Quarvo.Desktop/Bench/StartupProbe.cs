using System.Diagnostics;

namespace Quarvo.Desktop.Bench;

/// <summary>
/// Times how long a fresh copy of this program takes from its start until it says it presented its
/// first interactive frame: the whole game (its menu), and the bare window. Both are started and
/// timed the same way, taking turns, and the median of each is kept.
/// </summary>
public sealed class StartupProbe
{
    // Beyond this a child counts as hung; a bound, not a measurement.
    private static readonly TimeSpan Cap = TimeSpan.FromMinutes(1);

    private readonly (int Width, int Height) size;
    private readonly string dataDir;

    /// <param name="size">The window size both children open at.</param>
    /// <param name="dataDir">The game child's data folder, kept across its runs, as a returning player's is.</param>
    public StartupProbe((int Width, int Height) size, string dataDir)
    {
        this.size = size;
        this.dataDir = dataDir;
    }

    public Samples Game { get; } = new();

    public Samples Bare { get; } = new();

    /// <summary>The most memory a bare window's process held (MB): the floor under the game's own peak.</summary>
    public double BarePeakMegabytes { get; private set; }

    /// <summary>One untimed run of each (so both find the files in the disk cache and the profile made), then <paramref name="rounds"/> timed turns.</summary>
    /// <returns>Null, or why a child failed.</returns>
    public string? Run(int rounds)
    {
        var sizeArg = $"{size.Width}x{size.Height}";
        string[] game = ["--data-dir", dataDir, "--size", sizeArg, "--bench-menu-start"];
        string[] bare = ["--size", sizeArg, "--bench-bare-start"];
        for (int round = -1; round < rounds; round++)
        {
            foreach (var (args, kept) in new[] { (bare, Bare), (game, Game) })
            {
                var seconds = TimeToFirstFrame(args, out var problem, out var peak);
                if (ReferenceEquals(kept, Bare)) BarePeakMegabytes = Math.Max(BarePeakMegabytes, peak);
                if (problem != null) return problem;
                if (round >= 0) kept.Add(seconds);
            }
        }
        return null;
    }

    private static double TimeToFirstFrame(string[] args, out string? problem, out double peak)
    {
        problem = null;
        double peakSaid = 0;
        var start = SelfStart();
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        var watch = Stopwatch.StartNew();
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the program could not start itself");
        var errors = child.StandardError.ReadToEndAsync();
        double? seen = null;
        var reading = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
            {
                if (seen == null && line == FirstFrameMarker.Line) seen = watch.Elapsed.TotalSeconds;
                else if (line.StartsWith(FirstFrameMarker.PeakPrefix, StringComparison.Ordinal)
                         && double.TryParse(line[FirstFrameMarker.PeakPrefix.Length..], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var said))
                    peakSaid = said;
            }
        });
        if (!child.WaitForExit(Cap))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        reading.Wait(Cap);
        peak = peakSaid;
        if (seen == null || child.ExitCode != 0)
        {
            var said = errors.Wait(Cap) ? errors.Result.Trim() : "";
            problem = $"start-up probe {string.Join(' ', args)} ended with code {child.ExitCode} {(seen == null ? "before its first frame" : "")}: {said}";
            return 0;
        }
        return seen.Value;
    }

    // The same program as this one, however it was started: the apphost, or the runtime with the assembly.
    private static ProcessStartInfo SelfStart()
    {
        var host = Environment.ProcessPath ?? throw new InvalidOperationException("the program's own path is unknown");
        var start = new ProcessStartInfo(host);
        if (Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(typeof(StartupProbe).Assembly.Location);
        return start;
    }
}
