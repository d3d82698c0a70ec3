using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The small solids that stand on tiles: the owner's marker strip, the house and the hotel. Each
/// is built in a tile's local frame (see <see cref="Quarvo.Rules.BoardLayout"/>) around its own
/// footprint centre, base at y = 0, world units.
/// </summary>
internal static class TilePieceMeshes
{
    /// <summary>Length of the owner strip along the tile's outer edge, world units.</summary>
    public const float StripLength = 0.86f;

    /// <summary>Depth of the owner strip across the tile, world units.</summary>
    public const float StripDepth = 0.055f;

    /// <summary>Footprint of a house: across (x) and along (z), world units.</summary>
    public static readonly Vector2 HouseSize = new(0.17f, 0.15f);

    /// <summary>Footprint of the hotel: across (x) and along (z), world units.</summary>
    public static readonly Vector2 HotelSize = new(0.38f, 0.17f);

    /// <summary>A low bar with chamfered edges, sunk a little into the tile so it reads as inlaid.</summary>
    public static Mesh Strip()
    {
        var builder = new MeshBuilder();
        builder.AddBevelledBox(new(-StripLength / 2f, -0.006f, -StripDepth / 2f), new(StripLength / 2f, 0.014f, StripDepth / 2f), 0.006f, withBottom: false);
        return builder.Build();
    }

    public static Mesh House() => Building(HouseSize, 0.085f, 0.065f);

    public static Mesh Hotel() => Building(HotelSize, 0.11f, 0.075f);

    // A box under a pitched roof whose ridge runs across the tile.
    private static Mesh Building(Vector2 footprint, float wall, float roof)
    {
        float hx = footprint.X / 2f, hz = footprint.Y / 2f;
        var builder = new MeshBuilder { Occlusion = p => 0.6f + 0.4f * Math.Clamp(p.Y / wall, 0f, 1f) };
        builder.AddBevelledBox(new(-hx, 0f, -hz), new(hx, wall, hz), 0.004f, withBottom: false);
        // Eaves overhang the walls a touch.
        float ex = hx + 0.01f, ez = hz + 0.018f;
        var ridgeA = new Vector3(-ex, wall + roof, 0f);
        var ridgeB = new Vector3(ex, wall + roof, 0f);
        builder.AddQuad(new(-ex, wall, -ez), new(ex, wall, -ez), ridgeB, ridgeA, new(0f, ez, -roof));
        builder.AddQuad(new(-ex, wall, ez), new(ex, wall, ez), ridgeB, ridgeA, new(0f, ez, roof));
        builder.AddTriangle(new(-ex, wall, -ez), new(-ex, wall, ez), ridgeA, -Vector3.UnitX);
        builder.AddTriangle(new(ex, wall, -ez), new(ex, wall, ez), ridgeB, Vector3.UnitX);
        builder.AddQuad(new(-ex, wall, -ez), new(ex, wall, -ez), new(ex, wall, ez), new(-ex, wall, ez), -Vector3.UnitY);
        return builder.Build();
    }
}
