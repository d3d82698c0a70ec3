/*
 * Covers the switch that turns breaks on or off, which is stored in the preferences through
 * BreakOption and can be overruled for a run by ForceOff. Each test prepares a store, builds a
 * BreakRun over a FakeAdvertising, and then compares what the controller and the menu report with
 * what the fake was asked to do. With breaks off a request is still answered as earned, on the
 * next beat and without touching the service.
 */
using Quarvo.Platform;
using Quarvo.Services.Ads;

namespace Quarvo.Tests.Services;

// The switch: with breaks off every request counts as sat through at once; the command line wins.
public class BreakSwitchTests
{
    /// <summary>
    /// Null leaves the store empty, so the run falls back on its default, which the first case
    /// below shows to be on.
    /// </summary>
    private static MemoryPreferences Stored(bool? breaks)
    {
        var preferences = new MemoryPreferences();
        if (breaks is bool on) BreakOption.Store(preferences, on);
        return preferences;
    }

    [Theory]
    [InlineData(null, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(null, true, false)]
    [InlineData(true, true, false)]
    public void Breaks_show_as_the_stored_choice_says_unless_the_run_forces_them_off(bool? stored, bool forced, bool shown)
    {
        var service = new FakeAdvertising();
        using var run = new BreakRun(service, Stored(stored));
        if (forced) run.Ads.ForceOff();

        run.Ads.ShowRewarded(RewardedType.GameX2);
        run.Settle();

        Assert.Equal(shown, run.Ads.show);
        Assert.Equal(shown, run.Menu.ShowBreaks);
        Assert.Equal(shown ? 1 : 0, service.Shown.Count());
        // Without a break the request counts as sat through; with one it waits for it.
        Assert.Equal(shown ? Array.Empty<(RewardedType, bool)>() : new[] { (RewardedType.GameX2, true) }, run.Deliveries);
    }

    [Fact]
    public void With_breaks_off_free_coins_are_granted_on_the_next_beat_without_a_break()
    {
        var service = new FakeAdvertising();
        using var run = new BreakRun(service, Stored(false));
        var coins = Core.Player.coins;

        run.Menu.RequestFreeCoins();
        // Nothing is granted inside the call itself; even without a break the outcome waits for
        // the beat.
        Assert.Equal(coins, Core.Player.coins);
        run.Settle();

        Assert.Equal(coins + Quarvo.Rewards.RewardAmounts.FreeCoins, Core.Player.coins);
        Assert.Empty(service.Shown);
        // With breaks off the service is not even started.
        Assert.Equal(0, service.Initialised);
    }

    [Fact]
    public void The_options_switch_stores_the_choice_and_breaks_follow_it_at_once()
    {
        var service = new FakeAdvertising();
        var preferences = Stored(false);
        using var run = new BreakRun(service, preferences);
        Assert.Empty(service.Created);

        // Turning the switch on starts the service and fills the slots within the call. The fake
        // loads at once, so the request right after it finds a break.
        run.Menu.ToggleBreaks();
        Assert.True(BreakOption.IsOn(preferences));
        run.Ads.ShowRewarded(RewardedType.FreeTickets);
        Assert.Single(service.Shown);
        Assert.Equal(1, service.Initialised);

        run.Menu.ToggleBreaks();
        Assert.False(BreakOption.IsOn(preferences));
        Assert.False(run.Menu.ShowBreaks);
    }

    [Fact]
    public void While_the_run_forces_breaks_off_the_switch_changes_nothing()
    {
        var preferences = Stored(true);
        using var run = new BreakRun(new FakeAdvertising(), preferences);
        run.Ads.ForceOff();

        // Both ways of turning breaks on are tried, through the menu and directly on the
        // controller.
        run.Menu.ToggleBreaks();
        run.Ads.SetShow(true);

        Assert.True(run.Menu.BreaksLocked);
        Assert.False(run.Menu.ShowBreaks);
        // The store began as on, so a toggle that wrote the opposite despite the lock would show
        // here as off.
        Assert.True(BreakOption.IsOn(preferences));
    }
}
