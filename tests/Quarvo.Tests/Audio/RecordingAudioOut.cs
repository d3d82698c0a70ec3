using Quarvo.Platform;

namespace Quarvo.Tests.Audio;

/// <summary>An audio service that plays nothing and remembers what it was asked, with the clock's times.</summary>
internal sealed class RecordingAudioOut(Clock clock) : IAudioOut
{
    public readonly record struct Effect(AudioClip Clip, float Volume, float Pitch, double RealTime, double GameTime);

    public List<Effect> Effects { get; } = new();

    /// <summary>Every song started, in order, with the music volume it started at.</summary>
    public List<(AudioClip Song, float Volume)> Songs { get; } = new();

    /// <summary>The song sounding now, or null.</summary>
    public AudioClip? Playing { get; private set; }

    public float MusicVolume { get; set; } = 1f;

    public bool IsSongPlaying => Playing != null;

    public void PlayEffect(AudioClip clip, float volume, float pitch) => Effects.Add(new(clip, volume, pitch, clock.RealTime, clock.Time));

    public void PlaySong(AudioClip song)
    {
        Playing = song;
        Songs.Add((song, MusicVolume));
    }

    public void StopSong() => Playing = null;

    /// <summary>The song sounding reaches its end.</summary>
    public void EndSong() => Playing = null;
}
