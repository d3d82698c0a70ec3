using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// Holds the panels that sit at the bottom centre and stacks the open ones upward from the bottom
/// edge in a fixed order (decisions lowest, passing notices above), so two of them open at once
/// never overlap. Panels glide to a new place when one above or below them opens or closes; a
/// panel that is closing stays where it was while it fades. A panel that would rise into the
/// participants strip waits hidden until there is room (the choices below it matter more). Its own
/// bounds are the canvas, so its panels' bounds are canvas coordinates; they stay centred across
/// it whatever its width. The controls in the bottom corners (the mode buttons' tray, the turn
/// buttons) are kept clear: while an open panel would reach over one of them, the stack stands on
/// top of it instead of on the bottom edge, which happens in narrow windows.
/// </summary>
public sealed class BottomDock : Widget
{
    private const float Gap = 16f;
    private const float GlideSeconds = 0.22f;

    /// <summary>No docked panel reaches higher than this, px: the strip and the money changes under it stay clear.</summary>
    public const float HighestTop = OverlayLayout.StripTop + OverlayLayout.SlotHeight + 40f;

    private readonly List<BoundPanel> order = new();
    private readonly HashSet<BoundPanel> placed = new();
    private readonly List<Widget> keptClear = new();

    public BottomDock()
    {
        Anchor = Quarvo.Presentation.ScreenAnchor.Fill;
    }

    /// <summary>Adds <paramref name="panel"/> above the panels added before it in the stack, and on top of them in drawing.</summary>
    public T Dock<T>(T panel) where T : BoundPanel
    {
        order.Add(Add(panel));
        return panel;
    }

    /// <summary>Keeps the stack off <paramref name="widget"/> (a control along the bottom edge, anywhere on the canvas) while it is shown.</summary>
    public void KeepClearOf(Widget widget) => keptClear.Add(widget);

    /// <summary>
    /// Where the lowest open panel's bottom rests, px: <see cref="OverlayLayout.Margin"/> above the
    /// bottom edge, or above the shown controls kept clear that the widest open panel would reach over.
    /// </summary>
    public float Floor()
    {
        float floor = Bounds.Height - OverlayLayout.Margin;
        float widest = 0f;
        foreach (var p in order) if (p.IsOpen) widest = Math.Max(widest, p.Bounds.Width);
        if (widest <= 0f) return floor;
        float left = (Bounds.Width - widest) / 2f - Gap, right = (Bounds.Width + widest) / 2f + Gap;
        foreach (var widget in keptClear)
        {
            if (!widget.IsEffectivelyVisible) continue;
            var r = widget.AbsoluteBounds;
            if (r.X < right && r.X + r.Width > left) floor = Math.Min(floor, r.Y - Gap);
        }
        return floor;
    }

    /// <summary>Where the top of <paramref name="panel"/> rests now, px, given which panels are open and fit.</summary>
    public float RestingTop(BoundPanel panel)
    {
        float bottom = Floor();
        foreach (var p in order)
        {
            if (!p.IsOpen) continue;
            if (ReferenceEquals(p, panel)) return bottom - p.Bounds.Height;
            if (Fits(bottom, p)) bottom -= p.StackHeight + Gap;
        }
        return bottom - panel.Bounds.Height;
    }

    private static bool Fits(float bottom, BoundPanel panel) => bottom - panel.StackHeight >= HighestTop;

    // The stack sets its panels' heights on the canvas; their anchors only centre them across it.
    protected override void PlaceChild(Widget child)
    {
        if (child.Anchor is not { } anchor) return;
        var b = child.Bounds;
        child.Bounds = b with { X = anchor.PlaceIn(Bounds.Size).X };
    }

    public override void Tick(float deltaSeconds)
    {
        Arrange(deltaSeconds);
        base.Tick(deltaSeconds);
    }

    /// <summary>Puts panels that just opened at their place and glides the others for <paramref name="deltaSeconds"/> (0: no glide).</summary>
    public void Arrange(float deltaSeconds)
    {
        float k = Math.Clamp(deltaSeconds / GlideSeconds * 3f, 0f, 1f);
        foreach (var panel in order)
        {
            if (!panel.IsOpen)
            {
                placed.Remove(panel);
                continue;
            }
            float target = RestingTop(panel);
            // Drawn and clickable only where it fits under the strip.
            panel.Visible = target + panel.Bounds.Height - panel.StackHeight >= HighestTop;
            var b = panel.Bounds;
            // A panel that is just opening appears at its place; the others glide.
            float y = placed.Add(panel) ? target : b.Y + (target - b.Y) * k;
            if (MathF.Abs(target - y) < 0.5f) y = target;
            panel.Bounds = new Rectangle(b.X, y, b.Width, b.Height);
        }
    }
}
