/*
 * Covers the path from a request to the speaker to what reaches the audio output. Table effects
 * are looked up by their SoundType, free clips are passed directly, and delayed effects wait in
 * game time; the volume is scaled by the profile's sound switch, which RefreshSoundStatus applies.
 * The speaker notes table requests in its history, and the recording output shows what was really
 * played. The last test listens to a pawn's footfalls in a running match.
 */
using Quarvo.Platform;
using Quarvo.Profile;
using Quarvo.Services;
using Quarvo.Services.Synth;

namespace Quarvo.Tests.Audio;

public class SpeakerTests
{
    [Theory]
    [InlineData(SoundType.PurchaseDone, 1f, true, 1f)]
    [InlineData(SoundType.PayTax, 0.6f, true, 0.6f)]
    [InlineData(SoundType.RandomDiceFinished, 0.5f, true, 0.5f)]
    [InlineData(SoundType.DiceThrow, 1f, false, 0f)]
    [InlineData(SoundType.Click, 1.5f, true, 1f)]
    public void A_table_effect_plays_its_own_clip_at_the_asked_volume_scaled_by_the_sound_switch(SoundType type, float volume, bool soundOn, float heard)
    {
        using var game = new AudioGame();
        // Setting the profile alone is followed by RefreshSoundStatus, which hands the switch to
        // the speaker.
        Core.Player.useSound = soundOn;
        game.Engine.RefreshSoundStatus();

        game.Speaker.PlayAudio(type, volume);

        // The history keeps the request even when the sound is off, with the volume after scaling
        // and limiting: 1.5 is noted as 1, and a silenced throw as 0. The output, by contrast,
        // receives no call at all for a volume of 0.
        Assert.Equal(new SoundRequest(type, heard), game.Speaker.history[^1]);
        if (heard == 0) Assert.Empty(game.Out.Effects);
        else Assert.Equal((SoundBank.Effects[(int)type], heard, 1f), (game.Out.Effects[^1].Clip, game.Out.Effects[^1].Volume, game.Out.Effects[^1].Pitch));
    }

    [Fact]
    public void Every_entry_of_the_effect_table_has_a_clip_of_its_own()
    {
        using var game = new AudioGame();
        var types = Enum.GetValues<SoundType>();

        Assert.Equal(types.Length, game.Speaker.genericSounds.Count);
        // The clips are indexed by the enum's value, so their order matters as much as their
        // number; an entry added in the wrong place would play another effect's sound.
        Assert.Equal(types.Select(t => EffectTable.For(t).Name), game.Speaker.genericSounds.Select(c => c.Name));
        Assert.Equal(types.Length, game.Speaker.genericSounds.Distinct().Count());
    }

    [Fact]
    public void An_effect_outside_the_table_is_refused()
    {
        using var game = new AudioGame();

        // The enum's length is the first index past the table and −1 the last before it, so both
        // edges are covered.
        Assert.Throws<ArgumentOutOfRangeException>(() => game.Speaker.PlayAudio((SoundType)Enum.GetValues<SoundType>().Length));
        Assert.Throws<ArgumentOutOfRangeException>(() => game.Speaker.PlayAudio((SoundType)(-1)));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(4f)]
    public void A_delayed_effect_plays_after_its_game_seconds_so_sooner_in_real_time_at_a_raised_speed(float speed)
    {
        using var game = new AudioGame();
        game.Host.Clock.TimeScale = speed;
        var asked = (game.Host.Clock.RealTime, game.Host.Clock.Time);

        game.Speaker.PlayAudioDelayed(SoundType.GetRewardCoin, 0.75f, 1f);
        game.Host.RunUntil(() => game.Out.Effects.Count > 0, 2);

        var played = game.Out.Effects.Single();
        // One frame advances game time by FrameDelta times the speed, and that is how late the
        // effect may be. At speed 2 the 0.75 game seconds pass in 0.375 real seconds, while in
        // real time the lateness stays within one plain FrameDelta.
        var frame = game.Host.FrameDelta * speed;
        Assert.Equal(SoundBank.Effects[(int)SoundType.GetRewardCoin], played.Clip);
        Assert.InRange(played.GameTime - asked.Time, 0.75, 0.75 + frame + 1e-6);
        Assert.InRange(played.RealTime - asked.RealTime, 0.75 / speed - 1e-6, 0.75 / speed + game.Host.FrameDelta + 1e-6);
    }

    [Fact]
    public void Any_clip_plays_at_its_volume_and_pitch_and_the_sound_switch_silences_it()
    {
        using var game = new AudioGame();
        var clip = new AudioClip("test tone", 44100, 1, () => new short[4]);

        game.Speaker.PlayAudio(clip, 0.5f, 1.3f);
        Core.Player.useSound = false;
        game.Engine.RefreshSoundStatus();
        game.Speaker.PlayAudio(clip, 0.5f, 1.3f);

        // Only the call made before the switch went off may arrive.
        var played = Assert.Single(game.Out.Effects);
        Assert.Equal((clip, 0.5f, 1.3f), (played.Clip, played.Volume, played.Pitch));
    }

    [Fact]
    public void A_walking_pawn_is_heard_at_every_footfall_each_a_little_higher()
    {
        using var game = new AudioGame(11);
        game.EnterBoard();
        Assert.True(game.Host.RunUntil(() => game.Engine.gameStarted, 60), "the match never started");
        // Without the bots' controller no bot acts during the walk, so nothing but the test moves
        // a pawn.
        Quarvo.Bots.IAController.instance?.Destroy();
        game.Engine.FinalizeDices();
        var walker = game.Engine.currentPlayer!;
        // Drops the sounds of the opening, which leaves only those of this walk to count.
        game.Out.Effects.Clear();

        game.Engine.StartPlayerMovement(4, true, -1, false);
        Assert.True(game.Host.RunUntil(() => !walker.chip!.moving, 30), "the pawn kept walking");

        // A walk over four tiles lands on each of them: four footfalls at the least.
        var footfalls = game.Out.Effects.Where(e => e.Clip == SoundBank.Footstep).ToList();
        Assert.True(footfalls.Count >= 4, $"only {footfalls.Count} footfalls were heard");
        // Pitch climbs by 0.1 a footfall, 1, 1.1, 1.2 and so on, and stays at 2 from the eleventh.
        // The walk starts again from 1, whatever was heard before.
        Assert.Equal(Enumerable.Range(0, footfalls.Count).Select(i => MathF.Min(2f, 1f + 0.1f * i)), footfalls.Select(e => e.Pitch));
        Assert.All(footfalls, e => Assert.Equal(PawnFootsteps.Volume, e.Volume));
    }
}
