/*
 * Checks the cards that fly between the participants' slots on the strip when tiles change hands.
 * The rules hold them in cardChanges and the overlay's flight layer mirrors that list as frames
 * run, so the tests step a TradeMatch and look at the layer. One test sets the cards off by
 * accepting an offer, the others through CreateCardChange; Place gives a card's position and scale
 * at a chosen age without running the clock.
 */
using System.Numerics;
using Quarvo.Desktop.Panels.Trade;
using Quarvo.Desktop.Rendering;
using Quarvo.Presentation;
using Quarvo.Rules;
using Quarvo.Trading;

namespace Quarvo.Desktop.Tests.TradePanels;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which these need because a match lives in
/// static instances such as GameController.instance.
/// </summary>
[Collection("game")]
public class CardFlightTests
{
    [Fact]
    public void AnAcceptedTradeFliesEachTileFromItsGiverToItsReceiverUntilItIsGone()
    {
        using var match = new TradeMatch().OfferFromBot(new[] { 7, 9 }, new[] { 2 });
        var offer = match.Offer;
        // Holds each distinct flight once, in the order first seen, so the comparison at the end
        // also checks the order in which the cards set off.
        var seen = new List<(int From, int To, string Title)>();

        match.Click(match.Panel.Accept);
        // Three cards set off one after another; the last is gone a flight and a shrink later.
        double end = match.Host.Clock.Time + 3 * CardChange.Spacing + CardFlightLayer.LifeSeconds + 0.5;
        while (match.Host.Clock.Time < end)
        {
            match.Frame();
            // The layer draws exactly the cards the rules still hold, none past its life.
            Assert.Equal(match.Rules.cardChanges.Count, match.Flights.Flights.Count);
            Assert.All(match.Flights.Flights, f => Assert.InRange(f.Age, 0f, CardFlightLayer.LifeSeconds));
            foreach (var flight in match.Flights.Flights)
            {
                if (!seen.Contains((flight.From, flight.To, flight.Title))) seen.Add((flight.From, flight.To, flight.Title));
            }
        }

        Assert.Equal(TradingStatus.Accepted, offer.status);
        int bot = match.Bot.turnOrder, me = match.Me.turnOrder;
        // The giver's tiles come first in the order offered, 7 and 9, then tile 2 going the other
        // way.
        var expected = new[] { (bot, me, Streets.TileTitle(match.Tile(7))), (bot, me, Streets.TileTitle(match.Tile(9))), (me, bot, Streets.TileTitle(match.Tile(2))) };
        Assert.Equal(expected, seen);
        Assert.Empty(match.Flights.Flights);
    }

    // A card leaves the centre of its giver's slot, swells as it crosses the strip, lands on the
    // centre of its receiver's slot and shrinks away there, in the tile's colour.
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 0)]
    [InlineData(1, 2)]
    public void ACardFliesFromTheCentreOfItsGiversSlotToItsReceiversAndShrinksThere(int from, int to)
    {
        using var match = new TradeMatch().MyTurn();
        var tile = match.Tile(7);
        match.Rules.CreateCardChange(from, to, tile);
        match.Frame();

        var flight = Assert.Single(match.Flights.Flights);
        Assert.Equal((from, to), (flight.From, flight.To));
        var colour = tile.headerColor.ToColor();
        Assert.Equal((colour.R, colour.G, colour.B), (flight.Colour.R, flight.Colour.G, flight.Colour.B));
        var start = match.Flights.Place(flight, 0f);
        var middle = match.Flights.Place(flight, CardChange.FlightSeconds / 2f);
        var landing = match.Flights.Place(flight, CardChange.FlightSeconds);
        var gone = match.Flights.Place(flight, CardFlightLayer.LifeSeconds);
        Assert.True(Vector2.Distance(Centre(match, from), start.Centre) < 1f, "the card does not leave its giver's slot");
        Assert.True(Vector2.Distance(Centre(match, to), landing.Centre) < 1f, "the card does not land on its receiver's slot");
        Assert.True(Vector2.Distance(Centre(match, to), gone.Centre) < 1f, "the card leaves its receiver's slot while shrinking");
        // Only X is checked halfway, which leaves the height of the path open.
        float halfway = (Centre(match, from).X + Centre(match, to).X) / 2f;
        Assert.InRange(middle.Centre.X, halfway - 1f, halfway + 1f);
        Assert.True(middle.Scale > start.Scale && middle.Scale > landing.Scale);
        Assert.Equal(0f, gone.Scale, 0.001f);
    }

    [Fact]
    public void EachCardLeavesTheLayerWhenItsOwnLifeIsOver()
    {
        using var match = new TradeMatch().MyTurn();
        float life = CardFlightLayer.LifeSeconds;
        match.Rules.CreateCardChange(0, 1, match.Tile(7));
        // Counted in lives, the first card starts at 0 and the second at 0.6. The check at 1.1
        // finds only the second, aged 0.5, and the one at 1.7 finds that gone too.
        match.Run(life * 0.6);
        match.Rules.CreateCardChange(2, 3, match.Tile(9));
        match.Run(life * 0.5);

        var left = Assert.Single(match.Flights.Flights);
        Assert.Equal((2, 3), (left.From, left.To));

        match.Run(life * 0.6);
        Assert.Empty(match.Flights.Flights);
        Assert.Empty(match.Rules.cardChanges);
    }

    /// <summary>
    /// A place is a participant's turn order, which is also the index of its card on the strip.
    /// </summary>
    private static Vector2 Centre(TradeMatch match, int place) => match.Strip.Cards[place].AbsoluteCenter;
}
