using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// Holds the panels that sit at the bottom centre and stacks the open ones upward from the bottom
/// edge in a fixed order (decisions lowest, passing notices above), so two of them open at once
/// never overlap. Panels glide to a new place when one above or below them opens or closes; a
/// panel that is closing stays where it was while it fades. A panel that would rise into the
/// participants strip waits hidden until there is room (the choices below it matter more). Its own
/// bounds are the canvas, so its panels' bounds are canvas coordinates.
/// </summary>
public sealed class BottomDock : Widget
{
    private const float Gap = 16f;
    private const float GlideSeconds = 0.22f;

    /// <summary>No docked panel reaches higher than this, px: the strip and the money changes under it stay clear.</summary>
    public const float HighestTop = OverlayLayout.StripTop + OverlayLayout.SlotHeight + 40f;

    private readonly List<BoundPanel> order = new();
    private readonly HashSet<BoundPanel> placed = new();

    public BottomDock()
    {
        Bounds = new Rectangle(0f, 0f, UiTheme.CanvasWidth, UiTheme.CanvasHeight);
    }

    /// <summary>Adds <paramref name="panel"/> above the panels added before it in the stack, and on top of them in drawing.</summary>
    public T Dock<T>(T panel) where T : BoundPanel
    {
        order.Add(Add(panel));
        return panel;
    }

    /// <summary>Where the top of <paramref name="panel"/> rests now, px, given which panels are open and fit.</summary>
    public float RestingTop(BoundPanel panel)
    {
        float bottom = UiTheme.CanvasHeight - OverlayLayout.Margin;
        foreach (var p in order)
        {
            if (!p.IsOpen) continue;
            if (ReferenceEquals(p, panel)) return bottom - p.Bounds.Height;
            if (Fits(bottom, p)) bottom -= p.StackHeight + Gap;
        }
        return bottom - panel.Bounds.Height;
    }

    private static bool Fits(float bottom, BoundPanel panel) => bottom - panel.StackHeight >= HighestTop;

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
