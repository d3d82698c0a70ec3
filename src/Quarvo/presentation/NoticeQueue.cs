namespace Quarvo.Presentation;

/// <summary>
/// Keeps the passing notices (rent, tax, jail, bankruptcy, a completed set) on screen one at a time,
/// in the order the rules opened them. It only watches the rules' panels: the match neither waits
/// for it nor hears from it. A notice comes on screen when the one before it has gone and nothing
/// holds the bottom of the screen (a purchase offer, an auction, a deck's card), and stays there as
/// long as the rules kept its panel open; alone, it is on screen exactly while its panel is.
/// </summary>
public sealed class NoticeQueue
{
    private readonly List<Source> sources = new();
    private readonly List<Notice> waiting = new();
    private readonly Dictionary<NoticeKind, PanelState> display = Enum.GetValues<NoticeKind>().ToDictionary(k => k, _ => new PanelState());

    /// <summary>The notice on screen, or null.</summary>
    public Notice? current;

    /// <summary>The notices opened by the rules and not yet shown, oldest first.</summary>
    public IReadOnlyList<Notice> Waiting => waiting;

    /// <summary>
    /// Follows <paramref name="panel"/>: each time the rules open it, <paramref name="make"/> takes down
    /// what it says and the notice joins the queue. Panels opened in the same frame queue in the order
    /// they were watched.
    /// </summary>
    public void Watch(NoticeKind kind, PanelState panel, Func<Notice> make)
    {
        sources.Add(new Source(kind, panel, make) { seenOpenings = panel.openings });
    }

    /// <summary>
    /// What the window shows for <paramref name="kind"/>: open while a notice of that kind is on
    /// screen, opened again for each new one, at the opacity of the rules' panel while it stays open.
    /// </summary>
    public PanelState Display(NoticeKind kind) => display[kind];

    /// <summary>
    /// Takes in what the rules opened and closed since the last call, then moves the queue on at
    /// <paramref name="now"/> (game seconds). While <paramref name="held"/> no notice comes on screen;
    /// <paramref name="bottomTaken"/> (a purchase offer or an auction at the bottom centre) also sends
    /// the notice on screen away, so the two never lie on each other.
    /// </summary>
    public void Observe(double now, bool held, bool bottomTaken)
    {
        foreach (var source in sources) Take(source, now);
        if (current != null && (current.Over(now) || bottomTaken))
        {
            display[current.kind].Hide();
            current = null;
        }
        if (current == null && !held && !bottomTaken && waiting.Count > 0)
        {
            current = waiting[0];
            waiting.RemoveAt(0);
            current.shownAt = now;
            display[current.kind].Show(now);
        }
        if (current != null)
        {
            // While the rules still hold its panel open, the notice is as visible as that panel.
            var state = display[current.kind];
            var source = current.source;
            bool live = source is { shown: true } && current.closedAt == null;
            state.alpha = live ? source!.alpha : 1f;
            state.interactable = !live || source!.interactable;
        }
    }

    /// <summary>
    /// Game seconds before which <see cref="Observe"/>, called with the same arguments while the
    /// watched panels stay as they are, changes nothing: until the notice on screen is over, or −∞
    /// when the next call would take something in, move the queue on or restyle the notice.
    /// </summary>
    public double QuietUntil(bool held, bool bottomTaken)
    {
        foreach (var source in sources)
            if (source.panel.openings != source.seenOpenings || (!source.panel.shown && source.live != null)) return double.NegativeInfinity;
        if (current == null) return !held && !bottomTaken && waiting.Count > 0 ? double.NegativeInfinity : double.PositiveInfinity;
        if (bottomTaken) return double.NegativeInfinity;
        var state = display[current.kind];
        var panel = current.source;
        bool live = panel is { shown: true } && current.closedAt == null;
        if (state.alpha != (live ? panel!.alpha : 1f) || state.interactable != (!live || panel!.interactable)) return double.NegativeInfinity;
        // The same sum Over compares with.
        return current.closedAt is { } closed && current.shownAt is { } shown ? shown + (closed - current.openedAt) : double.PositiveInfinity;
    }

    private void Take(Source source, double now)
    {
        var panel = source.panel;
        if (panel.shown && panel.openings != source.seenOpenings)
        {
            // Opened again before a frame saw it close: the first opening ends here.
            if (source.live != null) source.live.closedAt ??= now;
            var notice = source.make();
            notice.kind = source.kind;
            notice.source = panel;
            notice.openedAt = now;
            source.live = notice;
            waiting.Add(notice);
        }
        else if (!panel.shown && source.live != null)
        {
            source.live.closedAt = now;
            source.live = null;
        }
        source.seenOpenings = panel.openings;
    }

    private sealed class Source(NoticeKind kind, PanelState panel, Func<Notice> make)
    {
        public readonly NoticeKind kind = kind;
        public readonly PanelState panel = panel;
        public readonly Func<Notice> make = make;
        public int seenOpenings;
        public Notice? live;
    }
}
