/*
 * Checks that refreshing the overlays and resting an idle pointer on the trade controls leave the
 * game as it was. The test brings up an offer, either being composed or waiting for an answer, and
 * compares a text snapshot of the state from before the hovering with one from after it. The
 * game's own frame is not run in between, so a difference comes from the overlays or the widgets.
 */
using Quarvo.Desktop.Ui;

namespace Quarvo.Desktop.Tests.TradePanels;

[Collection("game")]
public class TradeOverlayReadOnlyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RefreshingAndHoveringTheTradeControlsChangeNoGameState(bool answering)
    {
        using var match = new TradeMatch();
        if (answering)
        {
            match.OfferFromBot(new[] { 7 }, new[] { 2 }, money: 50);
        }
        else
        {
            match.Composing(match.Bot);
            match.Rules.OnTradeTileTapped(2);
            match.Rules.OnTradeTileTapped(7);
            match.Frame();
        }
        string before = Snapshot(match);

        var panel = match.Panel;
        // Visibility is not filtered, so the places of hidden controls are hovered too.
        var spots = new Widget[] { panel.Send, panel.Cancel, panel.Accept, panel.Reject, panel.Counter }
            .Concat(panel.SideOne.MoneyButtons).Concat(panel.SideTwo.MoneyButtons)
            .Concat(panel.SideOne.Rows).Concat(panel.SideTwo.Rows)
            .Concat(match.Strip.Cards)
            .Select(w => w.AbsoluteCenter)
            .ToList();
        for (int i = 0; i < spots.Count * 2; i++)
        {
            match.Overlay.Refresh();
            match.Ui.Update(PointerState.Idle(spots[i % spots.Count]), 1f / 60f);
        }

        Assert.Equal(before, Snapshot(match));
    }

    /// <summary>
    /// Only the values written here are guarded; other state can change without failing the test.
    /// </summary>
    private static string Snapshot(TradeMatch match)
    {
        var o = match.Offer;
        var p = match.Rules.panelTrade;
        var players = match.Game.players.Select(x => $"{x.id}/{x.money}/{x.status}");
        var tiles = match.Game.tiles.Select(t => $"{t.owner}/{t.mortgaged}");
        return $"{o.status}/{o.player1ID}/{o.player2ID}/{o.player1Amount}/{o.player2Amount}/{string.Join(",", o.player1Properties)}/{string.Join(",", o.player2Properties)}/{o.isCounterOffer}"
               + $"|{p.shown}/{p.alpha}/{p.interactable}/{p.openings}|{match.Engine.viewMode}|{match.Game.tradingOffers.Count}|{match.Rules.tradePartnerId}|"
               + string.Join(";", players.Concat(tiles));
    }
}
