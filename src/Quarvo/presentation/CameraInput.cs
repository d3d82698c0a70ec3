using System.Numerics;

namespace Quarvo.Presentation;

/// <summary>
/// The pointer over the board scene, as the camera reads it in its physics ticks. The window
/// writes it every frame before the game's frame, and only while the pointer is over the scene
/// (not over a control); tests write it the same way. Positions are screen pixels, y down, in a
/// screen of <see cref="screenSize"/>.
/// </summary>
public sealed class CameraInput
{
    /// <summary>True on a device with a touch screen: the camera then reads <see cref="touches"/> instead of the mouse.</summary>
    public bool touchSupported;

    /// <summary>Size of the screen the positions are measured in, pixels; both sizes &gt; 0.</summary>
    public Vector2 screenSize = new(1920f, 1080f);

    /// <summary>The mouse pointer, screen pixels.</summary>
    public Vector2 mousePosition;

    /// <summary>The primary button is held.</summary>
    public bool mouseDown;

    /// <summary>The primary button went down this frame.</summary>
    public bool mousePressed;

    /// <summary>
    /// Scroll-wheel travel not yet read, in wheel notches (positive away from the user); the
    /// window adds to it, the camera's next physics tick takes it whole.
    /// </summary>
    public float wheel;

    /// <summary>The fingers on the screen this frame.</summary>
    public List<TouchPoint> touches = new();

    /// <summary>True when no button is held or pressed, no scroll waits and no finger is down.</summary>
    public bool AtRest => !mouseDown && !mousePressed && wheel == 0f && touches.Count == 0;
}
