using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Quarvo.Match.Actions;

namespace Quarvo.Desktop.App;

/// <summary>
/// The match's shortcuts, for the keys the controls left unused (no button had the focus, no back
/// button took Escape): Space throws, Enter ends the turn, Escape closes the top panel or leaves a
/// board mode, else opens the options. Each key submits the same action as its on-screen control,
/// with the same checks.
/// </summary>
public static class MatchKeys
{
    /// <summary>Acts on <paramref name="keys"/> in the current match, if any.</summary>
    public static void Poll(UiKeys keys)
    {
        var ui = InterfaceController.instance;
        // A tip break covers the match: its keys wait until it is over.
        if (ui == null || Services.Ads.BreakService.instance is { Showing: true }) return;
        if (keys.Space && ui.panelDiceThrowing.shown && ui.panelDiceThrowing.interactable) MatchActions.ForLocalSeat(p => new ThrowDice(p));
        if (keys.Enter && ui.panelEndTurn.shown) MatchActions.ForLocalSeat(p => new EndTurn(p));
        if (keys.Escape) ui.Back();
    }
}
