/*
 * Checks how mouse and one-finger drags move the camera over the board: the scale, the bounds, the
 * start and end of a drag, and the views that ignore drags. The rig writes pointer input for one
 * frame and then runs that frame, so positions can be compared right after a call. A drag needs a
 * first frame to record its starting point, and only later frames move the camera, by the
 * pointer's change since the last one. Tests start from a free camera, since a followed pawn or
 * the dice view would hold it.
 */
using System.Numerics;
using Quarvo.Presentation;

namespace Quarvo.Tests.Camera;

public class CameraPanTests
{
    /// <summary>
    /// At 160 px to a unit across the screen this is 625 units, while the bounds are 12 units apart
    /// in x. Even a quarter of it overshoots them.
    /// </summary>
    private const float Far = 100_000f;

    /// <summary>
    /// A null marks an axis the drag does not touch, which must keep its starting value. The bounds
    /// are −11 to 1 in x and −9.5 to 3 in z.
    /// </summary>
    [Theory]
    [InlineData(Far, 0f, 1f, null)]
    [InlineData(-Far, 0f, -11f, null)]
    [InlineData(0f, Far, null, 3f)]
    [InlineData(0f, -Far, null, -9.5f)]
    [InlineData(Far, -Far, 1f, -9.5f)]
    [InlineData(-Far, Far, -11f, 3f)]
    public void Panning_stops_at_the_board_bounds_however_far_the_pointer_drags(float dx, float dy, float? x, float? z)
    {
        using var rig = CameraRig.Free();
        var before = rig.Camera.position;

        // Dragged out in many small moves and in one sweep, the camera ends on the same bound.
        rig.Press(CameraRig.Middle);
        for (var i = 1; i <= 4; i++) rig.Hold(CameraRig.Middle + new Vector2(dx, dy) * i / 4f);
        rig.Release(CameraRig.Middle + new Vector2(dx, dy));
        var inSmallMoves = rig.Camera.position;
        // This sweep starts with the camera already on the bound, so it also shows that pushing
        // further leaves it there.
        rig.Drag(CameraRig.Middle, CameraRig.Middle + new Vector2(dx, dy));

        foreach (var after in new[] { inSmallMoves, rig.Camera.position })
        {
            Assert.Equal(x ?? before.X, after.X, 4);
            Assert.Equal(z ?? before.Z, after.Z, 4);
            Assert.Equal(before.Y, after.Y, 4);
        }
    }

    [Theory]
    [InlineData(160f, 0f, 1f, 0f)]
    [InlineData(-160f, 0f, -1f, 0f)]
    [InlineData(0f, 90f, 0f, 1f)]
    [InlineData(0f, -90f, 0f, -1f)]
    public void A_drag_carries_the_board_with_the_pointer_twelve_units_per_screen(float dx, float dy, float worldX, float worldZ)
    {
        using var rig = CameraRig.Free();
        // First to the middle of the bounds, so a one-unit move stays inside them.
        var camera = rig.Camera.position;
        // The screen is 1920 × 1080 and spans twelve units each way, so a unit is 160 px across
        // and 90 px down. From x = −2, for example, reaching −5 takes (−5 + 2) × 160 = −480 px.
        rig.Drag(CameraRig.Middle, CameraRig.Middle + new Vector2((-5f - camera.X) * 160f, (-3f - camera.Z) * 90f));
        var before = rig.Camera.position;
        Assert.Equal(new Vector3(-5f, camera.Y, -3f), before, new Vector3Within(1e-4f));

        rig.Drag(CameraRig.Middle, CameraRig.Middle + new Vector2(dx, dy));

        // Screen-right is world −x: moving the camera towards +x slides the board to the right.
        Assert.Equal(before + new Vector3(worldX, 0f, worldZ), rig.Camera.position, new Vector3Within(1e-4f));
    }

    [Fact]
    public void The_first_frame_of_a_mouse_drag_only_records_where_it_started()
    {
        using var rig = CameraRig.Free();
        var start = rig.Camera.position;

        rig.Press(CameraRig.Middle);
        Assert.Equal(start, rig.Camera.position);
        Assert.Equal(new Vector3(CameraRig.Middle, 0f), rig.Camera.lastPanPosition);

        rig.Hold(CameraRig.Middle + new Vector2(160f, 0f));
        Assert.Equal(start.X + 1f, rig.Camera.position.X, 4);

        rig.Release(CameraRig.Middle);
        // Zero stands for no drag in progress, so the next press records a new start instead of
        // measuring from the old one.
        Assert.Equal(Vector3.Zero, rig.Camera.lastPanPosition);
    }

    [Fact]
    public void The_first_frame_of_a_one_finger_drag_only_records_where_it_started_and_lifting_it_ends_the_drag()
    {
        using var rig = CameraRig.Free();
        var start = rig.Camera.position;
        var from = CameraRig.Middle;

        rig.Touch(new TouchPoint(from, TouchPhase.Began));
        Assert.Equal(start, rig.Camera.position);
        // A resting finger has moved 0 px, so the camera must not drift.
        rig.Touch(new TouchPoint(from, TouchPhase.Stationary));
        Assert.Equal(start, rig.Camera.position);
        rig.Touch(new TouchPoint(from + new Vector2(160f, 0f), TouchPhase.Moved));
        Assert.Equal(start.X + 1f, rig.Camera.position.X, 4);

        // No fingers in the list means the finger was lifted.
        rig.Touch();
        Assert.Equal(Vector3.Zero, rig.Camera.lastPanPosition);
        // A finger that shows up already moving (its first frame missed) starts a new drag, not a jump.
        var moved = rig.Camera.position;
        rig.Touch(new TouchPoint(from, TouchPhase.Moved));
        Assert.Equal(moved, rig.Camera.position);
    }

    [Fact]
    public void A_drag_does_nothing_while_the_camera_follows_a_pawn_or_looks_at_the_dice()
    {
        using var rig = CameraRig.Free();
        rig.Camera.StartFollow(rig.Match.Me.chip!);
        rig.Frame();
        var following = rig.Camera.position;
        rig.Drag(CameraRig.Middle, CameraRig.Middle + new Vector2(400f, 300f));
        Assert.Equal(following, rig.Camera.position);

        rig.Camera.StartDiceThrowing();
        // The flight to the dice view needs time to settle; otherwise its own motion would be
        // taken for an effect of the drag.
        rig.Wait(5);
        var dice = rig.Camera.position;
        rig.Drag(CameraRig.Middle, CameraRig.Middle + new Vector2(400f, 300f));
        Assert.Equal(dice, rig.Camera.position, new Vector3Within(1e-3f));
    }
}
