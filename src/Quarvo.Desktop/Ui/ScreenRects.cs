using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Ui;

/// <summary>The rules side's screen rectangles as the drawing library's, and back.</summary>
public static class ScreenRects
{
    public static Rectangle ToRectangle(this ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);

    public static ScreenRect ToScreenRect(this Rectangle r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>Where <paramref name="anchor"/> puts a box in an area of <paramref name="area"/> virtual px.</summary>
    public static Rectangle PlaceIn(this ScreenAnchor anchor, System.Numerics.Vector2 area) => anchor.Place(area).ToRectangle();
}
