/*
 * Checks that an open options panel or card viewer makes the interface busy and shuts out camera
 * input, and that closing it lets the input through again. The test plays the same set of gestures
 * in both states and compares the camera's position and field of view with those taken just after
 * opening.
 */
using System.Numerics;
using Quarvo.Presentation;

namespace Quarvo.Tests.Camera;

public class CameraBusyTests
{
    public static TheoryData<string> BlockingPanels => new() { "options", "card viewer" };

    private static void Open(CameraRig rig, string panel)
    {
        // The same toggle opens and closes the options, so Open and Close must alternate, starting
        // from a closed panel.
        if (panel == "options") rig.Match.Ui.ToggleOptions();
        else rig.Match.Ui.ShowCardDetail(rig.Match.Tile(2));
    }

    private static void Close(CameraRig rig, string panel)
    {
        if (panel == "options") rig.Match.Ui.ToggleOptions();
        else
        {
            // The viewer ignores a close in its first second.
            rig.Wait(1.1);
            rig.Match.Ui.CloseCardDetail();
        }
    }

    private static void DragScrollAndPinch(CameraRig rig)
    {
        rig.Drag(CameraRig.Middle, CameraRig.Middle + new Vector2(300f, 200f));
        rig.Scroll(2f);
        rig.Pinch(200f, 600f);
        rig.Touch(new TouchPoint(CameraRig.Middle, TouchPhase.Began));
        rig.Touch(new TouchPoint(CameraRig.Middle + new Vector2(300f, 200f), TouchPhase.Moved));
        // A touch frame without points lifts the finger, so that the second run of gestures starts
        // afresh.
        rig.Touch();
    }

    [Theory]
    [MemberData(nameof(BlockingPanels))]
    public void While_a_blocking_panel_is_open_drags_scrolls_and_pinches_do_nothing(string panel)
    {
        using var rig = CameraRig.Free();
        var camera = rig.Camera;
        Open(rig, panel);
        Assert.True(rig.Match.Ui.busy);
        var (position, fieldOfView) = (camera.position, camera.fieldOfView);

        DragScrollAndPinch(rig);
        Assert.Equal((position, fieldOfView), (camera.position, camera.fieldOfView));

        // The same gestures move it once the panel has closed.
        Close(rig, panel);
        Assert.False(rig.Match.Ui.busy);
        DragScrollAndPinch(rig);
        Assert.NotEqual(position, camera.position);
        Assert.NotEqual(fieldOfView, camera.fieldOfView);
    }
}
