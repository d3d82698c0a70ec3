namespace Quarvo.Presentation;

/// <summary>One line of the match log: what it tells of, the turn it belongs to (0 before the first), and its stretches of text.</summary>
public sealed record LogLine(LogKind Kind, int Turn, IReadOnlyList<LogSpan> Spans)
{
    /// <summary>The line as plain text.</summary>
    public string Text => string.Concat(Spans.Select(s => s.Text));
}
