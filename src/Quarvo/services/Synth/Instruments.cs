namespace Quarvo.Services.Synth;

/// <summary>
/// The band's voices. Each renders one note, starting at position 0 of a cleared scratch buffer,
/// and returns how many frames it wrote; levels are about 0 to 1 before the mix.
/// </summary>
public static class Instruments
{
    private static readonly Envelope PadShape = new(0.9, 2.5, 0.75, 1.6);
    private static readonly Envelope KeysShape = new(0.004, 1.1, 0.0, 0.35);
    private static readonly Envelope BassShape = new(0.008, 0.7, 0.55, 0.09);
    private static readonly Envelope FluteShape = new(0.07, 0.6, 0.8, 0.18);

    /// <summary>Renders <paramref name="note"/> into <paramref name="s"/> from its start; returns the frames written.</summary>
    public static int Play(float[] s, in ScoredNote note)
    {
        var random = new SynthRandom(note.Seed);
        return note.Instrument switch
        {
            Instrument.Pad => Pad(s, note.Hz, note.Held),
            Instrument.Keys => Keys(s, note.Hz, note.Held, note.Velocity),
            Instrument.Bass => Bass(s, note.Hz, note.Held, note.Velocity),
            Instrument.Vibes => Melody(s, MelodyVoice.Vibes, note.Hz, note.Held, note.Velocity, random),
            Instrument.Flute => Melody(s, MelodyVoice.Flute, note.Hz, note.Held, note.Velocity, random),
            Instrument.Kalimba => Melody(s, MelodyVoice.Kalimba, note.Hz, note.Held, note.Velocity, random),
            Instrument.Kick => Kick(s, note.Velocity, random),
            Instrument.Brush => Brush(s, note.Velocity, random),
            _ => Hat(s, note.Velocity, random),
        };
    }

    /// <summary>A warm held chord tone: two slightly detuned, softened saws.</summary>
    public static int Pad(float[] s, double hz, double held) =>
        Wavetable.WarmSaw.AddPair(s, held, hz, hz * 1.0041, PadShape, 0.5f);

    /// <summary>An electric-piano note: FM with a fading brightness, a bell-like strike and a soft body.</summary>
    public static int Keys(float[] s, double hz, double held, float velocity)
    {
        var frames = Frames(s, KeysShape, held);
        Tone.AddFm(s, 0, held, hz, 1, 0.9 + 1.2 * velocity, 0.35, KeysShape, velocity);
        Tone.AddFm(s, 0, Math.Min(held, 0.1), hz * 2, 7, 0.4, 0.02, Envelope.Strike(0.001, 0.05, 0.05), 0.08f * velocity);
        return frames;
    }

    /// <summary>A round bass note with a soft pluck at its start.</summary>
    public static int Bass(float[] s, double hz, double held, float velocity)
    {
        var frames = Wavetable.RoundBass.Add(s, held, hz, BassShape, velocity);
        Tone.AddFm(s, 0, 0.04, hz, 2, 1.2, 0.03, Envelope.Strike(0.002, 0.04, 0.03), 0.15f * velocity);
        return frames;
    }

    /// <summary>A note of the tune in <paramref name="voice"/>.</summary>
    public static int Melody(float[] s, MelodyVoice voice, double hz, double held, float velocity, SynthRandom random)
    {
        switch (voice)
        {
            case MelodyVoice.Vibes:
            {
                var shape = new Envelope(0.003, 1.6, 0, 0.5);
                var frames = Frames(s, shape, held + 0.6);
                // The mallet's brightness fades within a tenth of a second, leaving the bar's pure ring.
                Tone.AddFm(s, 0, held + 0.6, hz, 4, 0.8, 0.1, shape, velocity);
                return frames;
            }
            case MelodyVoice.Flute:
            {
                var frames = Frames(s, FluteShape, held);
                Tone.Add(s, 0, held, hz, Waveform.Sine, FluteShape, velocity, vibrato: 0.12);
                Tone.Add(s, 0, held, hz * 2, Waveform.Sine, FluteShape, 0.12f * velocity, vibrato: 0.12);
                Noise.Add(s, 0, random, held, FilterKind.BandPass, hz * 2, hz * 2, 3, FluteShape, 0.06f * velocity);
                return frames;
            }
            default:
            {
                var shape = Envelope.Strike(0.002, 0.45, 0.25);
                Tone.AddFm(s, 0, held, hz, 1, 1.6, 0.04, shape, velocity);
                Tone.AddBell(s, 0, hz * 2, 0.12, 0.2f * velocity, Overtones.Wood);
                // The woody overtone may ring past the envelope; the note is as long as the longer.
                return Math.Max(Frames(s, shape, held), Math.Min(s.Length, Pcm.Frames(0.12 * 7 + 0.05)));
            }
        }
    }

    /// <summary>A soft kick: a falling sine thump with a felt click.</summary>
    public static int Kick(float[] s, float velocity, SynthRandom random)
    {
        var shape = Envelope.Strike(0.002, 0.11, 0.08);
        var frames = Frames(s, shape, 0.2);
        Tone.Add(s, 0, 0.2, 105, Waveform.Sine, shape, velocity, 44);
        Noise.Add(s, 0, random, 0.005, FilterKind.LowPass, 2500, 2500, 0.7, Envelope.Strike(0.0005, 0.004, 0.006), 0.15f * velocity);
        return frames;
    }

    /// <summary>A brush on a snare: a short wash of band-passed noise over a low skin tone.</summary>
    public static int Brush(float[] s, float velocity, SynthRandom random)
    {
        var shape = Envelope.Strike(0.004, 0.06, 0.08);
        var frames = Frames(s, shape, 0.12);
        Noise.Add(s, 0, random, 0.12, FilterKind.BandPass, 2600, 1800, 0.6, shape, velocity);
        Tone.Add(s, 0, 0.05, 190, Waveform.Sine, Envelope.Strike(0.002, 0.03, 0.03), 0.25f * velocity, 170);
        return frames;
    }

    /// <summary>A closed hat or shaker: a tick of high noise.</summary>
    public static int Hat(float[] s, float velocity, SynthRandom random)
    {
        var shape = new Envelope(0.006, 0.02, 0, 0.03);
        var frames = Frames(s, shape, 0.03);
        Noise.Add(s, 0, random, 0.03, FilterKind.HighPass, 7000, 7000, 0.8, shape, velocity);
        return frames;
    }

    private static int Frames(float[] s, Envelope shape, double held) => Math.Min(s.Length, Pcm.Frames(shape.Length(held)) + 2);
}
