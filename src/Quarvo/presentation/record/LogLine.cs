namespace Quarvo.Presentation;

/// <summary>
/// One line of the match log: what it tells of, the turn it belongs to (0 before the first), and
/// its stretches of text. The text is put together the first time it is read, so a match nobody
/// watches (the simulator's) pays nothing for its log.
/// </summary>
public sealed class LogLine
{
    private readonly Func<IReadOnlyList<LogSpan>>? compose;
    private IReadOnlyList<LogSpan>? spans;

    public LogLine(LogKind kind, int turn, IReadOnlyList<LogSpan> spans)
    {
        Kind = kind;
        Turn = turn;
        this.spans = spans ?? throw new ArgumentNullException(nameof(spans));
    }

    /// <param name="compose">Puts the stretches together when first asked; called once.</param>
    public LogLine(LogKind kind, int turn, Func<IReadOnlyList<LogSpan>> compose)
    {
        Kind = kind;
        Turn = turn;
        this.compose = compose ?? throw new ArgumentNullException(nameof(compose));
    }

    public LogKind Kind { get; }

    public int Turn { get; }

    public IReadOnlyList<LogSpan> Spans => spans ??= compose!();

    /// <summary>The line as plain text.</summary>
    public string Text => string.Concat(Spans.Select(s => s.Text));
}
