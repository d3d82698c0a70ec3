using System.Numerics;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// Where the match panels stand on the 1920×1080 canvas, in virtual px. The board fills the
/// middle, so the participants strip runs along the top between the menu button and the speed
/// pills, landing panels sit at the bottom centre, the turn buttons in the bottom-right corner and
/// pop-ups down the right edge.
/// </summary>
public static class OverlayLayout
{
    /// <summary>Seconds a panel's opening or closing takes.</summary>
    public const float FadeSeconds = 0.24f;

    /// <summary>Space kept clear at the canvas edges.</summary>
    public const float Margin = 32f;

    /// <summary>Left and right ends of the strip: clear of the menu button and of the speed pills.</summary>
    public const float StripLeft = 260f;
    public const float StripRight = 1552f;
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

    /// <summary>A panel <paramref name="width"/> × <paramref name="height"/> centred horizontally, its bottom <see cref="Margin"/> above the canvas' bottom.</summary>
    public static Rectangle BottomCentre(float width, float height) =>
        new((UiTheme.CanvasWidth - width) / 2f, UiTheme.CanvasHeight - Margin - height, width, height);

    /// <summary>A panel <paramref name="width"/> × <paramref name="height"/> in the bottom-right corner.</summary>
    public static Rectangle BottomRight(float width, float height) =>
        new(UiTheme.CanvasWidth - Margin - width, UiTheme.CanvasHeight - Margin - height, width, height);

    /// <summary>A panel <paramref name="width"/> × <paramref name="height"/> centred on the canvas.</summary>
    public static Rectangle Centre(float width, float height) =>
        new((UiTheme.CanvasWidth - width) / 2f, (UiTheme.CanvasHeight - height) / 2f, width, height);

    /// <summary>Width of one strip slot when <paramref name="count"/> slots share the strip.</summary>
    public static float SlotWidth(int count)
    {
        int n = Math.Max(1, count);
        return Math.Min(SlotMaxWidth, (StripRight - StripLeft - (n - 1) * SlotGap) / n);
    }

    /// <summary>Slot <paramref name="index"/> of <paramref name="count"/> on the canvas: the row of slots is centred between the strip's ends.</summary>
    public static Rectangle Slot(int index, int count)
    {
        float width = SlotWidth(count);
        float total = Math.Max(1, count) * width + (Math.Max(1, count) - 1) * SlotGap;
        float left = (StripLeft + StripRight - total) / 2f;
        return new Rectangle(left + index * (width + SlotGap), StripTop, width, SlotHeight);
    }
}
