namespace Quarvo.Services.Synth;

/// <summary>Things happening on the board: buildings, the jail, the Start bonus, sets, deeds, the opening flight and the walk's path.</summary>
public static class BoardEffects
{
    /// <summary>A wooden piece set down: a knock and a lighter settling tap.</summary>
    public static void AddBuilding(float[] b, SynthRandom r)
    {
        Gestures.Thump(b, 0, 150, 0.03, 0.5f);
        Gestures.Knock(b, r, 0, 560, 0.035, 0.8f);
        Gestures.Knock(b, r, 0.085, 610, 0.025, 0.35f);
        Gestures.Room(b, 0.25, 0.15f);
    }

    /// <summary>A piece lifted off: a higher knock and a soft falling glide away.</summary>
    public static void QuitBuilding(float[] b, SynthRandom r)
    {
        Gestures.Knock(b, r, 0, 720, 0.03, 0.7f);
        Gestures.Blip(b, 0.04, 0.22, 640, 300, 0.35f);
        Gestures.Room(b, 0.25, 0.15f);
    }

    /// <summary>An iron door slammed shut: the slam, the ringing bars, the latch.</summary>
    public static void GoToJail(float[] b, SynthRandom r)
    {
        Noise.Add(b, 0, r, 0.03, FilterKind.LowPass, 2400, 900, 0.8, Envelope.Strike(0.001, 0.04, 0.06), 0.8f);
        Gestures.Thump(b, 0, 80, 0.12, 0.9f);
        Tone.AddBell(b, 0, 185, 0.32, 0.55f, Overtones.Iron);
        Tone.AddBell(b, 0, 740, 0.14, 0.25f, Overtones.Iron);
        Gestures.Tick(b, r, 0.42, 3000, 0.008, 0.5f);
        Gestures.Knock(b, r, 0.46, 1250, 0.02, 0.35f);
        Gestures.Room(b, 0.6, 0.4f);
    }

    /// <summary>The Start bonus: a two-note coin chime and a sprinkle of sparkle.</summary>
    public static void ProfitStartTile(float[] b, SynthRandom r)
    {
        Gestures.Clink(b, 0, 3600, 0.3f);
        Gestures.Pluck(b, 0, 83, 0.06, 0.55f, 2.2);
        Gestures.Chime(b, 0, 83, 0.06, 0.25f);
        Gestures.Pluck(b, 0.09, 88, 0.22, 0.6f, 2.2);
        Gestures.Chime(b, 0.09, 88, 0.25, 0.3f);
        Gestures.Sparkle(b, r, 0.2, 0.35, 4, 0.18f);
        Gestures.Room(b, 0.4, 0.25f);
    }

    /// <summary>A colour set completed: a happy arpeggio up to the high octave, crowned by a chime.</summary>
    public static void CompleteColorSet(float[] b, SynthRandom r)
    {
        double[] notes = [72, 76, 79, 84, 88];
        for (var i = 0; i < notes.Length; i++) Gestures.Pluck(b, 0.075 * i, notes[i], 0.16, 0.5f, 1.8);
        Gestures.Chime(b, 0.3, 96, 0.3, 0.3f);
        Gestures.Sparkle(b, r, 0.35, 0.4, 3, 0.15f);
        Gestures.Room(b, 0.5, 0.3f);
    }

    /// <summary>A deed stamped and a bright "yours" of three rising notes.</summary>
    public static void PropertyPurchased(float[] b, SynthRandom r)
    {
        Gestures.Thump(b, 0, 120, 0.05, 0.7f);
        Noise.Add(b, 0, r, 0.015, FilterKind.LowPass, 1600, 800, 0.7, Envelope.Strike(0.001, 0.015, 0.02), 0.5f);
        Gestures.Pluck(b, 0.08, 84, 0.12, 0.45f, 1.5);
        Gestures.Pluck(b, 0.16, 88, 0.12, 0.45f, 1.5);
        Gestures.Pluck(b, 0.24, 91, 0.22, 0.5f, 1.5);
        Gestures.Chime(b, 0.24, 91, 0.25, 0.25f);
        Gestures.Room(b, 0.4, 0.25f);
    }

    /// <summary>
    /// The camera's opening flight over the board: air rushing past, rising in pitch as the sweep
    /// gathers speed and easing off as it settles, under a soft open chord that swells with it and
    /// a small chime where the flight arrives. Kept soft: it opens the match, it does not announce it.
    /// </summary>
    public static void OpeningFlight(float[] b, SynthRandom r)
    {
        Noise.Add(b, 0, r, 1.2, FilterKind.BandPass, 320, 1500, 0.8, new Envelope(0.9, 1.0, 0.7, 0.9), 0.55f);
        Noise.Add(b, 0.1, r, 1.1, FilterKind.LowPass, 420, 900, 0.7, new Envelope(0.8, 1.2, 0.6, 0.8), 0.3f);
        foreach (var note in new double[] { 55, 62, 67, 71 })
            Tone.Add(b, 0.15, 1.05, Pitch.Hz(note), Waveform.Sine, new Envelope(0.8, 1.5, 0.8, 0.75), 0.09f, vibrato: 0.05);
        Gestures.Chime(b, 1.25, 83, 0.35, 0.1f);
        Gestures.Room(b, 0.7, 0.35f);
    }

    /// <summary>A tile of the walk's path lighting up: a soft glassy tick with a faint contact, short enough to run 0.06 s apart.</summary>
    public static void PathTick(float[] b, SynthRandom r)
    {
        Gestures.Tick(b, r, 0, 3600, 0.0025, 0.3f);
        Tone.AddBell(b, 0, 1480, 0.022, 0.6f, Overtones.Glass);
    }
}
