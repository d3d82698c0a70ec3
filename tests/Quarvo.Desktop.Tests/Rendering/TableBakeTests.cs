/*
 * Tests the baked table top from two sides: LightAt and EdgeDistance are asked about world points
 * directly, while cloth and frame texels are read from one small bake that xUnit builds once for
 * the class and passes to each test's constructor. Sample points mostly come from OutFrom, which
 * goes from the board's middle along one side and past the slab's edge. Points are Vector2 values
 * whose Y holds the world's z.
 */
using System.Numerics;
using Quarvo.Desktop.Rendering;
using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Rendering;

/// <summary>One small bake of the table, shared: baking is the slow part.</summary>
public sealed class SmallTableBake
{
    public SmallTableBake()
    {
        Bake = new TableBake(256, 240, SceneLight.Default, BoardModels.SlabBounds, Height);
    }

    /// <summary>
    /// The board surface's height above the table, given to the bake and to LightAt alike so that
    /// both light the same slab.
    /// </summary>
    public static float Height => BoardLayout.SurfaceY - BoardModels.TableY;

    public TableBake Bake { get; }

    /// <summary>The texel holding the world point (x, z).</summary>
    public (int I, int J) TexelAt(Vector2 p)
    {
        // Scales the point to 0..1 across the table, then to a texel index. With a Width of 256,
        // 0.5 gives column 128, while 1 would give 256 and is clamped to 255. A point off the
        // table gets a border texel, so callers must check EdgeDistance themselves.
        var uv = (p - TableBake.Min) / TableBake.Size;
        return (Math.Clamp((int)(uv.X * Bake.Width), 0, Bake.Width - 1), Math.Clamp((int)(uv.Y * Bake.Height), 0, Bake.Height - 1));
    }
}

public class TableBakeTests : IClassFixture<SmallTableBake>
{
    private static readonly Vector2 BoardMiddle = new(BoardLayout.Centre.X, BoardLayout.Centre.Z);
    /// <summary>
    /// Measured along x but used along z too, so the distances in OutFrom count on a square slab.
    /// </summary>
    private static readonly float SlabHalf = (BoardModels.SlabBounds.Max.X - BoardModels.SlabBounds.Min.X) / 2f;

    private readonly SmallTableBake fixture;

    public TableBakeTests(SmallTableBake fixture) => this.fixture = fixture;

    /// <summary>
    /// Rec. 709 weights; they add up to 1, so a grey keeps its own value.
    /// </summary>
    private static float Luminance(Vector3 c) => 0.2126f * c.X + 0.7152f * c.Y + 0.0722f * c.Z;

    private static float LightAt(Vector2 p) => Luminance(TableBake.LightAt(p, SceneLight.Default, BoardModels.SlabBounds, SmallTableBake.Height));

    // A point out from the middle of one of the slab's sides, `beyond` units past its edge.
    private static Vector2 OutFrom(Vector2 side, float beyond) => BoardMiddle + side * (SlabHalf + beyond);

    /// <summary>
    /// Unit vectors, so the distances passed to OutFrom stay in world units.
    /// </summary>
    public static TheoryData<float, float> Sides => new() { { 1f, 0f }, { -1f, 0f }, { 0f, 1f }, { 0f, -1f } };

    [Theory]
    [MemberData(nameof(Sides))]
    public void The_cloth_is_darkest_where_it_meets_the_board_and_lightens_away_from_it(float x, float z)
    {
        var side = new Vector2(x, z);

        float atFoot = LightAt(OutFrom(side, 0.05f));
        float near = LightAt(OutFrom(side, 0.6f));
        float clear = LightAt(OutFrom(side, 3f));

        Assert.True(atFoot < near && near < clear, $"light at the foot {atFoot}, at 0.6 {near}, at 3 {clear}");
        // The order alone would pass on a difference too small to see, so the foot must also lose
        // more than a fifth of the clear light.
        Assert.True(atFoot < 0.8f * clear, $"the board casts no shade to speak of: {atFoot} against {clear}");
    }

    // The key light stands towards +x and −z, so the board's shadow lies towards −x and +z.
    [Theory]
    [InlineData(-1f, 0f, 1f, 0f)]
    [InlineData(0f, 1f, 0f, -1f)]
    public void The_boards_shadow_falls_on_the_side_away_from_the_key_light(float shadedX, float shadedZ, float litX, float litZ)
    {
        foreach (var beyond in new[] { 0.1f, 0.3f, 0.6f })
        {
            // Both points lie equally far from the board's middle, on opposite sides of it.
            float shaded = LightAt(OutFrom(new Vector2(shadedX, shadedZ), beyond));
            float lit = LightAt(OutFrom(new Vector2(litX, litZ), beyond));
            Assert.True(shaded < lit, $"{beyond} past the edge: {shaded} on the far side against {lit} on the lit one");
        }
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void The_lamp_lights_the_middle_of_the_table_more_than_its_edge(float x, float z)
    {
        var side = new Vector2(x, z);
        var (min, max) = TableBake.Top;
        // The board need not sit in the table's middle, so the distance to the edge is worked out
        // for each side.
        float toEdge = Math.Abs(x) > 0 ? (x > 0 ? max.X - BoardMiddle.X : BoardMiddle.X - min.X) : (z > 0 ? max.Y - BoardMiddle.Y : BoardMiddle.Y - min.Y);

        float middle = LightAt(OutFrom(side, 2.5f));
        // Stops 0.2 short of the frame, so the sample still lies over the cloth.
        float edge = LightAt(BoardMiddle + side * (toEdge - TableBake.FrameWidth - 0.2f));

        Assert.True(edge < 0.95f * middle, $"{edge} at the edge against {middle} near the board");
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void Going_out_from_the_board_the_cloth_gives_way_to_the_wooden_frame_and_then_the_table_ends(float x, float z)
    {
        var side = new Vector2(x, z);
        var bake = fixture.Bake;
        // Steps of 0.05 from 0.5 reach 20.45 past the slab, which has to be beyond the table's end
        // for the last kind to appear.
        var steps = Enumerable.Range(0, 400).Select(k => OutFrom(side, 0.5f + k * 0.05f)).ToList();
        // The edge is checked first because TexelAt clamps: a point outside would otherwise be
        // read as the border texel's kind.
        var kinds = steps.Select(p => TableBake.EdgeDistance(p) < 0f ? "outside" : bake.IsCloth(fixture.TexelAt(p).I, fixture.TexelAt(p).J) ? "cloth" : "frame").ToList();

        // Each kind comes in one run, in this order.
        var runs = kinds.Where((k, i) => i == 0 || kinds[i - 1] != k).ToList();
        Assert.Equal(new[] { "cloth", "frame", "outside" }, runs);
        // Counting steps measures the frame to about one step of 0.05; the tolerance of 0.1 leaves
        // room for that and for the texel size.
        float frame = kinds.Count(k => k == "frame") * 0.05f;
        Assert.InRange(frame, TableBake.FrameWidth - 0.1f, TableBake.FrameWidth + 0.1f);
    }

    [Fact]
    public void The_corners_of_the_table_are_rounded()
    {
        var (min, max) = TableBake.Top;

        Assert.True(TableBake.EdgeDistance(max) < 0f, "the square corner is on the table");
        // A tenth of the radius in from both edges is 0.9 × √2 ≈ 1.27 radii from the rounding's
        // centre, so it must still be off the table.
        Assert.True(TableBake.EdgeDistance(max - new Vector2(TableBake.CornerRadius * 0.1f)) < 0f, "the rounding is too small");
        Assert.True(TableBake.EdgeDistance(new Vector2(max.X - 0.01f, (min.Y + max.Y) / 2f)) > 0f, "the middle of a side is not on the table");
    }

    [Fact]
    public void A_new_cloth_colour_recolours_every_cloth_texel_and_leaves_the_frame_as_it_was()
    {
        var bake = fixture.Bake;
        var wood = new Color(150, 100, 60, 255);
        // Both paints use the same wood, so only the cloth may differ between them.
        var green = bake.Paint(new Color(40, 120, 60, 255), wood);
        var wine = bake.Paint(new Color(120, 30, 50, 255), wood);

        int cloth = 0, frame = 0;
        for (int j = 0; j < bake.Height; j++)
        for (int i = 0; i < bake.Width; i++)
        {
            // Four bytes a texel, row by row: red at k, then green, blue and alpha.
            int k = (j * bake.Width + i) * 4;
            var p = bake.World(i, j);
            // Leaves out a band of 0.2 on either side of the line between frame and cloth, so
            // texels there are held to neither colour.
            if (TableBake.EdgeDistance(p) < TableBake.FrameWidth + 0.2f && TableBake.EdgeDistance(p) > TableBake.FrameWidth - 0.2f) continue;
            if (bake.IsCloth(i, j))
            {
                cloth++;
                Assert.True(green[k + 1] > green[k] && green[k + 1] > green[k + 2], $"cloth texel ({i}, {j}) is not green");
                Assert.True(wine[k] > wine[k + 1] && wine[k] > wine[k + 2], $"cloth texel ({i}, {j}) is not wine red");
            }
            else
            {
                frame++;
                Assert.Equal(green.AsSpan(k, 4).ToArray(), wine.AsSpan(k, 4).ToArray());
                Assert.True(green[k] >= green[k + 1] && green[k + 1] >= green[k + 2], $"frame texel ({i}, {j}) is not wood brown");
            }
            Assert.Equal(255, green[k + 3]);
        }
        // Without this, a bake lacking one of the two kinds would pass with that kind never
        // checked.
        Assert.True(cloth > 0 && frame > 0);
    }
}
