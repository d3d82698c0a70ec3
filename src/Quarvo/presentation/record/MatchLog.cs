namespace Quarvo.Presentation;

/// <summary>
/// The match log's feed as the window shows it: the latest lines (at most <see cref="KeptLines"/>,
/// the oldest dropped first), how far it is scrolled back, and whether it is folded away. The
/// fold is the session's, so a log folded in one match stays folded in the next.
/// </summary>
public sealed class MatchLog
{
    /// <summary>Lines kept; enough for many turns back, few enough to lay out every frame.</summary>
    public const int KeptLines = 240;

    private readonly List<LogLine> lines = new();
    private readonly SessionMemory? session;
    private bool collapsed;

    /// <param name="session">Where the fold is remembered for the session; without one, the log keeps it alone.</param>
    public MatchLog(SessionMemory? session = null)
    {
        this.session = session;
    }

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyList<LogLine> Lines => lines;

    /// <summary>Lines written since the match began, the dropped ones included.</summary>
    public int Written { get; private set; }

    /// <summary>Lines scrolled back from the newest: 0 shows the newest line at the bottom.</summary>
    public int Scroll { get; private set; }

    /// <summary>The newest line is in view.</summary>
    public bool AtLatest => Scroll == 0;

    /// <summary>Folded away to its button.</summary>
    public bool Collapsed => session?.matchLogCollapsed ?? collapsed;

    /// <summary>Adds the newest line. A view scrolled back stays on the lines it shows.</summary>
    public void Add(LogLine line)
    {
        ArgumentNullException.ThrowIfNull(line);
        lines.Add(line);
        Written++;
        if (lines.Count > KeptLines) lines.RemoveRange(0, lines.Count - KeptLines);
        if (Scroll > 0) Scroll++;
        ClampScroll(lines.Count - 1);
    }

    /// <summary>Scrolls <paramref name="count"/> lines back (positive, towards older lines) or forward (negative).</summary>
    public void ScrollBy(int count)
    {
        Scroll += count;
        ClampScroll(lines.Count - 1);
    }

    /// <summary>Keeps the scroll within 0 and <paramref name="most"/>: the window says how far back still fills its view.</summary>
    public void ClampScroll(int most) => Scroll = Math.Clamp(Scroll, 0, Math.Max(0, most));

    /// <summary>Back to the newest line.</summary>
    public void ScrollToLatest() => Scroll = 0;

    /// <summary>Folds the log away, or opens it again.</summary>
    public void ToggleCollapsed()
    {
        if (session != null) session.matchLogCollapsed = !session.matchLogCollapsed;
        else collapsed = !collapsed;
    }
}
