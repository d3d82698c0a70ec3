namespace Quarvo.Services.Synth;

/// <summary>Filtered noise added into a buffer at a time in seconds: swishes, clatters, hats, brushes.</summary>
public static class Noise
{
    /// <summary>
    /// Adds white noise through a filter whose frequency glides exponentially from
    /// <paramref name="fromHz"/> to <paramref name="toHz"/> over the held time, shaped by
    /// <paramref name="envelope"/> held <paramref name="held"/> seconds.
    /// </summary>
    public static void Add(float[] into, double at, SynthRandom random, double held, FilterKind kind, double fromHz, double toHz,
        double q, Envelope envelope, float gain)
    {
        var start = Pcm.Frames(at);
        var cursor = envelope.Start(held);
        var n = Math.Min(into.Length - start, cursor.Frames);
        var filter = new Biquad(kind, fromHz, q);
        var heldFrames = Math.Max(1, Pcm.Frames(held));
        var glide = Math.Log(toHz / fromHz);
        var levels = Block.Levels;
        for (var b = 0; b < n; b += Block.Size)
        {
            var m = Math.Min(Block.Size, n - b);
            cursor.Fill(levels, m);
            for (var j = 0; j < m; j++)
            {
                var i = b + j;
                // Re-tuning every 32 samples is smooth to the ear and far cheaper than every sample.
                if (glide != 0 && (i & 31) == 0) filter.Tune(fromHz * Math.Exp(glide * Math.Min(1.0, (double)i / heldFrames)), q);
                into[start + i] += gain * levels[j] * filter.Process(random.Noise());
            }
        }
    }
}
