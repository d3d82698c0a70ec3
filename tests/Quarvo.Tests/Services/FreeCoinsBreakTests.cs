using Quarvo.Rewards;
using Quarvo.Services.Ads;

namespace Quarvo.Tests.Services;

// The menu's free coins through our own break, from the control to the purse.
public class FreeCoinsBreakTests
{
    [Theory]
    [InlineData(false, RewardAmounts.FreeCoins)]
    [InlineData(true, 0)]
    public void Free_coins_pay_after_a_break_sat_through_and_nothing_after_a_skipped_one(bool skip, int gained)
    {
        using var run = new BreakRun();
        var coins = Core.Player.coins;
        Assert.True(run.Menu.freeCoins.interactable);

        run.Menu.RequestFreeCoins();
        Assert.True(run.Breaks.card.panel.shown);
        Assert.False(run.Menu.freeCoins.interactable);
        run.Wait(2);
        if (skip) run.Breaks.Skip();
        run.Wait(BreakService.Length);

        Assert.Equal(coins + gained, Core.Player.coins);
        Assert.False(run.Breaks.card.panel.shown);
        // Paid, the offer cools down; skipped, it is offered again.
        run.Menu.RefreshFreeCoinsStuff();
        Assert.Equal(skip, run.Menu.freeCoins.interactable);
    }
}
