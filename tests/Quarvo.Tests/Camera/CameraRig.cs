using System.Numerics;
using Quarvo.Presentation;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Camera;

/// <summary>
/// A seeded match with its camera, and a pointer that writes the camera's input one frame at a
/// time the way the window does: the state of this frame, the game's frame, then the button
/// counted up again until the next write. Screen positions are px of a 1920 × 1080 screen.
/// </summary>
internal sealed class CameraRig : IDisposable
{
    public static readonly Vector2 Screen = new(1920f, 1080f);

    /// <summary>The middle of the screen, a place to start drags.</summary>
    public static readonly Vector2 Middle = Screen / 2f;

    private CameraRig(MatchHarness match)
    {
        Match = match;
    }

    public MatchHarness Match { get; }

    public CameraController Camera => CameraController.instance!;

    /// <summary>A match whose opening presentation is about to start.</summary>
    public static CameraRig Opening(ulong seed = 5) => new(new MatchHarness(seed).QuickMatch());

    /// <summary>
    /// A started match with no bots and no dice, whose camera neither follows a pawn nor looks at
    /// the dice: free for the player's drags and scrolls.
    /// </summary>
    public static CameraRig Free(ulong seed = 5)
    {
        var rig = new CameraRig(new MatchHarness(seed).QuickMatch().UntilStarted().Quiet());
        rig.Camera.StopFollow();
        // Long enough for the first turn's zoom blend to end.
        rig.Wait(1);
        Assert.False(rig.Camera.throwingDice);
        Assert.False(rig.Match.Ui.busy);
        return rig;
    }

    public void Press(Vector2 at) => Mouse(at, down: true, pressed: true);

    public void Hold(Vector2 at) => Mouse(at, down: true, pressed: false);

    public void Release(Vector2 at) => Mouse(at, down: false, pressed: false);

    /// <summary>Presses at <paramref name="from"/>, holds the button at <paramref name="to"/>, releases there: three frames.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        Hold(to);
        Release(to);
    }

    /// <summary>One frame with the wheel turned by <paramref name="notches"/>.</summary>
    public void Scroll(float notches)
    {
        Camera.input.wheel += notches;
        Frame();
    }

    /// <summary>One frame on a touch screen with these fingers down.</summary>
    public void Touch(params TouchPoint[] fingers)
    {
        var input = Camera.input;
        input.touchSupported = true;
        input.screenSize = Screen;
        input.touches = fingers.ToList();
        Frame();
    }

    /// <summary>Two fingers: pinching started at <paramref name="from"/> px apart, then spread to <paramref name="to"/> px apart.</summary>
    public void Pinch(float from, float to)
    {
        Touch(new TouchPoint(Middle - new Vector2(from / 2f, 0f), TouchPhase.Began), new TouchPoint(Middle + new Vector2(from / 2f, 0f), TouchPhase.Began));
        Touch(new TouchPoint(Middle - new Vector2(to / 2f, 0f), TouchPhase.Moved), new TouchPoint(Middle + new Vector2(to / 2f, 0f), TouchPhase.Moved));
        Touch();
    }

    public void Frame() => Match.Host.Frame();

    public void Wait(double seconds) => Match.Wait(seconds);

    private void Mouse(Vector2 at, bool down, bool pressed)
    {
        var input = Camera.input;
        input.touchSupported = false;
        input.screenSize = Screen;
        input.mousePosition = at;
        input.mouseDown = down;
        input.mousePressed = pressed;
        Frame();
        input.mouseDown = false;
        input.mousePressed = false;
    }

    public void Dispose() => Match.Dispose();
}
