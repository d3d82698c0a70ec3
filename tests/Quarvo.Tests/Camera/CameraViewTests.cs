/*
 * Checks where the camera ends up and what it looks at in its three kinds of view: following a
 * pawn, flying to a tile and overlooking the dice. A test sets the view going on a free camera,
 * waits long enough for the motion to settle, and compares the position with the shot the camera
 * computes itself. AssertLooksAt then checks the direction, and projecting a point shows whether
 * it is in the picture. The last test covers the order of precedence when two views are on at
 * once.
 */
using System.Numerics;
using Quarvo.Presentation;
using Quarvo.Rules;

namespace Quarvo.Tests.Camera;

public class CameraViewTests
{
    /// <summary>
    /// The camera approaches its place over time, so positions are compared to a thousandth of a
    /// unit instead of exactly.
    /// </summary>
    private static readonly Vector3Within Close = new(1e-3f);

    private static void AssertLooksAt(CameraController camera, Vector3 point, float degrees = 0.1f)
    {
        var wanted = Vector3.Normalize(point - camera.position);
        // The dot product of two unit vectors is the cosine of the angle between them. Rounding
        // can push it just past 1, where Acos returns NaN, so it is clamped first.
        var off = MathF.Acos(Math.Clamp(Vector3.Dot(wanted, CameraRotation.Forward(camera.rotation)), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(off <= degrees, $"the camera looks {off:F2}° away from {point}");
        // Upright: the camera's sideways axis stays level.
        Assert.Equal(0f, Vector3.Transform(Vector3.UnitX, camera.rotation).Y, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(16)]
    [InlineData(21)]
    [InlineData(28)]
    [InlineData(31)]
    [InlineData(37)]
    public void A_followed_pawn_is_seen_from_behind_and_above_wherever_it_stands(int tile)
    {
        using var rig = CameraRig.Free();
        var camera = rig.Camera;
        rig.Match.Place(rig.Match.Me, tile);
        var pawn = rig.Match.Me.chip!;

        camera.StartFollow(pawn);
        rig.Wait(2);

        Assert.Equal(camera.ShotOf(pawn.position, pawn.position), camera.position, Close);
        // The view is aimed at the ground point the camera derives from its own position, not at
        // the pawn. A pawn may therefore stand off the middle of the picture, and the projection
        // below only asks that it is inside.
        AssertLooksAt(camera, camera.GroundOnAxis(camera.position));
        // Behind the pawn on the seat's side and above it.
        Assert.True(camera.position.Z < pawn.position.Z && camera.position.Y > pawn.position.Y + 1f, $"the camera at {camera.position} is not behind and above the pawn at {pawn.position}");
        // The follow view needs no yaw, so it is the same once only the pitch is kept.
        Assert.Equal(0f, CameraRotation.Forward(camera.rotation).X, 4);
        // The picture runs from 0 to 1 both ways. A null result fails the pattern as well.
        var seen = CameraFraming.Project(pawn.position, camera.position, camera.rotation, camera.fieldOfView, camera.frame.aspect);
        Assert.True(seen is { X: > 0f and < 1f, Y: > 0f and < 1f }, $"the pawn is out of the picture at {seen}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(24)]
    [InlineData(40)]
    public void Flying_to_a_tile_ends_at_the_follow_offset_from_it_looking_at_it(int tile)
    {
        using var rig = CameraRig.Free();
        var camera = rig.Camera;

        // Setting the target is enough to start the flight; the frames run by the wait carry it
        // out.
        camera.goToTile = ScenarioController.instance!.TileView(tile);
        rig.Wait(6);

        var centre = BoardLayout.TileCentre(tile);
        Assert.Equal(camera.TileShot(centre), camera.position, Close);
        AssertLooksAt(camera, camera.GroundOnAxis(camera.position));
        var seen = CameraFraming.Project(centre, camera.position, camera.rotation, camera.fieldOfView, camera.frame.aspect);
        Assert.True(seen is { X: > 0f and < 1f, Y: > 0f and < 1f }, $"the tile is out of the picture at {seen}");
    }

    [Fact]
    public void The_dice_view_stops_the_follow_and_overlooks_the_board_from_the_seat_side()
    {
        using var rig = CameraRig.Free();
        var camera = rig.Camera;
        rig.Match.Place(rig.Match.Me, 25);
        camera.StartFollow(rig.Match.Me.chip!);
        rig.Wait(1);

        camera.StartDiceThrowing();
        // Checked before any frame runs: the call itself must drop the followed pawn.
        Assert.Null(camera.followPlayer);
        rig.Wait(6);

        Assert.Equal(camera.diceThrowing, camera.position, Close);
        // The dice view turns slowly (0.1 a second); coming from the follow view, which has its slope, it is nearly there.
        AssertLooksAt(camera, camera.diceThrowingLookAt, 1f);
        Assert.Equal(60f, camera.fieldOfView);
        // The whole board shows in a 16:9 frame at 60°: every corner projects inside the picture.
        var forward = CameraRotation.Forward(camera.rotation);
        var up = CameraRotation.Up(camera.rotation);
        var right = Vector3.Cross(forward, up);
        // Half of the 60° view is 30°, whose tangent is about 0.577. At depth 1 the picture thus
        // reaches 0.577 up and down and, times 16/9, about 1.026 to either side.
        var halfHeight = MathF.Tan(30f * MathF.PI / 180f);
        foreach (var corner in new[] { new Vector3(-11f, 0f, -3.5f), new Vector3(1f, 0f, -3.5f), new Vector3(-11f, 0f, 8.5f), new Vector3(1f, 0f, 8.5f) })
        {
            var towards = corner - camera.position;
            // Depth has to be positive before dividing by it, since a corner behind the camera
            // would give ratios that could still fall inside the range.
            var depth = Vector3.Dot(towards, forward);
            Assert.True(depth > 0f, $"corner {corner} is behind the camera");
            Assert.InRange(Vector3.Dot(towards, up) / depth, -halfHeight, halfHeight);
            Assert.InRange(Vector3.Dot(towards, right) / depth, -halfHeight * 16f / 9f, halfHeight * 16f / 9f);
        }
    }

    [Fact]
    public void A_pawn_followed_while_the_dice_view_is_on_takes_precedence_and_the_dice_view_resumes_after()
    {
        using var rig = CameraRig.Free();
        var camera = rig.Camera;
        rig.Match.Place(rig.Match.Me, 12);
        var pawn = rig.Match.Me.chip!;

        // The dice view is switched on first because starting it ends a follow; the other order
        // would leave no pawn to follow.
        camera.StartDiceThrowing();
        camera.StartFollow(pawn);
        rig.Wait(2);
        Assert.Equal(camera.ShotOf(pawn.position, pawn.position), camera.position, Close);

        // Nothing turns the dice view on again here, so it must have stayed on under the follow.
        camera.StopFollow();
        rig.Wait(6);
        Assert.Equal(camera.diceThrowing, camera.position, Close);
    }
}
