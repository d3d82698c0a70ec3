namespace Quarvo.Rewards;

/// <summary>What each reward pays.</summary>
public static class RewardAmounts
{
    public const int WinCoinsOffline = 4;
    public const int LossCoinsOffline = 2;
    public const int WinCoinsOnline = 6;
    public const int LossCoinsOnline = 3;

    /// <summary>A match with people over the network pays as an online one.</summary>
    public const int WinCoinsFriends = WinCoinsOnline;
    public const int LossCoinsFriends = LossCoinsOnline;
    public const int WinTickets = 2;
    public const int LossTickets = 1;

    /// <summary>The end-of-match bonus leaves the player with this many times the payout.</summary>
    public const int BonusMultiplier = 3;

    public const int DailyCoins = 5;
    public const int DailyGems = 1;
    public const int DailyTickets = 3;

    public const int FreeCoins = 5;
    public const int FreeTickets = 2;

    /// <summary>How long a free reward takes to come back.</summary>
    public static readonly TimeSpan FreeRewardCooldown = TimeSpan.FromMinutes(10);
}
