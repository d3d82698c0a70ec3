using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Panels.Property;
using Quarvo.Desktop.Ui;

namespace Quarvo.Desktop.Tests.TradePanels;

/// <summary>Both of the board's overlays, stacked and wired as the board screen stacks them: the match panels, then the property panels.</summary>
internal sealed class BoardOverlays
{
    public BoardOverlays(UiRoot ui)
    {
        Match = new MatchOverlay(ui);
        Property = new PropertyOverlay(ui) { SlotAnchor = Match.Strip.SlotAnchor };
    }

    public MatchOverlay Match { get; }

    public PropertyOverlay Property { get; }

    public void Refresh()
    {
        Match.Refresh();
        Property.Refresh();
    }
}
