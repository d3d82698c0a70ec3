namespace Quarvo.Platform;

/// <summary>
/// The audio service of the platform: effects played once and mixed, and one song at a time. The
/// game decides what plays; an implementation only plays it (the window's sound device, or a
/// recording stand-in in tests).
/// </summary>
public interface IAudioOut
{
    /// <summary>
    /// Plays <paramref name="clip"/> once over anything already playing, at <paramref name="volume"/>
    /// (0 to 1) and <paramref name="pitch"/> (playback rate; 1 as rendered, 2 an octave up).
    /// </summary>
    void PlayEffect(AudioClip clip, float volume, float pitch);

    /// <summary>Stops the song playing, if any, and plays <paramref name="song"/> once from its start.</summary>
    void PlaySong(AudioClip song);

    /// <summary>Stops the song playing, if any.</summary>
    void StopSong();

    /// <summary>Volume of the song output, 0 to 1; applies at once to the song playing and to later ones.</summary>
    float MusicVolume { get; set; }

    /// <summary>Whether the last song asked for is still sounding (false once it has ended or been stopped).</summary>
    bool IsSongPlaying { get; }
}
