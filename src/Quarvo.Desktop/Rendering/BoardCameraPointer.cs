using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// Hands the pointer over the board scene to the match camera's input and tells clicks from
/// drags: a press released without ever straying more than <see cref="TapSlop"/> px from where
/// it went down is a tap; anything else is a drag, which pans and taps nothing. A frame in which
/// the pointer is over a control counts as the button up for the camera and cancels the tap.
/// </summary>
public sealed class BoardCameraPointer
{
    /// <summary>Farthest a press may stray and still be a tap, canvas px.</summary>
    public const float TapSlop = 12f;

    private Vector2? pressedAt;
    private bool strayed;
    private bool fedThisFrame;

    /// <summary>
    /// Takes this frame's pointer over the scene, before the game's frame.
    /// </summary>
    /// <param name="pointer">The pointer, canvas px.</param>
    /// <param name="wheel">Scroll-wheel travel this frame, notches (positive away from the user).</param>
    /// <param name="input">The camera's input to write, or null when there is no match camera.</param>
    /// <param name="screenSize">Size of the canvas the pointer is measured in, px.</param>
    /// <returns>True when this frame's release ends a tap.</returns>
    public bool Feed(PointerState pointer, float wheel, CameraInput? input, Vector2 screenSize)
    {
        fedThisFrame = true;
        if (input != null)
        {
            input.touchSupported = false;
            input.screenSize = screenSize;
            input.mousePosition = pointer.Position;
            input.mouseDown = pointer.Down;
            input.mousePressed = pointer.Pressed;
            input.wheel += wheel;
        }
        if (pointer.Pressed)
        {
            pressedAt = pointer.Position;
            strayed = false;
        }
        if (pressedAt is not Vector2 start) return false;
        if (Vector2.Distance(start, pointer.Position) > TapSlop) strayed = true;
        if (!pointer.Released) return false;
        pressedAt = null;
        return !strayed;
    }

    /// <summary>After the game's frame: the button counts as up until the next <see cref="Feed"/>.</summary>
    /// <param name="input">The camera's input, or null.</param>
    public void EndFrame(CameraInput? input)
    {
        if (!fedThisFrame) pressedAt = null;
        fedThisFrame = false;
        if (input == null) return;
        input.mouseDown = false;
        input.mousePressed = false;
    }

    /// <summary>Forgets any press under way.</summary>
    public void Reset()
    {
        pressedAt = null;
        strayed = false;
        fedThisFrame = false;
    }
}
