/*
 * Checks the sounds dice make when they hit something, using a real dice table whose audio goes to
 * a recorder. HeardTable sets up the table, the recorder, the speaker and, if asked, the
 * DiceKnocks listener; the tests then throw or drop dice and inspect the recorded effects. Knocks
 * carry no die number, so the tests tell the two dice apart by pitch.
 */
using System.Numerics;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Rules;
using Quarvo.Services;
using Quarvo.Services.Synth;
using Quarvo.Tests.Audio;

namespace Quarvo.Tests.Dice;

public class DiceKnockTests
{
    /// <summary>A dice table that is heard: the speaker on a recording audio service, and the knocks listening (or not) to the world.</summary>
    private sealed class HeardTable : IDisposable
    {
        /// <summary>
        /// With listening off only DiceKnocks is left out, so two tables with the same seed differ
        /// in nothing else.
        /// </summary>
        public HeardTable(ulong seed, bool listening = true)
        {
            Table = new DiceTable(seed);
            Out = new RecordingAudioOut(Table.Host.Clock);
            AudioOutputs.Attach(Table.Host, Out);
            Table.Host.Create<Speaker>();
            if (listening) Table.Host.Create<DiceKnocks>();
        }

        public DiceTable Table { get; }

        public RecordingAudioOut Out { get; }

        /// <summary>
        /// Builds a new list from the recorder at each access, so a list taken earlier does not
        /// grow with later knocks.
        /// </summary>
        public List<RecordingAudioOut.Effect> Knocks => Out.Effects.Where(e => e.Clip == SoundBank.Effects[(int)SoundType.DiceKnock]).ToList();

        public void Dispose() => Table.Dispose();
    }

    /// <summary>
    /// Die one sounds at pitch 1, or at DieOnDiePitch when the dice hit each other; another pitch
    /// is taken as die two. The exact comparison works only while the pitches are passed on
    /// unchanged.
    /// </summary>
    private static bool IsDieOne(RecordingAudioOut.Effect knock) => knock.Pitch is 1f or DiceKnock.DieOnDiePitch;

    [Theory]
    [InlineData(3UL)]
    [InlineData(4UL)]
    [InlineData(77UL)]
    public void A_thrown_pair_knocks_while_it_rolls_each_die_at_most_every_60_ms_and_is_silent_once_still(ulong seed)
    {
        using var heard = new HeardTable(seed);
        var (one, two) = heard.Table.Pair();
        DiceTable.Throw(one, two);
        Assert.True(heard.Table.UntilReported(30, one, two));
        var settled = heard.Knocks.Count;
        heard.Table.Host.FastForward(5);

        var knocks = heard.Knocks;
        // Five more seconds after both reports must add no knock.
        Assert.Equal(settled, knocks.Count);
        Assert.Contains(knocks, IsDieOne);
        Assert.Contains(knocks, k => !IsDieOne(k));
        Assert.All(knocks, k => Assert.InRange(k.Volume, DiceKnock.Volume(DiceKnock.QuietestImpulse), 1f));
        foreach (var die in knocks.GroupBy(IsDieOne))
        {
            // Pairs each knock with the next one of the same die. The margin of 1e-6 absorbs
            // rounding in the recorded times.
            var times = die.Select(k => k.GameTime).ToList();
            Assert.All(times.Zip(times.Skip(1)), pair => Assert.True(pair.Second - pair.First >= DiceKnock.MinGapSeconds - 1e-6,
                $"two knocks of one die {pair.Second - pair.First:F3} s apart"));
        }
    }

    // A die let fall flat onto the board's centre from a height over its resting height, world units.
    private static float FirstKnockOfADrop(float height)
    {
        using var heard = new HeardTable(21);
        var die = heard.Table.Die(1);
        var rest = BoardLayout.Centre with { Y = BoardLayout.CentreFloorY + DicePhysics.Edge / 2f };
        die.Place(rest + new Vector3(0f, height, 0f), Quaternion.Identity);
        // A new die floats until it is thrown, and this one never is, so gravity has to be
        // switched on by hand.
        die.rb!.AffectedByGravity = true;
        heard.Table.Host.FastForward(1.5);
        // If nothing was heard, the default effect has volume 0, which the test below reads as
        // silence.
        return heard.Knocks.FirstOrDefault().Volume;
    }

    [Fact]
    public void A_die_dropped_from_higher_knocks_louder_and_one_set_down_does_not_knock()
    {
        var volumes = new[] { 0.05f, 0.15f, 0.6f }.Select(FirstKnockOfADrop).ToList();

        Assert.All(volumes, v => Assert.True(v > 0, "a drop was not heard"));
        Assert.True(volumes[0] < volumes[1] && volumes[1] < volumes[2], $"volumes {string.Join(", ", volumes)} do not grow with the drop");
        Assert.Equal(0f, FirstKnockOfADrop(0.001f));
    }

    [Fact]
    public void Listening_to_the_knocks_changes_no_roll()
    {
        List<(int, Vector3, Quaternion)> Roll(bool listening)
        {
            using var heard = new HeardTable(41, listening);
            var rolls = new List<(int, Vector3, Quaternion)>();
            // Several rounds on one table let a disturbance in an early roll show up in the later
            // ones.
            for (var round = 0; round < 4; round++)
            {
                var (one, two) = heard.Table.Pair();
                DiceTable.Throw(one, two);
                Assert.True(heard.Table.UntilReported(30, one, two));
                rolls.Add((one.GetDiceValue(), one.position, one.rotation));
                rolls.Add((two.GetDiceValue(), two.position, two.rotation));
                one.Destroy();
                two.Destroy();
            }
            // Makes sure the comparison means something: knocks were heard in the listening run
            // and none in the other.
            Assert.Equal(listening, heard.Knocks.Count > 0);
            return rolls;
        }

        Assert.Equal(Roll(listening: false), Roll(listening: true));
    }

    [Fact]
    public void Dice_that_draw_their_face_make_no_knock()
    {
        using var heard = new HeardTable(9);
        // The two ways of drawing a face instead of rolling it: physics switched off, and a face
        // fixed in advance.
        var one = heard.Table.Die(1, physical: false);
        var two = heard.Table.Die(2, forcedFace: 5);
        DiceTable.Throw(one, two);
        Assert.True(heard.Table.UntilReported(10, one, two));

        Assert.Empty(heard.Knocks);
    }
}
