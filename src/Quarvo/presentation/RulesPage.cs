namespace Quarvo.Presentation;

/// <summary>
/// The rules page as a screen shows it: whether it is open and its sections, read in the current
/// language each time it opens, so a language chosen meanwhile is the one it shows.
/// </summary>
public sealed class RulesPage
{
    public readonly PanelState panel = new();

    /// <summary>The sections on show, in reading order; empty until the page first opens.</summary>
    public IReadOnlyList<RulesSection> sections = Array.Empty<RulesSection>();

    /// <summary>Opens the page at <paramref name="now"/> (game seconds) with the rules in the current language.</summary>
    public void Open(double now)
    {
        sections = RulesBook.Sections();
        panel.Show(now);
    }

    public void Close() => panel.Hide();
}
