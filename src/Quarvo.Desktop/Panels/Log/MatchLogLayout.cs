using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Log;

/// <summary>
/// Where the match log stands, in virtual px: a column at the right edge, below the pop-ups' first
/// places and above the turn buttons, measured from the canvas' edges each time it is asked.
/// </summary>
public static class MatchLogLayout
{
    public const float Width = 420f;
    public const float HeaderHeight = 58f;
    public const float Padding = 18f;

    /// <summary>Pop-up places left clear above the log, so the notices of a busy moment stay readable.</summary>
    public const int PopUpsAbove = 3;

    /// <summary>Width of the folded log's button.</summary>
    public const float FoldedWidth = 220f;

    public const float ButtonHeight = 44f;

    /// <summary>The open card on a canvas of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static Rectangle Card(float width, float height)
    {
        float top = OverlayLayout.PopUpTop + PopUpsAbove * PopUpStack.PlaceY(1) + 18f;
        float bottom = height - OverlayLayout.Margin - OverlayLayout.ControlHeight - 24f;
        return new Rectangle(width - OverlayLayout.Margin - Width, top, Width, Math.Max(HeaderHeight + 80f, bottom - top));
    }

    /// <summary>The card on the design canvas, before the window's shape is known.</summary>
    public static Rectangle Card() => Card(UiTheme.CanvasWidth, UiTheme.CanvasHeight);
}
