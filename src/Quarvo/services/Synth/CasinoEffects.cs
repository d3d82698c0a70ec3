namespace Quarvo.Services.Synth;

/// <summary>The casino's machines: the reels' whir and clatter, their stop, the handle, the wheel's pointer.</summary>
public static class CasinoEffects
{
    /// <summary>
    /// Half a second of spinning reels: a low motor whir under a fast ratchet of picture strips.
    /// It is played again at every round of the reels, so it swells in and out to join itself.
    /// </summary>
    public static void SlotsLoop(float[] b, SynthRandom r)
    {
        Noise.Add(b, 0, r, 0.4, FilterKind.BandPass, 320, 380, 1.2, new Envelope(0.05, 0.4, 1, 0.08), 0.35f);
        Tone.Add(b, 0, 0.4, 110, Waveform.Saw, new Envelope(0.05, 0.4, 1, 0.08), 0.08f, 116);
        for (var i = 0; i < 14; i++)
        {
            var at = 0.02 + i * 0.033;
            Gestures.Tick(b, r, at, 2200 + r.Range(-200, 200), 0.003, 0.4f * (float)r.Range(0.7, 1));
        }
        Gestures.Room(b, 0.15, 0.1f);
    }

    /// <summary>The reels caught one after another: three firm clunks, then a settling rattle.</summary>
    public static void SlotsStop(float[] b, SynthRandom r)
    {
        for (var i = 0; i < 3; i++)
        {
            var at = i * 0.09;
            Gestures.Knock(b, r, at, 520 - 40 * i, 0.04, 0.7f);
            Gestures.Thump(b, at, 130, 0.05, 0.45f);
        }
        Noise.Add(b, 0.28, r, 0.06, FilterKind.BandPass, 1800, 900, 1.4, Envelope.Strike(0.002, 0.04, 0.05), 0.25f);
        Gestures.Room(b, 0.3, 0.2f);
    }

    /// <summary>The lever: a spring stretching as it travels, then the catch at the end.</summary>
    public static void SlotsHandle(float[] b, SynthRandom r)
    {
        Noise.Add(b, 0, r, 0.14, FilterKind.BandPass, 900, 2600, 3, new Envelope(0.02, 0.14, 0.8, 0.05), 0.3f);
        Tone.Add(b, 0, 0.14, 240, Waveform.Triangle, new Envelope(0.02, 0.14, 0.6, 0.05), 0.12f, 420);
        Gestures.Tick(b, r, 0.17, 3200, 0.004, 0.6f);
        Gestures.Knock(b, r, 0.175, 700, 0.03, 0.6f);
        Gestures.Room(b, 0.25, 0.15f);
    }

    /// <summary>A peg of the wheel flicking the pointer: a dry plastic tick with a little spring.</summary>
    public static void RouletteTick(float[] b, SynthRandom r)
    {
        Gestures.Tick(b, r, 0, 3600, 0.0015, 0.55f);
        Gestures.Knock(b, r, 0.001, 1650, 0.018, 0.45f);
        Gestures.Blip(b, 0.003, 0.03, 1320, 1180, 0.08f);
    }

    /// <summary>The wheel comes to rest: the pointer's last flick, a soft thud and a bright two-note chime.</summary>
    public static void RouletteStop(float[] b, SynthRandom r)
    {
        Gestures.Tick(b, r, 0, 3400, 0.002, 0.5f);
        Gestures.Thump(b, 0.01, 160, 0.06, 0.5f);
        Gestures.Chime(b, 0.08, 86, 0.25, 0.45f);
        Gestures.Chime(b, 0.2, 93, 0.35, 0.5f);
        Gestures.Room(b, 0.45, 0.3f);
    }
}
