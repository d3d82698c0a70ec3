/*
 * Puts a quick match into one of five situations, records the game state as one string, then calls
 * the overlay's Refresh and the UI's Update twelve times and expects the same string again.
 * Neither call steps the match itself, so a difference means that drawing or hovering has written
 * into the rules. Snapshot sets what the test can notice: a field left out of it may change
 * without a failure.
 */
using Quarvo.Presentation;
using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Rules;

namespace Quarvo.Desktop.Tests.PropertyPanels;

[Collection("game")]
public class PropertyOverlayReadOnlyTests
{
    [Theory]
    [InlineData("purchase offer")]
    [InlineData("auction with a bid")]
    [InlineData("card viewer")]
    [InlineData("luck card turning")]
    [InlineData("mortgage mode")]
    public void RefreshingAndUpdatingTheOverlayChangeNoGameState(string situation)
    {
        // The bots lose their cash before any situation is set up, so in the auction case none of
        // them can answer the bid clicked below.
        using var match = new PropertyMatch().BrokeBots();
        switch (situation)
        {
            case "purchase offer":
                match.LandOnStreet();
                break;
            case "auction with a bid":
                match.InAuction();
                match.Click(match.Overlay.Auction.Bid25);
                break;
            case "card viewer":
                match.Engine.currentPlayer = match.Me;
                match.Rules.panelDiceThrowing.Hide();
                match.Rules.RefreshBusyStatus();
                ScenarioController.instance!.TileView(PropertyMatch.Street).Tap();
                break;
            case "luck card turning":
                match.Engine.currentPlayer = match.Me;
                match.Rules.luckCard.forcedCard = () => 2;
                match.Rules.luckCard.Open();
                // Stops with the card part way round, so a refresh that moved the turn along would
                // show as a different rotationY.
                match.RunUntil(() => match.Rules.luckCard.rotationY > 30f, "the card's turn");
                break;
            case "mortgage mode":
                match.Engine.currentPlayer = match.Me;
                match.Engine.turnDone = true;
                // Owning one tile is enough for the rules to show the mortgage button, which is
                // clicked below.
                match.Tile(6).owner = match.Me.id;
                match.Rules.panelDiceThrowing.Hide();
                match.Rules.panelActions.Show(match.Rules.Now);
                match.Rules.RefreshActionButtons();
                match.Run(0.3);
                match.Click(match.Overlay.Modes.Mortgage);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(situation), situation, "unknown situation");
        }
        // One whole frame runs first, so whatever the set-up still had to carry over to the
        // overlay is already in the first snapshot.
        match.Frame();
        string before = Snapshot(match);

        // Over the panels' controls and the middle of the board, without a click.
        var spots = new[] { match.Overlay.Offer.BuyButton.AbsoluteCenter, match.Overlay.Auction.Bid100.AbsoluteCenter, match.Overlay.Modes.Trade.DiscCentre, new Vector2(960f, 540f) };
        // Twelve passes over four spots hover each spot three times: the buy button gets passes 0,
        // 4 and 8.
        for (int i = 0; i < 12; i++)
        {
            match.Overlay.Refresh();
            match.Ui.Update(PointerState.Idle(spots[i % spots.Length]), 1f / 60f);
        }

        Assert.Equal(before, Snapshot(match));
    }

    /// <summary>
    /// Flattens the state into text, so one string comparison covers it all and a failure shows
    /// where the two differ. Floats print in round-trip form, so even a tiny drift in an alpha or a
    /// scale counts as a change.
    /// </summary>
    private static string Snapshot(PropertyMatch match)
    {
        var ui = match.Rules;
        var engine = match.Engine;
        var auction = match.Auction;
        var offer = ui.buyProperty;
        var panels = new[] { ui.panelAskBuy, ui.panelAuction, ui.panelLuckCard, ui.panelCommunityCard, ui.cardDetail, ui.panelTrade, ui.panelActions, ui.panelEndTurn }
            .Select(p => $"{p.shown}/{p.alpha}/{p.interactable}/{p.shownAt}/{p.openings}");
        var players = match.Game.players.Select(p => $"{p.id}/{p.money}/{p.status}/{p.onTile}");
        var tiles = match.Game.tiles.Select(t => $"{t.owner}/{t.ownLevel}/{t.buildings}/{t.mortgaged}");
        var buttons = ui.gameplayActions.Buttons.Select(b => $"{b.visible}/{b.interactable}/{b.scale}");
        return string.Join(";", panels.Concat(players).Concat(tiles).Concat(buttons))
               + $"|{offer.buyButtonVisible}/{offer.buyButtonEnabled}/{offer.auctionButtonVisible}/{offer.propertyBought}/{offer.auctionStarted}/{offer.panelOtherPlayersWaiting}"
               + $"|{auction.highestBid}/{auction.highestBiderId}/{auction.finished}/{auction.countdown}/{auction.countdownVisible}/{auction.bidCharacterPlays}/{auction.bid25Enabled}/{auction.bid100Enabled}/{auction.bidBubbles.Count}/{string.Join(",", auction.markers)}"
               + $"|{ui.luckCard.rotationY}/{ui.luckCard.anverseShown}/{ui.cardViewer.shownAt}|{ui.busy}|{engine.viewMode}|{engine.turnDone}|{match.Host.Clock.Time}";
    }
}
