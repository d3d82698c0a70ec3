namespace Quarvo.Services.Synth;

/// <summary>Cards: drawn out with a swish, turned with a snap.</summary>
public static class CardEffects
{
    /// <summary>A card slid out of the pile: a rising swish of paper.</summary>
    public static void CardShow(float[] b, SynthRandom r)
    {
        Gestures.Swish(b, r, 0, 0.22, 900, 5200, 0.7f);
        Noise.Add(b, 0, r, 0.12, FilterKind.HighPass, 4000, 6000, 0.7, new Envelope(0.05, 0.1, 0.5, 0.12), 0.12f);
    }

    /// <summary>A card flipped: a quick swish and the snap of its edge.</summary>
    public static void CardTurn(float[] b, SynthRandom r)
    {
        Gestures.Swish(b, r, 0, 0.08, 2000, 6000, 0.45f);
        Gestures.Tick(b, r, 0.06, 2300, 0.007, 0.6f);
        Noise.Add(b, 0.06, r, 0.01, FilterKind.HighPass, 3500, 3500, 0.7, Envelope.Strike(0.0005, 0.012, 0.02), 0.35f);
    }
}
