using Quarvo.Platform;

namespace Quarvo.Services.Ads;

/// <summary>One configured rewarded slot: its unit, its purpose, and the break loaded for it.</summary>
public sealed class RewardedModel
{
    public string id = "";

    public RewardedType type;

    /// <summary>The break currently loaded for this slot, or null.</summary>
    public IRewardedAd? ad;
}
