using System.Globalization;

namespace Quarvo.Desktop.Tests.Smoke;

/// <summary>Runs after every other test, by itself: it draws many frames, and other windows drawing beside it would only slow it.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public class BenchRunCollection
{
    public const string Name = "bench alone";
}

[Collection(BenchRunCollection.Name)]
public class BenchRunTests
{
    private static readonly string[] Figures = ["window_frame_median_ratio", "window_frame_p99_ratio", "window_start_ratio", "window_peak_memory_mb"];

    [Fact]
    public void The_bench_prints_one_row_for_every_window_figure_with_its_value_goal_and_verdict_and_keeps_nothing()
    {
        using var run = new DesktopRun();

        // A bound on a hung window; the run itself takes under a minute on an idle machine.
        run.Run(TimeSpan.FromMinutes(10), "--bench", "--seed", "7");

        Assert.True(run.ExitCode == 0, run.Output);
        var rows = run.Output.Split('\n').Select(l => l.TrimEnd('\r').Split('\t')).Where(f => f.Length == 4).ToList();
        Assert.Equal(Figures, rows.Select(r => r[0]));
        foreach (var row in rows)
        {
            Assert.True(double.TryParse(row[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0, $"{row[0]} has no measured value: {row[1]}");
            Assert.StartsWith("<=", row[2]);
            var goal = double.Parse(row[2][2..], CultureInfo.InvariantCulture);
            Assert.Equal(value <= goal ? "ok" : "MISS", row[3]);
        }
        Assert.Contains("frame median, board shown (1280x720):", run.Output);
        Assert.Contains("start to the first menu frame:", run.Output);
        Assert.Empty(Directory.GetDirectories(run.DataDir, "bench-*"));
    }
}
