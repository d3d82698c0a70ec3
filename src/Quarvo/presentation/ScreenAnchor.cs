using System.Numerics;

namespace Quarvo.Presentation;

/// <summary>
/// Where a box stands in the area it is placed in (the UI's canvas, or its parent): a point of the
/// area given in fractions of its size (0 left or top, 1 right or bottom), the point of the box
/// that sits on it, also in fractions, and a shift in virtual units. A box may instead stretch
/// across the area on an axis, keeping an inset from both ends. So a panel pinned to an edge or a
/// corner stays there, and one centred stays centred, whatever shape the window takes.
/// </summary>
/// <param name="Area">The point of the area the box hangs on, fractions of the area's size.</param>
/// <param name="Pivot">The point of the box that sits on it, fractions of the box's size.</param>
/// <param name="Shift">Added to the place, virtual units (y down).</param>
/// <param name="Size">The box's size, virtual units; ignored on an axis that stretches.</param>
/// <param name="StretchX">Spans the area's width less <see cref="Inset"/>.X at each end.</param>
/// <param name="StretchY">Spans the area's height less <see cref="Inset"/>.Y at each end.</param>
/// <param name="Inset">Distance kept from both ends of a stretching axis, virtual units.</param>
public readonly record struct ScreenAnchor(Vector2 Area, Vector2 Pivot, Vector2 Shift, Vector2 Size, bool StretchX = false, bool StretchY = false, Vector2 Inset = default)
{
    /// <summary>The height the UI is designed at, virtual units; the canvas is never shorter.</summary>
    public const float DesignHeight = 1080f;

    /// <summary>The width the UI is designed at, virtual units: a 16:9 canvas.</summary>
    public const float DesignWidth = 1920f;

    /// <summary>The design canvas, 1920 × 1080 virtual units.</summary>
    public static Vector2 DesignCanvas => new(DesignWidth, DesignHeight);

    /// <summary>Where the box stands in an area of <paramref name="area"/> virtual units.</summary>
    public ScreenRect Place(Vector2 area)
    {
        float width = StretchX ? Math.Max(0f, area.X - 2f * Inset.X) : Size.X;
        float height = StretchY ? Math.Max(0f, area.Y - 2f * Inset.Y) : Size.Y;
        float x = StretchX ? Inset.X + Shift.X : area.X * Area.X - width * Pivot.X + Shift.X;
        float y = StretchY ? Inset.Y + Shift.Y : area.Y * Area.Y - height * Pivot.Y + Shift.Y;
        return new ScreenRect(x, y, width, height);
    }

    /// <summary>The whole area.</summary>
    public static ScreenAnchor Fill => new(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, StretchX: true, StretchY: true);

    /// <summary>A box <paramref name="width"/> × <paramref name="height"/>, <paramref name="marginX"/> from the left edge and <paramref name="marginY"/> from the top.</summary>
    public static ScreenAnchor TopLeft(float width, float height, float marginX, float marginY) => Corner(0f, 0f, width, height, marginX, marginY);

    /// <summary>A box centred across the area, <paramref name="top"/> below its top edge.</summary>
    public static ScreenAnchor TopCentre(float width, float height, float top) => new(new(0.5f, 0f), new(0.5f, 0f), new(0f, top), new(width, height));

    public static ScreenAnchor TopRight(float width, float height, float marginX, float marginY) => Corner(1f, 0f, width, height, marginX, marginY);

    /// <summary>A box in the middle of the area.</summary>
    public static ScreenAnchor Centre(float width, float height) => new(new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(width, height));

    public static ScreenAnchor BottomLeft(float width, float height, float marginX, float marginY) => Corner(0f, 1f, width, height, marginX, marginY);

    /// <summary>A box centred across the area, <paramref name="bottom"/> above its bottom edge.</summary>
    public static ScreenAnchor BottomCentre(float width, float height, float bottom) => new(new(0.5f, 1f), new(0.5f, 1f), new(0f, -bottom), new(width, height));

    public static ScreenAnchor BottomRight(float width, float height, float marginX, float marginY) => Corner(1f, 1f, width, height, marginX, marginY);

    /// <summary>A band across the whole width, <paramref name="height"/> tall, <paramref name="top"/> below the top edge.</summary>
    public static ScreenAnchor TopBand(float height, float top = 0f) => new(Vector2.Zero, Vector2.Zero, new(0f, top), new(0f, height), StretchX: true);

    /// <summary>A band across the whole width, <paramref name="height"/> tall, its bottom <paramref name="bottom"/> above the bottom edge.</summary>
    public static ScreenAnchor BottomBand(float height, float bottom = 0f) => new(new(0f, 1f), new(0f, 1f), new(0f, -bottom), new(0f, height), StretchX: true);

    /// <summary>A column <paramref name="width"/> wide, <paramref name="margin"/> from the left edge, from <paramref name="top"/> below the top edge to <paramref name="bottom"/> above the bottom one.</summary>
    public static ScreenAnchor LeftColumn(float width, float margin, float top, float bottom) => Column(0f, width, margin, top, bottom);

    /// <summary>A column <paramref name="width"/> wide, <paramref name="margin"/> from the right edge, from <paramref name="top"/> below the top edge to <paramref name="bottom"/> above the bottom one.</summary>
    public static ScreenAnchor RightColumn(float width, float margin, float top, float bottom) => Column(1f, width, margin, top, bottom);

    /// <summary>
    /// A box laid out on the 1920 × 1080 design canvas at <paramref name="design"/> that keeps its
    /// distance from the area's centre: content designed as a centred group stays centred and whole
    /// on a wider, narrower or taller canvas.
    /// </summary>
    public static ScreenAnchor FromDesign(ScreenRect design) =>
        new(new(0.5f, 0.5f), Vector2.Zero, design.Position - DesignCanvas / 2f, design.Size);

    private static ScreenAnchor Column(float ax, float width, float margin, float top, float bottom) =>
        new(new(ax, 0f), new(ax, 0f), new(ax == 0f ? margin : -margin, (top - bottom) / 2f), new(width, 0f), StretchY: true, Inset: new(0f, (top + bottom) / 2f));

    private static ScreenAnchor Corner(float ax, float ay, float width, float height, float marginX, float marginY) =>
        new(new(ax, ay), new(ax, ay), new(ax == 0f ? marginX : -marginX, ay == 0f ? marginY : -marginY), new(width, height));
}
