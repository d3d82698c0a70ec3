namespace Quarvo.Services.Synth;

/// <summary>Prizes and the shop: chimes, coins, gems and the till.</summary>
public static class RewardEffects
{
    /// <summary>A till: the drawer's two clicks and thunk, then its bright ring.</summary>
    public static void PurchaseDone(float[] b, SynthRandom r)
    {
        Gestures.Tick(b, r, 0, 2600, 0.006, 0.6f);
        Gestures.Tick(b, r, 0.045, 3100, 0.006, 0.5f);
        Gestures.Thump(b, 0.09, 150, 0.04, 0.55f);
        Noise.Add(b, 0.09, r, 0.03, FilterKind.LowPass, 700, 400, 0.8, Envelope.Strike(0.001, 0.03, 0.04), 0.5f);
        Gestures.Bell(b, 0.14, 2093, 0.22, 0.55f);
        Gestures.Bell(b, 0.15, 2637, 0.2, 0.4f);
        Gestures.Room(b, 0.35, 0.25f);
    }

    /// <summary>A crystal arpeggio up an E major chord with a shimmer of air.</summary>
    public static void GetRewardGem(float[] b, SynthRandom r)
    {
        double[] notes = [88, 92, 95, 100];
        for (var i = 0; i < notes.Length; i++) Gestures.Chime(b, 0.07 * i, notes[i], 0.28, 0.5f);
        Noise.Add(b, 0, r, 0.2, FilterKind.HighPass, 7000, 9000, 0.7, new Envelope(0.1, 0.3, 0.6, 0.4), 0.06f);
        Gestures.Sparkle(b, r, 0.3, 0.35, 4, 0.2f);
        Gestures.Room(b, 0.55, 0.35f);
    }

    /// <summary>Coins landing on a little pile, then a soft chime.</summary>
    public static void GetRewardCoin(float[] b, SynthRandom r)
    {
        double[] at = [0, 0.07, 0.12, 0.16];
        foreach (var t in at) Gestures.Clink(b, t, r.Range(3000, 4200), (float)r.Range(0.4, 0.6));
        Gestures.Pluck(b, 0.2, 91, 0.12, 0.45f, 1.2);
        Gestures.Room(b, 0.3, 0.2f);
    }

    /// <summary>A paper ticket flutters out, then two bright notes.</summary>
    public static void GetRewardTicket(float[] b, SynthRandom r)
    {
        for (var i = 0; i < 3; i++) Gestures.Swish(b, r, 0.04 * i, 0.08, 1800 + 500 * i, 4200, 0.35f);
        Gestures.Pluck(b, 0.16, 84, 0.1, 0.55f, 1.6);
        Gestures.Pluck(b, 0.26, 91, 0.16, 0.55f, 1.6);
        Gestures.Room(b, 0.35, 0.2f);
    }

    /// <summary>A small fanfare: a C major arpeggio into a held, swelling chord with sparkles.</summary>
    public static void GetRewardSpecial(float[] b, SynthRandom r)
    {
        double[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++) Gestures.Pluck(b, 0.08 * i, notes[i], 0.12, 0.5f, 2);
        var swell = new Envelope(0.12, 0.5, 0.7, 0.5);
        foreach (var note in new double[] { 72, 76, 79, 84 })
        {
            var pad = new float[Pcm.Frames(1.3)];
            Tone.Add(pad, 0, 0.55, Pitch.Hz(note), Waveform.Saw, swell, 0.16f);
            Tone.Add(pad, 0, 0.55, Pitch.Hz(note) * 1.004, Waveform.Saw, swell, 0.16f);
            new Biquad(FilterKind.LowPass, 2200, 0.8).Process(pad, 0, pad.Length);
            Mix(b, pad, 0.32);
        }
        Gestures.Sparkle(b, r, 0.4, 0.6, 6, 0.25f);
        Gestures.Room(b, 0.6, 0.35f);
    }

    /// <summary>A rising whoosh that opens into a light chime.</summary>
    public static void RewardAppear(float[] b, SynthRandom r)
    {
        Noise.Add(b, 0, r, 0.3, FilterKind.BandPass, 400, 3200, 0.9, new Envelope(0.25, 0.4, 0.8, 0.3), 0.5f);
        Gestures.Chime(b, 0.3, 93, 0.2, 0.4f);
        Gestures.Room(b, 0.45, 0.3f);
    }

    /// <summary>Stars twinkling: scattered high pings in a wide room.</summary>
    public static void StarsPresentReward(float[] b, SynthRandom r)
    {
        Gestures.Sparkle(b, r, 0, 0.8, 8, 0.5f);
        Gestures.Room(b, 0.6, 0.45f);
    }

    internal static void Mix(float[] into, float[] layer, double at)
    {
        var start = Pcm.Frames(at);
        var n = Math.Min(into.Length - start, layer.Length);
        for (var i = 0; i < n; i++) into[start + i] += layer[i];
    }
}
