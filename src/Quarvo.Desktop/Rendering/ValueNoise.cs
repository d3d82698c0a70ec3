namespace Quarvo.Desktop.Rendering;

/// <summary>Smooth value noise on the plane for looks baked on the CPU: the same for the same input on every run, no random source.</summary>
internal static class ValueNoise
{
    /// <summary>Noise in [0, 1] at (x, y), one lattice cell per unit, varying smoothly; <paramref name="seed"/> picks an unrelated field.</summary>
    public static float At(float x, float y, int seed)
    {
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0);
        float fy = Smooth(y - y0);
        float a = Lattice(x0, y0, seed);
        float b = Lattice(x0 + 1, y0, seed);
        float c = Lattice(x0, y0 + 1, seed);
        float d = Lattice(x0 + 1, y0 + 1, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lattice(int x, int y, int seed)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 144665);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
