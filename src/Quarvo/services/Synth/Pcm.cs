namespace Quarvo.Services.Synth;

/// <summary>Sample-rate arithmetic and the finishing touches every rendered sound gets.</summary>
public static class Pcm
{
    /// <summary>Frames per second of every sound the game makes, in Hz.</summary>
    public const int SampleRate = 44100;

    /// <summary>The number of frames in <paramref name="seconds"/> seconds, rounded.</summary>
    public static int Frames(double seconds) => (int)Math.Round(Math.Max(0, seconds) * SampleRate);

    /// <summary>The largest absolute sample value.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>
    /// Makes a raw render ready to play: removes any DC drift, scales it so its loudest sample is
    /// <paramref name="peak"/> (0 to 1 of full scale) and ramps its first <paramref name="fadeIn"/>
    /// and last <paramref name="fadeOut"/> seconds so neither end clicks. Interleaved by
    /// <paramref name="channels"/>.
    /// </summary>
    public static void Finish(float[] samples, int channels, float peak, double fadeIn, double fadeOut)
    {
        for (var c = 0; c < channels; c++) RemoveDc(samples, c, channels);
        var loudest = 0f;
        foreach (var s in samples) loudest = s > loudest ? s : -s > loudest ? -s : loudest;
        var scale = loudest > 0 ? peak / loudest : 0f;
        var frames = samples.Length / channels;
        var inFrames = Math.Min(frames, Frames(fadeIn));
        var outFrames = Math.Min(frames, Frames(fadeOut));
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
        for (var f = 0; f < inFrames; f++)
            for (var c = 0; c < channels; c++) samples[f * channels + c] *= Ramp((f + 0.5) / inFrames);
        for (var f = Math.Max(0, frames - outFrames); f < frames; f++)
            for (var c = 0; c < channels; c++) samples[f * channels + c] *= Ramp((frames - 1 - f + 0.5) / outFrames);
        // The very first and last frames are silence, whatever the fades.
        for (var c = 0; c < channels && frames > 0; c++)
        {
            samples[c] = 0;
            samples[(frames - 1) * channels + c] = 0;
        }
    }

    /// <summary>Rounds samples in [−1, 1] to 16-bit values; anything beyond full scale is held at it.</summary>
    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var v = samples[i] * short.MaxValue;
            var whole = (int)(v >= 0 ? v + 0.5f : v - 0.5f);
            pcm[i] = (short)(whole > short.MaxValue ? short.MaxValue : whole < -short.MaxValue ? -short.MaxValue : whole);
        }
        return pcm;
    }

    // A raised-cosine ramp from 0 to 1 over x in [0, 1]: no corner at either end.
    private static float Ramp(double x) => (float)(0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(x, 0, 1)));

    // A first-order high-pass near 12 Hz: inaudible, but keeps a slow offset from thumping at the ends.
    private static void RemoveDc(float[] samples, int channel, int channels)
    {
        const double pole = 1 - 2 * Math.PI * 12.0 / SampleRate;
        double previousIn = 0, previousOut = 0;
        for (var i = channel; i < samples.Length; i += channels)
        {
            var x = samples[i];
            var y = x - previousIn + pole * previousOut;
            previousIn = x;
            previousOut = y;
            samples[i] = (float)y;
        }
    }
}
