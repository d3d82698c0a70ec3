namespace Quarvo.Services.Synth;

/// <summary>Small sounds of the interface: taps, closing, labels, the offer to buy, the pawn's footfall.</summary>
public static class InterfaceEffects
{
    /// <summary>A soft tap: a short tick with a faint woody blip under it.</summary>
    public static void Click(float[] b, SynthRandom r)
    {
        Gestures.Tick(b, r, 0, 3200, 0.005, 0.7f);
        Tone.Add(b, 0, 0.01, 1500, Waveform.Sine, Envelope.Strike(0.0008, 0.01, 0.02), 0.5f, 1150);
    }

    /// <summary>Two quick falling notes: something goes away, or cannot be done.</summary>
    public static void GoBackOrClose(float[] b, SynthRandom r)
    {
        Gestures.Tick(b, r, 0, 2400, 0.004, 0.3f);
        Gestures.Pluck(b, 0, 81, 0.05, 0.6f, 0.8);
        Gestures.Pluck(b, 0.07, 76, 0.07, 0.6f, 0.8);
    }

    /// <summary>A little rising pop as a label appears.</summary>
    public static void ShowOwnerLabel(float[] b, SynthRandom r)
    {
        Gestures.Blip(b, 0, 0.1, 520, 940, 0.8f);
        Gestures.Tick(b, r, 0, 2800, 0.003, 0.25f);
    }

    /// <summary>The same pop falling, as a label goes.</summary>
    public static void QuitOwnerLabel(float[] b, SynthRandom r)
    {
        Gestures.Blip(b, 0, 0.1, 940, 520, 0.8f);
        Gestures.Tick(b, r, 0.005, 2200, 0.003, 0.2f);
    }

    /// <summary>A pawn's footfall: a soft low tap; callers raise its pitch along the walk.</summary>
    public static void Footstep(float[] b, SynthRandom r)
    {
        Gestures.Thump(b, 0, 210, 0.02, 0.9f);
        Noise.Add(b, 0, r, 0.01, FilterKind.LowPass, 1400, 900, 0.9, Envelope.Strike(0.001, 0.008, 0.01), 0.5f);
    }

    /// <summary>An invitation to buy: two rising notes with a chime on the second.</summary>
    public static void ShowBuyableProp(float[] b, SynthRandom r)
    {
        Gestures.Pluck(b, 0, 79, 0.1, 0.5f, 1.2);
        Gestures.Pluck(b, 0.11, 84, 0.2, 0.5f, 1.2);
        Gestures.Chime(b, 0.11, 96, 0.15, 0.15f);
        Gestures.Room(b, 0.4, 0.25f);
    }
}
