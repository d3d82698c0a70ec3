namespace Quarvo.Services.Synth;

/// <summary>
/// A second-order filter (the usual audio-cookbook forms) with its own state; its corner can be
/// moved while it runs, for sweeps.
/// </summary>
public sealed class Biquad
{
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    /// <param name="hz">Corner or centre frequency, in Hz (kept below the Nyquist frequency).</param>
    /// <param name="q">Resonance: 0.707 is flat; higher is narrower and ringier.</param>
    public Biquad(FilterKind kind, double hz, double q = 0.707)
    {
        Kind = kind;
        Tune(hz, q);
    }

    public FilterKind Kind { get; }

    /// <summary>Moves the corner to <paramref name="hz"/> with resonance <paramref name="q"/>.</summary>
    public void Tune(double hz, double q)
    {
        hz = Math.Clamp(hz, 10, Pcm.SampleRate * 0.45);
        var w = 2 * Math.PI * hz / Pcm.SampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * Math.Max(0.05, q));
        double n0, n1, n2;
        switch (Kind)
        {
            case FilterKind.LowPass:
                n0 = (1 - cos) / 2; n1 = 1 - cos; n2 = n0;
                break;
            case FilterKind.HighPass:
                n0 = (1 + cos) / 2; n1 = -(1 + cos); n2 = n0;
                break;
            default:
                n0 = alpha; n1 = 0; n2 = -alpha;
                break;
        }
        var d0 = 1 + alpha;
        b0 = n0 / d0; b1 = n1 / d0; b2 = n2 / d0;
        a1 = -2 * cos / d0; a2 = (1 - alpha) / d0;
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x;
        y2 = y1; y1 = y;
        return (float)y;
    }

    /// <summary>Filters <paramref name="count"/> samples of <paramref name="samples"/> from <paramref name="start"/>, in place.</summary>
    public void Process(float[] samples, int start, int count)
    {
        double ix1 = x1, ix2 = x2, oy1 = y1, oy2 = y2;
        var end = Math.Min(samples.Length, start + count);
        for (var i = start; i < end; i++)
        {
            double x = samples[i];
            var y = b0 * x + b1 * ix1 + b2 * ix2 - a1 * oy1 - a2 * oy2;
            ix2 = ix1; ix1 = x;
            oy2 = oy1; oy1 = y;
            samples[i] = (float)y;
        }
        x1 = ix1; x2 = ix2; y1 = oy1; y2 = oy2;
    }
}
