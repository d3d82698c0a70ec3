using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The small solids that stand on and beside tiles: the owner's band, the house and the hotel.
/// Each is built in a tile's local frame (see <see cref="Quarvo.Rules.BoardLayout"/>) around its
/// own footprint centre, base at y = 0, world units. The buildings take their colours from
/// <see cref="PiecePalette"/> texels, so each kind is one mesh with one material.
/// </summary>
internal static class TilePieceMeshes
{
    /// <summary>Length of the owner band along the tile's outer edge, world units.</summary>
    public const float BandLength = 0.98f;

    /// <summary>Depth of the owner band across the rim, world units: most of the rim's flat top.</summary>
    public const float BandDepth = 0.2f;

    /// <summary>Height of the owner band above the rim, world units; its top stays just under the tiles'.</summary>
    public const float BandHeight = 0.034f;

    /// <summary>Footprint of a house: across (x) and along (z), world units.</summary>
    public static readonly Vector2 HouseSize = new(0.17f, 0.2f);

    /// <summary>Footprint of the hotel: across (x) and along (z), world units.</summary>
    public static readonly Vector2 HotelSize = new(0.46f, 0.19f);

    /// <summary>A lacquered bar with chamfered edges lying on the rim.</summary>
    public static Mesh Band()
    {
        var builder = new MeshBuilder();
        builder.AddBevelledBox(new(-BandLength / 2f, 0f, -BandDepth / 2f), new(BandLength / 2f, BandHeight, BandDepth / 2f), 0.012f, withBottom: false);
        return builder.Build();
    }

    /// <summary>
    /// A cottage: walls under a pitched roof whose ridge points to the board's centre, so from either
    /// edge of the board it shows its gable, the house's outline; a chimney and a window in each gable.
    /// </summary>
    public static Mesh House()
    {
        // Built with the ridge along x, then turned a quarter so it runs towards the board's centre.
        var builder = new MeshBuilder { Transform = Matrix4x4.CreateRotationY(MathF.PI / 2f) };
        var ridgeAlongX = new Vector2(HouseSize.Y, HouseSize.X);
        float wall = 0.11f, roof = 0.1f;
        Building(builder, ridgeAlongX, wall, roof, PiecePalette.HouseWall, PiecePalette.HouseRoof);
        float hx = ridgeAlongX.X / 2f;
        builder.Projection = _ => PiecePalette.Texel(PiecePalette.HouseRoof);
        builder.AddBevelledBox(new(hx * 0.2f, wall + roof * 0.3f, 0.018f), new(hx * 0.55f, wall + roof * 1.1f, 0.05f), 0.004f, withBottom: false);
        GableWindows(builder, ridgeAlongX, wall * 0.4f, wall * 0.38f);
        return builder.Build();
    }

    /// <summary>The hotel: a longer, taller block under a low pitched roof, with two rows of windows on its two long sides.</summary>
    public static Mesh Hotel()
    {
        var builder = new MeshBuilder();
        float wall = 0.16f, roof = 0.07f;
        Building(builder, HotelSize, wall, roof, PiecePalette.HotelWall, PiecePalette.HotelRoof);
        Windows(builder, HotelSize, 4, wall * 0.22f, wall * 0.26f);
        Windows(builder, HotelSize, 4, wall * 0.62f, wall * 0.26f);
        return builder.Build();
    }

    // A box under a pitched roof whose ridge runs along x, so its gables face the tile's sides.
    private static void Building(MeshBuilder builder, Vector2 footprint, float wall, float roof, int wallTexel, int roofTexel)
    {
        float hx = footprint.X / 2f, hz = footprint.Y / 2f;
        builder.Occlusion = p => 0.6f + 0.4f * Math.Clamp(p.Y / wall, 0f, 1f);
        builder.Projection = _ => PiecePalette.Texel(wallTexel);
        builder.AddBevelledBox(new(-hx, 0f, -hz), new(hx, wall, hz), 0.004f, withBottom: false);
        // The gables are wall, up to the ridge.
        var ridgeA = new Vector3(-hx, wall + roof, 0f);
        var ridgeB = new Vector3(hx, wall + roof, 0f);
        builder.AddTriangle(new(-hx, wall, -hz), new(-hx, wall, hz), ridgeA, -Vector3.UnitX);
        builder.AddTriangle(new(hx, wall, -hz), new(hx, wall, hz), ridgeB, Vector3.UnitX);
        // Eaves overhang the walls a touch.
        float ex = hx + 0.012f, ez = hz + 0.02f;
        var eaveA = new Vector3(-ex, wall + roof, 0f);
        var eaveB = new Vector3(ex, wall + roof, 0f);
        builder.Projection = _ => PiecePalette.Texel(roofTexel);
        builder.AddQuad(new(-ex, wall - 0.006f, -ez), new(ex, wall - 0.006f, -ez), eaveB, eaveA, new(0f, ez, -roof));
        builder.AddQuad(new(-ex, wall - 0.006f, ez), new(ex, wall - 0.006f, ez), eaveB, eaveA, new(0f, ez, roof));
        builder.AddQuad(new(-ex, wall - 0.006f, -ez), new(ex, wall - 0.006f, -ez), new(ex, wall - 0.006f, ez), new(-ex, wall - 0.006f, ez), -Vector3.UnitY);
    }

    // One lit pane standing just proud of each gable end's wall.
    private static void GableWindows(MeshBuilder builder, Vector2 footprint, float bottom, float size)
    {
        float hx = footprint.X / 2f + 0.0015f;
        builder.Occlusion = _ => 1f;
        builder.Projection = _ => PiecePalette.Texel(PiecePalette.Window);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = side * hx;
            builder.AddQuad(new(x, bottom, -size / 2f), new(x, bottom, size / 2f),
                new(x, bottom + size, size / 2f), new(x, bottom + size, -size / 2f), new(side, 0f, 0f));
        }
    }

    // Small lit panes standing just proud of both long walls, evenly spaced.
    private static void Windows(MeshBuilder builder, Vector2 footprint, int count, float bottom, float size)
    {
        float hx = footprint.X / 2f, hz = footprint.Y / 2f + 0.0015f;
        float pane = Math.Min(size, footprint.X / (count * 2f));
        builder.Occlusion = _ => 1f;
        builder.Projection = _ => PiecePalette.Texel(PiecePalette.Window);
        for (int i = 0; i < count; i++)
        {
            float x = -hx + (i + 0.5f) * footprint.X / count;
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                float z = side * hz;
                builder.AddQuad(new(x - pane / 2f, bottom, z), new(x + pane / 2f, bottom, z),
                    new(x + pane / 2f, bottom + size, z), new(x - pane / 2f, bottom + size, z), new(0f, 0f, side));
            }
        }
    }
}
