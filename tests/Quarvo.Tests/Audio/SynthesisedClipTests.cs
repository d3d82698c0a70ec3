/*
 * Holds every synthesised clip to the same standard of format, length and level, and checks that
 * rendering is repeatable. The clips come ready from SoundBank, and AssertCleanLevels measures
 * their peak, both edges and tail with the help of Loudest and Rms. The repeatability tests skip
 * the bank and render an effect recipe and a song plan twice each.
 */
using Quarvo.Platform;
using Quarvo.Services;
using Quarvo.Services.Synth;

namespace Quarvo.Tests.Audio;

public class SynthesisedClipTests
{
    // An end that jumps no higher than this (about −34 dBFS) within its first or last 0.3 ms does not click.
    private const double EdgeJump = 0.02;
    private const double EdgeJumpSeconds = 0.0003;
    // The last 2 ms are quieter than this (about −54 dBFS): the sound has died away, not been cut off.
    private const double TailLevel = 0.002;
    private const double TailSeconds = 0.002;

    public static TheoryData<SoundType> EffectTypes => new(Enum.GetValues<SoundType>());

    /// <summary>
    /// Songs are passed by name so that each shows up as a readable case, and the test finds the
    /// clip again by that name.
    /// </summary>
    public static TheoryData<string> SongNames => new(SoundBank.MenuSongs.Concat(SoundBank.GameplaySongs).Select(c => c.Name));

    [Theory]
    [MemberData(nameof(EffectTypes))]
    public void Every_effect_is_short_mono_below_full_scale_and_starts_and_ends_in_silence(SoundType type)
    {
        var clip = SoundBank.Effects[(int)type];

        Assert.Equal((Pcm.SampleRate, 1), (clip.SampleRate, clip.Channels));
        Assert.InRange(clip.Length, 0.03, EffectTable.MaxSeconds);
        AssertCleanLevels(clip);
    }

    [Fact]
    public void The_footstep_is_short_and_clean_enough_to_repeat_at_every_step()
    {
        Assert.InRange(SoundBank.Footstep.Length, 0.03, 0.15);
        AssertCleanLevels(SoundBank.Footstep);
    }

    [Theory]
    [MemberData(nameof(SongNames))]
    public void Every_song_lasts_a_minute_or_more_in_stereo_below_full_scale_and_starts_and_ends_in_silence(string name)
    {
        // Single also fails when two songs share a name, so names must be unique across both
        // lists.
        var clip = SoundBank.MenuSongs.Concat(SoundBank.GameplaySongs).Single(c => c.Name == name);

        Assert.Equal((Pcm.SampleRate, 2), (clip.SampleRate, clip.Channels));
        Assert.True(clip.Length >= 60, $"{name} lasts {clip.Length:F1} s");
        AssertCleanLevels(clip);
    }

    [Fact]
    public void Each_playlist_holds_at_least_two_different_songs()
    {
        Assert.True(SoundBank.MenuSongs.Count >= 2);
        Assert.True(SoundBank.GameplaySongs.Count >= 2);
        // The game moves between the two lists, so a song found in both would not mark the change
        // of scene.
        Assert.Empty(SoundBank.MenuSongs.Intersect(SoundBank.GameplaySongs));
    }

    [Theory]
    [InlineData(SoundType.DiceThrow)]
    [InlineData(SoundType.GoToJail)]
    [InlineData(SoundType.StarsPresentReward)]
    public void An_effect_renders_the_same_every_time_and_draws_nothing_from_the_games_random_source(SoundType type)
    {
        using var host = new HeadlessHost(5);
        // A second source with the host's seed tells what the host's first draw should be. If
        // rendering took even one number from the host, the draw at the end would come out
        // different.
        var expected = new Quarvo.Platform.RandomSource(5).NextULong();
        var recipe = EffectTable.For(type);

        float[] Render()
        {
            var samples = new float[Pcm.Frames(recipe.Seconds)];
            // Each rendering gets a new generator with the same seed; a shared one would have
            // moved on and the second result would differ.
            recipe.Draw(samples, new SynthRandom(42));
            return samples;
        }

        Assert.Equal(Render(), Render());
        Assert.Equal(expected, host.Random.NextULong());
    }

    [Fact]
    public void A_song_plan_renders_the_same_samples_every_time()
    {
        // The plan is short but turns on six parts of the ensemble, so a part that kept state
        // between renderings would show up in the comparison.
        var plan = new SongPlan("test", 120, 0.1, 0, SongPlan.Major,
            [new(["C", "Am7", "F,G", "C"], Ensemble.Pad | Ensemble.Keys | Ensemble.Bass | Ensemble.Drums | Ensemble.Hats | Ensemble.Melody)],
            KeysStyle.Arpeggio, MelodyVoice.Kalimba, 7);

        var first = Sequencer.Render(plan);
        var second = Sequencer.Render(plan);

        Assert.Equal(first, second);
        // The length covers the played bars and the time they ring out, and is doubled because
        // left and right samples alternate.
        Assert.Equal(Pcm.Frames(plan.PlayedSeconds + Sequencer.RingOut) * 2, first.Length);
    }

    private static void AssertCleanLevels(AudioClip clip)
    {
        var samples = clip.Samples;
        // The cast comes before Abs because Math.Abs throws on the lowest short, −32768, which has
        // no positive counterpart in that type. The lower bound of 0.1 catches a clip that is
        // nearly silent.
        var peak = samples.Max(s => Math.Abs((int)s)) / (double)short.MaxValue;
        Assert.InRange(peak, 0.1, 0.95);
        // Frames are multiplied by the channels because the samples are interleaved, so a stereo
        // edge takes twice as many values.
        var rim = Pcm.Frames(EdgeJumpSeconds) * clip.Channels;
        // A jump of 0.02 corresponds to a sample value of about 655.
        Assert.InRange(Loudest(samples.AsSpan(0, rim)), 0, EdgeJump);
        Assert.InRange(Loudest(samples.AsSpan(samples.Length - rim)), 0, EdgeJump);
        var tail = Pcm.Frames(TailSeconds) * clip.Channels;
        // The tail is judged by its average energy rather than its peak, so a single stray sample
        // weighs little.
        Assert.InRange(Rms(samples.AsSpan(samples.Length - tail)), 0, TailLevel);
        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1]);
    }

    private static double Loudest(ReadOnlySpan<short> samples)
    {
        var loudest = 0;
        foreach (var s in samples) loudest = Math.Max(loudest, Math.Abs((int)s));
        return loudest / (double)short.MaxValue;
    }

    /// <summary>
    /// Root of the mean square, as a share of full scale. The span must hold at least one sample,
    /// since an empty one would divide zero by zero and give NaN.
    /// </summary>
    private static double Rms(ReadOnlySpan<short> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            var x = s / (double)short.MaxValue;
            sum += x * x;
        }
        return Math.Sqrt(sum / samples.Length);
    }
}
