namespace Quarvo.Trading;

/// <summary>A bid shown at the bidder's place in the strip: the new price with "$".</summary>
public sealed class BidBubble
{
    /// <summary>The bidder's turn-order place.</summary>
    public int slot;

    public string text = "";

    /// <summary>The price the bid raised the tile to.</summary>
    public int amount;

    public double createdAt;
}
