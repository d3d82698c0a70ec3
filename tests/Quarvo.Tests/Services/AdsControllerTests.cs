/*
 * Checks how AdsController turns the events of rewarded breaks into answers to requests.
 * ShowRewarded puts the loaded break of the slot for that type on screen; the test raises the
 * break's events by hand through FakeAdvertising, and the controller delivers the outcome on its
 * next beat. BreakRun boots the menu and collects the deliveries, so a test must let a beat pass,
 * usually with Settle, before it looks at them. Several tests depend on raising events without
 * running a frame in between.
 */
using Quarvo.Platform;
using Quarvo.Services.Ads;

namespace Quarvo.Tests.Services;

// The controller over a fake service: which news of which break answers which request, once.
public class AdsControllerTests
{
    /// <summary>
    /// Gives the break the slot holds at this moment. The controller puts fresh breaks into its
    /// slots, so a result kept from earlier may no longer be the slot's. The cast needs a run over
    /// FakeAdvertising.
    /// </summary>
    private static FakeBreak SlotOf(RewardedType type) =>
        (FakeBreak)AdsController.instance!.rewardeds.First(s => s.type == type).ad!;

    /// <summary>
    /// Earning counts with or without a close after it, but not when it comes after the close. No
    /// frame runs between the events, so both are in before the next beat.
    /// </summary>
    [Theory]
    [InlineData("earn close", true)]
    [InlineData("close", false)]
    [InlineData("earn", true)]
    [InlineData("fail-show", false)]
    [InlineData("close earn", false)]
    public void A_shown_break_is_answered_once_by_what_it_said(string events, bool earned)
    {
        var service = new FakeAdvertising();
        using var run = new BreakRun(service);
        run.Ads.ShowRewarded(RewardedType.FreeCoins);
        var shown = Assert.Single(service.Shown);

        foreach (var e in events.Split(' '))
        {
            if (e == "earn") shown.Earn();
            else if (e == "close") shown.Close();
            else shown.FailShow();
        }
        // The second beat would bring out a repeated answer, which the single expected delivery
        // rules out.
        run.Settle();
        run.Settle();

        Assert.Equal(new[] { (RewardedType.FreeCoins, earned) }, run.Deliveries);
    }

    [Fact]
    public void A_request_finding_no_loaded_break_shows_nothing_and_is_never_answered()
    {
        // Set before the run is built, because the slots load their breaks while the menu boots.
        var service = new FakeAdvertising { LoadsSucceed = false };
        using var run = new BreakRun(service);

        run.Ads.ShowRewarded(RewardedType.GameX2);
        run.Wait(3);

        Assert.Empty(service.Shown);
        Assert.Empty(run.Deliveries);
    }

    [Fact]
    public void A_slot_that_could_not_load_gets_a_fresh_break_at_the_next_request()
    {
        var service = new FakeAdvertising { LoadsSucceed = false };
        using var run = new BreakRun(service);
        var failed = SlotOf(RewardedType.FreeTickets);

        service.LoadsSucceed = true;
        run.Ads.ShowRewarded(RewardedType.FreeTickets);
        // The first request finds the failed break and shows nothing, but has the slot filled
        // anew. The fake loads at once, so the second request has a break to show. The first one
        // stays unanswered.
        Assert.Empty(service.Shown);
        run.Ads.ShowRewarded(RewardedType.FreeTickets);
        var shown = Assert.Single(service.Shown);
        shown.Earn();
        shown.Close();
        run.Settle();

        Assert.NotSame(failed, shown);
        Assert.Equal(new[] { (RewardedType.FreeTickets, true) }, run.Deliveries);
    }

    [Fact]
    public void Another_slot_failing_to_load_answers_neither_the_break_on_screen_nor_a_request_already_answered()
    {
        var service = new FakeAdvertising();
        using var run = new BreakRun(service);
        run.Ads.ShowRewarded(RewardedType.GameX2);
        var shown = Assert.Single(service.Shown);

        SlotOf(RewardedType.FreeCoins).FailLoad();
        run.Settle();
        Assert.Empty(run.Deliveries);

        shown.Earn();
        shown.Close();
        run.Settle();
        // The bonus was granted; a later stray failure must not reopen it with a "not earned".
        SlotOf(RewardedType.FreeTickets).FailLoad();
        // The earlier break has closed and its slot has been refilled, so this failure comes from
        // a break that was never shown.
        SlotOf(RewardedType.GameX2).FailLoad();
        run.Settle();

        Assert.Equal(new[] { (RewardedType.GameX2, true) }, run.Deliveries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Of_two_requests_in_quick_succession_only_the_latest_is_answered(bool firstEarnedBeforeSecond)
    {
        var service = new FakeAdvertising();
        using var run = new BreakRun(service);
        run.Settle();
        run.Ads.ShowRewarded(RewardedType.FreeCoins);
        var first = service.Shown.Single();
        if (firstEarnedBeforeSecond)
        {
            // No frame runs before the second request, so this earned outcome is still undelivered
            // when the second request takes over, and it is dropped.
            first.Earn();
            first.Close();
        }

        run.Ads.ShowRewarded(RewardedType.RewardX2);
        // Shown lists breaks in the order they were created, not shown. The NotSame check below
        // makes sure this is not the first break again.
        var second = service.Shown.Last();
        if (!firstEarnedBeforeSecond)
        {
            first.Earn();
            first.Close();
        }
        // Closed without earning, so a true in the delivery could only have come from the first
        // break.
        second.Close();
        run.Settle();

        Assert.NotSame(first, second);
        Assert.Equal(new[] { (RewardedType.RewardX2, false) }, run.Deliveries);
    }

    [Theory]
    [InlineData(RewardedType.FreeCoins)]
    [InlineData(RewardedType.GameX2)]
    public void A_request_finding_no_ready_break_leaves_the_earlier_one_to_its_own_break(RewardedType later)
    {
        var service = new FakeAdvertising();
        using var run = new BreakRun(service);
        // The later purpose has no break ready: the coins' one is on screen, the bonus's failed to load.
        SlotOf(RewardedType.GameX2).FailLoad();
        // The coins' break loaded during the boot and can still be shown. From here on
        // replacements fail too, so the later request cannot get a break by refilling its slot.
        service.LoadsSucceed = false;
        run.Ads.ShowRewarded(RewardedType.FreeCoins);
        var shown = service.Shown.Single();

        run.Ads.ShowRewarded(later);
        shown.Earn();
        shown.Close();
        run.Settle();

        Assert.Single(service.Shown);
        Assert.Equal(new[] { (RewardedType.FreeCoins, true) }, run.Deliveries);
    }

    [Fact]
    public void A_closed_break_is_replaced_by_a_fresh_one_in_its_own_slot_even_after_a_later_request()
    {
        var service = new FakeAdvertising();
        using var run = new BreakRun(service);
        run.Ads.ShowRewarded(RewardedType.FreeCoins);
        var coins = service.Shown.Single();
        run.Ads.ShowRewarded(RewardedType.GameX2);

        coins.Close();
        // One frame is enough for the replacement; it does not wait for the beat.
        run.Host.Frame();

        var slot = SlotOf(RewardedType.FreeCoins);
        Assert.NotSame(coins, slot);
        Assert.True(slot.IsLoaded);
    }

    /// <summary>
    /// At scale 0 game time stands still, so a beat counted in game time would never come; at 4 it
    /// would come four times too soon.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(0f)]
    public void Outcomes_are_delivered_on_a_half_second_beat_of_real_time_whatever_the_time_scale(float timeScale)
    {
        var service = new FakeAdvertising();
        using var run = new BreakRun(service);
        run.Host.Clock.TimeScale = timeScale;
        run.Ads.ShowRewarded(RewardedType.FreeCoins);
        var shown = service.Shown.Single();
        // Just after a beat: the news waits for the next one.
        var due = run.Ads.nextRefresh;
        // A change of nextRefresh means that a beat has just passed. Two beats is the limit, so a
        // stopped beat fails here and does not hang.
        Assert.True(run.Host.RunUntil(() => run.Ads.nextRefresh != due, 2 * AdsController.Beat), "no beat came");
        var beat = run.Host.Clock.RealTime;
        shown.Earn();
        shown.Close();

        // Runs a frame just when it ends more than a millisecond before the next beat. With a beat
        // at 2.0 s and the next due at 2.5 s, frames go on while they end before 2.499 s, and none
        // may deliver.
        while (run.Host.Clock.RealTime + run.Host.FrameDelta < beat + AdsController.Beat - 1e-3)
        {
            run.Host.Frame();
            Assert.Empty(run.Deliveries);
        }
        // Two frames, as rounding can leave the first one a hair short of the beat.
        run.Host.Frames(2);

        Assert.Equal(new[] { (RewardedType.FreeCoins, true) }, run.Deliveries);
    }
}
