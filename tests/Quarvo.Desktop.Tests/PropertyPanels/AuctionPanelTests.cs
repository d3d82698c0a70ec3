/*
 * Runs an auction of one street and checks the panel, its clock and the strip layer above the
 * board against match.Auction and the rules' auction board. The matches are set up with BrokeBots,
 * and the tests count on the local human's bid staying unopposed. Ownership and slot anchors are
 * set before InAuction opens the sale; clicks and frames follow, and then the overlay is read.
 * Together the tests span the auction from its first bid to the panel's closing.
 */
using System.Numerics;
using Quarvo.Desktop.Panels.Property;
using Quarvo.Desktop.Rendering;
using Quarvo.Services;

namespace Quarvo.Desktop.Tests.PropertyPanels;

[Collection("game")]
public class AuctionPanelTests
{
    [Theory]
    [InlineData(25)]
    [InlineData(100)]
    public void ABidButtonBidsItsAmountForTheLocalHumanAndThenWaitsForOthers(int amount)
    {
        using var match = new PropertyMatch().BrokeBots().InAuction();
        var panel = match.Overlay.Auction;
        var button = amount == 25 ? panel.Bid25 : panel.Bid100;
        Assert.True(button.IsInteractive);

        match.Click(button);
        match.Frame();

        Assert.Equal(amount, match.Auction.highestBid);
        Assert.Equal(match.Me.id, match.Auction.highestBiderId);
        Assert.Equal(amount + "$", panel.Price);
        Assert.Contains(match.Me.nickname, panel.Bidder);
        // The highest bidder cannot raise its own bid.
        Assert.False(panel.Bid25.Enabled);
        Assert.False(panel.Bid100.Enabled);
        // The click lands on a disabled button, so the bid must stay as it was: after a bid of 100
        // it is still 100, not 125.
        match.Click(panel.Bid25);
        Assert.Equal(amount, match.Auction.highestBid);
    }

    [Fact]
    public void TheBiddersShowInTurnOrderWithTheirLastBidsTheLeaderMarkedAndTheLimitSaysWhatItCounts()
    {
        using var match = new PropertyMatch().BrokeBots().InAuction();
        var panel = match.Overlay.Auction;
        var board = match.Rules.auctionBoard;
        Assert.Equal(board.bidders.Select(b => b.participant.nickname), panel.Bidders.Select(c => c.Name));
        // Nobody leads before the first bid, so the mark found further down is the result of the
        // click.
        Assert.DoesNotContain(panel.Bidders, c => c.Leads);

        match.Click(panel.Bid25);
        match.Frame();

        var mine = panel.Bidders.Single(c => c.Name == match.Me.nickname);
        Assert.Equal(("25$", true), (mine.Bid, mine.Leads));
        Assert.Equal(match.Me.assignedColor.ToColor(), mine.Colour);
        Assert.Single(panel.Bidders, c => c.Leads);
        Assert.Equal(board.leaderText, panel.Bidder);
        Assert.Equal(board.limitText, panel.Means);
        Assert.Contains(match.Engine.GetAllPlayerEconomy(match.Me.id) + "$", panel.Means);
    }

    [Fact]
    public void TheClockCountsDownExactlyWhenTheRulesDoAndPulsesEachTimeTheirCountdownStarts()
    {
        using var match = new PropertyMatch().BrokeBots().InAuction();
        var clock = match.Overlay.Auction.Clock;
        // Both counters may already be above zero when the auction opens, so later checks compare
        // what has been added since, not the totals.
        int plays = match.Auction.bidCharacterPlays, pulses = clock.Pulses;
        var numbersSeen = new HashSet<string>();

        // Advances one frame at a time, so that every number of the countdown is seen and the
        // clock is compared with the rules in each frame up to the end.
        while (!match.Auction.finished)
        {
            match.Frame();
            var rules = match.Auction;
            // The clock must be blank while the countdown is hidden and also in the frame in which
            // the auction finishes, even if the rules still hold a number.
            Assert.Equal(rules.countdownVisible && !rules.finished ? rules.countdown : "", clock.Number);
            Assert.Equal(rules.bidCharacterPlays - plays, clock.Pulses - pulses);
            if (clock.Number.Length > 0) numbersSeen.Add(clock.Number);
        }

        // The set drops the repeats from frame to frame and has no order of its own, so the
        // numbers are sorted before comparing.
        Assert.Equal(new[] { "1", "2", "3" }, numbersSeen.Order());
        // With no bid to restart it, the countdown begins once, which must give a single pulse.
        Assert.Equal(1, clock.Pulses - pulses);
    }

    // With a bid the tile is stamped sold and the card makes way for the winner; without one it is
    // stamped not sold and the card stays.
    [Theory]
    [InlineData(true, "SOLD")]
    [InlineData(false, "NOT_SOLD")]
    public void WhenTheClockRunsOutTheResultIsStampedAndThePanelCloses(bool bid, string resultKey)
    {
        using var match = new PropertyMatch().BrokeBots().InAuction();
        var panel = match.Overlay.Auction;
        if (bid) match.Click(panel.Bid25);
        Assert.Equal("", panel.Result);

        match.RunUntil(() => match.Auction.finished, "the end of the auction");
        match.Frame();

        // The expected stamp is looked up by key, so the check does not depend on the wording of
        // the active language.
        Assert.Equal(GameMultiLang.GetTraduction(resultKey), panel.Result);
        Assert.Equal(!bid, panel.LotShown);
        // An owner of 0 marks a tile nobody owns, which is what an auction without bids must leave
        // behind.
        Assert.Equal(bid ? match.Me.id : 0, match.Tile(PropertyMatch.Street).owner);
        Assert.False(panel.Bid25.Enabled);
        // Finishing and closing are separate moments: the result stays on show for a while, so the
        // panel's closing needs a wait of its own.
        match.RunUntil(() => !match.Rules.panelAuction.shown, "the auction panel closing");
        match.Frame();
        Assert.False(panel.IsOpen);
        Assert.False(match.Overlay.Strip.IsOpen);
    }

    [Fact]
    public void ABidBubbleRisesUnderTheBiddersPlaceOnTheStripAndGoes()
    {
        using var match = new PropertyMatch().BrokeBots();
        var strip = match.Overlay.Strip;
        // Gives each place a known anchor, 400 apart: place 0 at x 200, place 1 at x 600. The
        // bubble of the bidder at place 1 must then be centred on 600.
        match.Overlay.SlotAnchor = place => new Vector2(200f + 400f * place, 130f);
        match.InAuction();
        Assert.Empty(strip.Bubbles);

        match.Click(match.Overlay.Auction.Bid25);

        var bubble = Assert.Single(strip.Bubbles);
        Assert.Equal(match.Me.turnOrder, bubble.Slot);
        Assert.Equal("25$", bubble.Text);
        Assert.Equal(match.Me.assignedColor.ToColor(), bubble.Colour);
        var body = strip.BubbleBounds(bubble, 90f);
        Assert.Equal(200f + 400f * match.Me.turnOrder, body.X + body.Width / 2f, 0.01f);
        Assert.True(body.Y > 130f);

        // The bubble was born with the click, so a full BubbleSeconds from here is enough to
        // outlast it.
        match.Run(AuctionStripLayer.BubbleSeconds);
        Assert.Empty(strip.Bubbles);
    }

    [Fact]
    public void StripMarkersCountTheTilesOfTheAuctionedSetEachPlaceOwnsInTheSetsColour()
    {
        using var match = new PropertyMatch().BrokeBots();
        var holder = match.Bots[0];
        match.Tile(9).owner = holder.id;
        match.Tile(10).owner = holder.id;
        // A tile outside the auctioned set: if it were counted, the local human's place would show
        // 1 instead of the expected 0.
        match.Tile(6).owner = match.Me.id;
        match.InAuction();
        var strip = match.Overlay.Strip;

        Assert.True(strip.IsOpen);
        var expected = Enumerable.Range(0, match.Game.players.Count).Select(place => place == holder.turnOrder ? 2 : 0);
        Assert.Equal(expected, strip.Markers);
        var colour = match.Tile(PropertyMatch.Street).headerColor.ToColor();
        // Red, green and blue are compared without alpha, which leaves the marker free to be drawn
        // at another opacity than the tile's header.
        Assert.Equal((colour.R, colour.G, colour.B), (strip.MarkerColour.R, strip.MarkerColour.G, strip.MarkerColour.B));
    }
}
