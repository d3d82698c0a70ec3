/*
 * Pins down how the pushes on a die become knocks. DiceKnock turns an impulse into a volume and a
 * die into a pitch, without memory, while DiceKnockGate remembers earlier pushes and decides which
 * of them are heard. The gate test feeds a written sequence of pushes in time order through one
 * gate and compares the knocks that come out.
 */
using System.Globalization;
using Quarvo.Services;

namespace Quarvo.Tests.Audio;

public class DiceKnockGateTests
{
    private const double Step = 1.0 / 60.0;

    // A resting die takes its weight, 6 × 9.81 × 1/60 ≈ 0.98, at every step.
    private const float Resting = 0.98f;

    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(Resting, 0f)]
    [InlineData(1.99f, 0f)]
    [InlineData(DiceKnock.FullImpulse, 1f)]
    [InlineData(100f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void A_push_below_twice_a_resting_dies_weight_is_silent_and_the_throws_landing_is_full_volume(float impulse, float volume)
    {
        // Negative and NaN impulses must give 0 rather than reach the mixer as odd volumes, and
        // 100 is held at 1.
        Assert.Equal(volume, DiceKnock.Volume(impulse), 5);
    }

    [Theory]
    [InlineData(2f, 8f)]
    [InlineData(4f, 16f)]
    [InlineData(9f, 36f)]
    public void A_knock_twice_as_loud_takes_four_times_the_impulse(float softer, float harder)
    {
        // Volume follows the square root of the impulse: from 9 to 36 the impulse grows fourfold
        // and the volume doubles. The pairs start at 2, the lowest impulse that sounds, because
        // below it the volume is cut to 0 and the ratio no longer holds.
        Assert.Equal(2f * DiceKnock.Volume(softer), DiceKnock.Volume(harder), 5);
    }

    [Theory]
    [InlineData(1, false, 1f)]
    [InlineData(2, false, DiceKnock.SecondDiePitch)]
    [InlineData(1, true, DiceKnock.DieOnDiePitch)]
    [InlineData(2, true, DiceKnock.SecondDiePitch * DiceKnock.DieOnDiePitch)]
    public void The_two_dice_sound_apart_and_a_clack_between_them_sounds_higher_than_one_on_the_board(int die, bool againstDie, float pitch)
    {
        // The two factors multiply, so the second die striking the first carries both.
        Assert.Equal(pitch, DiceKnock.Pitch(die, againstDie), 5);
    }

    // Pushes as die:impulse@step, steps of 1/60 s; the knocks expected as die@step.
    [Theory]
    [InlineData("a die lying still", "1:0.98@0 1:0.98@1 1:0.98@2 1:0.98@3 1:0.98@4 1:0.98@5", "")]
    [InlineData("a landing, then the die settles", "1:30@10 1:5@11 1:1.2@12 1:0.98@13 1:0.98@14", "1@10")]
    [InlineData("a bounce 3 steps after a knock is held back", "1:20@10 1:8@13", "1@10")]
    [InlineData("a bounce 4 steps after a knock is heard", "1:20@10 1:8@14", "1@10 1@14")]
    [InlineData("a face slapping down while the die rolls on its edge", "1:0.5@20 1:0.4@21 1:5.6@22 1:0.9@23", "1@22")]
    [InlineData("a die leaning on a wall, pressed steadily", "1:3@0 1:3@1 1:3@2 1:3@3 1:3@4 1:3@5 1:3@6 1:3@7 1:3@8 1:3@9", "1@0")]
    [InlineData("a push that grows slowly never knocks", "1:1@0 1:2.5@1 1:4@2 1:5.5@3 1:7@4", "")]
    [InlineData("a die that left the board lands again from nothing", "1:1@0 1:1@1 1:2.5@30", "1@30")]
    [InlineData("the two dice knock on their own", "1:20@5 2:20@5 1:6@7 2:6@9", "1@5 2@5 2@9")]
    public void A_push_knocks_when_it_jumps_and_each_die_knocks_at_most_every_60_ms(string _, string pushes, string knocks)
    {
        // The gate keeps state for each die, so every row needs a fresh one. Three steps are 50
        // ms, inside the 60 ms hold, and four are about 67 ms, outside it. A push of 2.5 knocks
        // when it follows a long gap but not when it follows 1 in the step before, since the rise
        // is then too small.
        var gate = new DiceKnockGate();
        var heard = new List<string>();
        foreach (var push in pushes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A push such as "1:30@10" splits into die 1, impulse 30 and step 10.
            var die = int.Parse(push[..push.IndexOf(':')], CultureInfo.InvariantCulture);
            var impulse = float.Parse(push[(push.IndexOf(':') + 1)..push.IndexOf('@')], CultureInfo.InvariantCulture);
            var step = int.Parse(push[(push.IndexOf('@') + 1)..], CultureInfo.InvariantCulture);
            var volume = gate.Hear(die, impulse, step * Step, Step);
            if (volume > 0)
            {
                // The gate either silences a push or passes its volume on unchanged, hence the
                // exact comparison.
                Assert.Equal(DiceKnock.Volume(impulse), volume);
                heard.Add($"{die}@{step}");
            }
        }

        Assert.Equal(knocks, string.Join(' ', heard));
    }
}
