namespace Quarvo.Services.Synth;

/// <summary>
/// A single cycle built from harmonics, looked up by phase: a rich tone with no aliasing and no
/// filter to run, as long as its top harmonic stays below the Nyquist frequency.
/// </summary>
public sealed class Wavetable
{
    /// <summary>Entries per cycle.</summary>
    public const int Size = 2048;

    private readonly float[] table = new float[Size + 1];

    /// <param name="harmonics">How many harmonics; the note's frequency times this must stay under 22 kHz.</param>
    /// <param name="level">Level of harmonic n (from 1).</param>
    public Wavetable(int harmonics, Func<int, double> level)
    {
        Harmonics = harmonics;
        var peak = 0.0;
        var values = new double[Size];
        for (var i = 0; i < Size; i++)
        {
            var sum = 0.0;
            for (var n = 1; n <= harmonics; n++) sum += level(n) * Math.Sin(2 * Math.PI * n * i / Size);
            values[i] = sum;
            peak = Math.Max(peak, Math.Abs(sum));
        }
        for (var i = 0; i < Size; i++) table[i] = (float)(values[i] / peak);
        table[Size] = table[0];
    }

    /// <summary>A saw with its top rolled off, like one through a gentle low-pass: the pad's tone.</summary>
    public static Wavetable WarmSaw { get; } = new(30, n => 1.0 / n / (1 + (n / 5.0) * (n / 5.0)));

    /// <summary>A sine with a few low harmonics for definition on small speakers: the bass's tone.</summary>
    public static Wavetable RoundBass { get; } = new(5, n => n switch { 1 => 1, 2 => 0.3, 3 => 0.14, 4 => 0.05, _ => 0.02 });

    /// <summary>Harmonics in the cycle.</summary>
    public int Harmonics { get; }

    /// <summary>
    /// Adds two copies of the cycle at <paramref name="hz"/> and <paramref name="hz2"/> (a slight
    /// detune makes them beat slowly, like a chorus) into <paramref name="into"/> from its start,
    /// shaped by <paramref name="envelope"/>; returns the frames written.
    /// </summary>
    public int AddPair(float[] into, double held, double hz, double hz2, Envelope envelope, float gain) =>
        Render(into, held, hz, hz2, envelope, gain, true);

    /// <summary>Adds one copy of the cycle at <paramref name="hz"/>, shaped by <paramref name="envelope"/>; returns the frames written.</summary>
    public int Add(float[] into, double held, double hz, Envelope envelope, float gain) =>
        Render(into, held, hz, 0, envelope, gain, false);

    private int Render(float[] into, double held, double hz, double hz2, Envelope envelope, float gain, bool pair)
    {
        var cursor = envelope.Start(held);
        var n = Math.Min(into.Length, cursor.Frames);
        var levels = Block.Levels;
        var step1 = hz / Pcm.SampleRate * Size;
        var step2 = hz2 / Pcm.SampleRate * Size;
        double p1 = 0, p2 = Size / 3.0;
        for (var b = 0; b < n; b += Block.Size)
        {
            var m = Math.Min(Block.Size, n - b);
            cursor.Fill(levels, m);
            for (var j = 0; j < m; j++)
            {
                var i1 = (int)p1;
                var v = table[i1] + (table[i1 + 1] - table[i1]) * (float)(p1 - i1);
                p1 += step1;
                if (p1 >= Size) p1 -= Size;
                if (pair)
                {
                    var i2 = (int)p2;
                    v += table[i2] + (table[i2 + 1] - table[i2]) * (float)(p2 - i2);
                    p2 += step2;
                    if (p2 >= Size) p2 -= Size;
                }
                into[b + j] += gain * levels[j] * v;
            }
        }
        return n;
    }
}
