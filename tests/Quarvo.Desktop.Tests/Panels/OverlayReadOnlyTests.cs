/*
 * Checks that drawing the overlay only reads the game. The test opens many panels at once, takes a
 * text snapshot of the game's state, then refreshes the overlay and moves an idle pointer over it,
 * and compares a second snapshot with the first. A value missing from Snapshot is not guarded, so
 * new state that matters has to be added there.
 */
using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;

namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class OverlayReadOnlyTests
{
    [Fact]
    public void RefreshingAndUpdatingTheOverlayWithEveryPanelOpenChangeNoGameState()
    {
        using var match = new OverlayMatch().MyTurn();
        var ui = match.Rules;
        match.Tile(6).owner = match.Me.id;
        match.SetCash(match.Me, 20);
        // With 20 in cash and 100 to pay, the human is 80 short, which brings up the debt panel.
        match.Engine.ChangePlayerMoney(-100, match.Me.id, match.Bots[0].id);
        match.RunUntil(() => ui.panelDebt.shown, "the debt panel");
        ui.debt.ShowDebtAutoSolution(true);
        match.Engine.ChangePlayerMoney(150, match.Bots[1].id, 0);
        ui.CreatePopUp("hello", PopUpColors.Alert);
        ui.ShowBankrupt(match.Bots[2]);
        ui.ShowGoToJail("off you go");
        ui.ColorSetCompleted(match.Tile(2).family);
        foreach (var panel in new[] { ui.panelPayRent, ui.panelPayTax, ui.panelExitJailOptions, ui.panelEndTurn, ui.panelPresentCity })
            panel.Show(ui.Now);
        match.Frame();
        // Taken after the frame, so changes made by the game's own step are already in it.
        string before = Snapshot(match);

        // Over every control and in the middle of the board, without a click.
        var spots = new[] { match.Overlay.Throw.Button.AbsoluteCenter, match.Overlay.Debt.SettleButton.AbsoluteCenter, new Vector2(960f, 540f) };
        // Twelve rounds visit each of the three spots four times. The host's frame is not run, so
        // the clock stands still and any difference comes from the overlay or the widgets.
        for (int i = 0; i < 12; i++)
        {
            match.Overlay.Refresh();
            match.Ui.Update(PointerState.Idle(spots[i % spots.Length]), 1f / 60f);
        }

        Assert.Equal(before, Snapshot(match));
    }

    private static string Snapshot(OverlayMatch match)
    {
        var ui = match.Rules;
        var engine = match.Engine;
        var panels = new[]
        {
            ui.panelDiceThrowing, ui.panelEndTurn, ui.panelActions, ui.panelPayRent, ui.panelPayTax, ui.panelDebt, ui.panelGoToJail,
            ui.panelExitJailOptions, ui.panelBankrupt, ui.panelFinishWin, ui.panelFinishLose, ui.panelPresentCity, ui.panelColorSet,
            ui.debt.planPanel,
        }.Select(p => $"{p.shown}/{p.alpha}/{p.interactable}/{p.shownAt}/{p.openings}");
        var players = match.Game.players.Select(p => $"{p.id}/{p.money}/{p.status}/{p.onTile}/{p.turnsInJail}/{p.freeJailCards}/{p.doublesInRow}");
        var slots = ui.players.Select(s => $"{s.playerID}/{s.money}/{s.holderColor}/{s.onTurn}/{s.timerFill}");
        var tiles = match.Game.tiles.Select(t => $"{t.owner}/{t.ownLevel}/{t.buildings}/{t.mortgaged}");
        // Pop-ups, money floats and debt lines are compared by number only, not by content.
        // Without a first die its field is left blank.
        return string.Join(";", panels.Concat(players).Concat(slots).Concat(tiles))
               + $"|{ui.popUps.Count}|{ui.moneyFloats.Count}|{ui.debt.lines.Count}|{ui.debt.description}|{ui.busy}"
               + $"|{match.Game.turn}|{engine.turnDone}|{engine.viewMode}|{engine.pendingDebt}|{engine.dice1?.thrown}|{match.Host.Clock.Time}|{match.Host.Clock.TimeScale}";
    }
}
