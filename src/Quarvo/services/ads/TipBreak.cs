using Quarvo.Platform;

namespace Quarvo.Services.Ads;

/// <summary>
/// One rewarded break of our own <see cref="BreakService"/>: ready as soon as it is loaded, shown
/// once on the service's card. Its events are raised on the main thread, by the service.
/// </summary>
public sealed class TipBreak : IRewardedAd
{
    private readonly BreakService owner;
    private bool shown;

    internal TipBreak(BreakService owner) => this.owner = owner;

    /// <summary>Loaded and not yet shown: a break is sat through once.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Nothing to fetch: the tips are the game's own, so a break is ready at once.</summary>
    public void Load() => IsLoaded = !shown;

    public void Show()
    {
        if (!IsLoaded)
        {
            FailedToShow?.Invoke();
            return;
        }
        IsLoaded = false;
        shown = true;
        owner.Open(this);
    }

    public event Action? EarnedReward;

    public event Action? Closed;

    // Never raised: there is nothing to fetch that could fail.
    public event Action? FailedToLoad
    {
        add { }
        remove { }
    }

    public event Action? FailedToShow;

    /// <summary>The break is over: its reward first if it was sat through, then its close.</summary>
    internal void End(bool earned)
    {
        if (earned) EarnedReward?.Invoke();
        Closed?.Invoke();
    }
}
