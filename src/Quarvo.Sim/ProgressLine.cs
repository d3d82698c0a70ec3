using System.Diagnostics;
using System.Globalization;

namespace Quarvo.Sim;

/// <summary>
/// A line on a terminal saying how far a batch of matches has come, rewritten in place; given no
/// writer (standard error is not a terminal) it writes nothing, so logs and pipes stay clean.
/// </summary>
public sealed class ProgressLine : IDisposable
{
    // Short batches end before the first update and show nothing.
    private static readonly TimeSpan FirstUpdate = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(0.5);

    private readonly TextWriter? output;
    private readonly int total;
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private readonly Timer? timer;
    private readonly object gate = new();
    private int done;
    private int shownLength;

    public ProgressLine(int total, TextWriter? output)
    {
        this.total = total;
        this.output = output;
        if (output != null) timer = new Timer(_ => Show(), null, FirstUpdate, Period);
    }

    /// <summary>Counts one more match as played; safe from any thread.</summary>
    public void MatchDone() => Interlocked.Increment(ref done);

    /// <summary>The line for <paramref name="finished"/> of <paramref name="all"/> matches after <paramref name="seconds"/>.</summary>
    public static string Format(int finished, int all, double seconds)
    {
        var rate = seconds > 0 ? finished / seconds : 0;
        var left = rate > 0 ? $", {Math.Ceiling((all - finished) / rate):F0} s left" : "";
        return string.Create(CultureInfo.InvariantCulture, $"matches {finished}/{all}, {rate:F1} per second{left}");
    }

    public void Dispose()
    {
        timer?.Dispose();
        lock (gate)
        {
            if (output != null && shownLength > 0) output.Write("\r" + new string(' ', shownLength) + "\r");
            shownLength = 0;
        }
    }

    private void Show()
    {
        lock (gate)
        {
            var text = Format(Volatile.Read(ref done), total, watch.Elapsed.TotalSeconds);
            output!.Write("\r" + text.PadRight(shownLength));
            shownLength = text.Length;
        }
    }
}
