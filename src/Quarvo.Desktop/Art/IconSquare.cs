using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Art;

/// <summary>
/// The largest square centred in an area, with points, boxes and lengths given in units of its
/// side ((0, 0) its top-left corner, (1, 1) its bottom-right): the frame the pictograms are drawn in.
/// </summary>
public readonly struct IconSquare
{
    private readonly Vector2 origin;

    public IconSquare(Rectangle area)
    {
        Side = MathF.Min(area.Width, area.Height);
        origin = new Vector2(area.X + (area.Width - Side) / 2f, area.Y + (area.Height - Side) / 2f);
    }

    /// <summary>Side of the square in virtual px.</summary>
    public float Side { get; }

    public Vector2 P(float x, float y) => origin + new Vector2(x, y) * Side;

    public Rectangle R(float x, float y, float w, float h) => new(origin.X + x * Side, origin.Y + y * Side, w * Side, h * Side);

    public float L(float length) => length * Side;
}
