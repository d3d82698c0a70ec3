/*
 * Checks the camera's path through a match's opening, stage by stage, and what is left of that
 * motion once play has begun. A test builds its own rig, either at the start of the opening or in
 * a started match with a free camera, and then steps the game until the stage it wants. The orbit
 * comes before the first tile and the first tile before the turn order, so waits must follow that
 * order: waiting for a stage already passed would run into the limit and fail.
 */
using System.Numerics;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Rules;

namespace Quarvo.Tests.Camera;

public class CameraOpeningTests
{
    private static void RunUntil(CameraRig rig, OpeningStage stage) =>
        Assert.True(rig.Match.Host.RunUntil(() => rig.Match.Engine.openingStage == stage, 30), $"the opening never reached {stage}");

    // Degrees round the vertical axis through the board's centre, of the camera's position.
    private static float Bearing(CameraController camera)
    {
        // A camera straight out from the centre towards −z has bearing 0, and one towards +x has
        // 90; an offset of (3, −3) gives Atan2(3, 3), which is 45. Results run from −180 to 180,
        // so a difference taken across that seam would be off by 360.
        var from = camera.position - BoardLayout.Centre;
        return MathF.Atan2(from.X, -from.Z) * 180f / MathF.PI;
    }

    [Fact]
    public void The_opening_orbit_turns_then_slows_to_a_stop_and_an_orbit_turned_on_again_stays_still()
    {
        using var rig = CameraRig.Opening();
        var camera = rig.Camera;
        RunUntil(rig, OpeningStage.Orbit);
        var first = Bearing(camera);
        rig.Wait(2);
        // The bearing falls as the camera turns, hence first minus now: 30 to 50 degrees in two
        // seconds is 15 to 25 a second.
        Assert.InRange(first - Bearing(camera), 30f, 50f);

        RunUntil(rig, OpeningStage.FirstTile);
        Assert.Equal(0f, camera.orbitSpeed);

        Assert.True(rig.Match.Host.RunUntil(() => rig.Match.Engine.gameStarted, 30));
        rig.Match.Quiet();
        // The camera must be let go and settle before its place is noted, or the end of the follow
        // would look like orbit motion.
        camera.StopFollow();
        rig.Wait(1);
        var still = camera.position;
        camera.DoOrbit(true);
        rig.Wait(8);
        // The flag is on, yet nothing moves, because the orbit's speed already ran down to 0 in
        // the opening.
        Assert.True(camera.orbit);
        Assert.Equal(still, camera.position, new Vector3Within(1e-4f));
    }

    [Fact]
    public void The_opening_closes_in_on_the_first_tile_at_40_degrees_then_widens_to_60_and_frees_the_camera()
    {
        using var rig = CameraRig.Opening();
        var camera = rig.Camera;
        RunUntil(rig, OpeningStage.TurnOrder);
        // The widening starts on the frame the close-in ends, so it may take over a frame early.
        Assert.Equal(40f, camera.fieldOfView, 0);
        rig.Wait(3);
        var tile = BoardLayout.TileCentre(rig.Match.Game.tiles[0].id);
        Assert.Equal(camera.TileShot(tile), camera.position, new Vector3Within(1e-2f));
        Assert.Equal(60f, camera.fieldOfView);

        // The player's drags wait for the end of the presentation.
        rig.Drag(CameraRig.Middle, CameraRig.Middle + new Vector2(800f, 400f));
        Assert.Equal(camera.TileShot(tile), camera.position, new Vector3Within(1e-2f));

        Assert.True(rig.Match.Host.RunUntil(() => rig.Match.Engine.gameStarted, 30));
        Assert.False(camera.doingPreview);
        Assert.Null(camera.goToTile);
        Assert.False(camera.orbit);
    }

    public static TheoryData<string> SidewaysLooks => new() { "orbit", "flight to a far tile" };

    [Theory]
    [MemberData(nameof(SidewaysLooks))]
    public void Once_the_match_has_started_the_camera_keeps_only_its_pitch(string look)
    {
        // Before the start the orbit looks across the board at its centre, sideways.
        using (var opening = CameraRig.Opening())
        {
            RunUntil(opening, OpeningStage.Orbit);
            opening.Wait(1);
            Assert.True(MathF.Abs(CameraRotation.Forward(opening.Camera.rotation).X) > 0.3f, "the opening orbit should look sideways");
        }

        using var rig = CameraRig.Free();
        var camera = rig.Camera;
        // Forward has length 1, so its Y is the sine of the pitch: 0 is level and −1 is straight
        // down.
        var pitch = CameraRotation.Forward(camera.rotation).Y;
        if (look == "orbit") camera.DoOrbit(true);
        else camera.goToTile = ScenarioController.instance!.TileView(21);
        for (var frame = 0; frame < 120; frame++)
        {
            rig.Frame();
            var forward = CameraRotation.Forward(camera.rotation);
            // No sideways part in the forward vector means no yaw, and none in the up vector means
            // no roll. Both are checked on each of the 120 frames, so a brief swing during the
            // motion fails too.
            Assert.Equal(0f, forward.X, 5);
            Assert.Equal(0f, CameraRotation.Up(camera.rotation).X, 5);
            Assert.True(forward.Y < 0f && forward.Z > 0f, "the camera should still look down and ahead");
        }
        // The pitch moved towards the wanted view's pitch, and no further than looking straight down.
        Assert.InRange(CameraRotation.Forward(camera.rotation).Y, -1f, MathF.Max(pitch, 0f));
    }
}
