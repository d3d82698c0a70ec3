using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Ui;

/// <summary>
/// The keyboard's way through a screen's controls. Tab stops are the buttons a click could reach
/// now: shown, enabled, interactable and not covered at their centre (so under an open modal only
/// the modal's own buttons). They run panel by panel from the top-most down, so the first Tab lands
/// in the panel that opened last, and in reading order within a panel. The focus is dropped when
/// its button can no longer be clicked, and its ring is shown only once the keyboard has moved it.
/// </summary>
public sealed class KeyboardFocus
{
    // Buttons whose centres lie closer than this share of the smaller height count as one row.
    private const float RowShare = 0.5f;
    private const float RingGap = 4f;
    private const float RingWidth = 4f;
    private const float HaloWidth = 3f;

    private readonly Func<Vector2, Widget?> hitTest;
    private readonly List<Button> scratch = new();
    private Button? focused;
    private bool ringShown;

    /// <param name="hitTest">The root's pointer hit test, which says what a click at a point reaches.</param>
    public KeyboardFocus(Func<Vector2, Widget?> hitTest)
    {
        this.hitTest = hitTest ?? throw new ArgumentNullException(nameof(hitTest));
    }

    /// <summary>The focused button, if any.</summary>
    public Button? Focused => focused;

    /// <summary>The ring around the focused button is drawn (the keyboard put the focus there).</summary>
    public bool RingShown => ringShown && focused is not null;

    /// <summary>True when a click on <paramref name="button"/>'s centre would reach it and it may take the focus.</summary>
    public bool CanTake(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.TakesFocus && button.IsInteractive && button.Bounds.Width > 0f && button.Bounds.Height > 0f && Reachable(button);
    }

    /// <summary>The Tab stops of <paramref name="roots"/> (top-level widgets, bottom first), in Tab order.</summary>
    public List<Button> Stops(IReadOnlyList<Widget> roots)
    {
        ArgumentNullException.ThrowIfNull(roots);
        var stops = new List<Button>();
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            scratch.Clear();
            Collect(roots[i], scratch);
            stops.AddRange(ReadingOrder(scratch));
        }
        return stops;
    }

    /// <summary>Moves the focus to the next stop (the previous with <paramref name="back"/>), wrapping; shows the ring.</summary>
    public void Move(IReadOnlyList<Widget> roots, bool back)
    {
        var stops = Stops(roots);
        if (stops.Count == 0)
        {
            Set(null);
            return;
        }
        int at = focused is null ? -1 : stops.IndexOf(focused);
        int next = at < 0 ? (back ? stops.Count - 1 : 0) : (at + (back ? stops.Count - 1 : 1)) % stops.Count;
        Set(stops[next]);
        ringShown = true;
    }

    /// <summary>The top-most button that goes back (<see cref="Button.GoesBack"/>) and can be clicked now, or null.</summary>
    public Button? BackButton(IReadOnlyList<Widget> roots)
    {
        ArgumentNullException.ThrowIfNull(roots);
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            var found = TopMostBack(roots[i]);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Drops the focus when its button can no longer be clicked.</summary>
    public void Validate()
    {
        if (focused is not null && !CanTake(focused)) Set(null);
    }

    /// <summary>Forgets the focus (the pointer took over, or the widgets are gone).</summary>
    public void Clear() => Set(null);

    /// <summary>Draws the ring around the focused button, at the opacity its panel is drawn at. Changes no state.</summary>
    public void Draw(UiDrawContext context)
    {
        if (!RingShown || !focused!.IsEffectivelyVisible) return;
        float alpha = 1f;
        for (Widget? w = focused; w is not null; w = w.Parent)
        {
            if (w is OpacityGroup group) alpha *= group.Alpha;
        }
        if (alpha <= 0f) return;
        var b = focused.AbsoluteBounds;
        float grow = RingGap + RingWidth;
        var ring = new Rectangle(b.X - grow, b.Y - grow, b.Width + 2f * grow, b.Height + 2f * grow);
        var halo = new Rectangle(ring.X - HaloWidth, ring.Y - HaloWidth, ring.Width + 2f * HaloWidth, ring.Height + 2f * HaloWidth);
        float radius = focused.CornerRadius + grow;
        context.PushAlpha(alpha);
        try
        {
            // Dark outside and inside the light ring, so it shows on the cream cards and the dark board alike.
            context.StrokeRounded(halo, radius + HaloWidth, HaloWidth + RingWidth + 1.5f, UiTheme.FocusHalo);
            context.StrokeRounded(ring, radius, RingWidth, UiTheme.FocusRing);
        }
        finally
        {
            context.PopAlpha();
        }
    }

    private void Set(Button? button)
    {
        if (focused is not null) focused.IsFocused = false;
        focused = button;
        if (button is not null) button.IsFocused = true;
        else ringShown = false;
    }

    private void Collect(Widget widget, List<Button> into)
    {
        if (!widget.Visible) return;
        if (widget is Button button && CanTake(button)) into.Add(button);
        foreach (var child in widget.Children) Collect(child, into);
    }

    private Button? TopMostBack(Widget widget)
    {
        if (!widget.Visible) return null;
        for (int i = widget.Children.Count - 1; i >= 0; i--)
        {
            var found = TopMostBack(widget.Children[i]);
            if (found is not null) return found;
        }
        return widget is Button { GoesBack: true } button && button.IsInteractive && Reachable(button) ? button : null;
    }

    // Back buttons need not take the focus (a catch-all beside a panel may go back), only be reachable.
    private bool Reachable(Button button)
    {
        for (var hit = hitTest(button.AbsoluteCenter); hit is not null; hit = hit.Parent)
        {
            if (ReferenceEquals(hit, button)) return true;
        }
        return false;
    }

    // Top to bottom by rows, left to right within a row; ties keep the tree's order.
    private static List<Button> ReadingOrder(List<Button> buttons)
    {
        var byTop = buttons.Select((b, i) => (b, i)).OrderBy(x => x.b.AbsoluteCenter.Y).ThenBy(x => x.i).ToList();
        var ordered = new List<Button>(buttons.Count);
        int start = 0;
        while (start < byTop.Count)
        {
            var first = byTop[start].b;
            int end = start + 1;
            while (end < byTop.Count && SameRow(first, byTop[end].b)) end++;
            ordered.AddRange(byTop.Skip(start).Take(end - start).OrderBy(x => x.b.AbsoluteCenter.X).ThenBy(x => x.i).Select(x => x.b));
            start = end;
        }
        return ordered;
    }

    private static bool SameRow(Button a, Button b) =>
        Math.Abs(a.AbsoluteCenter.Y - b.AbsoluteCenter.Y) < RowShare * Math.Min(a.Bounds.Height, b.Bounds.Height);
}
