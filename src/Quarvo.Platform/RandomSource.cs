using System.Numerics;

namespace Quarvo.Platform;

/// <summary>
/// The one random source of the game (xoshiro256**, seeded through SplitMix64), so that a seed
/// replays a match draw for draw on every machine and runtime. Integer ranges are half-open,
/// float ranges include both ends.
/// </summary>
public sealed class RandomSource
{
    private ulong s0, s1, s2, s3;

    public RandomSource(ulong seed)
    {
        Seed = seed;
        var x = seed;
        s0 = SplitMix(ref x);
        s1 = SplitMix(ref x);
        s2 = SplitMix(ref x);
        s3 = SplitMix(ref x);
    }

    /// <summary>The seed it was created with.</summary>
    public ulong Seed { get; }

    /// <summary>A seed from the wall clock, for runs that were not given one.</summary>
    public static ulong FreshSeed() => (ulong)DateTime.UtcNow.Ticks ^ (ulong)Environment.ProcessId << 40;

    /// <summary>
    /// An independent stream named <paramref name="stream"/>, derived from this source's seed (not
    /// its state), so one concern's draws never shift another's.
    /// </summary>
    public RandomSource Derive(string stream)
    {
        // FNV-1a keeps the derivation stable across runtimes, unlike string.GetHashCode.
        ulong hash = 14695981039346656037UL;
        foreach (var c in stream)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return new RandomSource(Seed ^ hash);
    }

    /// <summary>A copy in the same state: it makes the same draws from here on (tests peek with it).</summary>
    internal RandomSource Clone()
    {
        var copy = new RandomSource(Seed);
        (copy.s0, copy.s1, copy.s2, copy.s3) = (s0, s1, s2, s3);
        return copy;
    }

    /// <summary>Where the stream stands: a saved match keeps it, so the match goes on with the draws it would have made.</summary>
    public ulong[] Position => [s0, s1, s2, s3];

    /// <summary>Goes on from a <see cref="Position"/> taken earlier; a position of the wrong size or all zeros (a stuck state) is ignored.</summary>
    public bool Resume(IReadOnlyList<ulong> position)
    {
        if (position.Count != 4 || position.All(v => v == 0)) return false;
        (s0, s1, s2, s3) = (position[0], position[1], position[2], position[3]);
        return true;
    }

    /// <summary>A uniform integer in [<paramref name="min"/>, <paramref name="max"/>); <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        var span = (ulong)((long)max - min);
        return (int)(min + (long)Below(span));
    }

    /// <summary>A uniform float in [<paramref name="min"/>, <paramref name="max"/>], both ends reachable.</summary>
    public float Range(float min, float max) => Lerp(min, max, Value);

    /// <summary>A uniform float in [0, 1], both ends reachable.</summary>
    public float Value => ToClosedUnit(NextULong());

    // The top 24 bits over 2^24 − 1, so the largest raw value maps to exactly 1.
    internal static float ToClosedUnit(ulong raw) => (raw >> 40) / (float)((1 << 24) - 1);

    // Exact at both ends, unlike min + (max − min) × t.
    internal static float Lerp(float min, float max, float t)
    {
        if (t <= 0f) return min;
        if (t >= 1f) return max;
        return Math.Clamp(min * (1f - t) + max * t, Math.Min(min, max), Math.Max(min, max));
    }

    /// <summary>A uniformly distributed rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            // Shoemake's method: three uniforms give a uniform unit quaternion.
            double u1 = NextDouble(), u2 = NextDouble() * 2 * Math.PI, u3 = NextDouble() * 2 * Math.PI;
            double a = Math.Sqrt(1 - u1), b = Math.Sqrt(u1);
            return new Quaternion((float)(a * Math.Sin(u2)), (float)(a * Math.Cos(u2)), (float)(b * Math.Sin(u3)), (float)(b * Math.Cos(u3)));
        }
    }

    /// <summary>A random 128-bit key.</summary>
    public UInt128 Key128() => new(NextULong(), NextULong());

    /// <summary>The next raw 64 bits.</summary>
    public ulong NextULong()
    {
        var result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 17;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 45);
        return result;
    }

    // [0, 1) with 53 bits.
    private double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    // Lemire's unbiased bounded draw.
    private ulong Below(ulong bound)
    {
        var threshold = (0 - bound) % bound;
        while (true)
        {
            var r = NextULong();
            var product = Math.BigMul(r, bound, out var low);
            if (low >= threshold) return product;
        }
    }

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
