namespace Quarvo.Services.Ads;

/// <summary>What a rewarded break is asked for; the values are stored nowhere but must not move.</summary>
public enum RewardedType
{
    None = 0,
    FreeCoins = 1,
    FreeTickets = 2,

    /// <summary>The end-of-match bonus.</summary>
    GameX2 = 3,

    /// <summary>The doubling of a prize.</summary>
    RewardX2 = 4,
}
