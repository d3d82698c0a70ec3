/*
 * Moves the clock through ProfileScope.Now and checks the rewards that depend on it. The daily
 * reward goes by the date in nextDailyReward, while free coins and free tickets go by ten minutes
 * since their own stamps. The daily schedule is tested by booting a new host for each Start call
 * on one shared store; the other tests prepare a profile through the MatchHarness callback. The
 * scope is created before the host or harness, so that these already see the chosen time.
 */
using Quarvo.Lobby;
using Quarvo.Platform;
using Quarvo.Profile;
using Quarvo.Services.Ads;
using Quarvo.Tests.Match;
using Quarvo.Tests.Profile;

namespace Quarvo.Tests.Rewards;

public class TimedRewardTests
{
    /// <summary>
    /// Noon leaves room to move within the date: eleven hours later it is 23:00, still 4 May, and
    /// no daily reward is due.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 5, 4, 12, 0, 0, DateTimeKind.Utc);

    // One start of the program on a store that lasts across starts, at the clock's time.
    private static (int coins, int gems, int tickets, bool panel, string next) Start(ProfileScope scope, MemoryPreferences store, DateTime at)
    {
        // Set before the host exists, because the daily reward is decided during the boot and
        // first frame below.
        scope.Now = at;
        using var host = new HeadlessHost(3, store) { RethrowErrors = true };
        GameRoot.Install(host);
        host.Boot(Scenes.Menu);
        host.Frame();
        var p = Core.Player;
        // The values are copied out while the host is alive; the quit is then announced before the
        // using statement disposes it.
        var result = (p.coins, p.gems, p.casinoTickets, Quarvo.Match.GameController.instance!.dailyReward.panel.shown, p.nextDailyReward);
        host.NotifyQuit();
        return result;
    }

    [Fact]
    public void The_daily_reward_comes_once_a_day_from_the_day_after_the_profile_was_made()
    {
        using var scope = new ProfileScope();
        var store = new MemoryPreferences();

        Assert.Equal((0, 0, 0, false, "2026-05-05"), Start(scope, store, Noon));
        Assert.Equal((0, 0, 0, false, "2026-05-05"), Start(scope, store, Noon.AddHours(11)));
        // One reward is 5 coins, 1 gem and 3 tickets, and balances carry over between starts. On 9
        // May the total goes from 5 coins to 10, although the reward had been due since 6 May, and
        // the next date counts from the day of payment.
        Assert.Equal((5, 1, 3, true, "2026-05-06"), Start(scope, store, Noon.AddDays(1)));
        // A second start the same day gives nothing more.
        Assert.Equal((5, 1, 3, false, "2026-05-06"), Start(scope, store, Noon.AddDays(1).AddHours(3)));
        // Days missed are not made up: one reward, due again the day after.
        Assert.Equal((10, 2, 6, true, "2026-05-10"), Start(scope, store, Noon.AddDays(5)));
    }

    [Fact]
    public void The_daily_reward_panel_closes_on_its_claim_without_paying_again()
    {
        using var scope = new ProfileScope { Now = Noon };
        // The due date equals the clock's date, which is enough for the reward to be given.
        using var match = new MatchHarness(3, p => p.nextDailyReward = "2026-05-04");
        match.Engine.CheckDailyReward();
        var daily = match.Engine.dailyReward;
        Assert.True(daily.panel.shown);

        // The reward was credited when the panel opened, so neither claim may add to the 5, 1 and
        // 3.
        MenuController.instance!.ClaimDailyReward();
        MenuController.instance!.ClaimDailyReward();

        Assert.False(daily.panel.shown);
        Assert.Equal((5, 1, 3), (Core.Player.coins, Core.Player.gems, Core.Player.casinoTickets));
    }

    // Claimed at noon: the offer waits ten minutes, the label counting down in whole seconds.
    [Theory]
    [InlineData(0, true, "10:00")]
    [InlineData(270, true, "05:30")]
    [InlineData(599.4, true, "00:00")]
    [InlineData(600, false, "00:00")]
    [InlineData(3600, false, "00:00")]
    public void Free_coins_cool_down_for_ten_minutes(double secondsLater, bool cooling, string label)
    {
        // The stamp stays at noon and the clock moves. After 270 seconds 330 are left, shown as
        // 05:30; after 599.4 the remaining 0.6 is cut to 00:00 while the offer is still closed. It
        // opens at exactly 600.
        using var scope = new ProfileScope { Now = Noon.AddSeconds(secondsLater) };
        using var match = new MatchHarness(3, p => p.lastFreeCoins = TimeStamps.FormatDateTime(Noon));
        var menu = MenuController.instance!;

        menu.RefreshFreeCoinsStuff();

        var offer = menu.freeCoins;
        Assert.Equal((cooling, !cooling, !cooling, label), (offer.cooldownShown, offer.offerShown, offer.interactable, offer.cooldown));
    }

    [Fact]
    public void Free_coins_pay_after_a_watched_break_and_start_the_cool_down()
    {
        using var scope = new ProfileScope { Now = Noon };
        // A stamp one hour old is past the cool-down, so the offer is open and the test can make a
        // request.
        using var match = new MatchHarness(3, p => p.lastFreeCoins = TimeStamps.FormatDateTime(Noon.AddHours(-1)));
        AdsController.instance!.show = false;
        var menu = MenuController.instance!;
        menu.RefreshFreeCoinsStuff();

        // Two requests before the break has run must pay 5 coins once, not 10.
        menu.RequestFreeCoins();
        menu.RequestFreeCoins();
        match.Wait(1);

        Assert.Equal(5, Core.Player.coins);
        Assert.Equal(TimeStamps.FormatDateTime(Noon), Core.Player.lastFreeCoins);
        Assert.True(menu.freeCoins.cooldownShown);
        Assert.Equal("10:00", menu.freeCoins.cooldown);
        // Within the cool-down a request does nothing.
        menu.RequestFreeCoins();
        match.Wait(1);
        Assert.Equal(5, Core.Player.coins);
    }

    [Fact]
    public void A_stamp_that_does_not_read_leaves_the_offer_as_it_was_and_grants_nothing()
    {
        using var scope = new ProfileScope { Now = Noon };
        using var match = new MatchHarness(3, p => p.lastFreeCoins = "not a time");
        AdsController.instance!.show = false;
        var menu = MenuController.instance!;
        // Taken before the refresh, since the rule is that an unreadable stamp changes none of the
        // three states, whatever they were.
        var before = (menu.freeCoins.cooldownShown, menu.freeCoins.offerShown, menu.freeCoins.interactable);

        menu.RefreshFreeCoinsStuff();
        // Asks the offer itself rather than the menu, so the refusal has to hold in the offer too.
        menu.freeCoins.Request();
        match.Wait(1);

        Assert.Equal(before, (menu.freeCoins.cooldownShown, menu.freeCoins.offerShown, menu.freeCoins.interactable));
        Assert.Equal(0, Core.Player.coins);
    }

    [Fact]
    public void Free_tickets_follow_the_same_rule_with_their_own_stamp()
    {
        using var scope = new ProfileScope { Now = Noon };
        using var match = new MatchHarness(3, p =>
        {
            // Eleven minutes is past the cool-down and the coin stamp is fresh, so the ticket
            // offer would be closed if it read the wrong stamp.
            p.lastFreeTickets = TimeStamps.FormatDateTime(Noon.AddMinutes(-11));
            p.lastFreeCoins = TimeStamps.FormatDateTime(Noon);
        });
        AdsController.instance!.show = false;
        var casino = match.Host.Create<Quarvo.Casino.CasinoMainController>();
        // The casino controller was created just now and needs a frame before its offer is read.
        match.Host.Frame();
        Assert.True(casino.freeTickets.offerShown);

        casino.RequestFreeTickets();
        match.Wait(1);

        Assert.Equal((2, 0), (Core.Player.casinoTickets, Core.Player.coins));
        Assert.Equal(("2", "10:00"), (casino.tickets, casino.freeTickets.cooldown));
    }
}
