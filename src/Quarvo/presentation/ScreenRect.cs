using System.Numerics;

namespace Quarvo.Presentation;

/// <summary>
/// An axis-aligned rectangle on the screen, y down: in virtual units of the UI's canvas, or in
/// fractions of the screen (0 to 1) where a member says so.
/// </summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>The rectangle from (0, 0) to <paramref name="size"/>.</summary>
    public static ScreenRect Of(Vector2 size) => new(0f, 0f, size.X, size.Y);

    /// <summary>The rectangle between two edges on each axis.</summary>
    public static ScreenRect FromEdges(float left, float top, float right, float bottom) => new(left, top, right - left, bottom - top);

    /// <summary>Whether <paramref name="point"/> lies inside; the right and bottom edges are outside.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X < Right && point.Y < Bottom;

    /// <summary>Whether the two share any area.</summary>
    public bool Overlaps(ScreenRect other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    /// <summary>Smaller by <paramref name="by"/> on every side (larger for a negative amount).</summary>
    public ScreenRect Inset(float by) => new(X + by, Y + by, Width - 2f * by, Height - 2f * by);

    /// <summary>This rectangle measured in fractions of <paramref name="canvas"/>.</summary>
    public ScreenRect Fractions(Vector2 canvas) => new(X / canvas.X, Y / canvas.Y, Width / canvas.X, Height / canvas.Y);
}
