using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quarvo.Platform;
using Raylib_cs;

namespace Quarvo.Desktop.Audio;

/// <summary>
/// The music output: one audio stream that the sound device's own thread fills from the song's
/// samples as it needs them. Nothing is converted or copied when a song starts, so changing songs
/// never stalls a frame; a song still being made plays as silence until its samples exist. One per
/// process (the device's callback has no place for more).
/// </summary>
internal sealed unsafe class SongStream : IDisposable
{
    // What the callback reads; swapped whole by the main thread, never changed under the callback.
    private static Track? track;

    private AudioStream stream;
    private int sampleRate;
    private float volume = 1f;

    /// <summary>Whether the song asked for last is still sounding, or waiting to.</summary>
    public bool IsPlaying => Volatile.Read(ref track) is { Finished: false };

    /// <summary>Volume of the music, 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            if (sampleRate > 0) Raylib.SetAudioStreamVolume(stream, value);
        }
    }

    /// <summary>Plays <paramref name="song"/> once from its start, in place of whatever played.</summary>
    public void Play(AudioClip song)
    {
        if (song.SampleRate != sampleRate) Reopen(song.SampleRate);
        Volatile.Write(ref track, new Track(song));
    }

    /// <summary>Stops the song; the stream keeps running, silent.</summary>
    public void Stop() => Volatile.Write(ref track, null);

    public void Dispose()
    {
        Stop();
        Close();
    }

    private void Reopen(int rate)
    {
        Close();
        stream = Raylib.LoadAudioStream((uint)rate, 16, 2);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.SetAudioStreamVolume(stream, volume);
        Raylib.PlayAudioStream(stream);
        sampleRate = rate;
    }

    private void Close()
    {
        if (sampleRate == 0) return;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        sampleRate = 0;
    }

    // Runs on the sound device's thread: copies the next frames, silence before the song's samples
    // exist and after its end. It must not wait, so it never asks for samples not yet made.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<short>(buffer, (int)frames * 2);
        var current = Volatile.Read(ref track);
        if (current == null || current.Finished || !current.Clip.IsRendered)
        {
            output.Clear();
            return;
        }
        var samples = current.Clip.Samples;
        var written = current.Clip.Channels == 2 ? CopyStereo(samples, current.Position, output) : CopyMono(samples, current.Position, output);
        output[written..].Clear();
        current.Position += written / 2 * current.Clip.Channels;
        if (current.Position >= samples.Length) current.Finished = true;
    }

    private static int CopyStereo(short[] samples, int position, Span<short> output)
    {
        var n = Math.Min(samples.Length - position, output.Length);
        samples.AsSpan(position, n).CopyTo(output);
        return n;
    }

    private static int CopyMono(short[] samples, int position, Span<short> output)
    {
        var n = Math.Min(samples.Length - position, output.Length / 2);
        for (var i = 0; i < n; i++) output[2 * i] = output[2 * i + 1] = samples[position + i];
        return 2 * n;
    }

    private sealed class Track(AudioClip clip)
    {
        public readonly AudioClip Clip = clip;
        public int Position;
        public volatile bool Finished;
    }
}
