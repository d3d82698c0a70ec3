namespace Quarvo.Services.Synth;

/// <summary>Dice: the throw's clatter, a double, and the turn-order roll's ticks and finish.</summary>
public static class DiceEffects
{
    /// <summary>
    /// Two dice thrown on a table: each lands with a thud, then bounces ever closer and softer, every
    /// contact a click of noise and a short hollow clack.
    /// </summary>
    public static void DiceThrow(float[] b, SynthRandom r)
    {
        for (var die = 0; die < 2; die++)
        {
            var t = die * r.Range(0.03, 0.06);
            var gap = r.Range(0.11, 0.14);
            var level = 1.0;
            Gestures.Thump(b, t, 110, 0.04, 0.45f);
            for (var hit = 0; hit < 9 && t < 0.85; hit++)
            {
                var hz = r.Range(1900, 2900);
                Gestures.Tick(b, r, t, hz * 1.6, 0.006, (float)(0.6 * level));
                Tone.AddBell(b, t, hz, 0.012, (float)(0.35 * level), Overtones.Wood);
                t += gap * r.Range(0.8, 1.1);
                gap *= 0.78;
                level *= r.Range(0.6, 0.8);
            }
        }
        Gestures.Room(b, 0.3, 0.2f);
    }

    /// <summary>A double: the same bright note twice, then one higher.</summary>
    public static void DiceDoubles(float[] b, SynthRandom r)
    {
        Gestures.Pluck(b, 0, 88, 0.09, 0.5f, 2.5);
        Gestures.Pluck(b, 0.12, 88, 0.09, 0.5f, 2.5);
        Gestures.Pluck(b, 0.24, 95, 0.2, 0.55f, 2.5);
        Gestures.Chime(b, 0.24, 95, 0.2, 0.2f);
        Gestures.Room(b, 0.4, 0.25f);
    }

    /// <summary>Each tick of the turn-order roll: a tiny woody tick.</summary>
    public static void RandomDiceTick(float[] b, SynthRandom r)
    {
        Gestures.Tick(b, r, 0, 2000, 0.004, 0.6f);
        Tone.AddBell(b, 0, 1050, 0.008, 0.4f, Overtones.Wood);
    }

    /// <summary>The turn-order roll settles: an open fifth that rings out.</summary>
    public static void RandomDiceFinished(float[] b, SynthRandom r)
    {
        Gestures.Pluck(b, 0, 79, 0.25, 0.5f, 1.2);
        Gestures.Pluck(b, 0.01, 86, 0.25, 0.4f, 1.2);
        Gestures.Chime(b, 0.02, 91, 0.2, 0.2f);
        Gestures.Room(b, 0.45, 0.3f);
    }

    /// <summary>
    /// One die meeting the board or the other die: a hard click and a short hollow clack with a
    /// little body under it. Played once per contact, at the contact's strength.
    /// </summary>
    public static void DiceKnock(float[] b, SynthRandom r)
    {
        Gestures.Tick(b, r, 0, 3600, 0.003, 0.55f);
        Gestures.Knock(b, r, 0, 2300, 0.012, 0.6f);
        Tone.AddBell(b, 0.0005, 1350, 0.018, 0.3f, Overtones.Wood);
        Gestures.Thump(b, 0, 160, 0.012, 0.3f);
    }
}
