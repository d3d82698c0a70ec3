/*
 * Plays one seeded match to its winning card, then checks the payout strip before and after its
 * bonus button is clicked, down to the player's stored totals.
 */
using Quarvo.Match;
using Quarvo.Services.Ads;

namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class PayoutStripTests
{
    // The end card shows what the match paid, and its bonus control triples it once.
    [Fact]
    public void The_end_card_shows_the_payout_and_its_bonus_triples_it_once()
    {
        using var match = new OverlayMatch().MyTurn();
        AdsController.instance!.show = false;
        // NextTurn runs after this, so it finds the local human as the only participant not
        // bankrupt, which ends the match and opens the winning card.
        match.Bots.ForEach(b => b.status = PlayerStatusEnum.Bankrupt);
        match.Engine.NextTurn();
        match.RunUntil(() => match.Overlay.Win.IsOpen, "the winning card");
        match.Run(0.6);
        var strip = match.Overlay.Win.Payout;
        Assert.True(strip.Visible);
        Assert.Equal(("+4", "+2"), (strip.Coins.Text, strip.Tickets.Text));
        Assert.Equal("x3 with a tip break", strip.Bonus.Text);

        match.ClickShown(strip.Bonus);
        match.Run(1.0);

        Assert.Equal(("+12", "+6"), (strip.Coins.Text, strip.Tickets.Text));
        Assert.False(strip.Bonus.Enabled);
        Assert.Equal("Reward tripled!", strip.Bonus.Text);
        // The stored totals match the tripled amounts, 4 x 3 and 2 x 3.
        Assert.Equal((12, 6), (Quarvo.Core.Player.coins, Quarvo.Core.Player.casinoTickets));
    }
}
