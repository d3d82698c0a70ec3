using Quarvo.Platform;

namespace Quarvo.Services.Ads;

/// <summary>
/// Our own rewarded breaks, one service for the whole run and the one every run uses unless a test
/// gives the host another: a break is a card with a game tip for <see cref="Length"/> seconds of
/// real time, after which the reward is earned; skipping it closes it at once without the reward.
/// Nothing is fetched or sent anywhere. Tips are picked from the run's "tips" stream, never from a
/// match's.
/// </summary>
public sealed class BreakService : Component, IAdvertisingService
{
    public static BreakService? instance => Single<BreakService>.Instance;

    /// <summary>Real seconds a break lasts: the time scale of the board neither hurries nor slows it.</summary>
    public const double Length = 5.0;

    /// <summary>The one unit of our breaks; every slot may use it.</summary>
    public const string Unit = "quarvo-tip-break";

    /// <summary>What the break's card shows.</summary>
    public readonly BreakCard card = new();

    private TipBreak? current;
    private double endsAt;
    private int lastTip = -1;

    /// <summary>A break is on the card.</summary>
    public bool Showing => current != null;

    public string TestUnitId => Unit;

    protected override void Awake()
    {
        KeepAcrossScenes();
        if (!ClaimSingle<BreakService>()) return;
        // A test that brought its own service keeps it.
        Host.Advertising ??= this;
    }

    public void Initialise(Action done) => done();

    public IRewardedAd CreateRewarded(string unitId) => new TipBreak(this);

    /// <summary>The skip control (and Escape): closes the break at once, its reward lost.</summary>
    public void Skip()
    {
        if (current == null) return;
        Speaker.instance?.PlayAudio(SoundType.GoBackOrClose);
        End(earned: false);
    }

    /// <summary>Puts <paramref name="shown"/> on the card; a break already there gives way, unrewarded.</summary>
    internal void Open(TipBreak shown)
    {
        if (current != null) End(earned: false);
        current = shown;
        endsAt = Clock.RealTime + Length;
        card.Open(PickTip(), Length, Clock.Time);
    }

    // A break on screen counts down in real time, every frame.
    protected override double QuietUntil => current == null ? double.PositiveInfinity : double.NegativeInfinity;

    protected override void Update()
    {
        if (current == null) return;
        card.Count(endsAt - Clock.RealTime, Length);
        if (card.secondsLeft <= 1e-6) End(earned: true);
    }

    private void End(bool earned)
    {
        var ended = current!;
        current = null;
        card.Close();
        ended.End(earned);
    }

    // Any tip but the one shown last, so two breaks in a row never repeat themselves.
    private BreakTip PickTip()
    {
        var tips = BreakTips.All;
        var stream = Host.Stream("tips");
        int index = lastTip < 0 ? stream.Range(0, tips.Count) : stream.Range(0, tips.Count - 1);
        if (lastTip >= 0 && index >= lastTip) index++;
        lastTip = index;
        return tips[index];
    }
}
