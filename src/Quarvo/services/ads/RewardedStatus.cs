namespace Quarvo.Services.Ads;

/// <summary>Where the latest request for a rewarded break stands.</summary>
public enum RewardedStatus
{
    None = 0,

    /// <summary>Declared for completeness; no request enters it.</summary>
    Loaded = 1,

    /// <summary>A break is on screen.</summary>
    Waiting = 2,

    Failed = 3,

    /// <summary>The reward was earned.</summary>
    Done = 4,
}
