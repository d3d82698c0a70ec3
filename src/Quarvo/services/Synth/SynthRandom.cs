namespace Quarvo.Services.Synth;

/// <summary>
/// The sound makers' own random numbers (xorshift64*), seeded per sound so every render is the same
/// and no draw is taken from the game's random source.
/// </summary>
public sealed class SynthRandom
{
    private ulong state;

    public SynthRandom(ulong seed)
    {
        state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;
        if (state == 0) state = 0x2545F4914F6CDD1DUL;
    }

    /// <summary>A number in [0, 1).</summary>
    public double Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return ((state * 0x2545F4914F6CDD1DUL) >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>A number in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public double Range(double min, double max) => min + (max - min) * Next();

    /// <summary>A whole number in [0, <paramref name="count"/>).</summary>
    public int Below(int count) => (int)(Next() * count);

    /// <summary>White noise: a sample in [−1, 1).</summary>
    public float Noise() => (float)(Next() * 2 - 1);

    /// <summary>True with probability <paramref name="chance"/> (0 to 1).</summary>
    public bool Chance(double chance) => Next() < chance;
}
