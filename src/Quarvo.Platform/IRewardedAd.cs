namespace Quarvo.Platform;

/// <summary>One rewarded break of an <see cref="IAdvertisingService"/>: load it, then show it once.</summary>
public interface IRewardedAd
{
    bool IsLoaded { get; }

    /// <summary>Loads it with a default request; <see cref="FailedToLoad"/> tells of a failure.</summary>
    void Load();

    /// <summary>Shows it; <see cref="FailedToShow"/> tells of a failure.</summary>
    void Show();

    /// <summary>The player sat through it to its reward.</summary>
    event Action? EarnedReward;

    /// <summary>It was closed, with or without its reward.</summary>
    event Action? Closed;

    event Action? FailedToLoad;

    event Action? FailedToShow;
}
