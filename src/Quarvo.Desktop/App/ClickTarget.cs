using Quarvo.Desktop.Screens.Menu;
using Quarvo.Desktop.Ui;

namespace Quarvo.Desktop.App;

/// <summary>
/// Finds the button a scripted click is meant for and, when it cannot be clicked, says why: missing,
/// disabled, locked or covered. A click that silently does nothing would let a scripted run pass
/// while testing nothing.
/// </summary>
public static class ClickTarget
{
    private const int ShownLabelsListed = 8;

    /// <summary>The button to click, or null and the reason it cannot be.</summary>
    public static (Button? Button, string? Problem) Find(UiRoot ui, string label)
    {
        var button = ui.FindButton(label);
        if (button != null)
        {
            if (!button.IsInteractable) return (null, $"the button \"{label}\" is locked: the panel it is on takes no clicks now");
            if (!ReferenceEquals(ui.HitTest(button.AbsoluteCenter), button)) return (null, $"the button \"{label}\" is covered by something drawn over it");
            return (button, null);
        }
        var shown = ui.Widgets.SelectMany(Buttons).Where(b => b.IsEffectivelyVisible).ToList();
        var named = shown.LastOrDefault(b => b.Text == label);
        if (named is ModeTile { Locked: true }) return (null, $"the button \"{label}\" is locked: that mode is not available");
        if (named != null) return (null, $"the button \"{label}\" is disabled");
        var labels = shown.Where(b => b.Enabled && b.Text.Length > 0).Select(b => $"\"{b.Text}\"").Distinct().Take(ShownLabelsListed);
        return (null, $"no button labelled \"{label}\" is shown (shown: {string.Join(", ", labels)})");
    }

    private static IEnumerable<Button> Buttons(Widget widget)
    {
        if (widget is Button b) yield return b;
        foreach (var child in widget.Children)
        foreach (var inner in Buttons(child))
            yield return inner;
    }
}
