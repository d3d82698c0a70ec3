using System.Numerics;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The table top's look worked out once on the CPU, light and all, so the table can be drawn with
/// a shader that only samples it: cloth in the map's colour inside a rounded wooden frame, the lamp's
/// pool of light falling off towards the table's edge, and the board's soft shadow (the key light
/// blocked by the slab, and the darkening where the slab meets the cloth). The light is the lit
/// shader's for a matte surface facing up, so the board and the table it stands on agree.
/// Pure arithmetic; needs no window.
/// </summary>
/// <remarks>
/// Texel (i, j) lies at world x = <see cref="Min"/>.X + (i + 0.5) / width · size.X and
/// z = <see cref="Min"/>.Y + (j + 0.5) / height · size.Y; rows run towards +z.
/// </remarks>
public sealed class TableBake
{
    /// <summary>Width of the wooden frame round the cloth, world units.</summary>
    public const float FrameWidth = 0.9f;

    /// <summary>Radius of the table top's rounded corners, world units.</summary>
    public const float CornerRadius = 1.6f;

    /// <summary>The table top's footprint: min (x, z) and max (x, z), world units.</summary>
    public static readonly (Vector2 Min, Vector2 Max) Top = (
        new Vector2(Rules.BoardLayout.MinX - 6.5f, Rules.BoardLayout.MinZ - 5f),
        new Vector2(Rules.BoardLayout.MinX + Rules.BoardLayout.Width + 6.5f, Rules.BoardLayout.MinZ + Rules.BoardLayout.Width + 6.5f));

    private const float ShadowSamples = 6f;
    private readonly int width;
    private readonly int height;
    // Per texel, independent of the map's colours: the light (sRGB factor), and the cloth's share.
    private readonly Vector3[] light;
    private readonly float[] cloth;
    private readonly float[] grain;

    /// <summary>Works out the light and the layout of a <paramref name="width"/> × <paramref name="height"/> texture.</summary>
    /// <param name="lighting">The scene's light.</param>
    /// <param name="board">The slab's footprint, min and max (x, z), world units: it casts the shadow.</param>
    /// <param name="boardHeight">How far the slab's top stands above the table, world units.</param>
    public TableBake(int width, int height, SceneLight lighting, (Vector2 Min, Vector2 Max) board, float boardHeight)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 2);
        this.width = width;
        this.height = height;
        light = new Vector3[width * height];
        cloth = new float[width * height];
        grain = new float[width * height];
        Parallel.For(0, height, j =>
        {
            for (int i = 0; i < width; i++)
            {
                var p = World(i, j);
                int k = j * width + i;
                light[k] = LightAt(p, lighting, board, boardHeight);
                float edge = EdgeDistance(p);
                // Half a texel of blending keeps the seam between cloth and wood from stair-stepping.
                float texel = (Top.Max.X - Top.Min.X) / width;
                cloth[k] = Math.Clamp((edge - FrameWidth) / texel + 0.5f, 0f, 1f);
                grain[k] = cloth[k] > 0.5f ? ClothMottle(p) : WoodGrain(p, edge);
            }
        });
    }

    public int Width => width;

    public int Height => height;

    /// <summary>The footprint's lower corner (x, z), world units.</summary>
    public static Vector2 Min => Top.Min;

    /// <summary>The footprint's size along x and z, world units.</summary>
    public static Vector2 Size => Top.Max - Top.Min;

    /// <summary>The world point (x, z) at the middle of texel (i, j).</summary>
    public Vector2 World(int i, int j) =>
        Min + new Vector2((i + 0.5f) / width * Size.X, (j + 0.5f) / height * Size.Y);

    /// <summary>The light reaching texel (i, j) as a factor on an sRGB colour; 1 is a white surface under the lamp unshadowed.</summary>
    public Vector3 Light(int i, int j) => light[j * width + i];

    /// <summary>Whether texel (i, j) is cloth rather than the wooden frame.</summary>
    public bool IsCloth(int i, int j) => cloth[j * width + i] > 0.5f;

    /// <summary>
    /// The finished texture: RGBA8, rows towards +z, the cloth in <paramref name="clothColour"/> and
    /// the frame in <paramref name="woodColour"/> (both sRGB), lit. Fast enough to call again when a
    /// map's colours change.
    /// </summary>
    public byte[] Paint(Raylib_cs.Color clothColour, Raylib_cs.Color woodColour)
    {
        var pixels = new byte[width * height * 4];
        var clothRgb = new Vector3(clothColour.R, clothColour.G, clothColour.B);
        var woodRgb = new Vector3(woodColour.R, woodColour.G, woodColour.B);
        Parallel.For(0, height, j =>
        {
            for (int i = 0; i < width; i++)
            {
                int k = j * width + i;
                var albedo = Vector3.Lerp(woodRgb, clothRgb, cloth[k]) * grain[k];
                var c = Vector3.Clamp(albedo * light[k], Vector3.Zero, new Vector3(255f));
                pixels[k * 4] = (byte)MathF.Round(c.X);
                pixels[k * 4 + 1] = (byte)MathF.Round(c.Y);
                pixels[k * 4 + 2] = (byte)MathF.Round(c.Z);
                pixels[k * 4 + 3] = 255;
            }
        });
        return pixels;
    }

    /// <summary>Distance of (x, z) inside the table top's rounded outline (negative outside), world units.</summary>
    public static float EdgeDistance(Vector2 p)
    {
        var centre = (Top.Min + Top.Max) / 2f;
        var half = (Top.Max - Top.Min) / 2f - new Vector2(CornerRadius);
        var d = Vector2.Abs(p - centre) - half;
        float outside = Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f);
        return CornerRadius - outside;
    }

    /// <summary>
    /// The lit shader's light on a matte, upward-facing point of the table, as an sRGB factor:
    /// the sky fill and the key light, the key light blocked by the slab with a penumbra that widens
    /// with the slab's height, the contact darkening round the slab's foot and the lamp's pool, and
    /// beyond the board a further fall-off so the lamp is seen to light the middle of the table.
    /// </summary>
    public static Vector3 LightAt(Vector2 p, SceneLight lighting, (Vector2 Min, Vector2 Max) board, float boardHeight)
    {
        float d = MathF.Max(RectDistance(p, board), 0f);
        float contact = 0.3f + 0.7f * SceneLight.SmoothStep(0f, 1.3f, MathF.Sqrt(d));
        var towards = lighting.TowardsLight;
        var run = new Vector2(towards.X, towards.Z) / MathF.Max(towards.Y, 0.05f);
        float lit = 1f;
        for (int s = 1; s <= ShadowSamples; s++)
        {
            float h = boardHeight * s / ShadowSamples;
            float soft = 0.04f + 0.35f * h;
            lit = MathF.Min(lit, SceneLight.SmoothStep(-soft, soft, RectDistance(p + run * h, board)));
        }
        // A broad, soft shadow thrown away from the key light, as a large lamp casts it: it is what
        // seats the board on the table when seen from across the room.
        float spread = RectDistance(p + run * boardHeight * 1.6f, board);
        float drop = 1f - 0.5f * (1f - SceneLight.SmoothStep(-0.3f, 1.1f, spread));
        // Contact darkening dims the key light too, or the board would seem to hover.
        float diffuse = MathF.Max(towards.Y, 0f) * lit * drop * (1f + 0.75f * (contact - 1f));
        var linear = lighting.Sky * contact * (0.6f + 0.4f * drop) + lighting.LightColour * diffuse;
        float boardCentreDistance = Vector2.Distance(p, (board.Min + board.Max) / 2f);
        float lamp = lighting.Pool(p.X, p.Y) * (1f - 0.55f * SceneLight.SmoothStep(7f, 15f, boardCentreDistance));
        linear *= lamp;
        return new Vector3(MathF.Pow(linear.X, 1f / 2.2f), MathF.Pow(linear.Y, 1f / 2.2f), MathF.Pow(linear.Z, 1f / 2.2f));
    }

    /// <summary>Signed distance from (x, z) to a rectangle on the xz plane: negative inside, world units.</summary>
    public static float RectDistance(Vector2 p, (Vector2 Min, Vector2 Max) rect)
    {
        var centre = (rect.Min + rect.Max) / 2f;
        var half = (rect.Max - rect.Min) / 2f;
        var d = Vector2.Abs(p - centre) - half;
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f);
    }

    // A soft, large-scale unevenness of the cloth's dye; the fine fibre is the shader's detail texture.
    private static float ClothMottle(Vector2 p) =>
        0.93f + 0.05f * ValueNoise.At(p.X * 0.35f, p.Y * 0.35f, 41) + 0.03f * ValueNoise.At(p.X * 1.3f, p.Y * 1.3f, 42);

    // Planks run along the longer sides; the grain follows the frame, with a worn, lighter inner edge.
    private static float WoodGrain(Vector2 p, float edge)
    {
        var centre = (Top.Min + Top.Max) / 2f;
        var local = p - centre;
        var half = (Top.Max - Top.Min) / 2f;
        bool alongX = half.Y - MathF.Abs(local.Y) < half.X - MathF.Abs(local.X);
        float along = alongX ? p.X : p.Y;
        float across = alongX ? p.Y : p.X;
        float bend = ValueNoise.At(along * 0.4f, across * 2f, 51) * 1.6f;
        float ring = 0.5f + 0.5f * MathF.Sin((across * 9f + bend) * MathF.PI);
        float streak = ValueNoise.At(along * 0.25f, across * 14f, 52);
        float bevel = SceneLight.SmoothStep(FrameWidth - 0.12f, FrameWidth - 0.02f, edge) * 0.12f;
        float lip = (1f - SceneLight.SmoothStep(0f, 0.1f, edge)) * 0.18f;
        return 0.8f + 0.12f * ring * ring + 0.1f * streak + bevel - lip;
    }
}
