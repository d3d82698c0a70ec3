using System.Numerics;

namespace Quarvo.Desktop.Ui;

/// <summary>
/// The pointer as the UI sees it for one frame. Built by the host from the mouse or from a scripted
/// click; the toolkit never reads device input itself.
/// </summary>
/// <param name="Position">Pointer position in virtual canvas px (1920×1080 space).</param>
/// <param name="Down">The primary button is held at the end of this frame.</param>
/// <param name="Pressed">The primary button went down during this frame.</param>
/// <param name="Released">The primary button went up during this frame (may share a frame with <paramref name="Pressed"/>).</param>
public readonly record struct PointerState(Vector2 Position, bool Down, bool Pressed, bool Released)
{
    /// <summary>A pointer resting at <paramref name="position"/> with the button up.</summary>
    public static PointerState Idle(Vector2 position) => new(position, false, false, false);
}
