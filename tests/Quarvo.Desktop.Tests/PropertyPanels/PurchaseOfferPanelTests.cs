/*
 * Plays the purchase offer for one street through clicks on the overlay, then checks the widgets
 * together with the rules' state behind them: the tile's owner, the cash and the panels. The tests
 * begin with LandOnStreet, which returns only when the offer is up and faded in, so its buttons
 * can be clicked at once. An owner of 0 means that nobody has bought the tile.
 */
using Quarvo.Match;

namespace Quarvo.Desktop.Tests.PropertyPanels;

[Collection("game")]
public class PurchaseOfferPanelTests
{
    [Fact]
    public void ClickingBuyPaysThePrintedPriceAndStampsTheCard()
    {
        using var match = new PropertyMatch().LandOnStreet();
        var tile = match.Tile(PropertyMatch.Street);
        var offer = match.Overlay.Offer;
        Assert.Same(match.Rules.buyProperty.card, offer.CardView.Card);
        Assert.Equal(match.Rules.buyProperty.buyCost, offer.BuyButton.Text);

        match.Click(offer.BuyButton);

        Assert.Equal(match.Me.id, tile.owner);
        // Exact only as long as the walk from tile 5 to the street leaves the local human's
        // starting money untouched.
        Assert.Equal(GameController.StartingMoney - tile.cost, match.Me.money);
        Assert.True(offer.Bought);
        Assert.False(offer.BuyButton.IsEffectivelyVisible);
        Assert.False(offer.AuctionButton.IsEffectivelyVisible);
    }

    [Fact]
    public void ClickingAuctionOpensTheAuctionAndTheFadedOfferTakesNoClick()
    {
        using var match = new PropertyMatch().LandOnStreet();
        var offer = match.Overlay.Offer;
        // Taken while the offer is still live, so the later hit test asks about the very place
        // where the button took clicks.
        var buyAt = offer.BuyButton.AbsoluteCenter;

        match.Click(offer.AuctionButton);
        match.Run(0.5);

        Assert.True(match.Rules.panelAuction.shown);
        Assert.True(match.Overlay.Auction.IsOpen);
        // The offer stays open behind the auction, so being open does not imply taking clicks; the
        // next two checks cover that separately.
        Assert.True(offer.IsOpen);
        Assert.False(offer.BuyButton.IsInteractive);
        Assert.NotSame(offer.BuyButton, match.Ui.HitTest(buyAt));
        Assert.Equal(0, match.Tile(PropertyMatch.Street).owner);
    }

    // The local human chooses with two buttons; while a bot decides the panel says who is deciding
    // and a click where the buy button stands buys nothing.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheChoicesShowOnlyToTheOneDeciding(bool localHumanLands)
    {
        using var match = new PropertyMatch();
        var mover = localHumanLands ? match.Me : match.Bots[0];
        match.LandOnStreet(mover);
        var offer = match.Overlay.Offer;

        Assert.Equal(localHumanLands, offer.BuyButton.IsInteractive);
        Assert.Equal(localHumanLands, offer.AuctionButton.IsInteractive);
        Assert.Equal(!localHumanLands, offer.Note.IsEffectivelyVisible);
        if (!localHumanLands)
        {
            Assert.Contains(mover.nickname, offer.Note.Text);
            Assert.Equal(mover.avatar, offer.Note.Avatar?.id);
        }

        // Aims at a place and not at the button, so the same click serves both cases: it buys for
        // the local human and must leave the owner at 0 while a bot decides.
        match.ClickAt(offer.BuyButton.AbsoluteCenter);
        Assert.Equal(localHumanLands ? mover.id : 0, match.Tile(PropertyMatch.Street).owner);
    }

    [Fact]
    public void ABuyTheRulesRefuseShowsTheShortOfCashNoteAndItsClickBuysNothing()
    {
        using var match = new PropertyMatch().LandOnStreet();
        var tile = match.Tile(PropertyMatch.Street);
        // One below the price is the highest whole amount that must still be refused.
        match.SetCash(match.Me, tile.cost - 1);
        // The offer was filled in while the cash sufficed, so its data has to be refreshed after
        // the cut; the frame then brings the result to the overlay.
        match.Rules.buyProperty.RefreshData();
        match.Frame();
        var offer = match.Overlay.Offer;

        Assert.False(offer.BuyButton.Enabled);
        Assert.True(offer.ShortOfCash);
        match.Click(offer.BuyButton);

        Assert.Equal(0, tile.owner);
        Assert.Equal(tile.cost - 1, match.Me.money);
        Assert.True(offer.AuctionButton.IsInteractive);
    }

    [Fact]
    public void AnEditingModeMakesTheOfferInvisibleAndTheNormalModeBringsItBack()
    {
        using var match = new PropertyMatch().LandOnStreet();
        var offer = match.Overlay.Offer;
        var buyAt = offer.BuyButton.AbsoluteCenter;

        match.Rules.OpenMortgageManaging();
        match.Frame();
        Assert.Equal(0f, match.Rules.panelAskBuy.alpha);
        Assert.False(offer.BuyButton.IsEffectivelyVisible);
        // An offer at alpha 0 must also let the pointer through, or it would cover part of the
        // board unseen.
        Assert.False(match.Ui.IsBlockedAt(buyAt));

        // The same call works as a toggle: the first one entered the mortgage mode and this one
        // leaves it, after which the offer gets time to fade in.
        match.Rules.OpenMortgageManaging();
        match.Run(0.3);
        Assert.True(offer.BuyButton.IsInteractive);
        Assert.Same(offer.BuyButton, match.Ui.HitTest(buyAt));
    }
}
