namespace Quarvo.Desktop.Bench;

/// <summary>Frame or start-up times, seconds, with their median and percentiles (nearest rank).</summary>
public sealed class Samples
{
    private readonly List<double> values = new();

    public int Count => values.Count;

    public void Add(double seconds) => values.Add(seconds);

    /// <summary>The value at or below which <paramref name="share"/> (0 to 1) of the samples lie; 0 when there are none.</summary>
    public double Percentile(double share)
    {
        if (values.Count == 0) return 0;
        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public double Median => Percentile(0.5);
}
