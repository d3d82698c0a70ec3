using System.Globalization;

namespace Quarvo.Desktop.App;

/// <summary>Collects frame times and reports their median and 99th percentile.</summary>
public sealed class FrameStats
{
    private readonly Bench.Samples samples = new();

    public FrameStats(int wanted)
    {
        Wanted = wanted;
    }

    public int Wanted { get; }

    public int Count => samples.Count;

    public bool Full => samples.Count >= Wanted;

    /// <summary>Adds one frame's time in seconds, until <see cref="Wanted"/> are kept.</summary>
    public void Add(double seconds)
    {
        if (!Full) samples.Add(seconds);
    }

    /// <summary>The value below which the given share of samples lie (nearest rank).</summary>
    public double Percentile(double share) => samples.Percentile(share);

    public string Report(string what) => string.Create(CultureInfo.InvariantCulture,
        $"frame time over {samples.Count} frames {what}: median {Percentile(0.5) * 1000:F2} ms, 99th percentile {Percentile(0.99) * 1000:F2} ms");
}
