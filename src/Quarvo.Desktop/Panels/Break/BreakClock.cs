using System.Globalization;
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Break;

/// <summary>
/// The break's countdown: a ring that drains as the break runs, around the whole seconds left.
/// Centred in its bounds; lets the pointer through.
/// </summary>
internal sealed class BreakClock : Widget
{
    private const float RingWidth = 9f;

    /// <summary>Share of the break still to run, 0 to 1.</summary>
    public float Remaining { get; set; } = 1f;

    /// <summary>The whole seconds left, drawn in the middle.</summary>
    public int Seconds { get; set; }

    public override void Draw(UiDrawContext context)
    {
        var centre = AbsoluteCenter;
        float radius = MathF.Min(Bounds.Width, Bounds.Height) / 2f - 4f;
        ArtShapes.Circle(context, centre + new Vector2(0f, 4f), radius + 2f, ColorMath.Fade(UiTheme.Shadow, 0.9f));
        ArtShapes.Circle(context, centre, radius + 2f, UiTheme.Backdrop);
        ArtShapes.Ring(context, centre, radius - RingWidth, radius, ColorMath.Fade(UiTheme.Accent, 0.22f));
        float left = Math.Clamp(Remaining, 0f, 1f);
        if (left > 0f) ArtShapes.Ring(context, centre, radius - RingWidth, radius, UiTheme.Accent, -90f, -90f + 360f * left);
        ArtShapes.Circle(context, centre, radius - RingWidth - 4f, UiTheme.SurfaceRaised);
        var area = new Rectangle(centre.X - radius, centre.Y - radius, 2f * radius, 2f * radius);
        context.DrawText(Seconds.ToString(CultureInfo.InvariantCulture), area, radius * 0.95f, UiTheme.Text, TextAlign.Center, VerticalAlign.Middle);
        base.Draw(context);
    }
}
