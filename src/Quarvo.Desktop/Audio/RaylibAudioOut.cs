using System.Globalization;
using Quarvo.Platform;
using Quarvo.Services.Synth;
using Raylib_cs;

namespace Quarvo.Desktop.Audio;

/// <summary>
/// The game's audio service on the window's sound device: every effect loaded once at start with a
/// few voices each, and the songs streamed from their samples. Open it after the window and
/// before the game boots; disposing it frees the sounds and closes the device.
/// </summary>
public sealed class RaylibAudioOut : IAudioOut, IDisposable
{
    private readonly Dictionary<AudioClip, EffectVoices> effects = new();
    private readonly SongStream song = new();
    private Task<double>? songsMade;
    private bool songsReported;
    private bool disposed;

    private RaylibAudioOut()
    {
    }

    /// <summary>
    /// Opens the sound device, makes and loads the game's effects and attaches the service to
    /// <paramref name="host"/>. The songs are made on a worker thread from the first song asked
    /// for on, once the game has loaded, so they do not slow that; a song asked for before it is
    /// made starts as soon as it is (the stream plays silence until then). With no device (a machine without a sound card) it says so in the
    /// log once and returns null: the game then runs silent.
    /// </summary>
    public static RaylibAudioOut? Open(Host host)
    {
        var ready = AlsaMessages.Muted(() =>
        {
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        });
        if (!ready)
        {
            Log.Info("no sound device could be opened; the game runs silent");
            return null;
        }
        var output = new RaylibAudioOut();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var rendered = SoundBank.RenderEffects();
        foreach (var clip in SoundBank.Effects.Append(SoundBank.Footstep)) output.Effect(clip);
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"sound device open; {SoundBank.Effects.Count + 1} effects made in {rendered:F2} s, ready in {watch.Elapsed.TotalSeconds:F2} s; the songs follow on a worker thread"));
        AudioOutputs.Attach(host, output);
        return output;
    }

    public float MusicVolume
    {
        get => song.Volume;
        set
        {
            var volume = Math.Clamp(value, 0f, 1f);
            if (volume != song.Volume && !disposed) song.Volume = volume;
        }
    }

    public bool IsSongPlaying
    {
        get
        {
            ReportSongs();
            return song.IsPlaying;
        }
    }

    public void PlayEffect(AudioClip clip, float volume, float pitch)
    {
        if (disposed) return;
        Effect(clip).Play(Math.Clamp(volume, 0f, 1f), pitch);
    }

    public void PlaySong(AudioClip clip)
    {
        if (disposed) return;
        song.Play(clip);
        songsMade ??= SoundBank.RenderInBackground();
    }

    public void StopSong() => song.Stop();

    public void Dispose()
    {
        if (disposed) return;
        song.Dispose();
        foreach (var voices in effects.Values) voices.Dispose();
        effects.Clear();
        Raylib.CloseAudioDevice();
        disposed = true;
    }

    // Said once, from the main thread (the log may be closed by the time the worker ends).
    private void ReportSongs()
    {
        if (songsReported || songsMade is not { IsCompleted: true } task) return;
        songsReported = true;
        if (task.IsFaulted) Log.Error($"the songs could not be made: {task.Exception!.InnerException}");
        else Log.Info(string.Create(CultureInfo.InvariantCulture, $"{SoundBank.MenuSongs.Count + SoundBank.GameplaySongs.Count} songs made in {task.Result:F2} s"));
    }

    // Clips from outside the bank are loaded the first time they play.
    private EffectVoices Effect(AudioClip clip)
    {
        if (!effects.TryGetValue(clip, out var voices))
        {
            voices = new EffectVoices(ClipLoader.Load(clip));
            effects.Add(clip, voices);
        }
        return voices;
    }
}
