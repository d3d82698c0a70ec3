using System.Globalization;
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Panels.Log;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Finish;

/// <summary>
/// Every participant's worth over the match as a line in its colour, turns along the bottom and
/// money up the side, on a few round gridlines. A participant's line ends where it went out. The
/// lines draw themselves from left to right as the card opens. Lets the pointer through.
/// </summary>
public sealed class WorthChart : Widget
{
    public const float LabelWidth = 86f;
    public const float AxisHeight = 34f;

    private const float DrawSeconds = 1.1f;
    private const int MostPoints = 240;

    private readonly List<Series> series = new();

    /// <summary>Seconds since the card opened: how far the lines have drawn.</summary>
    public float Age { get; set; } = 10f;

    /// <summary>The turn of the first and the last sample.</summary>
    public int FirstTurn { get; private set; }
    public int LastTurn { get; private set; }

    /// <summary>The money at the top gridline; the bottom one is 0.</summary>
    public int Top { get; private set; }

    /// <summary>One line per participant, as last filled.</summary>
    public IReadOnlyList<Series> Lines => series;

    /// <summary>The labels under the first and the last turn.</summary>
    public string FirstLabel { get; private set; } = "";
    public string LastLabel { get; private set; } = "";

    /// <summary>
    /// Fills the chart from <paramref name="history"/>; <paramref name="colourOf"/> gives each
    /// participant's colour and whether it went out, <paramref name="turnLabel"/> names a turn.
    /// </summary>
    public void Fill(WorthHistory history, Func<int, (Color colour, bool isOut)> colourOf, Func<int, string> turnLabel)
    {
        ArgumentNullException.ThrowIfNull(history);
        series.Clear();
        var samples = history.Samples;
        FirstTurn = samples.Count > 0 ? samples[0].Turn : 0;
        LastTurn = samples.Count > 0 ? samples[^1].Turn : 0;
        Top = NiceTop(history.Highest);
        FirstLabel = turnLabel(Math.Max(1, FirstTurn));
        LastLabel = turnLabel(Math.Max(1, LastTurn));
        foreach (var id in history.Participants)
        {
            var (colour, isOut) = colourOf(id);
            var points = new List<(int turn, int worth)>();
            for (int i = 0; i < samples.Count; i++)
            {
                int worth = samples[i].Worths.GetValueOrDefault(id);
                points.Add((samples[i].Turn, worth));
                // The line ends where the participant went out.
                if (isOut && worth == 0 && i > 0) break;
            }
            series.Add(new Series(id, LogLook.Legible(colour), isOut, points));
        }
    }

    /// <summary>The smallest round amount (1, 2 or 5 times a power of ten, in four steps) at or above <paramref name="highest"/>.</summary>
    public static int NiceTop(int highest)
    {
        if (highest <= 0) return 1000;
        double step = highest / 4.0;
        double power = Math.Pow(10, Math.Floor(Math.Log10(step)));
        foreach (var m in new[] { 1.0, 2.0, 2.5, 5.0, 10.0 })
            if (m * power >= step) return (int)Math.Round(m * power * 4);
        return (int)Math.Round(10 * power * 4);
    }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        context.FillRounded(b, 16f, ColorMath.Fade(UiTheme.Backdrop, 0.75f));
        var plot = new Rectangle(b.X + LabelWidth, b.Y + 18f, b.Width - LabelWidth - 24f, b.Height - 18f - AxisHeight);

        for (int g = 0; g <= 4; g++)
        {
            float y = plot.Y + plot.Height * (1f - g / 4f);
            context.FillRect(new Rectangle(plot.X, y, plot.Width, g == 0 ? 2f : 1f), ColorMath.Fade(UiTheme.SurfaceBorder, g == 0 ? 0.8f : 0.35f));
            string label = Rules.TileController.Money(Top / 4 * g);
            context.DrawText(label, new Rectangle(b.X, y - 12f, LabelWidth - 12f, 24f), 18f, UiTheme.TextMuted, TextAlign.Right, VerticalAlign.Middle);
        }
        var axis = new Rectangle(plot.X, plot.Y + plot.Height + 6f, plot.Width, AxisHeight - 8f);
        context.DrawText(FirstLabel, axis, 18f, UiTheme.TextMuted, TextAlign.Left, VerticalAlign.Middle);
        context.DrawText(LastLabel, axis, 18f, UiTheme.TextMuted, TextAlign.Right, VerticalAlign.Middle);

        float reach = Ease.OutCubic(Math.Clamp((Age - 0.3f) / DrawSeconds, 0f, 1f));
        if (reach > 0f)
        {
            // Those still in are drawn last, over the lines that ended.
            foreach (var line in series.Where(s => s.Out)) DrawSeries(context, line, plot, reach);
            foreach (var line in series.Where(s => !s.Out)) DrawSeries(context, line, plot, reach);
        }
        base.Draw(context);
    }

    private void DrawSeries(UiDrawContext context, Series line, Rectangle plot, float reach)
    {
        if (line.Points.Count == 0) return;
        float span = Math.Max(1, LastTurn - FirstTurn);
        float limit = FirstTurn + span * reach;
        int every = Math.Max(1, (line.Points.Count + MostPoints - 1) / MostPoints);
        var points = new List<Vector2>();
        for (int i = 0; i < line.Points.Count; i++)
        {
            var (turn, worth) = line.Points[i];
            bool last = i == line.Points.Count - 1;
            if (turn > limit) break;
            if (i % every != 0 && !last) continue;
            points.Add(Place(plot, span, turn, worth));
        }
        if (points.Count == 0) return;
        var colour = line.Out ? ColorMath.Fade(line.Colour, 0.6f) : line.Colour;
        if (points.Count >= 2) ArtShapes.Stroke(context, points.ToArray(), line.Out ? 2.5f : 3.5f, colour);
        ArtShapes.Circle(context, points[^1], line.Out ? 4f : 6f, colour);
    }

    private Vector2 Place(Rectangle plot, float span, int turn, int worth) =>
        new(plot.X + plot.Width * (turn - FirstTurn) / span,
            plot.Y + plot.Height * (1f - Math.Clamp(worth / (float)Math.Max(1, Top), 0f, 1f)));

    /// <summary>One participant's line: its id, colour, whether it went out, and its (turn, worth) points.</summary>
    public sealed record Series(int Player, Color Colour, bool Out, IReadOnlyList<(int turn, int worth)> Points);
}
