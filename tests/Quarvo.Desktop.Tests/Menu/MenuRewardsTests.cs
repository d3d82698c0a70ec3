/*
 * Follows rewards from the moment they fall due to the moment they are paid, on the menu's corner,
 * the daily card, the prize card and the rewards page. Tests set the player's timestamps relative
 * to the current UTC time to make a reward ready or still waiting, then click through the harness
 * and compare both the shown text and the balance in Core.Player. That player is shared static
 * state, which the harness replaces when disposed.
 */
using Quarvo.Content;
using Quarvo.Match;
using Quarvo.Profile;
using Quarvo.Services.Ads;

namespace Quarvo.Desktop.Tests.Menu;

[Collection("game")]
public class MenuRewardsTests
{
    [Fact]
    public void The_free_coins_corner_pays_after_a_break_then_counts_down()
    {
        // An hour is longer than the ten-minute wait seen below, so the claim button is ready at
        // once.
        using var menu = new MenuHarness(p => p.lastFreeCoins = TimeStamps.FormatDateTime(DateTime.UtcNow.AddHours(-1)));
        AdsController.instance!.show = false;
        menu.Run(1.1);
        var corner = menu.Overlay.FreeCoins;
        Assert.True(corner.Claim.Visible && corner.Claim.Enabled);
        Assert.Equal("+5 with a tip break", corner.Claim.Text);

        menu.ClickShown(corner.Claim);
        menu.Run(1.1);

        Assert.Equal(5, Quarvo.Core.Player.coins);
        Assert.False(corner.Claim.Visible);
        // Time passes between the claim and this check, so the countdown may show the full ten
        // minutes or up to ten seconds less.
        Assert.Matches(@"^More coins in (10:00|09:5\d)$", corner.Cooldown);
        Assert.Equal("5", menu.Menu.coins);
    }

    [Fact]
    public void The_daily_reward_opens_as_it_is_credited_and_its_answer_closes_it()
    {
        using var menu = new MenuHarness();
        // The reward is made due after the harness has run its first frame, and the check is then
        // called by hand, so the test decides when the card opens.
        Quarvo.Core.Player.nextDailyReward = TimeStamps.FormatShortDate(DateTime.UtcNow);
        GameController.instance!.CheckDailyReward();
        menu.Run(0.5);
        var daily = menu.Overlay.Daily;
        Assert.True(daily.IsOpen);
        Assert.Equal("Daily reward", daily.Title);

        menu.ClickShown(daily.Primary);
        menu.Run(0.5);

        Assert.False(daily.IsOpen);
        // The totals are read after the card has closed, so they would also reveal a second credit
        // made by the button.
        Assert.Equal((5, 1, 3), (Quarvo.Core.Player.coins, Quarvo.Core.Player.gems, Quarvo.Core.Player.casinoTickets));
    }

    /// <summary>
    /// Gems show their quantity and offer doubling; an avatar is a single item, so the 4 is left
    /// out of its text and the double button stays hidden.
    /// </summary>
    [Theory]
    [InlineData(PrizeType.Gems, "4 gems", true)]
    [InlineData(PrizeType.Avatar, "A new avatar for your collection", false)]
    public void A_won_prize_shows_its_card_until_collected(PrizeType type, string what, bool doubles)
    {
        using var menu = new MenuHarness();
        GameController.instance!.CreateReward(new CasinoPrize { type = type, quantity = 4, image = "prize" });
        menu.Run(0.5);
        var card = menu.Overlay.Prize;
        Assert.True(card.IsOpen);
        Assert.Equal(("You won a prize!", what, doubles), (card.Title, card.What, card.Double.Visible));

        menu.ClickShown(card.Collect);
        menu.Run(0.5);

        Assert.False(card.IsOpen);
        // Collecting must also take the panel off the controller's list, not just hide the card.
        Assert.Empty(GameController.instance!.rewardPanels);
    }
}

/// <summary>
/// Covers the page that gathers the rewards in one place: it pays free coins itself but sends the
/// player to the casino for tickets.
/// </summary>
[Collection("game")]
public class RewardsPageTests
{
    [Fact]
    public void The_rewards_tile_opens_the_page_whose_free_coins_pay_and_which_says_when_each_reward_is_back()
    {
        using var menu = new MenuHarness(p =>
        {
            p.lastFreeCoins = TimeStamps.FormatDateTime(DateTime.UtcNow.AddHours(-1));
            // Four minutes into a ten-minute wait leaves 06:00 at most, hence the 05 or 06 in the
            // pattern below.
            p.lastFreeTickets = TimeStamps.FormatDateTime(DateTime.UtcNow.AddMinutes(-4));
        });
        AdsController.instance!.show = false;
        menu.ClickShown(menu.Overlay.Mode.Rewards);
        menu.Run(1.1);
        var page = menu.Overlay.RewardsPage;
        Assert.True(page.IsOpen);
        Assert.Equal("Rewards", page.Title);
        Assert.Matches(@"^Next one in \d\d:\d\d:\d\d$", page.DailyStatus);
        Assert.Matches(@"^More tickets in 0[56]:\d\d$", page.TicketsStatus);

        menu.ClickShown(page.FreeCoins);
        menu.Run(1.1);
        Assert.Equal(5, Quarvo.Core.Player.coins);
        Assert.False(page.FreeCoins.Visible);

        menu.ClickShown(page.Close);
        menu.Run(0.5);
        Assert.False(page.IsOpen);
    }

    [Fact]
    public void Free_tickets_that_are_ready_lead_from_the_rewards_page_to_the_casino()
    {
        using var menu = new MenuHarness(p => p.lastFreeTickets = TimeStamps.FormatDateTime(DateTime.UtcNow.AddHours(-1)));
        menu.ClickShown(menu.Overlay.Mode.Rewards);
        menu.Run(1.1);
        var page = menu.Overlay.RewardsPage;
        // An empty status means the wait is over, which is when the way to the casino can be
        // clicked.
        Assert.Equal("", page.TicketsStatus);

        menu.ClickShown(page.ToCasino);
        menu.Run(0.5);

        Assert.False(page.IsOpen);
        // Checks the controller's own panel state, so the page must have opened the casino in the
        // game and not only closed itself.
        Assert.True(menu.Menu.panelCasino.shown);
    }
}
