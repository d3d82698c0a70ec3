namespace Quarvo.Services.Synth;

/// <summary>
/// The small sound gestures the effects are built from, each added into a mono buffer at a time in
/// seconds with a gain (about 0 to 1; the finished effect is scaled afterwards).
/// </summary>
public static class Gestures
{
    /// <summary>A pure chime at note <paramref name="note"/> ringing with time constant <paramref name="decay"/> seconds.</summary>
    public static void Chime(float[] b, double at, double note, double decay, float gain) =>
        Tone.AddBell(b, at, Pitch.Hz(note), decay, gain, Overtones.Glass);

    /// <summary>A hand-bell strike at <paramref name="hz"/> Hz.</summary>
    public static void Bell(float[] b, double at, double hz, double decay, float gain) =>
        Tone.AddBell(b, at, hz, decay, gain, Overtones.Bell);

    /// <summary>One coin touching another: a very short, high metallic ping.</summary>
    public static void Clink(float[] b, double at, double hz, float gain) =>
        Tone.AddBell(b, at, hz, 0.05, gain, Overtones.Coin);

    /// <summary>A wooden knock with a touch of noise for the contact.</summary>
    public static void Knock(float[] b, SynthRandom random, double at, double hz, double decay, float gain)
    {
        Tone.AddBell(b, at, hz, decay, gain, Overtones.Wood);
        Noise.Add(b, at, random, 0.004, FilterKind.BandPass, hz * 2.2, hz * 2.2, 1.6, Envelope.Strike(0.0005, 0.004, 0.006), gain * 0.8f);
    }

    /// <summary>A soft low thump, its pitch sinking like a felt mallet on a table.</summary>
    public static void Thump(float[] b, double at, double hz, double decay, float gain) =>
        Tone.Add(b, at, decay * 3, hz, Waveform.Sine, Envelope.Strike(0.002, decay, decay), gain, hz * 0.6);

    /// <summary>A noise swish whose band glides from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static void Swish(float[] b, SynthRandom random, double at, double length, double fromHz, double toHz, float gain) =>
        Noise.Add(b, at, random, length * 0.5, FilterKind.BandPass, fromHz, toHz, 0.9,
            new Envelope(length * 0.35, length, 1, length * 0.5), gain);

    /// <summary>A short contact tick: a band of noise at <paramref name="hz"/> lasting a few milliseconds.</summary>
    public static void Tick(float[] b, SynthRandom random, double at, double hz, double decay, float gain) =>
        Noise.Add(b, at, random, decay * 2, FilterKind.BandPass, hz, hz, 2.5, Envelope.Strike(0.0004, decay, decay), gain);

    /// <summary>A plucked or electric-piano note (FM): bright at the strike, mellowing as it rings.</summary>
    public static void Pluck(float[] b, double at, double note, double decay, float gain, double brightness = 1.5) =>
        Tone.AddFm(b, at, decay * 2.5, Pitch.Hz(note), 1, brightness, decay * 0.5, Envelope.Strike(0.002, decay, decay), gain);

    /// <summary>A soft sine blip gliding from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static void Blip(float[] b, double at, double length, double fromHz, double toHz, float gain) =>
        Tone.Add(b, at, length * 0.6, fromHz, Waveform.Sine, new Envelope(0.003, length * 0.5, 0.4, length * 0.4), gain, toHz);

    /// <summary>A few random high pings that twinkle after a prize, notes drawn from a major pentatonic.</summary>
    public static void Sparkle(float[] b, SynthRandom random, double at, double span, int count, float gain)
    {
        int[] scale = [0, 2, 4, 7, 9];
        for (var i = 0; i < count; i++)
        {
            var note = 88 + scale[random.Below(scale.Length)] + 12 * random.Below(2);
            Chime(b, at + span * i / count + random.Range(0, 0.03), note, 0.09, gain * (float)random.Range(0.5, 1));
        }
    }

    /// <summary>A room's answer mixed in: <paramref name="size"/> 0 to 1, <paramref name="wet"/> about 0.1 to 0.5.</summary>
    public static void Room(float[] b, double size, float wet) => new Reverb(size, 0.5).ApplyMono(b, wet);
}
