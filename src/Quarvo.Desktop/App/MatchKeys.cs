using Quarvo.Presentation;
using Raylib_cs;
using Quarvo.Match.Actions;

namespace Quarvo.Desktop.App;

/// <summary>
/// The match's keyboard: Space throws, Enter ends the turn, Escape closes the top panel or opens the
/// options. Each key calls the same operation as its on-screen control, with the same checks.
/// </summary>
public static class MatchKeys
{
    public static void Poll()
    {
        var ui = InterfaceController.instance;
        if (ui == null) return;
        if (Raylib.IsKeyPressed(KeyboardKey.Space) && ui.panelDiceThrowing.shown && ui.panelDiceThrowing.interactable) MatchActions.ForLocalSeat(p => new ThrowDice(p));
        if ((Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) && ui.panelEndTurn.shown) MatchActions.ForLocalSeat(p => new EndTurn(p));
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) ui.Back();
    }
}
