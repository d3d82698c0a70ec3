using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Log;

/// <summary>
/// The lines of the match log inside the card, newest at the bottom: each with its kind's marker,
/// a turn's heading as a rule with its number and whose turn it is. Only whole lines are drawn, so
/// the feed scrolls by lines and needs no clipping. Lets the pointer through.
/// </summary>
public sealed class MatchLogFeed : Widget
{
    private const float MarkerSize = 7f;
    private const float TextLeft = 18f;

    private readonly Dictionary<LogLine, LogLineLayout> layouts = new(ReferenceEqualityComparer.Instance);
    private readonly List<LogLine> shown = new();

    /// <summary>The log drawn; null draws nothing.</summary>
    public MatchLog? Log { get; set; }

    /// <summary>What the feed says while the log has no line yet.</summary>
    public string EmptyText { get; set; } = "";

    /// <summary>The lines drawn at the last draw, oldest first.</summary>
    public IReadOnlyList<LogLine> Shown => shown;

    /// <summary>
    /// The furthest the log can be scrolled back and still fill the feed, as found at the last draw;
    /// before the first draw, any scroll.
    /// </summary>
    public int UsefulScroll { get; private set; } = int.MaxValue;

    /// <summary>
    /// Lays the log out in the feed with <paramref name="measurer"/>'s metrics: which lines show
    /// (oldest first) and the top of each on the canvas. Also finds <see cref="UsefulScroll"/>.
    /// </summary>
    public IReadOnlyList<(LogLine line, float top)> Arrange(ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(measurer);
        shown.Clear();
        var placed = new List<(LogLine, float)>();
        var b = AbsoluteBounds;
        var lines = Log?.Lines;
        if (lines == null || lines.Count == 0) return placed;
        float textWidth = b.Width - TextLeft;
        PruneLayouts(lines);
        float y = b.Y + b.Height;
        for (int i = lines.Count - 1 - Math.Min(Log!.Scroll, lines.Count - 1); i >= 0; i--)
        {
            var line = lines[i];
            float top = y - Layout(line, textWidth, measurer).Height;
            if (top < b.Y) break;
            placed.Insert(0, (line, top));
            shown.Insert(0, line);
            y = top - LogLook.LineGap;
        }
        UsefulScroll = FullFrom(lines, textWidth, b.Height, measurer);
        return placed;
    }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        if (Log is not { Lines.Count: > 0 })
        {
            context.DrawText(EmptyText, b, LogLook.TextSize, UiTheme.TextMuted, TextAlign.Center, VerticalAlign.Middle);
            return;
        }
        float textWidth = b.Width - TextLeft;
        foreach (var (line, top) in Arrange(context.Measurer))
            DrawLine(context, line, Layout(line, textWidth, context.Measurer), new Vector2(b.X, top));
        base.Draw(context);
    }

    // The largest scroll at which the oldest lines still fill the feed from its top.
    private int FullFrom(IReadOnlyList<LogLine> lines, float textWidth, float height, ITextMeasurer measurer)
    {
        float used = 0f;
        int fit = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            used += Layout(lines[i], textWidth, measurer).Height + (i > 0 ? LogLook.LineGap : 0f);
            if (used > height) break;
            fit++;
        }
        return Math.Max(0, lines.Count - Math.Max(1, fit));
    }

    private void DrawLine(UiDrawContext context, LogLine line, LogLineLayout layout, Vector2 at)
    {
        if (line.Kind == LogKind.Turn)
        {
            // A turn opens with a rule across the feed, its heading set into it.
            float mid = at.Y + layout.Height / 2f;
            context.FillRect(new Rectangle(at.X, mid, 10f, 1.5f), ColorMath.Fade(UiTheme.SurfaceBorder, 0.8f));
            var heading = at + new Vector2(TextLeft, 0f);
            float end = heading.X + layout.UsedWidth + 10f;
            context.FillRect(new Rectangle(end, mid, Math.Max(0f, AbsoluteBounds.X + AbsoluteBounds.Width - end), 1.5f), ColorMath.Fade(UiTheme.SurfaceBorder, 0.8f));
            layout.Draw(context, heading, LogLook.TurnTextSize, 0.85f);
            return;
        }
        var marker = LogLook.Marker(line.Kind);
        float lineTop = at.Y + (layout.Height / layout.Rows - MarkerSize) / 2f;
        context.FillRounded(new Rectangle(at.X + 2f, lineTop, MarkerSize, MarkerSize), MarkerSize / 2f, marker);
        layout.Draw(context, at + new Vector2(TextLeft, 0f), LogLook.TextSize);
    }


    private LogLineLayout Layout(LogLine line, float width, ITextMeasurer measurer)
    {
        if (layouts.TryGetValue(line, out var known) && MathF.Abs(known.Width - width) < 0.5f) return known;
        var size = line.Kind == LogKind.Turn ? LogLook.TurnTextSize : LogLook.TextSize;
        var made = LogLineLayout.Of(line, width, size, measurer);
        layouts[line] = made;
        return made;
    }

    // Lines that left the log take their layouts with them.
    private void PruneLayouts(IReadOnlyList<LogLine> lines)
    {
        if (layouts.Count <= lines.Count + MatchLog.KeptLines / 4) return;
        var kept = new HashSet<LogLine>(lines, ReferenceEqualityComparer.Instance);
        foreach (var line in layouts.Keys.Where(l => !kept.Contains(l)).ToList()) layouts.Remove(line);
    }
}
