/*
 * Plays the slot machine on a CasinoHarness, which is given the tickets and the seed and moves
 * time forward. Each test opens the game with OpenSlots, starts a play with InitSlots and then
 * lets time pass with Wait, Frame or UntilDone before it reads the reels, coins, sounds or
 * controls. A play unfolds over that time, so each check holds only at its place in the sequence.
 */
using Quarvo.Casino;
using Quarvo.Content;
using Quarvo.Services;

namespace Quarvo.Tests.Casino;

public class SlotsTests
{
    [Fact]
    public void A_table_weighing_300_pays_nothing_seven_times_in_ten_and_a_miss_never_shows_three_equal_pictures()
    {
        const int plays = 400;
        using var casino = new CasinoHarness(tickets: plays, seed: 11);
        var slots = casino.Slots;
        // Weights count out of 1000, so 3 x 100 leaves 700 for a miss: 280 of the 400 plays.
        slots.prizes = CasinoHarness.Table(100, 100, 100);
        slots.totalLoops = 0;
        casino.Casino.OpenSlots();
        int misses = 0;
        for (int i = 0; i < plays; i++)
        {
            slots.InitSlots();
            casino.UntilDone(slots);
            if (slots.lastPrize != null)
            {
                Assert.True(ReelRow.AllEqual(slots.row1));
                Assert.Equal(slots.lastPrize.image, slots.row1[0]);
                continue;
            }
            misses++;
            // A miss must not look like a win on any of the three rows, though a win is checked on
            // row1 alone.
            foreach (var row in new[] { slots.row1, slots.row2, slots.row3 }) Assert.False(ReelRow.AllEqual(row), string.Join(",", row));
        }
        // 400 plays at 0.7: the standard deviation is 9 misses; 4 of them either side.
        Assert.InRange(misses, 280 - 37, 280 + 37);
        Assert.Equal(0, CasinoHarness.Tickets);
    }

    [Fact]
    public void A_play_turns_the_reels_seven_rounds_then_shows_the_prize_card_two_seconds_after_the_pay_row()
    {
        using var casino = new CasinoHarness(tickets: 1);
        var slots = casino.Slots;
        slots.prizes = [new() { image = "gold", type = PrizeType.Coins, quantity = 9, probabilities = 1000 }, new() { image = "blank", type = PrizeType.Coins, quantity = 1 }];
        casino.Casino.OpenSlots();
        var speaker = Speaker.instance!;
        // Drops whatever was heard up to here, so the list below starts with the play itself.
        speaker.history.Clear();

        slots.InitSlots();
        Assert.True(slots is { reelsSpinning: true, handleDown: true, initButton: false, backButton: false });
        // The waits add up: at 3.4 s the reels turn, at 3.6 s they have stopped, at 5.0 s nothing
        // is paid, at 5.2 s the 9 coins are there. The prize already stands in row1 before the
        // reels stop.
        casino.Wait(3.4);
        Assert.True(slots.reelsSpinning);
        Assert.Equal(["gold", "gold", "gold"], slots.row1);
        Assert.Equal(0, Core.Player.coins);
        casino.Wait(0.2);
        Assert.True(slots is { reelsSpinning: false, handleDown: false, playing: true });
        casino.Wait(1.4);
        Assert.Equal(0, Core.Player.coins);
        casino.Wait(0.2);
        Assert.Equal(9, Core.Player.coins);
        Assert.Single(casino.Engine.rewardPanels);
        Assert.False(slots.playing);

        // The range follows the numeric order of SoundType, so moving its members changes which
        // sounds are compared.
        var sounds = speaker.history.Select(s => s.Type).Where(t => t is >= SoundType.SlotsLoop and <= SoundType.SlotsHandle).ToList();
        Assert.Equal([SoundType.SlotsHandle, .. Enumerable.Repeat(SoundType.SlotsLoop, 7), SoundType.SlotsStop, SoundType.SlotsHandle], sounds);
        Assert.All(speaker.history.Where(s => s.Type == SoundType.SlotsLoop), s => Assert.Equal(0.3f, s.Volume));
    }

    [Fact]
    public void With_one_ticket_the_start_control_refuses_from_the_first_tap_and_after_the_play()
    {
        using var casino = new CasinoHarness(tickets: 1);
        var slots = casino.Slots;
        casino.Casino.OpenSlots();
        Assert.True(slots.initButton);

        slots.InitSlots();
        // Repeated at once, after one frame and after the play: none of these may start another
        // play or take the count below zero.
        slots.InitSlots();
        casino.Host.Frame();
        slots.InitSlots();
        casino.UntilDone(slots);
        slots.InitSlots();

        Assert.Equal(0, CasinoHarness.Tickets);
        Assert.False(slots.initButton);
        Assert.True(slots.backButton);
    }
}
