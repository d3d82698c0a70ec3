/*
 * Tests a play of the wheel from its start to the prize. The speed profile is checked by itself as
 * arithmetic, while the other tests run whole plays through CasinoHarness and compare the outcome
 * with WheelGeometry. The wheel turns towards smaller angles, so the angle before a play less
 * lastTurn is where it rests, and the slot there must be the winner. That angle carries over, so
 * each play starts where the one before it stopped.
 */
using Quarvo.Casino;
using Quarvo.Content;
using Quarvo.Services;

namespace Quarvo.Tests.Casino;

public class RouletteTests
{
    [Fact]
    public void Each_spin_turns_1500_to_2450_degrees_in_steps_of_50_and_the_slot_at_rest_wins()
    {
        const int plays = 24;
        using var casino = new CasinoHarness(tickets: plays, seed: 5);
        var wheel = casino.Wheel;
        casino.Casino.OpenRoulette();
        var turns = new HashSet<int>();
        for (int i = 0; i < plays; i++)
        {
            double before = wheel.angle;
            wheel.InitRoulette();
            casino.UntilDone(wheel);

            // A turn is 1000 + 50 × h degrees with h from 10 to 29, so this gets h back, and it
            // must be a whole number.
            double steps = (wheel.lastTurn - 1000) / 50;
            Assert.InRange(wheel.lastTurn, 1500 - 1e-6, 2450 + 1e-6);
            Assert.Equal(Math.Round(steps), steps, 6);
            turns.Add((int)Math.Round(wheel.lastTurn));
            Assert.Equal(WheelGeometry.SlotAtPointer(before - wheel.lastTurn), wheel.winner);
            Assert.Equal(WheelGeometry.SlotAtPointer(wheel.angle), wheel.lastIndexTouched);
            Assert.Equal(wheel.lastIndexTouched, wheel.winner);
        }
        // Twenty different turns are possible, so 24 plays should show well over five.
        Assert.True(turns.Count > 5, "the hold draw never varied");
    }

    [Theory]
    [InlineData(10, 1500)]
    [InlineData(29, 2450)]
    [InlineData(17, 1850)]
    public void The_speed_profile_rises_holds_and_falls_over_its_whole_turn(int h, double total)
    {
        // Each step of h holds 500 degrees a second for another 0.1 s, which adds 50 degrees: 17
        // gives 1000 + 850 = 1850.
        Assert.Equal(total, WheelSpin.Total(h, 500), 9);
        // Half speed here and again 1.25 s into the fall fits a rise of 1.5 s and a fall of 2.5 s,
        // which turn 375 + 625 = 1000 degrees between them.
        Assert.Equal(250, WheelSpin.Speed(0.75, h, 500), 9);
        Assert.Equal(500, WheelSpin.Speed(WheelSpin.FallStart(h) - 0.01, h, 500), 9);
        Assert.Equal(250, WheelSpin.Speed(WheelSpin.FallStart(h) + 1.25, h, 500), 9);
        Assert.Equal(0, WheelSpin.Speed(WheelSpin.Stops(h) + 0.5, h, 500), 9);
        Assert.Equal(total, WheelSpin.Turned(WheelSpin.Ends(h), h, 500), 9);
    }

    [Fact]
    public void The_wheel_reveals_its_slots_one_by_one_ticks_at_each_marker_and_grants_the_winning_prize()
    {
        using var casino = new CasinoHarness(tickets: 1, seed: 3);
        var wheel = casino.Wheel;
        // Four prizes of 250 leave no entry without a prize and must all land on the wheel, and
        // the different quantities let the coins tell which one won.
        wheel.prizes = Enumerable.Range(0, 4).Select(i => new CasinoPrize { image = "c" + i, type = PrizeType.Coins, quantity = 10 + i, probabilities = 250 }).ToList();
        casino.Casino.OpenRoulette();
        var speaker = Speaker.instance!;
        // Drops the sounds made so far, so that only those of this play are counted.
        speaker.history.Clear();

        wheel.InitRoulette();
        Assert.True(wheel is { spinning: true, initButton: false, backButton: false });
        Assert.All(wheel.faces, f => Assert.Equal(WheelFace.Unknown, f));
        casino.Wait(0.5);
        Assert.Equal(3, wheel.faces.Count(f => f != WheelFace.Unknown));
        casino.Wait(1.0);
        Assert.All(Enumerable.Range(0, 8), i => Assert.Equal(wheel.prizesOnWheel[i] < 0 ? WheelFace.Empty : WheelFace.Prize, wheel.faces[i]));
        // Has to be read before the wheel turns, or the expected count of markers would start from
        // the wrong angle.
        double start = wheel.angle;
        casino.UntilDone(wheel);

        int ticks = speaker.history.Count(s => s.Type == SoundType.RouletteTick);
        Assert.Equal(WheelGeometry.Contacts(start, start - wheel.lastTurn), ticks);
        var types = speaker.history.Select(s => s.Type).ToList();
        // Without a stop sound IndexOf gives -1, and the check fails then too.
        Assert.True(types.LastIndexOf(SoundType.RouletteTick) < types.IndexOf(SoundType.RouletteStop), "a tick after the stop");
        Assert.All(wheel.faces, f => Assert.Equal(WheelFace.Unknown, f));
        int content = wheel.prizesOnWheel[wheel.winner];
        // Prize 2 pays 10 + 2 = 12 coins, while an empty slot pays nothing and opens no reward
        // panel.
        Assert.Equal(content < 0 ? 0 : 10 + content, Core.Player.coins);
        Assert.Equal(content < 0 ? 0 : 1, casino.Engine.rewardPanels.Count);
        Assert.False(wheel.spinning);
    }

    [Fact]
    public void The_wheel_keeps_its_angle_between_plays()
    {
        using var casino = new CasinoHarness(tickets: 2, seed: 9);
        var wheel = casino.Wheel;
        casino.Casino.OpenRoulette();
        wheel.InitRoulette();
        casino.UntilDone(wheel);
        double rest = wheel.angle;
        casino.Wait(2);
        Assert.Equal(rest, wheel.angle);

        wheel.InitRoulette();
        casino.UntilDone(wheel);

        // Holds only if the second play starts from the resting angle and not from 0.
        Assert.Equal(WheelGeometry.SlotAtPointer(rest - wheel.lastTurn), wheel.winner);
    }
}
