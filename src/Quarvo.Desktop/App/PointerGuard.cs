using System.Numerics;
using Quarvo.Desktop.Ui;

namespace Quarvo.Desktop.App;

/// <summary>
/// Keeps a press from outliving the window's attention: when the window loses the focus with the
/// button held (a drag carried off the window and let go elsewhere, a switch to another program
/// mid-drag) the button the window would never hear go up is released here, once, and stays up
/// until it is pressed again over the window. A position the mouse cannot have stays where it was.
/// </summary>
public sealed class PointerGuard
{
    private bool down;
    private bool waitForPress;
    private Vector2 last;

    /// <summary>This frame's pointer as the screens should see it.</summary>
    /// <param name="raw">The mouse as read this frame, canvas px.</param>
    /// <param name="focused">The window has the keyboard focus this frame.</param>
    public PointerState Filter(PointerState raw, bool focused)
    {
        var position = float.IsFinite(raw.Position.X) && float.IsFinite(raw.Position.Y) ? raw.Position : last;
        last = position;
        if (!focused || (waitForPress && !raw.Pressed))
        {
            var released = down;
            down = false;
            // A button still reported down after the focus left is the one never heard going up.
            waitForPress = raw.Down || waitForPress && !raw.Pressed;
            return new PointerState(position, false, false, released);
        }
        waitForPress = false;
        down = raw.Down;
        return raw with { Position = position };
    }
}
