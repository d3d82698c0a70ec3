using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Services.Synth;

namespace Quarvo.Services;

/// <summary>
/// The effects player, kept across scenes: plays the effects of the table (or any clip) once,
/// mixed over whatever sounds, through the host's audio service. The effects switch of the profile
/// scales every play; with no audio service it plays nothing and only keeps its history.
/// </summary>
public sealed class Speaker : Component
{
    public static Speaker? instance => Single<Speaker>.Instance;

    /// <summary>Most effects <see cref="history"/> keeps.</summary>
    public const int HistoryLength = 512;

    /// <summary>The effect clips, indexed by <see cref="SoundType"/>.</summary>
    public List<AudioClip> genericSounds = new(SoundBank.Effects);

    /// <summary>The audio service it plays through; null runs silent.</summary>
    public IAudioOut? output;

    /// <summary>The latest table effects asked for, oldest first, silent ones too; tests and the simulator read it.</summary>
    public List<SoundRequest> history = new();

    protected override void Awake()
    {
        KeepAcrossScenes();
        if (!ClaimSingle<Speaker>()) return;
        output = AudioOutputs.Of(Host);
    }

    /// <summary>
    /// Plays the entry <paramref name="type"/> of <see cref="genericSounds"/> once at
    /// <paramref name="volume"/> (0 to 1, scaled by the effects switch) and <paramref name="pitch"/>
    /// (playback rate, 1 as made).
    /// </summary>
    public void PlayAudio(SoundType type, float volume = 1f, float pitch = 1f)
    {
        var index = (int)type;
        if (index < 0 || index >= genericSounds.Count)
            throw new ArgumentOutOfRangeException(nameof(type), type, "no such entry in the effect table");
        var level = Level(volume);
        history.Add(new SoundRequest(type, level, pitch));
        if (history.Count > HistoryLength) history.RemoveRange(0, history.Count - HistoryLength);
        Play(genericSounds[index], level, pitch);
    }

    /// <summary>Plays any <paramref name="clip"/> once at <paramref name="volume"/> (0 to 1, scaled by the effects switch) and <paramref name="pitch"/>.</summary>
    public void PlayAudio(AudioClip clip, float volume = 1f, float pitch = 1f) => Play(clip, Level(volume), pitch);

    /// <summary>Plays an effect of the table after <paramref name="delay"/> seconds of game time.</summary>
    public void PlayAudioDelayed(SoundType type, float delay, float volume = 1f)
    {
        StartRoutine(Delayed(type, delay, volume));
    }

    private static float Level(float volume) => Math.Clamp(volume, 0f, 1f) * (GameController.instance?.soundVolume ?? 1f);

    private void Play(AudioClip clip, float level, float pitch)
    {
        if (level > 0 && pitch > 0) output?.PlayEffect(clip, level, pitch);
    }

    private System.Collections.IEnumerator Delayed(SoundType type, float delay, float volume)
    {
        yield return new WaitForSeconds(delay);
        PlayAudio(type, volume);
    }
}
