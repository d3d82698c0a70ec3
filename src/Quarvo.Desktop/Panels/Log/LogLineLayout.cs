using System.Numerics;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Log;

/// <summary>
/// One log line flowed into a width: its words placed row by row, each in its stretch's colour,
/// and the height it takes. Built once per line and width, then drawn at any place.
/// </summary>
internal sealed class LogLineLayout
{
    private readonly List<(string text, Vector2 at, Color color)> words = new();

    private LogLineLayout(float width, float height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>The pieces of text as placed, relative to the layout's top-left corner, with their colours.</summary>
    public IReadOnlyList<(string text, Vector2 at, Color color)> Words => words;

    /// <summary>The width it was flowed into, virtual px.</summary>
    public float Width { get; }

    public float Height { get; private set; }

    /// <summary>Rows of text it takes.</summary>
    public int Rows { get; private set; }

    /// <summary>How far the widest row reaches, virtual px.</summary>
    public float UsedWidth { get; private set; }

    /// <summary>Flows <paramref name="line"/> into <paramref name="width"/> px at <paramref name="size"/> px type.</summary>
    public static LogLineLayout Of(LogLine line, float width, float size, ITextMeasurer measurer)
    {
        float advance = measurer.LineAdvance(size);
        var layout = new LogLineLayout(width, advance);
        float space = measurer.MeasureWidth(" ", size);
        float x = 0f;
        int row = 0;
        foreach (var span in line.Spans)
        {
            var color = span.Color is { } c ? LogLook.Legible(c.ToColor()) : span.Strong ? LogLook.Strong : LogLook.Plain;
            // A name or a figure ("Santa Monica Blv", "3 + 4 = 7") moves to the next row whole when it fits one.
            bool whole = (span.Color != null || span.Strong) && measurer.MeasureWidth(span.Text, size) <= width;
            // Words keep the spaces before them, so a span that starts mid-word ("12$.") stays glued.
            var pieces = whole ? new[] { span.Text } : span.Text.Split(' ');
            for (int i = 0; i < pieces.Length; i++)
            {
                if (i > 0) x += space;
                var word = pieces[i];
                if (word.Length == 0) continue;
                float w = measurer.MeasureWidth(word, size);
                if (x > 0f && x + w > width)
                {
                    row++;
                    x = 0f;
                }
                if (w > width) word = TextFitter.Shorten(measurer, word, width, size, force: true);
                layout.words.Add((word, new Vector2(x, row * advance), color));
                x += Math.Min(w, width);
                layout.UsedWidth = Math.Max(layout.UsedWidth, x);
            }
        }
        layout.Rows = row + 1;
        layout.Height = layout.Rows * advance;
        return layout;
    }

    /// <summary>Draws the words with the layout's top-left corner at <paramref name="origin"/>.</summary>
    public void Draw(UiDrawContext context, Vector2 origin, float size, float alpha = 1f)
    {
        foreach (var (text, at, color) in words) context.DrawText(text, origin + at, size, ColorMath.Fade(color, alpha));
    }
}
