namespace Quarvo.Trading;

/// <summary>One offer to exchange money and tiles between two participants.</summary>
public sealed class TradingOffer
{
    /// <summary>1,000,000 to 999,999,998, drawn at creation.</summary>
    public int transactionId;

    public TradingStatus status;

    /// <summary>The proposer (after a counter-offer, the one who counters).</summary>
    public int player1ID;

    /// <summary>The partner; 0 while the human has not chosen one.</summary>
    public int player2ID;

    public int player1Amount;

    public int player2Amount;

    public List<int> player1Properties = new();

    public List<int> player2Properties = new();

    /// <summary>Countered once already; no further counter-offer.</summary>
    public bool isCounterOffer;
}
