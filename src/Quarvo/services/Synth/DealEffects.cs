namespace Quarvo.Services.Synth;

/// <summary>Auctions and trades: bell, bids, gavel, and offers sent, taken or turned down.</summary>
public static class DealEffects
{
    /// <summary>An auction opens: a hand bell rung twice.</summary>
    public static void AuctionStart(float[] b, SynthRandom r)
    {
        Gestures.Bell(b, 0, 1568, 0.22, 0.6f);
        Gestures.Bell(b, 0.2, 1568, 0.28, 0.6f);
        Gestures.Room(b, 0.45, 0.3f);
    }

    /// <summary>A bid: a quick knock and a small bright note.</summary>
    public static void AuctionBid(float[] b, SynthRandom r)
    {
        Gestures.Knock(b, r, 0, 820, 0.025, 0.6f);
        Gestures.Pluck(b, 0.02, 88, 0.06, 0.35f, 1.5);
    }

    /// <summary>One second of the auction's last three: a dry clock tick with a short wooden tock under it.</summary>
    public static void AuctionTick(float[] b, SynthRandom r)
    {
        Gestures.Tick(b, r, 0, 4200, 0.002, 0.5f);
        Gestures.Knock(b, r, 0.002, 1250, 0.03, 0.7f);
        Gestures.Blip(b, 0.002, 0.08, 880, 860, 0.12f);
        Gestures.Room(b, 0.2, 0.15f);
    }

    /// <summary>Sold: a gavel struck twice on its block, the second blow firmer.</summary>
    public static void AuctionFinish(float[] b, SynthRandom r)
    {
        Gavel(b, r, 0, 0.65f);
        Gavel(b, r, 0.3, 1f);
        Gestures.Room(b, 0.45, 0.3f);
    }

    /// <summary>An offer sent: paper sliding away with a soft rising tone.</summary>
    public static void TradeSend(float[] b, SynthRandom r)
    {
        Gestures.Swish(b, r, 0, 0.3, 600, 2600, 0.55f);
        Gestures.Blip(b, 0.05, 0.25, 500, 900, 0.3f);
    }

    /// <summary>An offer taken: two chords stepping up, warm and bright.</summary>
    public static void TradeAccept(float[] b, SynthRandom r)
    {
        Gestures.Pluck(b, 0, 72, 0.1, 0.35f, 1.3);
        Gestures.Pluck(b, 0, 76, 0.1, 0.35f, 1.3);
        Gestures.Pluck(b, 0.12, 79, 0.22, 0.35f, 1.3);
        Gestures.Pluck(b, 0.12, 84, 0.22, 0.35f, 1.3);
        Gestures.Room(b, 0.4, 0.25f);
    }

    /// <summary>An offer turned down: two soft notes falling to a minor third.</summary>
    public static void TradeDecline(float[] b, SynthRandom r)
    {
        Gestures.Pluck(b, 0, 74, 0.1, 0.45f, 0.7);
        Gestures.Pluck(b, 0.13, 69, 0.2, 0.45f, 0.7);
        Gestures.Room(b, 0.35, 0.2f);
    }

    private static void Gavel(float[] b, SynthRandom r, double at, float level)
    {
        Gestures.Thump(b, at, 95, 0.05, 0.8f * level);
        Gestures.Knock(b, r, at, 340, 0.05, 0.9f * level);
        Noise.Add(b, at, r, 0.01, FilterKind.BandPass, 900, 700, 1.4, Envelope.Strike(0.0005, 0.015, 0.02), 0.6f * level);
    }
}
