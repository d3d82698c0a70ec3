using System.Globalization;
using System.Text.RegularExpressions;

namespace Quarvo.Presentation;

/// <summary>
/// Fills a localised sentence's placeholders {0}, {1}, … with stretches of their own, so a name
/// keeps its colour wherever the language puts it in the sentence.
/// </summary>
public static partial class LogText
{
    /// <summary>
    /// <paramref name="template"/> cut at its placeholders: the text between them as plain stretches,
    /// each placeholder i as <paramref name="args"/>[i]. A placeholder with no argument stays as written.
    /// </summary>
    public static IReadOnlyList<LogSpan> Compose(string template, params LogSpan[] args)
    {
        ArgumentNullException.ThrowIfNull(template);
        var spans = new List<LogSpan>();
        var at = 0;
        foreach (System.Text.RegularExpressions.Match m in Placeholder().Matches(template))
        {
            var index = int.Parse(m.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture);
            if (index >= args.Length) continue;
            Plain(spans, template[at..m.Index]);
            if (args[index].Text.Length > 0) spans.Add(args[index]);
            at = m.Index + m.Length;
        }
        Plain(spans, template[at..]);
        return spans;
    }

    private static void Plain(List<LogSpan> spans, string text)
    {
        if (text.Length > 0) spans.Add(new LogSpan(text));
    }

    [GeneratedRegex(@"\{(\d{1,3})\}", RegexOptions.CultureInvariant)]
    private static partial Regex Placeholder();
}
