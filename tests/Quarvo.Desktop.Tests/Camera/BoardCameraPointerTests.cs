using System.Numerics;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Profile;

namespace Quarvo.Desktop.Tests.Camera;

[Collection("game")]
public sealed class BoardCameraPointerTests : IDisposable
{
    private static readonly Vector2 Canvas = new(1920f, 1080f);
    private static readonly Vector2 Start = new(960f, 600f);

    private readonly HeadlessHost host = new(7) { RethrowErrors = true };
    private readonly BoardCameraPointer pointer = new();

    public BoardCameraPointerTests()
    {
        // A started match whose camera is free: no bots, no dice, no pawn followed.
        GameRoot.Install(host);
        host.Boot(Scenes.Menu);
        MenuController.instance!.Play();
        host.Frame();
        Assert.True(host.RunUntil(() => GameController.instance!.gameStarted, 60));
        Bots.IAController.instance?.Destroy();
        GameController.instance!.FinalizeDices();
        Camera.StopFollow();
        host.FastForward(1);
    }

    private static CameraController Camera => CameraController.instance!;

    /// <summary>One window frame: the pointer over the scene (or over a control when null), the game's frame, the frame's end.</summary>
    private bool Frame(PointerState? over, float wheel = 0f)
    {
        var tapped = over is PointerState state && pointer.Feed(state, wheel, Camera.input, Canvas);
        host.Frame();
        pointer.EndFrame(Camera.input);
        return tapped;
    }

    /// <summary>Presses at the first point, holds through the middle ones, releases at the last; returns the frames that tapped.</summary>
    private int Gesture(params Vector2[] path)
    {
        var taps = Frame(new PointerState(path[0], true, true, false)) ? 1 : 0;
        foreach (var at in path.Skip(1).SkipLast(1)) taps += Frame(new PointerState(at, true, false, false)) ? 1 : 0;
        taps += Frame(new PointerState(path[^1], false, false, true)) ? 1 : 0;
        return taps;
    }

    [Theory]
    [InlineData(1, new[] { 0f, 0f })]
    [InlineData(1, new[] { 0f, 5f, 11f, 8f })]
    [InlineData(0, new[] { 0f, 40f })]
    [InlineData(0, new[] { 0f, 30f, 60f, 300f })]
    [InlineData(0, new[] { 0f, 60f, 0f })]
    public void A_press_released_without_straying_past_12_px_taps_once_and_any_drag_taps_nothing(int taps, float[] offsets)
    {
        Assert.Equal(taps, Gesture(offsets.Select(dx => Start + new Vector2(dx, 0f)).ToArray()));
    }

    [Fact]
    public void A_drag_over_the_scene_pans_the_match_camera_and_the_wheel_zooms_it()
    {
        var before = Camera.position;

        Gesture(Start, Start + new Vector2(80f, 45f), Start + new Vector2(160f, 90f), Start + new Vector2(160f, 90f));
        // 160 px of 1920 and 90 px of 1080 are a twelfth of the screen each: one world unit of 12.
        Assert.Equal(before.X + 1f, Camera.position.X, 3);
        Assert.Equal(before.Z + 1f, Camera.position.Z, 3);

        Frame(PointerState.Idle(Start), wheel: 2f);
        Assert.Equal(50f, Camera.fieldOfView, 3);
    }

    [Fact]
    public void A_frame_over_a_control_ends_the_drag_and_cancels_the_tap()
    {
        Frame(new PointerState(Start, true, true, false));
        Frame(null);
        Assert.Equal(Vector3.Zero, Camera.lastPanPosition);

        // Back over the scene with the button still held: the drag starts again from there, no jump.
        var before = Camera.position;
        Frame(new PointerState(Start + new Vector2(600f, 0f), true, false, false));
        Assert.Equal(before, Camera.position);
        Assert.False(Frame(new PointerState(Start, false, false, true)));
    }

    public void Dispose()
    {
        host.Dispose();
        Core.Player = new Player();
    }
}
