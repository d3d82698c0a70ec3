namespace Quarvo.Desktop.Ui;

/// <summary>
/// Breaks text into lines and picks a size so it fits an area: word wrapping at spaces, shrinking one
/// px at a time down to a minimum, and as a last resort splitting long words and cutting with "…".
/// </summary>
public static class TextFitter
{
    /// <summary>Appended to text that had to be cut.</summary>
    public const string Ellipsis = "\u2026";

    // Measured widths come back as floats with rounding noise; half a px of slack keeps exact fits fitting.
    private const float Slack = 0.5f;

    /// <summary>Lays out <paramref name="request"/> with the metrics of <paramref name="measurer"/>.</summary>
    public static TextBlock Fit(ITextMeasurer measurer, TextFitRequest request)
    {
        ArgumentNullException.ThrowIfNull(measurer);
        string text = request.Text ?? string.Empty;
        float size = Math.Max(1f, request.FontSize);
        float smallest = request.Shrink ? Math.Clamp(request.MinFontSize, 1f, size) : size;

        // Whole words first: shrinking reads better than a word split across lines.
        for (float s = size; ; s = Math.Max(smallest, s - 1f))
        {
            var lines = Break(measurer, text, request.Width, s, request.Wrap, splitLongWords: false);
            if (FitsArea(measurer, lines, s, request)) return Build(measurer, lines, s, fits: true);
            if (s <= smallest) break;
        }

        var split = Break(measurer, text, request.Width, smallest, request.Wrap, splitLongWords: true);
        return Build(measurer, Cut(measurer, split, smallest, request), smallest, fits: false);
    }

    /// <summary>
    /// Shortens <paramref name="line"/> and appends "…" so it is at most <paramref name="width"/> px wide;
    /// returns the line unchanged when it already fits and <paramref name="force"/> is false.
    /// </summary>
    public static string Shorten(ITextMeasurer measurer, string line, float width, float fontSize, bool force = false)
    {
        if (width <= 0f) return force ? line + Ellipsis : line;
        if (!force && measurer.MeasureWidth(line, fontSize) <= width + Slack) return line;

        // Largest prefix that still fits with the ellipsis; widths grow with length so bisect.
        int low = 0, high = line.Length;
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            if (measurer.MeasureWidth(WithEllipsis(line, mid), fontSize) <= width + Slack) low = mid;
            else high = mid - 1;
        }
        string shortened = WithEllipsis(line, low);
        return measurer.MeasureWidth(shortened, fontSize) <= width + Slack ? shortened : string.Empty;
    }

    private static string WithEllipsis(string line, int length) => line[..length].TrimEnd() + Ellipsis;

    private static List<string> Break(ITextMeasurer measurer, string text, float width, float size, bool wrap, bool splitLongWords)
    {
        var lines = new List<string>();
        foreach (string raw in text.Split('\n'))
        {
            string paragraph = raw.TrimEnd('\r');
            if (!wrap || width <= 0f) lines.Add(paragraph);
            else WrapParagraph(measurer, paragraph, width, size, splitLongWords, lines);
        }
        return lines;
    }

    private static void WrapParagraph(ITextMeasurer measurer, string paragraph, float width, float size, bool splitLongWords, List<string> lines)
    {
        string current = string.Empty;
        foreach (string word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = current.Length == 0 ? word : current + " " + word;
            if (measurer.MeasureWidth(candidate, size) <= width + Slack)
            {
                current = candidate;
                continue;
            }
            if (current.Length > 0) lines.Add(current);
            current = word;
            if (!splitLongWords) continue;
            while (current.Length > 1 && measurer.MeasureWidth(current, size) > width + Slack)
            {
                int take = LongestFittingPrefix(measurer, current, width, size);
                lines.Add(current[..take]);
                current = current[take..];
            }
        }
        lines.Add(current);
    }

    private static int LongestFittingPrefix(ITextMeasurer measurer, string word, float width, float size)
    {
        int take = 1;
        while (take < word.Length && measurer.MeasureWidth(word[..(take + 1)], size) <= width + Slack) take++;
        return take;
    }

    private static bool FitsArea(ITextMeasurer measurer, List<string> lines, float size, TextFitRequest request)
    {
        if (request.Height > 0f && BlockHeight(measurer, lines.Count, size) > request.Height + Slack) return false;
        if (request.Width <= 0f) return true;
        foreach (string line in lines)
        {
            if (measurer.MeasureWidth(line, size) > request.Width + Slack) return false;
        }
        return true;
    }

    private static List<string> Cut(ITextMeasurer measurer, List<string> lines, float size, TextFitRequest request)
    {
        var kept = lines;
        if (request.Height > 0f)
        {
            int maxLines = 1;
            while (maxLines < lines.Count && BlockHeight(measurer, maxLines + 1, size) <= request.Height + Slack) maxLines++;
            if (lines.Count > maxLines)
            {
                kept = lines.GetRange(0, maxLines);
                kept[^1] = Shorten(measurer, kept[^1], request.Width, size, force: true);
            }
        }
        for (int i = 0; i < kept.Count; i++) kept[i] = Shorten(measurer, kept[i], request.Width, size);
        return kept;
    }

    private static float BlockHeight(ITextMeasurer measurer, int lineCount, float size) =>
        lineCount == 0 ? 0f : (lineCount - 1) * measurer.LineAdvance(size) + size;

    private static TextBlock Build(ITextMeasurer measurer, List<string> lines, float size, bool fits)
    {
        var widths = lines.Select(line => measurer.MeasureWidth(line, size)).ToArray();
        return new TextBlock(lines.ToArray(), widths, size, measurer.LineAdvance(size), fits);
    }
}
