/*
 * Checks the camera's field of view as the wheel, a pinch, the dice view and a timed blend change
 * it. Tests start from a free camera at 60 degrees, where scrolling up or spreading the fingers
 * makes the angle smaller. Input is applied as frames run, so the angle is read after at least one
 * frame.
 */
using Quarvo.Presentation;

namespace Quarvo.Tests.Camera;

public class CameraZoomTests
{
    /// <summary>
    /// A notch is worth 5 degrees and a pixel of spread 0.15: 3 notches give 60 − 15 = 45, and 100
    /// px also give 45. Larger amounts stop at 30 or 85.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 55f)]
    [InlineData(false, -1f, 65f)]
    [InlineData(false, 3f, 45f)]
    [InlineData(false, 100f, 30f)]
    [InlineData(false, -100f, 85f)]
    [InlineData(true, 100f, 45f)]
    [InlineData(true, -100f, 75f)]
    [InlineData(true, 1500f, 30f)]
    [InlineData(true, -1500f, 85f)]
    public void Scrolling_up_or_spreading_two_fingers_narrows_the_view_within_30_to_85_degrees(bool pinch, float amount, float fieldOfView)
    {
        using var rig = CameraRig.Free();
        Assert.Equal(60f, rig.Camera.fieldOfView);

        // Amount: wheel notches, or px of change in the distance between the fingers.
        if (pinch) rig.Pinch(1600f, 1600f + amount);
        else rig.Scroll(amount);

        Assert.Equal(fieldOfView, rig.Camera.fieldOfView, 3);
    }

    [Fact]
    public void A_scroll_counts_once_and_a_pinch_that_lifted_starts_again_without_a_jump()
    {
        using var rig = CameraRig.Free();
        rig.Scroll(1f);
        // Were the wheel not cleared after use, these two idle frames would take the angle on to
        // 45.
        rig.Frame();
        rig.Frame();
        Assert.Equal(55f, rig.Camera.fieldOfView, 3);

        rig.Pinch(400f, 500f);
        // 100 px of spread takes 15 degrees off the 55 left by the scroll.
        Assert.Equal(40f, rig.Camera.fieldOfView, 3);
        // Fingers put down again far apart: their first frame only starts the pinch.
        rig.Touch(new TouchPoint(CameraRig.Middle with { X = 0f }, TouchPhase.Began), new TouchPoint(CameraRig.Middle with { X = 1900f }, TouchPhase.Began));
        Assert.Equal(40f, rig.Camera.fieldOfView, 3);
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(-100f)]
    public void The_dice_view_always_brings_the_zoom_back_to_60_within_0_7_seconds(float notches)
    {
        using var rig = CameraRig.Free();
        rig.Scroll(notches);
        Assert.NotEqual(60f, rig.Camera.fieldOfView);

        rig.Camera.StartDiceThrowing();
        rig.Wait(0.75);

        Assert.Equal(60f, rig.Camera.fieldOfView);
    }

    [Fact]
    public void RestoreZoom_blends_linearly_in_game_time_and_ends_exactly_on_its_value()
    {
        using var rig = CameraRig.Free();
        // At twice the speed 15 frames of 1/60 s are half a second of game time.
        rig.Match.Host.Clock.TimeScale = 2f;

        rig.Camera.ZoomTo(40f, 1f);
        // Half of the one-second blend has passed, so the angle is halfway from 60 to 40.
        rig.Match.Host.Frames(15);
        Assert.Equal(50f, rig.Camera.fieldOfView, 3);
        rig.Match.Host.Frames(15);
        Assert.Equal(40f, rig.Camera.fieldOfView);
        rig.Match.Host.Frames(15);
        Assert.Equal(40f, rig.Camera.fieldOfView);
    }
}
