using System.Numerics;
using Quarvo.Presentation;
using Quarvo.Rules;

namespace Quarvo.Tests.Camera;

// The shots are framed for the screen the window says it has: its shape and the part the HUD
// leaves free (fractions of the picture). Each case below is a window the game runs in.
public class CameraFramingTests
{
    private const float Inside = 1e-3f;

    public static readonly Dictionary<string, CameraFrame> Screens = new()
    {
        // 1920 × 1080 (or 1280 × 720): the strip along the top, the mode tray and turn buttons along the bottom.
        ["16:9"] = Frame(16f / 9f, 0f, 134f / 1080f, 1f, 928f / 1080f),
        ["21:9"] = Frame(2560f / 1080f, 0f, 134f / 1080f, 1f, 928f / 1080f),
        // A square window's canvas is 1600 × 1600.
        ["1:1"] = Frame(1f, 0f, 134f / 1600f, 1f, 1448f / 1600f),
        ["4:3"] = Frame(4f / 3f, 0f, 134f / 1200f, 1f, 1048f / 1200f),
        // A column down the right edge takes a fifth of the width.
        ["16:9 with a side column"] = Frame(16f / 9f, 0f, 134f / 1080f, 0.8f, 928f / 1080f),
        ["the whole picture"] = Frame(16f / 9f, 0f, 0f, 1f, 1f),
    };

    private static CameraFrame Frame(float aspect, float left, float top, float right, float bottom) =>
        new() { aspect = aspect, free = ScreenRect.FromEdges(left, top, right, bottom) };

    public static TheoryData<string> ScreenNames => new(Screens.Keys);

    public static TheoryData<string, int, int> Walks()
    {
        var data = new TheoryData<string, int, int>();
        // Along a side, round a corner, through Start, across the far side, and standing still.
        foreach (var screen in Screens.Keys)
        foreach (var (from, to) in new[] { (2, 8), (8, 14), (37, 3), (19, 25), (28, 33), (11, 11), (31, 31) })
            data.Add(screen, from, to);
        return data;
    }

    private static Vector2 Seen(CameraController camera, Vector3 point, Vector3 position) =>
        CameraFraming.Project(point, position, camera.ShotRotation, CameraController.DiceFieldOfView, camera.frame.aspect)
        ?? throw new Xunit.Sdk.XunitException($"{point} is behind the camera at {position}");

    private static void AssertInFree(CameraController camera, Vector3 point, Vector3 position, string what, float upperShare = 1f)
    {
        var seen = Seen(camera, point, position);
        var free = camera.frame.free with { Height = camera.frame.free.Height * upperShare };
        Assert.True(seen.X >= free.X - Inside && seen.X <= free.Right + Inside && seen.Y >= free.Y - Inside && seen.Y <= free.Bottom + Inside,
            $"{what} lands at {seen}, outside the free area {free}");
    }

    private static IEnumerable<Vector3> Cell(int tile)
    {
        var c = BoardLayout.TileCentre(tile);
        float h = BoardLayout.CellSize / 2f;
        return new[] { c + new Vector3(-h, 0f, -h), c + new Vector3(h, 0f, -h), c + new Vector3(-h, 0f, h), c + new Vector3(h, 0f, h) };
    }

    // Where a ray through a point of the picture meets the table's plane, or null above the horizon.
    private static Vector3? Ground(CameraController camera, Vector3 position, Vector2 share)
    {
        var rotation = camera.ShotRotation;
        var forward = CameraRotation.Forward(rotation);
        var up = CameraRotation.Up(rotation);
        var right = Vector3.Cross(forward, up);
        float half = MathF.Tan(CameraController.DiceFieldOfView * MathF.PI / 360f);
        var ray = forward + right * ((2f * share.X - 1f) * half * camera.frame.aspect) + up * ((1f - 2f * share.Y) * half);
        if (ray.Y >= 0f) return null;
        return position + ray * (-position.Y / ray.Y);
    }

    // The share of a grid of points over the free area's upper part through which the board (its rim included) is seen.
    private static double BoardShare(CameraController camera, Vector3 position, float upperShare)
    {
        var free = camera.frame.free with { Height = camera.frame.free.Height * upperShare };
        int onBoard = 0, all = 0;
        for (int i = 0; i < 24; i++)
        for (int j = 0; j < 24; j++)
        {
            var share = new Vector2(free.X + free.Width * (i + 0.5f) / 24f, free.Y + free.Height * (j + 0.5f) / 24f);
            all++;
            if (Ground(camera, position, share) is Vector3 g && g.X >= BoardLayout.MinX - 0.4f && g.X <= BoardLayout.MinX + BoardLayout.Width + 0.4f
                && g.Z >= BoardLayout.MinZ - 0.4f && g.Z <= BoardLayout.MinZ + BoardLayout.Width + 0.4f) onBoard++;
        }
        return onBoard / (double)all;
    }

    // The tiles stand in the upper part of the free area: the landing panels open over its lower part.
    [Theory]
    [MemberData(nameof(Walks))]
    public void A_close_shot_keeps_the_pawn_and_the_tile_it_walks_to_in_the_upper_part_of_the_free_area(string screen, int from, int to)
    {
        using var rig = CameraRig.Free();
        var camera = rig.Camera;
        camera.frame = Screens[screen];
        var pawn = BoardLayout.TileCentre(from);
        var destination = BoardLayout.TileCentre(to);

        var shot = camera.ShotOf(pawn, destination);

        foreach (var corner in Cell(from).Concat(Cell(to))) AssertInFree(camera, corner, shot, $"a corner of tile {corner}", camera.subjectShare);
        AssertInFree(camera, pawn + new Vector3(0f, 1f, 0f), shot, "the pawn's head", camera.subjectShare);
        Assert.True(shot.Z < MathF.Min(pawn.Z, destination.Z) && shot.Y > 1f, $"the shot from {shot} is not behind and above what it shows");
    }

    // The old follow shot stood at a fixed offset from a point a third of the way to the centre: the
    // board filled only 34 % to 57 % of the upper part of the picture around an edge or corner tile,
    // where the tile stands, the rest was table. (The lower part, under the tile, is where the
    // landing panels open; below a tile on the near side it shows the table.)
    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void A_close_shot_of_a_tile_on_any_side_shows_board_all_around_the_tile(string screen)
    {
        using var rig = CameraRig.Free();
        var camera = rig.Camera;
        camera.frame = Screens[screen];

        var shares = new[] { 1, 5, 11, 16, 21, 26, 31, 36 }.ToDictionary(tile => tile, tile =>
        {
            var centre = BoardLayout.TileCentre(tile);
            return BoardShare(camera, camera.ShotOf(centre, centre), camera.subjectShare);
        });
        Assert.True(shares.Values.All(share => share >= 0.65), "the board fills only " + string.Join(", ", shares.Select(s => $"{s.Value:P0} around tile {s.Key}")));
    }

    // The opening closes in on the first tile by narrowing the zoom to 40° about the picture's middle.
    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void The_flight_to_a_tile_keeps_it_in_the_free_area_as_the_zoom_closes_in(string screen)
    {
        using var rig = CameraRig.Free();
        var camera = rig.Camera;
        camera.frame = Screens[screen];
        var free = camera.frame.free;

        foreach (var tile in new[] { 1, 7, 11, 21, 26, 31, 38 })
        {
            var shot = camera.TileShot(BoardLayout.TileCentre(tile));
            foreach (var degrees in new[] { CameraController.DiceFieldOfView, CameraController.CloseInFieldOfView })
            foreach (var corner in Cell(tile))
            {
                var seen = CameraFraming.Project(corner, shot, camera.ShotRotation, degrees, camera.frame.aspect);
                Assert.True(seen is Vector2 p && p.X >= free.X && p.X <= free.Right && p.Y >= free.Y && p.Y <= free.Bottom,
                    $"at {degrees}° tile {tile}'s corner {corner} lands at {seen}, outside the free area {free}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void The_dice_view_shows_the_whole_board_in_the_free_area_and_fills_it_one_way(string screen)
    {
        using var rig = CameraRig.Free();
        var camera = rig.Camera;
        camera.frame = Screens[screen];
        camera.StartDiceThrowing();
        rig.Wait(6);

        Assert.Equal(camera.diceThrowing, camera.position, new Vector3Within(1e-3f));
        float low = BoardLayout.MinX - 0.4f, high = BoardLayout.MinX + BoardLayout.Width + 0.4f;
        float near = BoardLayout.MinZ - 0.4f, far = BoardLayout.MinZ + BoardLayout.Width + 0.4f;
        var corners = new[] { new Vector3(low, 0f, near), new Vector3(high, 0f, near), new Vector3(low, 0f, far), new Vector3(high, 0f, far) };
        foreach (var corner in corners) AssertInFree(camera, corner, camera.position, $"the board's corner {corner}");
        // Not a small board in a big picture: it spans the free area across or from top to bottom.
        var seen = corners.Select(c => Seen(camera, c, camera.position)).ToList();
        var free = camera.frame.free;
        double across = (seen.Max(p => p.X) - seen.Min(p => p.X)) / free.Width, down = (seen.Max(p => p.Y) - seen.Min(p => p.Y)) / free.Height;
        Assert.True(Math.Max(across, down) >= 0.9, $"the board fills {across:P0} of the free width and {down:P0} of its height");
    }

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void A_followed_pawn_stays_inside_the_free_area_all_along_its_walk(string screen)
    {
        using var rig = CameraRig.Free();
        var camera = rig.Camera;
        camera.frame = Screens[screen];
        var me = rig.Match.Me;
        rig.Match.Place(me, 6);
        var pawn = me.chip!;

        camera.StartFollow(pawn);
        pawn.Move(rig.Match.Engine.GetTilePosition(14, me.turnOrder));
        for (int frame = 0; frame < 240 && pawn.moving; frame++)
        {
            rig.Frame();
            AssertInFree(camera, pawn.position, camera.position, $"the pawn at {pawn.position}");
            AssertInFree(camera, BoardLayout.TileCentre(14), camera.position, "the tile it walks to");
        }
        Assert.False(pawn.moving, "the pawn never arrived");
    }

    [Fact]
    public void A_camera_a_shot_left_behind_the_pan_bounds_moves_back_towards_them_and_never_further_out()
    {
        using var rig = CameraRig.Free();
        var camera = rig.Camera;
        var outside = new Vector3(-5f, camera.position.Y, camera.BoundsZ.X - 3f);
        camera.position = outside;

        // Dragging up takes the camera further from the seat: it stays where it is.
        rig.Drag(CameraRig.Middle, CameraRig.Middle - new Vector2(0f, 90f));
        Assert.Equal(outside.Z, camera.position.Z, 4);

        // Dragging down brings it towards the board, one unit per twelfth of the screen.
        rig.Drag(CameraRig.Middle, CameraRig.Middle + new Vector2(0f, 90f));
        Assert.Equal(outside.Z + 1f, camera.position.Z, 4);
        // And no further in than the bounds allow.
        rig.Drag(CameraRig.Middle, CameraRig.Middle + new Vector2(0f, 100_000f));
        Assert.Equal(camera.BoundsZ.Y, camera.position.Z, 4);
    }

    [Theory]
    [InlineData(16f / 9f)]
    [InlineData(21f / 9f)]
    public void A_wide_screen_sees_the_shots_at_the_dice_views_old_slope_and_a_square_one_steeper(float aspect)
    {
        Assert.Equal(CameraController.WidePitchDegrees, CameraController.ShotPitch(aspect), 3);
        Assert.Equal(MathF.Atan2(7.7f, 5.5f) * 180f / MathF.PI, CameraController.WidePitchDegrees, 3);
        Assert.True(CameraController.ShotPitch(1f) > CameraController.ShotPitch(4f / 3f) && CameraController.ShotPitch(4f / 3f) > CameraController.WidePitchDegrees);
    }
}
