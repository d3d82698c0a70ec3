namespace Quarvo.Platform;

/// <summary>
/// A sound as 16-bit PCM samples, interleaved by channel. The samples are made on first use (a
/// synthesised clip is rendered then) and kept; a clip never changes after that.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<short[]> samples;

    /// <param name="name">A short name for logs and file names.</param>
    /// <param name="sampleRate">Frames per second, in Hz.</param>
    /// <param name="channels">1 (mono) or 2 (stereo, left first).</param>
    /// <param name="render">Makes the interleaved samples; called once, on first use, from any thread.</param>
    public AudioClip(string name, int sampleRate, int channels, Func<short[]> render)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "a clip is mono or stereo");
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        samples = new Lazy<short[]>(render, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>Frames per second, in Hz.</summary>
    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }

    /// <summary>The interleaved samples, full scale ±32767; rendered on the first call.</summary>
    public short[] Samples => samples.Value;

    /// <summary>Whether the samples exist yet.</summary>
    public bool IsRendered => samples.IsValueCreated;

    /// <summary>Number of frames (one sample per channel each).</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Playing time at pitch 1, in seconds.</summary>
    public double Length => (double)FrameCount / SampleRate;

    public override string ToString() => Name;
}
