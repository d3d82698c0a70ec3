using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// Seamlessly tiling surface textures made in code: near-white greys meant to be tinted by a
/// model's colour, so they add grain without choosing the hue. Each is mipmapped and filtered
/// trilinearly so it does not shimmer at a distance. The caller unloads them.
/// </summary>
internal static class ProceduralTextures
{
    /// <summary>The felt's mean brightness, for shaders that use it as grain without darkening.</summary>
    public const float FeltMean = 0.92f;

    /// <summary>Table felt: fine fibre noise over a faint mottle. Brightness about [0.82, 1], mean <see cref="FeltMean"/>.</summary>
    /// <param name="size">Edge length in pixels, a power of two.</param>
    public static Texture2D Felt(int size) => Make(size, (u, v) =>
    {
        float fibre = TileNoise(u, v, 128, 128, 11) * 0.5f + TileNoise(u, v, 256, 256, 12) * 0.5f;
        float mottle = TileNoise(u, v, 5, 5, 13) * 0.6f + TileNoise(u, v, 11, 11, 14) * 0.4f;
        return 0.84f + 0.09f * fibre + 0.07f * mottle;
    });

    /// <summary>
    /// Wood running along u: long streaks of grain bent by slow noise, with pores. Brightness about [0.7, 1].
    /// </summary>
    /// <param name="size">Edge length in pixels, a power of two.</param>
    public static Texture2D Wood(int size) => Make(size, (u, v) =>
    {
        float bend = TileNoise(u, v, 2, 3, 21) * 0.6f + TileNoise(u, v, 5, 8, 22) * 0.15f;
        // Whole numbers of rings across v keep the texture seamless.
        float rings = v * 18f + bend * 3f;
        float ring = MathF.Pow(0.5f + 0.5f * MathF.Sin(rings * 2f * MathF.PI), 3f);
        float streak = TileNoise(u, v, 2, 40, 23);
        float pores = TileNoise(u, v, 24, 160, 25);
        return 0.72f + 0.14f * (1f - ring) + 0.08f * streak + 0.06f * pores;
    });

    /// <summary>Printed card: an almost flat sheet with a faint tooth. Brightness about [0.95, 1].</summary>
    /// <param name="size">Edge length in pixels, a power of two.</param>
    public static Texture2D Card(int size) => Make(size, (u, v) =>
        0.96f + 0.03f * TileNoise(u, v, 96, 96, 31) + 0.01f * TileNoise(u, v, 8, 8, 32));

    /// <summary>
    /// The centre panel's print: card with a thin double frame line set in from its edges.
    /// Brightness about [0.7, 1]; mapped once over the whole panel.
    /// </summary>
    /// <param name="size">Edge length in pixels, a power of two.</param>
    public static Texture2D CentrePanel(int size) => Make(size, (u, v) =>
    {
        float edge = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
        float px = 1f / size;
        float line = Band(edge, 0.028f, 2.5f * px, px) * 0.22f + Band(edge, 0.038f, 1.2f * px, px) * 0.16f;
        return 0.96f + 0.03f * TileNoise(u, v, 160, 160, 33) + 0.01f * TileNoise(u, v, 12, 12, 34) - line;
    });

    /// <summary>1 within <paramref name="halfWidth"/> of <paramref name="at"/>, fading to 0 over <paramref name="soft"/>; anti-aliased lines.</summary>
    private static float Band(float x, float at, float halfWidth, float soft) =>
        1f - Math.Clamp((MathF.Abs(x - at) - halfWidth) / soft + 0.5f, 0f, 1f);

    private static unsafe Texture2D Make(int size, Func<float, float, float> brightness)
    {
        var pixels = (byte*)Raylib.MemAlloc((uint)(size * size * 4));
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float b = Math.Clamp(brightness((float)x / size, (float)y / size), 0f, 1f);
                byte level = (byte)MathF.Round(b * 255f);
                byte* p = pixels + (y * size + x) * 4;
                p[0] = level;
                p[1] = level;
                p[2] = level;
                p[3] = 255;
            }
        }
        return Upload(pixels, size, TextureWrap.Repeat);
    }

    /// <summary>
    /// Hands raylib-allocated RGBA pixels (freed here) to the GPU as a mipmapped, trilinear texture:
    /// the pictures are seen from a few pixels up to full size.
    /// </summary>
    public static unsafe Texture2D Upload(void* pixels, int size, TextureWrap wrap)
    {
        return MipmappedTexture.UploadAndFree(pixels, size, size, wrap);
    }

    /// <summary>Smooth value noise in [0, 1] that repeats every unit of u and v, with the given lattice cells per unit along each.</summary>
    private static float TileNoise(float u, float v, int cellsU, int cellsV, int seed)
    {
        float x = u * cellsU;
        float y = v * cellsV;
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0);
        float fy = Smooth(y - y0);
        float a = Lattice(x0, y0, cellsU, cellsV, seed);
        float b = Lattice(x0 + 1, y0, cellsU, cellsV, seed);
        float c = Lattice(x0, y0 + 1, cellsU, cellsV, seed);
        float d = Lattice(x0 + 1, y0 + 1, cellsU, cellsV, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lattice(int x, int y, int periodX, int periodY, int seed)
    {
        x = ((x % periodX) + periodX) % periodX;
        y = ((y % periodY) + periodY) % periodY;
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 144665);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
