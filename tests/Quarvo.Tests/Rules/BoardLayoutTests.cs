/*
 * Checks the geometry of the 40-tile board ring: where tiles and pawn slots lie, which way tiles
 * face, and how ids wrap and map back from a point. The generators feed every tile id, or every
 * tile and slot pair, to the theories, so most rules are tested over the whole ring, while
 * hand-written rows pin exact values for corners and sides. World X runs from -11 to 1 and Z from
 * -3.5 to 8.5, and Y is the height. The tests share no mutable state and call BoardLayout
 * directly, so they can run in any order.
 */
using System.Numerics;
using Quarvo.Rules;

namespace Quarvo.Tests.Rules;

public class BoardLayoutTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Ids are one-based and run up to and including TileCount; 0 is left out because TileAt
    /// returns it for a point that hits no tile.
    /// </summary>
    public static TheoryData<int> AllTiles()
    {
        var data = new TheoryData<int>();
        for (int id = 1; id <= BoardLayout.TileCount; id++)
        {
            data.Add(id);
        }
        return data;
    }

    public static TheoryData<int, int> AllSlots() => Slots(_ => true);

    /// <summary>
    /// The remainder 1 drops ids 1, 11, 21 and 31, the corners, which leaves the tiles whose inward
    /// direction is square to their side.
    /// </summary>
    public static TheoryData<int, int> SideTileSlots() => Slots(id => id % 10 != 1);

    private static TheoryData<int, int> Slots(Func<int, bool> tiles)
    {
        var data = new TheoryData<int, int>();
        for (int id = 1; id <= BoardLayout.TileCount; id++)
        {
            // The tile filter sits in the loop condition, so a rejected id stops at slot 0 and
            // adds no rows.
            for (int slot = 0; slot < BoardLayout.SlotCount && tiles(id); slot++)
            {
                data.Add(id, slot);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllTiles))]
    public void Every_tile_centre_lies_on_the_board_ring_at_surface_height(int id)
    {
        var c = BoardLayout.TileCentre(id);

        Assert.Equal(BoardLayout.SurfaceY, c.Y);
        Assert.InRange(c.X, -11f, 1f);
        Assert.InRange(c.Z, -3.5f, 8.5f);
        // On the ring: within one cell of at least one board edge.
        float edgeDistance = new[] { c.X + 11f, 1f - c.X, c.Z + 3.5f, 8.5f - c.Z }.Min();
        // The smallest of the four edge distances must be exactly half a cell. A tile one cell
        // further in would give one and a half cells, and a corner has two edges at this distance.
        Assert.Equal(BoardLayout.CellSize / 2f, edgeDistance, Tolerance);
    }

    [Fact]
    public void Tile_centres_are_all_distinct()
    {
        var centres = Enumerable.Range(1, BoardLayout.TileCount).Select(BoardLayout.TileCentre).ToList();

        // Distinct compares vectors by exact value, without the tolerance used elsewhere.
        Assert.Equal(BoardLayout.TileCount, centres.Distinct().Count());
    }

    [Theory]
    [InlineData(1, -11f, -3.5f, 0f)]
    [InlineData(11, 1f, -3.5f, -MathF.PI / 2f)]
    [InlineData(21, 1f, 8.5f, MathF.PI)]
    [InlineData(31, -11f, 8.5f, MathF.PI / 2f)]
    public void Corner_tiles_sit_in_the_board_corners_turned_like_the_side_they_begin(int id, float cornerX, float cornerZ, float rotation)
    {
        var c = BoardLayout.TileCentre(id);
        float half = BoardLayout.CellSize / 2f;

        Assert.True(BoardLayout.IsCorner(id));
        // The sign moves the expected centre from the board corner towards the middle. For cornerX
        // -11 it is Sign(6) = +1, giving -11 + half; for cornerX 1 it is Sign(-6) = -1, giving 1 -
        // half.
        Assert.Equal(cornerX + MathF.Sign(-5f - cornerX) * half, c.X, Tolerance);
        Assert.Equal(cornerZ + MathF.Sign(2.5f - cornerZ) * half, c.Z, Tolerance);
        Assert.Equal(rotation, BoardLayout.TileRotationY(id), Tolerance);
    }

    [Theory]
    [MemberData(nameof(AllTiles))]
    public void Only_every_tenth_tile_from_the_start_is_a_corner(int id)
    {
        Assert.Equal(id is 1 or 11 or 21 or 31, BoardLayout.IsCorner(id));
    }

    [Theory]
    [MemberData(nameof(AllTiles))]
    public void Consecutive_tiles_are_one_cell_apart(int id)
    {
        var here = BoardLayout.TileCentre(id);
        // For id 40 the next tile is 1, so this also proves that the ring closes.
        var next = BoardLayout.TileCentre(BoardLayout.NextId(id, 1));
        var d = next - here;

        // Exactly one axis changes, by one cell: neighbours along a side or around a corner.
        Assert.Equal(BoardLayout.CellSize, MathF.Abs(d.X) + MathF.Abs(d.Z), Tolerance);
        // A diagonal step could reach the same sum of magnitudes, for example half a cell on both
        // axes; requiring one axis to stay still rules that out.
        Assert.True(MathF.Abs(d.X) < Tolerance || MathF.Abs(d.Z) < Tolerance);
    }

    [Theory]
    [InlineData(2, 0, 1, 0)]   // near side runs towards +x
    [InlineData(10, 0, 1, 0)]
    [InlineData(12, 1, 0, 1)]  // x = +1 side runs away from the viewer, +z
    [InlineData(20, 1, 0, 1)]
    [InlineData(22, 2, -1, 0)] // far side runs towards −x
    [InlineData(30, 2, -1, 0)]
    [InlineData(32, 3, 0, -1)] // x = −11 side comes back, −z
    [InlineData(40, 3, 0, -1)]
    public void Side_tiles_walk_in_the_board_direction_of_their_side(int id, int side, int stepX, int stepZ)
    {
        // The lowest id in the rows is 2, so id - 1 stays on the ring. For ids such as 2 and 12
        // the predecessor is the corner that begins the side.
        var d = BoardLayout.TileCentre(id) - BoardLayout.TileCentre(id - 1);

        Assert.False(BoardLayout.IsCorner(id));
        Assert.Equal(side, BoardLayout.TileSide(id));
        Assert.Equal(stepX * BoardLayout.CellSize, d.X, Tolerance);
        Assert.Equal(stepZ * BoardLayout.CellSize, d.Z, Tolerance);
    }

    [Theory]
    [InlineData(5, 0f, 0f, 1f)]
    [InlineData(15, -MathF.PI / 2f, -1f, 0f)]
    [InlineData(25, MathF.PI, 0f, -1f)]
    [InlineData(35, MathF.PI / 2f, 1f, 0f)]
    public void Side_tiles_face_the_centre_area(int id, float rotation, float inwardX, float inwardZ)
    {
        // Inward is square to the tile's side, so one component is 0 and the other is 1 or -1.
        var inward = BoardLayout.InwardDirection(id);

        Assert.Equal(rotation, BoardLayout.TileRotationY(id), Tolerance);
        Assert.Equal(inwardX, inward.X, Tolerance);
        Assert.Equal(inwardZ, inward.Z, Tolerance);
    }

    [Theory]
    [MemberData(nameof(AllTiles))]
    public void A_tile_turned_by_its_rotation_faces_the_centre_area(int id)
    {
        float angle = BoardLayout.TileRotationY(id);
        // An unturned tile faces +Z. Turning by angle about Y gives (sin angle, 0, cos angle), so
        // -π/2 yields (-1, 0, 0), the inward direction expected for tile 15.
        var forward = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
        var inward = BoardLayout.InwardDirection(id);

        // Shifting both ends by the tolerance makes the range exclude -π and admit π, so a half
        // turn has to be written as +π.
        Assert.InRange(angle, -MathF.PI + Tolerance, MathF.PI + Tolerance);
        // Square cells stay axis-aligned: forward is along x or along z.
        Assert.Equal(1f, MathF.Abs(forward.X) + MathF.Abs(forward.Z), Tolerance);
        if (BoardLayout.IsCorner(id))
        {
            // A corner still faces along one axis while inward is diagonal. The cosine of 45
            // degrees is about 0.7071, so 0.7 accepts either axis pointing into the board and
            // rejects the two pointing out.
            Assert.True(Vector3.Dot(forward, inward) > 0.7f);
        }
        else
        {
            Assert.Equal(inward.X, forward.X, Tolerance);
            Assert.Equal(inward.Z, forward.Z, Tolerance);
        }
    }

    [Theory]
    [MemberData(nameof(AllTiles))]
    public void The_inward_direction_is_a_flat_unit_vector_towards_the_board_centre(int id)
    {
        var inward = BoardLayout.InwardDirection(id);
        var centre = BoardLayout.Centre;
        var here = BoardLayout.TileCentre(id);

        Assert.Equal(1f, inward.Length(), Tolerance);
        Assert.Equal(0f, inward.Y);
        // A side tile's inward direction is square to its side and does not aim at the centre
        // point, so a step of length 1 near a corner gains less than 1; more than 0.5 is required.
        Assert.True(Vector3.Distance(here + inward, centre) < Vector3.Distance(here, centre) - 0.5f);
    }

    [Theory]
    [MemberData(nameof(AllSlots))]
    public void Slots_stand_inside_their_cell_with_room_for_a_pawn(int id, int slot)
    {
        var p = BoardLayout.SlotPosition(id, slot);
        // The bounds are two-dimensional: their Y component holds world Z.
        var (min, max) = BoardLayout.TileBounds(id);
        float margin = 0.1f * BoardLayout.CellSize;

        Assert.Equal(BoardLayout.SurfaceY, p.Y);
        Assert.InRange(p.X, min.X + margin, max.X - margin);
        Assert.InRange(p.Z, min.Y + margin, max.Y - margin);
        // Going back from the position to the id shows that a pawn on any slot is still found on
        // its own tile.
        Assert.Equal(id, BoardLayout.TileAt(p.X, p.Z));
    }

    [Theory]
    [MemberData(nameof(SideTileSlots))]
    public void Side_tile_slots_keep_off_the_colour_band(int id, int slot)
    {
        var offset = BoardLayout.SlotPosition(id, slot) - BoardLayout.TileCentre(id);
        float towardsBand = Vector3.Dot(offset, BoardLayout.InwardDirection(id));
        // The band lies along the inner edge, half a cell from the centre, and is BandFraction of
        // a cell deep; subtracting the two gives the distance from the centre at which it begins.
        float bandStarts = (0.5f - BoardLayout.BandFraction) * BoardLayout.CellSize;

        Assert.True(towardsBand < bandStarts, $"slot {slot} of tile {id} is {towardsBand} in, band starts at {bandStarts}");
    }

    [Theory]
    [MemberData(nameof(AllTiles))]
    public void Slots_of_a_tile_are_far_enough_apart_for_separate_pawns(int id)
    {
        var slots = Enumerable.Range(0, BoardLayout.SlotCount).Select(s => BoardLayout.SlotPosition(id, s)).ToList();

        for (int a = 0; a < slots.Count; a++)
        {
            // Starting b after a compares each pair once and never a slot with itself, whose
            // distance would be 0.
            for (int b = a + 1; b < slots.Count; b++)
            {
                Assert.True(Vector3.Distance(slots[a], slots[b]) > 0.3f * BoardLayout.CellSize, $"slots {a} and {b} of tile {id} overlap");
            }
        }
    }

    [Theory]
    [MemberData(nameof(AllTiles))]
    public void Tile_bounds_are_one_cell_around_the_centre_and_find_the_tile_again(int id)
    {
        var (min, max) = BoardLayout.TileBounds(id);
        var c = BoardLayout.TileCentre(id);

        Assert.Equal(BoardLayout.CellSize, max.X - min.X, Tolerance);
        Assert.Equal(BoardLayout.CellSize, max.Y - min.Y, Tolerance);
        Assert.Equal(c.X, (min.X + max.X) / 2f, Tolerance);
        Assert.Equal(c.Z, (min.Y + max.Y) / 2f, Tolerance);
        Assert.Equal(id, BoardLayout.TileAt(c.X, c.Z));
        // This point is near one corner of the cell, so the lookup is tested away from the centre
        // too. The 0.01 keeps it off the edge that two cells may share.
        Assert.Equal(id, BoardLayout.TileAt(min.X + 0.01f, max.Y - 0.01f));
    }

    /// <summary>
    /// Ten cell steps plus one cell span the 12-unit side, so a cell is 12/11, about 1.09. The
    /// centre area therefore begins near x = -9.91 and z = -2.41, and the second row lies about
    /// 0.11 inside it.
    /// </summary>
    [Theory]
    [InlineData(-5f, 2.5f)]     // board centre
    [InlineData(-9.8f, -2.3f)]  // just inside the centre area's near-right corner
    [InlineData(-11.01f, 0f)]   // off the right edge
    [InlineData(-5f, 8.51f)]    // off the far edge
    [InlineData(40f, 40f)]
    public void Points_off_the_ring_hit_no_tile(float x, float z)
    {
        Assert.Equal(0, BoardLayout.TileAt(x, z));
    }

    /// <summary>
    /// Whole laps of 40 drop out: 38 + 5 passes 39, 40, 1, 2 and ends on 3, and -83 is two laps
    /// back and 3 more, so 5 becomes 2. int.MaxValue leaves 7 over (20 to 27) and int.MinValue
    /// leaves -8 (20 to 12); adding id to int.MaxValue directly would overflow.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(40, 1, 1)]
    [InlineData(38, 5, 3)]
    [InlineData(1, 40, 1)]
    [InlineData(1, 0, 1)]
    [InlineData(31, 90, 1)]
    [InlineData(1, -1, 40)]
    [InlineData(3, -3, 40)]
    [InlineData(5, -83, 2)]
    [InlineData(20, int.MaxValue, 27)]
    [InlineData(20, int.MinValue, 12)]
    public void NextId_walks_round_the_ring_and_wraps(int id, int steps, int expected)
    {
        Assert.Equal(expected, BoardLayout.NextId(id, steps));
    }

    /// <summary>
    /// 0 and 41 are the first ids outside either end of the ring. NextId wraps its steps but not
    /// its starting id.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(41)]
    [InlineData(-1)]
    public void Ids_off_the_ring_are_refused(int id)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => BoardLayout.TileCentre(id));
        Assert.Throws<ArgumentOutOfRangeException>(() => BoardLayout.NextId(id, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => BoardLayout.IsCorner(id));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(BoardLayout.SlotCount)]
    public void Slots_beyond_the_slot_count_are_refused(int slot)
    {
        // Tile 5 is a valid id, so the exception can only come from the slot. The rows are the
        // nearest values outside 0 to SlotCount - 1.
        Assert.Throws<ArgumentOutOfRangeException>(() => BoardLayout.SlotPosition(5, slot));
    }
}
