namespace Quarvo.Services.Synth;

/// <summary>
/// Waveforms by phase, in cycles (only the fraction counts). Saw and square are band-limited
/// (polyBLEP), so high notes do not alias into whistles.
/// </summary>
public static class Oscillator
{
    /// <summary>Entries per cycle of the sine table.</summary>
    public const int TableSize = 4096;

    private static readonly float[] sineTable = BuildSine();

    /// <summary>One cycle of sine, <see cref="TableSize"/> + 1 entries (the last repeats the first), for loops that look it up themselves.</summary>
    internal static float[] SineArray => sineTable;

    /// <summary>A sine wave, −1 to 1.</summary>
    public static float Sine(double phase)
    {
        var x = (phase - Math.Floor(phase)) * TableSize;
        var i = (int)x;
        var t = (float)(x - i);
        return sineTable[i] + (sineTable[i + 1] - sineTable[i]) * t;
    }

    /// <summary>A triangle wave, −1 to 1, in phase with <see cref="Sine"/>.</summary>
    public static float Triangle(double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return p < 0.25f ? 4 * p : p < 0.75f ? 2 - 4 * p : 4 * p - 4;
    }

    /// <summary>A rising saw wave, −1 to 1; <paramref name="increment"/> is the phase advance per sample.</summary>
    public static float Saw(double phase, double increment)
    {
        var p = phase - Math.Floor(phase);
        return (float)(2 * p - 1 - Blep(p, increment));
    }

    /// <summary>A square wave, −1 to 1; <paramref name="increment"/> is the phase advance per sample.</summary>
    public static float Square(double phase, double increment)
    {
        var p = phase - Math.Floor(phase);
        var q = p + 0.5;
        q -= Math.Floor(q);
        return (float)((p < 0.5 ? 1 : -1) + Blep(p, increment) - Blep(q, increment));
    }

    /// <summary>One sample of <paramref name="wave"/>.</summary>
    public static float Sample(Waveform wave, double phase, double increment) => wave switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Triangle => Triangle(phase),
        Waveform.Saw => Saw(phase, increment),
        _ => Square(phase, increment),
    };

    // The correction that rounds off the jump of 2 at phase 0 over one sample each side.
    private static double Blep(double p, double increment)
    {
        if (increment <= 0) return 0;
        if (p < increment)
        {
            var t = p / increment;
            return t + t - t * t - 1;
        }
        if (p > 1 - increment)
        {
            var t = (p - 1) / increment;
            return t * t + t + t + 1;
        }
        return 0;
    }

    private static float[] BuildSine()
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++) table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return table;
    }
}
