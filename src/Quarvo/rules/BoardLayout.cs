using System.Numerics;

namespace Quarvo.Rules;

/// <summary>
/// World geometry of the board: where each of the 40 tiles lies, which way it faces and where
/// pawns stand on it. World units, y up, right-handed; the playing surface (tile tops) is y = 0.
/// The board is 11 × 11 equal cells spanning x ∈ [−11, 1] and z ∈ [−3.5, 8.5]; the 40 outer cells
/// are the tiles, the inner 9 × 9 cells the centre area.
/// </summary>
/// <remarks>
/// Tile ids run 1..40 in walking order. Seen from the default camera (low z, looking towards +z,
/// so screen-right is −x), tile 1 is the near-right corner, 2..10 run along the near side towards
/// +x, 11 is the near-left corner, 12..20 go away along the x = +1 side, 21 is the far-left
/// corner, 22..30 come along the far side towards −x, 31 is the far-right corner and 32..40
/// return along the x = −11 side.
/// <para>
/// A tile's local frame (see <see cref="TileRotationY"/>): local +z points towards the centre
/// area (the colour band's edge), local −z to the board's outer edge, and local −x is the
/// reading direction of its text, so text reads upright for someone standing outside that side.
/// Cells are square, so the local frame spans x, z ∈ [−CellSize / 2, CellSize / 2] on every tile.
/// </para>
/// </remarks>
public static class BoardLayout
{
    /// <summary>Number of tiles on the ring.</summary>
    public const int TileCount = 40;

    /// <summary>Cells along one side of the board, corners included.</summary>
    public const int CellsPerSide = 11;

    /// <summary>Width of the whole board along x and along z, world units.</summary>
    public const float Width = 12f;

    /// <summary>Half of <see cref="Width"/>, world units.</summary>
    public const float HalfWidth = Width / 2f;

    /// <summary>Edge length of one square cell, world units (12 / 11 ≈ 1.09).</summary>
    public const float CellSize = Width / CellsPerSide;

    /// <summary>Height of the tile tops, where pawns and buildings stand, world units.</summary>
    public const float SurfaceY = 0f;

    /// <summary>Height of the centre area's floor (where the dice land), inset slightly below the tiles, world units.</summary>
    public const float CentreFloorY = -0.035f;

    /// <summary>Depth of a street's colour band across its cell, as a fraction of <see cref="CellSize"/> [0, 1].</summary>
    public const float BandFraction = 0.24f;

    /// <summary>Pawn slots on every tile; slots are numbered 0..SlotCount−1.</summary>
    public const int SlotCount = 4;

    /// <summary>Minimum x of the board, world units.</summary>
    public const float MinX = -11f;

    /// <summary>Minimum z of the board, world units.</summary>
    public const float MinZ = -3.5f;

    /// <summary>Centre of the board on the playing surface, world units.</summary>
    public static Vector3 Centre => new(MinX + HalfWidth, SurfaceY, MinZ + HalfWidth);

    /// <summary>Whether <paramref name="id"/> is one of the four corner tiles (1, 11, 21, 31).</summary>
    /// <param name="id">Tile id in [1, 40].</param>
    public static bool IsCorner(int id)
    {
        Check(id);
        return (id - 1) % 10 == 0;
    }

    /// <summary>
    /// Side of the board a tile belongs to: 0 near (z = −3.5), 1 left (x = +1), 2 far (z = 8.5),
    /// 3 right (x = −11), as seen from the default camera. A corner reports the side it begins,
    /// so tile 1 is 0, 11 is 1, 21 is 2 and 31 is 3.
    /// </summary>
    /// <param name="id">Tile id in [1, 40].</param>
    /// <returns>Side in [0, 3].</returns>
    public static int TileSide(int id)
    {
        Check(id);
        return (id - 1) / 10;
    }

    /// <summary>Centre of a tile's cell on the playing surface (y = <see cref="SurfaceY"/>), world units.</summary>
    /// <param name="id">Tile id in [1, 40].</param>
    public static Vector3 TileCentre(int id)
    {
        var (column, row) = Cell(id);
        return new Vector3(MinX + (column + 0.5f) * CellSize, SurfaceY, MinZ + (row + 0.5f) * CellSize);
    }

    /// <summary>
    /// Unit vector on the xz plane pointing from the tile towards the centre area: straight across
    /// the board for a side tile, diagonally towards the board centre for a corner.
    /// </summary>
    /// <param name="id">Tile id in [1, 40].</param>
    public static Vector3 InwardDirection(int id)
    {
        if (IsCorner(id))
        {
            var towardsCentre = Centre - TileCentre(id);
            return Vector3.Normalize(towardsCentre with { Y = 0f });
        }
        return TileSide(id) switch
        {
            // Literal components: negating a unit vector leaves −0 behind, which would turn π into −π.
            0 => new Vector3(0f, 0f, 1f),
            1 => new Vector3(-1f, 0f, 0f),
            2 => new Vector3(0f, 0f, -1f),
            _ => new Vector3(1f, 0f, 0f),
        };
    }

    /// <summary>
    /// Rotation about +y, radians in (−π, π], that turns a tile's local frame into world space:
    /// side 0 is 0, side 1 −π/2, side 2 π, side 3 π/2, so a side tile's local +z becomes its
    /// <see cref="InwardDirection"/>. The square cells stay axis-aligned, so a corner takes the
    /// rotation of the side it begins (see <see cref="TileSide"/>) and any diagonal text is laid
    /// out inside the tile.
    /// </summary>
    /// <param name="id">Tile id in [1, 40].</param>
    public static float TileRotationY(int id) => TileSide(id) switch
    {
        0 => 0f,
        1 => -MathF.PI / 2f,
        2 => MathF.PI,
        _ => MathF.PI / 2f,
    };

    /// <summary>
    /// Where a pawn in slot <paramref name="slot"/> stands on a tile, world units on the playing
    /// surface. Side tiles place the slots 2 × 2 in the part of the cell away from the colour band;
    /// corners spread them 2 × 2 around the cell's centre.
    /// </summary>
    /// <param name="id">Tile id in [1, 40].</param>
    /// <param name="slot">Slot in [0, <see cref="SlotCount"/>).</param>
    public static Vector3 SlotPosition(int id, int slot)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(slot, SlotCount);
        var centre = TileCentre(id);
        float across = slot % 2 == 0 ? -1f : 1f;
        float along = slot / 2 == 0 ? -1f : 1f;

        if (IsCorner(id))
        {
            float spread = 0.24f * CellSize;
            return centre + new Vector3(across * spread, 0f, along * spread);
        }

        // Local frame: +z inwards (towards the band), x across the tile.
        float freeMiddle = (-0.5f + (1f - BandFraction) / 2f) * CellSize;
        float localX = across * 0.22f * CellSize;
        float localZ = freeMiddle + along * 0.17f * CellSize;
        var inward = InwardDirection(id);
        var lateral = new Vector3(inward.Z, 0f, -inward.X);
        return centre + lateral * localX + inward * localZ;
    }

    /// <summary>
    /// The tile's cell on the xz plane: <c>Min</c> and <c>Max</c> hold (x, z) in world units, as
    /// Vector2.X = x and Vector2.Y = z. Neighbouring cells share their edges.
    /// </summary>
    /// <param name="id">Tile id in [1, 40].</param>
    public static (Vector2 Min, Vector2 Max) TileBounds(int id)
    {
        var (column, row) = Cell(id);
        var min = new Vector2(MinX + column * CellSize, MinZ + row * CellSize);
        return (min, min + new Vector2(CellSize, CellSize));
    }

    /// <summary>
    /// The tile whose cell holds the point (x, z), or 0 when the point is in the centre area or
    /// off the board. A point on an edge between two cells goes to the cell with the larger x or z.
    /// </summary>
    /// <param name="x">World x.</param>
    /// <param name="z">World z.</param>
    /// <returns>Tile id in [1, 40], or 0.</returns>
    public static int TileAt(float x, float z)
    {
        float u = (x - MinX) / CellSize;
        float v = (z - MinZ) / CellSize;
        if (u < 0f || v < 0f || u > CellsPerSide || v > CellsPerSide)
        {
            return 0;
        }
        int column = Math.Min((int)u, CellsPerSide - 1);
        int row = Math.Min((int)v, CellsPerSide - 1);
        const int last = CellsPerSide - 1;
        if (row == 0)
        {
            return 1 + column;
        }
        if (column == last)
        {
            return 11 + row;
        }
        if (row == last)
        {
            return 21 + (last - column);
        }
        if (column == 0)
        {
            return 31 + (last - row);
        }
        return 0;
    }

    /// <summary>The tile reached by walking <paramref name="steps"/> tiles on from <paramref name="id"/>; 40 is followed by 1, negative steps walk backwards.</summary>
    /// <param name="id">Tile id in [1, 40].</param>
    /// <param name="steps">Tiles to walk, any integer.</param>
    /// <returns>Tile id in [1, 40].</returns>
    public static int NextId(int id, int steps)
    {
        Check(id);
        int index = (int)(((long)id - 1 + steps) % TileCount);
        return (index < 0 ? index + TileCount : index) + 1;
    }

    /// <summary>Grid cell of a tile: column counts from x = −11, row from z = −3.5, both in [0, 10].</summary>
    private static (int Column, int Row) Cell(int id)
    {
        Check(id);
        int side = (id - 1) / 10;
        int offset = (id - 1) % 10;
        const int last = CellsPerSide - 1;
        return side switch
        {
            0 => (offset, 0),
            1 => (last, offset),
            2 => (last - offset, last),
            _ => (0, last - offset),
        };
    }

    private static void Check(int id)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(id, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(id, TileCount);
    }
}
