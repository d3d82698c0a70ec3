namespace Quarvo.Desktop.Panels.Rewards;

/// <summary>Which currency an amount is in.</summary>
public enum RewardKind
{
    Coins,
    Gems,
    Tickets,
}
