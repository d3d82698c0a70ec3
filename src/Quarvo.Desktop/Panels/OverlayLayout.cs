using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// Where the match panels stand on the canvas, in virtual px. The canvas is 1080 px tall (or
/// more, in a narrow window) and as wide as the window's shape makes it, so panels keep to an edge,
/// a corner or the centre through the anchors here rather than to fixed places: the participants
/// strip runs along the top between the menu button and the speed pills, landing panels sit at the
/// bottom centre, the mode buttons in the bottom-left corner, the turn buttons in the bottom-right
/// one and pop-ups down the right edge. A panel set with <see cref="Widget.Anchor"/> follows the
/// window; the constants are design sizes.
/// </summary>
public static class OverlayLayout
{
    /// <summary>Seconds a panel's opening or closing takes.</summary>
    public const float FadeSeconds = 0.24f;

    /// <summary>Space kept clear at the canvas edges.</summary>
    public const float Margin = 32f;

    /// <summary>Left end of the strip, clear of the menu button; its right end keeps <see cref="StripEndGap"/> from the right edge, clear of the speed pills.</summary>
    public const float StripLeft = 260f;
    public const float StripEndGap = 368f;
    public const float StripTop = 22f;
    public const float SlotHeight = 100f;
    public const float SlotGap = 16f;
    public const float SlotMaxWidth = 290f;

    /// <summary>Top of the turn banner, below the strip and its floating money changes.</summary>
    public const float BannerTop = 176f;
    public const float BannerHeight = 104f;

    /// <summary>The turn buttons' corner.</summary>
    public const float ControlWidth = 420f;
    public const float ControlHeight = 112f;

    /// <summary>The pop-up column down the right edge.</summary>
    public const float PopUpWidth = 400f;
    public const float PopUpTop = 128f;

    /// <summary>Slide of a bottom panel as it opens and closes.</summary>
    public static readonly Vector2 RiseFrom = new(0f, 40f);
    public static readonly Vector2 SinkTo = new(0f, 24f);

    /// <summary>The whole canvas: layers that draw anywhere or catch a click anywhere.</summary>
    public static ScreenAnchor Fill => ScreenAnchor.Fill;

    /// <summary>A panel centred across the canvas, its bottom <see cref="Margin"/> above the canvas' bottom.</summary>
    public static ScreenAnchor BottomCentre(float width, float height) => ScreenAnchor.BottomCentre(width, height, Margin);

    /// <summary>A panel in the bottom-right corner, <see cref="Margin"/> from both edges.</summary>
    public static ScreenAnchor BottomRight(float width, float height) => ScreenAnchor.BottomRight(width, height, Margin, Margin);

    /// <summary>A panel in the bottom-left corner, <see cref="Margin"/> from both edges.</summary>
    public static ScreenAnchor BottomLeft(float width, float height) => ScreenAnchor.BottomLeft(width, height, Margin, Margin);

    /// <summary>A panel in the top-right corner, <see cref="Margin"/> from both edges.</summary>
    public static ScreenAnchor TopRight(float width, float height) => ScreenAnchor.TopRight(width, height, Margin, Margin);

    /// <summary>A panel centred across the canvas, <paramref name="top"/> below its top edge.</summary>
    public static ScreenAnchor TopCentre(float width, float height, float top) => ScreenAnchor.TopCentre(width, height, top);

    /// <summary>A panel in the middle of the canvas.</summary>
    public static ScreenAnchor Centre(float width, float height) => ScreenAnchor.Centre(width, height);

    /// <summary>A column down the right edge, <see cref="Margin"/> from it, between <paramref name="top"/> and <paramref name="bottom"/> px from the top and bottom edges.</summary>
    public static ScreenAnchor RightColumn(float width, float top, float bottom) => ScreenAnchor.RightColumn(width, Margin, top, bottom);

    /// <summary>A column down the left edge, <see cref="Margin"/> from it, between <paramref name="top"/> and <paramref name="bottom"/> px from the top and bottom edges.</summary>
    public static ScreenAnchor LeftColumn(float width, float top, float bottom) => ScreenAnchor.LeftColumn(width, Margin, top, bottom);

    /// <summary>Right end of the strip on a canvas <paramref name="canvasWidth"/> px wide.</summary>
    public static float StripRight(float canvasWidth) => canvasWidth - StripEndGap;

    /// <summary>Width of one strip slot when <paramref name="count"/> slots share the strip of a canvas <paramref name="canvasWidth"/> px wide.</summary>
    public static float SlotWidth(int count, float canvasWidth = UiTheme.CanvasWidth)
    {
        int n = Math.Max(1, count);
        return Math.Min(SlotMaxWidth, (StripRight(canvasWidth) - StripLeft - (n - 1) * SlotGap) / n);
    }

    /// <summary>Slot <paramref name="index"/> of <paramref name="count"/> on a canvas <paramref name="canvasWidth"/> px wide: the row of slots is centred between the strip's ends.</summary>
    public static Rectangle Slot(int index, int count, float canvasWidth = UiTheme.CanvasWidth)
    {
        float width = SlotWidth(count, canvasWidth);
        float total = Math.Max(1, count) * width + (Math.Max(1, count) - 1) * SlotGap;
        float left = (StripLeft + StripRight(canvasWidth) - total) / 2f;
        return new Rectangle(left + index * (width + SlotGap), StripTop, width, SlotHeight);
    }
}
