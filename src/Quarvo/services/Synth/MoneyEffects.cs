namespace Quarvo.Services.Synth;

/// <summary>Money leaving or coming back: taxes, rents, mortgages.</summary>
public static class MoneyEffects
{
    /// <summary>Coins counted out onto the bank's table, each a little lower, and a low closing note.</summary>
    public static void PayTax(float[] b, SynthRandom r)
    {
        double[] hz = [4100, 3650, 3250, 2900];
        for (var i = 0; i < hz.Length; i++) Gestures.Clink(b, 0.075 * i + r.Range(0, 0.01), hz[i], 0.5f);
        Gestures.Pluck(b, 0.32, 64, 0.16, 0.35f, 0.8);
        Gestures.Room(b, 0.3, 0.2f);
    }

    /// <summary>Coins handed across: two clinks and a quick slide.</summary>
    public static void PayRent(float[] b, SynthRandom r)
    {
        Gestures.Clink(b, 0, 3800, 0.5f);
        Gestures.Clink(b, 0.06, 3300, 0.45f);
        Gestures.Swish(b, r, 0.1, 0.18, 3000, 1400, 0.3f);
        Gestures.Room(b, 0.3, 0.2f);
    }

    /// <summary>A paper stamped and two notes falling: money borrowed against the deed.</summary>
    public static void MortgagePut(float[] b, SynthRandom r)
    {
        Stamp(b, r);
        Gestures.Pluck(b, 0.07, 76, 0.1, 0.45f, 0.9);
        Gestures.Pluck(b, 0.17, 72, 0.16, 0.45f, 0.9);
        Gestures.Room(b, 0.3, 0.2f);
    }

    /// <summary>A paper stamped and two notes rising: the deed is free again.</summary>
    public static void MortgageQuit(float[] b, SynthRandom r)
    {
        Stamp(b, r);
        Gestures.Pluck(b, 0.07, 72, 0.1, 0.45f, 1.2);
        Gestures.Pluck(b, 0.17, 79, 0.16, 0.45f, 1.2);
        Gestures.Room(b, 0.3, 0.2f);
    }

    private static void Stamp(float[] b, SynthRandom r)
    {
        Gestures.Thump(b, 0, 130, 0.035, 0.6f);
        Noise.Add(b, 0, r, 0.012, FilterKind.LowPass, 1800, 900, 0.7, Envelope.Strike(0.001, 0.012, 0.02), 0.45f);
    }
}
