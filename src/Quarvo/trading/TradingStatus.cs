namespace Quarvo.Trading;

/// <summary>Where a trade offer stands.</summary>
public enum TradingStatus
{
    Created = 0,
    Sended = 1,
    Rejected = 2,
    Accepted = 3,
    CounterOffering = 4,
    Canceled = 5,
}
