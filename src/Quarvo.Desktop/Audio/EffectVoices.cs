using Raylib_cs;

namespace Quarvo.Desktop.Audio;

/// <summary>
/// The loaded samples of one effect and a few voices that share them (sound aliases), so the same
/// effect can sound several times at once: a fast walk's footfalls, two bids in a row.
/// </summary>
internal sealed class EffectVoices : IDisposable
{
    /// <summary>Most copies of one effect sounding at once; a further play restarts the oldest.</summary>
    public const int MaxVoices = 6;

    private readonly Sound source;
    private readonly List<Sound> voices = new();
    private readonly List<long> startedAt = new();
    private long plays;

    public EffectVoices(Sound source)
    {
        this.source = source;
        voices.Add(source);
        startedAt.Add(0);
    }

    /// <summary>Plays the effect once at <paramref name="volume"/> (0 to 1) and <paramref name="pitch"/> (rate, 1 as made).</summary>
    public void Play(float volume, float pitch)
    {
        var voice = FreeVoice();
        var sound = voices[voice];
        Raylib.StopSound(sound);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.PlaySound(sound);
        startedAt[voice] = ++plays;
    }

    private int FreeVoice()
    {
        for (var i = 0; i < voices.Count; i++)
            if (!Raylib.IsSoundPlaying(voices[i])) return i;
        if (voices.Count < MaxVoices)
        {
            voices.Add(Raylib.LoadSoundAlias(source));
            startedAt.Add(0);
            return voices.Count - 1;
        }
        var oldest = 0;
        for (var i = 1; i < voices.Count; i++)
            if (startedAt[i] < startedAt[oldest]) oldest = i;
        return oldest;
    }

    public void Dispose()
    {
        for (var i = 1; i < voices.Count; i++) Raylib.UnloadSoundAlias(voices[i]);
        Raylib.UnloadSound(source);
        voices.Clear();
    }
}
