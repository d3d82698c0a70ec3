using Quarvo.Platform;

namespace Quarvo.Tests.Services;

/// <summary>
/// A break service a test steers by hand: it keeps every break it made, loads them as told, and
/// lets the test raise each break's events.
/// </summary>
internal sealed class FakeAdvertising : IAdvertisingService
{
    /// <summary>Whether a break loads; one that does not raises its load failure at once.</summary>
    public bool LoadsSucceed { get; set; } = true;

    public int Initialised { get; private set; }

    public List<FakeBreak> Created { get; } = new();

    public string TestUnitId => "fake-unit";

    public void Initialise(Action done)
    {
        Initialised++;
        done();
    }

    public IRewardedAd CreateRewarded(string unitId)
    {
        var made = new FakeBreak(this, unitId);
        Created.Add(made);
        return made;
    }

    /// <summary>The breaks put on screen, in order.</summary>
    public IEnumerable<FakeBreak> Shown => Created.Where(b => b.ShowCalls > 0);
}

internal sealed class FakeBreak(FakeAdvertising owner, string unitId) : IRewardedAd
{
    public string UnitId { get; } = unitId;

    public bool IsLoaded { get; private set; }

    public int ShowCalls { get; private set; }

    public void Load()
    {
        IsLoaded = owner.LoadsSucceed;
        if (!IsLoaded) FailedToLoad?.Invoke();
    }

    public void Show()
    {
        ShowCalls++;
        IsLoaded = false;
    }

    public event Action? EarnedReward;

    public event Action? Closed;

    public event Action? FailedToLoad;

    public event Action? FailedToShow;

    public void Earn() => EarnedReward?.Invoke();

    public void Close() => Closed?.Invoke();

    public void FailLoad()
    {
        IsLoaded = false;
        FailedToLoad?.Invoke();
    }

    public void FailShow() => FailedToShow?.Invoke();
}
