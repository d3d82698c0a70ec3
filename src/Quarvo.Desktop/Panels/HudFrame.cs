using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The part of the board screen the HUD leaves free, which the match camera frames its shots in.
/// The strip along the top and the band of controls along the bottom are always kept out, so shots
/// do not jump as the turn's controls come and go; a panel that stands against an edge while it is
/// shown (a side column) can be added with <see cref="Hug"/> and is kept out while it is shown.
/// </summary>
public sealed class HudFrame
{
    /// <summary>Bottom of the strip's slots with a little air, virtual px from the top edge.</summary>
    public const float TopBand = OverlayLayout.StripTop + OverlayLayout.SlotHeight + 12f;

    /// <summary>Height of the controls along the bottom edge with a little air, virtual px: the mode tray and the turn buttons.</summary>
    public const float BottomBand = OverlayLayout.Margin + OverlayLayout.ControlHeight + 8f;

    private readonly List<(Widget widget, HudEdge edge)> hugging = new();

    /// <summary>Keeps the free area off <paramref name="widget"/>'s side of the screen while it is shown.</summary>
    public void Hug(Widget widget, HudEdge edge) => hugging.Add((widget, edge));

    /// <summary>The free area on a canvas of <paramref name="canvas"/> virtual px.</summary>
    public ScreenRect FreeArea(Vector2 canvas)
    {
        float left = 0f, top = TopBand, right = canvas.X, bottom = canvas.Y - BottomBand;
        foreach (var (widget, edge) in hugging)
        {
            if (!widget.IsEffectivelyVisible) continue;
            var r = widget.AbsoluteBounds;
            switch (edge)
            {
                case HudEdge.Top: top = Math.Max(top, r.Y + r.Height); break;
                case HudEdge.Bottom: bottom = Math.Min(bottom, r.Y); break;
                case HudEdge.Left: left = Math.Max(left, r.X + r.Width); break;
                case HudEdge.Right: right = Math.Min(right, r.X); break;
            }
        }
        // A HUD that leaves almost nothing free frames the shots on the whole screen instead.
        if (right - left < canvas.X * 0.25f || bottom - top < canvas.Y * 0.25f) return ScreenRect.Of(canvas);
        return ScreenRect.FromEdges(left, top, right, bottom);
    }

    /// <summary>Writes the screen's shape and its free area, in fractions, into the camera's frame.</summary>
    public void Write(CameraFrame frame, Vector2 canvas)
    {
        frame.aspect = canvas.X / canvas.Y;
        frame.free = FreeArea(canvas).Fractions(canvas);
    }
}
