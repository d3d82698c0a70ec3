using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The online search's status beside the seats: a turning arc while the connection is checked or a
/// match is looked for, and once opponents arrive a ring that empties with the countdown's seconds
/// in it. Hidden while no search runs; lets the pointer through.
/// </summary>
public sealed class SearchStatus : Widget
{
    /// <summary>Degrees the searching arc turns in a second.</summary>
    public const float TurnDegreesPerSecond = 240f;

    private const float RingSize = 96f;
    private const float Thickness = 12f;

    public SearchState State { get; set; }

    /// <summary>The line beside the ring.</summary>
    public string Text { get; set; } = "";

    /// <summary>The countdown's whole seconds, drawn in the ring.</summary>
    public string Seconds { get; set; } = "";

    /// <summary>The share of the countdown left, 0 to 1.</summary>
    public float Left { get; set; }

    /// <summary>Seconds of the clock, turning the searching arc.</summary>
    public float Time { get; set; }

    public override void Draw(UiDrawContext context)
    {
        if (State == SearchState.Idle) return;
        var b = AbsoluteBounds;
        context.DrawShadow(b, 22f, 10f, 6f, UiTheme.Shadow);
        context.FillRounded(b, 22f, UiTheme.SurfaceRaised);
        var centre = new Vector2(b.X + 28f + RingSize / 2f, b.Y + b.Height / 2f);
        float outer = RingSize / 2f, inner = outer - Thickness;
        ArtShapes.Ring(context, centre, inner, outer, ColorMath.Fade(UiTheme.Backdrop, 0.9f));
        if (State == SearchState.Countdown)
        {
            ArtShapes.Ring(context, centre, inner, outer, UiTheme.Accent, -90f, -90f + 360f * Math.Clamp(Left, 0f, 1f));
            context.DrawText(Seconds, new Rectangle(centre.X - inner, centre.Y - inner, 2f * inner, 2f * inner), 40f, UiTheme.Text, TextAlign.Center, VerticalAlign.Middle);
        }
        else
        {
            float start = Time * TurnDegreesPerSecond % 360f;
            ArtShapes.Ring(context, centre, inner, outer, State == SearchState.Connecting ? UiTheme.TextMuted : UiTheme.Accent, start, start + 100f);
        }
        var line = new Rectangle(centre.X + outer + 24f, b.Y, b.X + b.Width - (centre.X + outer + 24f) - 24f, b.Height);
        context.DrawText(TextFitter.Shorten(context.Measurer, Text, line.Width, 32f), line, 32f, UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);
    }
}
