using Quarvo.Trading;

namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>The match's trade offers: status records, ids, answers and hand-overs.</summary>
    public MatchTrades trades => tradeDesk ??= new MatchTrades(this);

    private MatchTrades? tradeDesk;

    /// <summary>Game seconds between two traded tiles' hand-overs, which the interface shows as flights.</summary>
    public const float TradedTileSpacing = MatchTrades.TradedTileSpacing;

    /// <summary>Sets an offer's status and records the offer as it then stands.</summary>
    public void SetTradeStatus(TradingOffer offer, TradingStatus status) => trades.SetStatus(offer, status);

    /// <summary>A new offer's id, from the match's trade stream: 1,000,000 to 999,999,998.</summary>
    public int NewTransactionId() => trades.NewId();

    /// <summary>Starts the answer of bot <paramref name="botID"/> to the offer.</summary>
    public void InitBotTradingResponse(int transactionID, int botID) => trades.AskBot(transactionID, botID);

    /// <summary>Applies an answer to an offer (true: accept), checked again before it is applied.</summary>
    public void InitTradeResponseMethod(int transactionID, bool response) => trades.Answer(transactionID, response);

    /// <summary>A tile may change hands: a station or company, or a street with no building in its set.</summary>
    public bool TradeableNow(Tile tile) => trades.TradeableNow(tile);
}
