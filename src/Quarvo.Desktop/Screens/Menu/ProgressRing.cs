using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// A ring that fills clockwise from the top to a share, with its figure in the middle: it grows
/// from empty each time its panel opens. Fitted centred in its bounds; lets the pointer through.
/// </summary>
public sealed class ProgressRing : Widget
{
    /// <summary>Seconds the fill takes to grow, after <see cref="Delay"/>.</summary>
    public const float GrowSeconds = 0.9f;

    private const float FigureShare = 0.42f;

    private readonly TextFitCache figureLayout = new();

    /// <summary>The share to fill, 0 to 1.</summary>
    public float Fill { get; set; }

    /// <summary>The figure in the middle once grown ("66%").</summary>
    public string Figure { get; set; } = "";

    /// <summary>
    /// The texts of the whole percentages 0 to 100, which the figure counts up through while the ring
    /// grows; null shows <see cref="Figure"/> throughout.
    /// </summary>
    public IReadOnlyList<string>? Counting { get; set; }

    public Color Color { get; set; } = UiTheme.Accent;

    /// <summary>Width of the band, virtual px.</summary>
    public float Thickness { get; set; } = 22f;

    /// <summary>Seconds since the panel opened; drives the growth.</summary>
    public float Age { get; set; }

    /// <summary>Seconds after the opening before the ring starts to grow.</summary>
    public float Delay { get; set; }

    /// <summary>The share drawn now, 0 to <see cref="Fill"/>.</summary>
    public float Shown => Math.Clamp(Fill, 0f, 1f) * Ease.OutCubic((Age - Delay) / GrowSeconds);

    /// <summary>The figure drawn now: counting up with the ring, then <see cref="Figure"/>.</summary>
    public string ShownFigure =>
        Counting is { Count: > 100 } counting && Age < Delay + GrowSeconds
            ? counting[Math.Clamp((int)MathF.Round(Shown * 100f), 0, 100)]
            : Figure;

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        float outer = MathF.Min(b.Width, b.Height) / 2f;
        float inner = outer - Thickness;
        var centre = new Vector2(b.X + b.Width / 2f, b.Y + b.Height / 2f);

        ArtShapes.Circle(context, centre, inner - 6f, UiTheme.SurfaceRaised);
        ArtShapes.Ring(context, centre, inner, outer, ColorMath.Fade(UiTheme.Backdrop, 0.9f));
        float shown = Shown;
        if (shown > 0f)
        {
            float end = -90f + 360f * shown;
            ArtShapes.Ring(context, centre, inner, outer, Color, -90f, end);
            // Round ends, so the band reads as drawn with a pen rather than cut.
            float middle = (inner + outer) / 2f;
            ArtShapes.Circle(context, centre + new Vector2(0f, -middle), Thickness / 2f, Color);
            float a = end * MathF.PI / 180f;
            ArtShapes.Circle(context, centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * middle, Thickness / 2f, Color);
        }

        float size = inner * FigureShare * 2f;
        var area = new Rectangle(centre.X - inner + 10f, centre.Y - inner, 2f * (inner - 10f), 2f * inner);
        var block = figureLayout.Get(context.Measurer, new TextFitRequest(ShownFigure, area.Width, area.Height, size, UiTheme.MinTextSize, Wrap: false, Shrink: true));
        context.DrawTextBlock(block, area, UiTheme.Text, TextAlign.Center, VerticalAlign.Middle);
        base.Draw(context);
    }
}
