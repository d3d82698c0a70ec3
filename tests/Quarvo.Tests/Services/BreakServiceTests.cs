/*
 * Tests the game's own break service, which shows a card with a tip for BreakService.Length real
 * seconds and earns the reward at the end. Most tests start a BreakRun without a service, which
 * leaves the run its own; they request a break through the controller, move real time on with
 * Wait, and read the card. The card changes at once, but the outcome reaches Deliveries on the
 * controller's next beat. The tip texts are also checked on their own, inside a TextsScope that
 * sets the language.
 */
using Quarvo.Platform;
using Quarvo.Services.Ads;

namespace Quarvo.Tests.Services;

// Our own breaks: a card of real seconds that earns at its end, or gives the reward up when skipped.
public class BreakServiceTests
{
    [Fact]
    public void A_run_breaks_with_our_own_service_unless_a_test_brought_one()
    {
        // Disposed before the second run starts, since the controllers are reached through single
        // instances.
        using (var own = new BreakRun())
            Assert.Same(own.Breaks, own.Host.Advertising);

        var fake = new FakeAdvertising();
        using var faked = new BreakRun(fake);
        faked.Ads.ShowRewarded(RewardedType.FreeCoins);

        Assert.Same(fake, faked.Host.Advertising);
        Assert.Single(fake.Shown);
        // The run's own service exists here too, but the request must go to the fake and leave
        // this card closed.
        Assert.False(faked.Breaks.card.panel.shown);
    }

    /// <summary>
    /// Counted in game time, five seconds would be over after 0.25 real seconds at scale 20 and
    /// would take ten at scale 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(20f)]
    [InlineData(0.5f)]
    public void A_break_earns_after_five_seconds_of_real_time_whatever_the_time_scale(float timeScale)
    {
        using var run = new BreakRun();
        run.Host.Clock.TimeScale = timeScale;
        run.Ads.ShowRewarded(RewardedType.FreeTickets);
        Assert.True(run.Breaks.card.panel.shown);

        run.Wait(BreakService.Length - 0.1);
        Assert.True(run.Breaks.card.panel.shown);
        // With 0.1 s left the card still reads 1, so the count is rounded up and does not show 0
        // while the card is open.
        Assert.Equal(1, run.Breaks.card.SecondsShown);
        run.Wait(0.1);
        Assert.False(run.Breaks.card.panel.shown);
        run.Settle();

        Assert.Equal(new[] { (RewardedType.FreeTickets, true) }, run.Deliveries);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(2.5)]
    [InlineData(4.9)]
    public void Skipping_closes_the_card_at_once_and_the_reward_is_lost(double after)
    {
        using var run = new BreakRun();
        run.Ads.ShowRewarded(RewardedType.GameX2);
        run.Wait(after);

        run.Breaks.Skip();
        Assert.False(run.Breaks.card.panel.shown);
        // Waits out a whole break length, so a countdown that kept running after the skip would
        // earn and add a second delivery.
        run.Wait(BreakService.Length);

        Assert.Equal(new[] { (RewardedType.GameX2, false) }, run.Deliveries);
    }

    [Fact]
    public void The_card_counts_the_whole_seconds_down_and_fills_its_progress()
    {
        using var run = new BreakRun();
        var card = run.Breaks.card;
        run.Ads.ShowRewarded(RewardedType.FreeCoins);
        var seen = new List<(int seconds, string caption, float progress)>();

        for (int second = 0; second < 5; second++)
        {
            // Read before each wait, at 0, 1, 2, 3 and 4 seconds, which leaves 5, 4, 3, 2 and 1 to
            // go. The last wait then runs the break to its end.
            seen.Add((card.SecondsShown, card.caption, card.progress));
            run.Wait(1.0);
        }

        Assert.Equal(new[] { 5, 4, 3, 2, 1 }, seen.Select(s => s.seconds));
        Assert.Equal(new[] { "5", "4", "3", "2", "1" }.Select(n => $"Your reward in {n} s"), seen.Select(s => s.caption));
        Assert.Equal(0f, seen[0].progress, 3);
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.True(pair.Second.progress > pair.First.progress));
        // The last reading is at four of five seconds, so 0.8; the margin allows for time moving
        // in whole frames.
        Assert.InRange(seen[^1].progress, 0.79f, 0.81f);
    }

    [Theory]
    [InlineData("EN", "A short tip break", "Your reward in 5 s", "Skip, no reward")]
    [InlineData("DE", "Eine kurze Pause mit Spieltipp", "Deine Prämie in 5 s", "Überspringen, ohne Prämie")]
    [InlineData("ES", "Una breve pausa con consejo", "Tu premio en 5 s", "Saltar, sin premio")]
    [InlineData("FR", "Une courte pause astuce", "Ta récompense dans 5 s", "Passer, sans récompense")]
    public void The_card_reads_in_the_profiles_language(string code, string title, string caption, string skip)
    {
        using var run = new BreakRun();
        run.Ads.ShowRewarded(RewardedType.FreeCoins);
        // The card has already been opened once in the starting language. Opening it again after
        // the change shows that its texts are read anew for each break.
        run.Breaks.Skip();
        run.Settle();
        Core.Player.languageCode = code;

        run.Ads.ShowRewarded(RewardedType.FreeCoins);
        var card = run.Breaks.card;

        Assert.Equal((title, caption, skip), (card.title, card.caption, card.skip));
        // The tip is drawn at random, so its text is looked up by the number on the card.
        Assert.Equal(BreakTips.All.Single(t => t.Number == card.tipNumber).Text(), card.tip);
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("ES")]
    [InlineData("FR")]
    public void Every_tip_reads_with_its_figures_filled_and_its_picture_set(string code)
    {
        using var texts = new Quarvo.Tests.Languages.TextsScope(code);

        var read = BreakTips.All.Select(t => (t.Number, text: t.Text())).ToList();

        // The numbers must run from 1 without gaps or repeats, in list order, as tips are looked
        // up by number.
        Assert.Equal(Enumerable.Range(1, BreakTips.All.Count), read.Select(r => r.Number));
        Assert.All(read, r => Assert.False(string.IsNullOrWhiteSpace(r.text), $"tip {r.Number} has no text"));
        // Finds a placeholder such as {0} that was left in the text without its figure.
        Assert.All(read, r => Assert.DoesNotMatch(@"\{\d\}", r.text));
        Assert.Empty(texts.Errors);
    }

    [Fact]
    public void The_tips_quote_the_rules_own_figures()
    {
        using var texts = new Quarvo.Tests.Languages.TextsScope("EN");
        string Tip(int number) => BreakTips.All.Single(t => t.Number == number).Text();

        // Taken from the game's constant, so the tip has to follow when the fine changes. The 25$
        // and 100$ steps and the speeds below are written out and must be kept in step by hand.
        Assert.Contains($"pay {Quarvo.Match.GameController.JailFine}$", Tip(9));
        Assert.Contains("rise by 25$ or 100$", Tip(14));
        Assert.Contains($"{Quarvo.Trading.Auction.Duration:0}-second clock", Tip(14));
        Assert.Contains("1\u00D7 / 1.25\u00D7 / 1.5\u00D7", Tip(23));
        Assert.Contains($"“{Quarvo.Services.GameMultiLang.GetTraduction("DEBT_AUTO")}”", Tip(22));
    }

    [Fact]
    public void Tips_come_from_the_runs_own_stream_never_twice_in_a_row_and_leave_the_other_streams_alone()
    {
        const int breaks = 40;
        // Skips each break straight away and settles once, so the loop passes the same time as the
        // run without breaks further down.
        List<int> Tips(BreakRun run)
        {
            var numbers = new List<int>();
            for (int i = 0; i < breaks; i++)
            {
                run.Ads.ShowRewarded(RewardedType.FreeCoins);
                numbers.Add(run.Breaks.card.tipNumber);
                run.Breaks.Skip();
                run.Settle();
            }
            return numbers;
        }

        // One host at a time: the single components live in per-thread slots.
        List<int> firstTips, secondTips;
        ulong afterBreaks, withoutBreaks;
        using (var first = new BreakRun(seed: 11))
        {
            firstTips = Tips(first);
            // The next number drawn shows how far the menu's stream has moved. If choosing a tip
            // drew from it, this would differ from the run that had no breaks.
            afterBreaks = first.Host.Stream("menu").NextULong();
        }
        using (var second = new BreakRun(seed: 11)) secondTips = Tips(second);
        using (var none = new BreakRun(seed: 11))
        {
            for (int i = 0; i < breaks; i++) none.Settle();
            withoutBreaks = none.Host.Stream("menu").NextULong();
        }

        Assert.Equal(firstTips, secondTips);
        Assert.Equal(withoutBreaks, afterBreaks);
        Assert.All(firstTips.Zip(firstTips.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        // Guards against two or three tips taking turns, which the check on neighbours would let
        // through.
        Assert.True(firstTips.Distinct().Count() > 10, "the tips hardly vary");
    }

    [Fact]
    public void A_second_request_while_a_break_shows_takes_the_card_and_starts_the_count_again()
    {
        using var run = new BreakRun();
        run.Ads.ShowRewarded(RewardedType.FreeCoins);
        run.Wait(3);
        var openings = run.Breaks.card.panel.openings;

        var tip = run.Breaks.card.tipNumber;
        run.Ads.ShowRewarded(RewardedType.FreeTickets);
        Assert.True(run.Breaks.card.panel.shown);
        Assert.NotEqual(tip, run.Breaks.card.tipNumber);
        Assert.Equal(5, run.Breaks.card.SecondsShown);
        // Seven seconds after the first request and four after the second: the first count would
        // have ended at five, so the open card proves the restart.
        run.Wait(4);
        Assert.True(run.Breaks.card.panel.shown);
        run.Wait(1.1);

        Assert.Equal(new[] { (RewardedType.FreeTickets, true) }, run.Deliveries);
        // The second request opens the panel once more, although it was still open from the first.
        Assert.Equal(openings + 1, run.Breaks.card.panel.openings);
    }
}
