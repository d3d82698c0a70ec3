using Quarvo.Casino;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Presentation;

namespace Quarvo.Services.Ads;

/// <summary>
/// The rewarded breaks, one controller for the whole run: loads one break per purpose at start,
/// shows the loaded one on request, keeps the service's news as a small status and, on a
/// half-second beat of the game clock, hands the outcome to whoever asked, once.
/// </summary>
public sealed class AdsController : Component
{
    public static AdsController? instance => Single<AdsController>.Instance;

    /// <summary>Seconds of game time between two delivery beats.</summary>
    public const double Beat = 0.5;

    /// <summary>Master switch: off loads and shows nothing, and every request counts as sat through at once.</summary>
    public bool show = true;

    /// <summary>When on, every slot uses the service's test unit instead of its own.</summary>
    public bool TestMode = true;

    /// <summary>The app's identifier with the service.</summary>
    public string appId = "quarvo-desktop";

    public readonly List<RewardedModel> rewardeds = new()
    {
        new() { id = "quarvo-free-coins", type = RewardedType.FreeCoins },
        new() { id = "quarvo-free-tickets", type = RewardedType.FreeTickets },
        new() { id = "quarvo-match-bonus", type = RewardedType.GameX2 },
        new() { id = "quarvo-prize-double", type = RewardedType.RewardX2 },
    };

    public RewardedType lastRewarded;

    /// <summary>Game time of the next delivery beat.</summary>
    public double nextRefresh;

    // Written by the service's events (perhaps on another thread), read and reset by the beat.
    private int status;

    // Whether the latest request was really answered by a break (or needs none): a request that found
    // no break ready gets no outcome, so a control that refused taps is not opened again by news
    // from elsewhere.
    private volatile bool awaiting;

    // A close asks for fresh breaks; they are made on the main thread at the next frame.
    private volatile bool reloadAfterClose;

    private IAdvertisingService? service;

    public RewardedStatus lastRewardedStatus
    {
        get => (RewardedStatus)Volatile.Read(ref status);
        private set => Volatile.Write(ref status, (int)value);
    }

    /// <summary>Deliveries made so far, oldest first: the purpose and whether the reward was earned.</summary>
    public List<(RewardedType type, bool earned)> delivered = new();

    protected override void Awake()
    {
        KeepAcrossScenes();
        if (!ClaimSingle<AdsController>()) return;
        lastRewarded = RewardedType.None;
        service = Host.Advertising;
        if (service == null) return;
        if (TestMode) foreach (var slot in rewardeds) slot.id = service.TestUnitId;
        if (!show) return;
        // Its notice is of no use: a break that is not ready simply is not shown.
        service.Initialise(static () => { });
        foreach (var slot in rewardeds) Load(slot);
    }

    /// <summary>Turns the master switch; on loads the breaks that are missing.</summary>
    public void SetShow(bool on)
    {
        show = on;
        if (!on || service == null) return;
        foreach (var slot in rewardeds.Where(s => s.ad == null)) Load(slot);
    }

    /// <summary>
    /// Asks for a rewarded break for <paramref name="type"/>. The outcome arrives later through
    /// that purpose's response; when no break is ready there is none.
    /// </summary>
    public void ShowRewarded(RewardedType type)
    {
        lastRewarded = type;
        awaiting = false;
        showing = null;
        if (!show)
        {
            awaiting = true;
            lastRewardedStatus = RewardedStatus.Done;
            return;
        }
        lastRewardedStatus = RewardedStatus.None;
        foreach (var slot in rewardeds.Where(s => s.type == type))
        {
            if (slot.ad is not { IsLoaded: true } ad) continue;
            awaiting = true;
            showing = ad;
            lastRewardedStatus = RewardedStatus.Waiting;
            ad.Show();
            return;
        }
        Log.Info($"No rewarded break is ready for {type}.");
    }

    protected override void Update()
    {
        if (reloadAfterClose)
        {
            reloadAfterClose = false;
            foreach (var slot in rewardeds.Where(s => s.type == lastRewarded)) Load(slot);
        }
        if (Clock.Time < nextRefresh) return;
        nextRefresh = Clock.Time + Beat;
        var now = lastRewardedStatus;
        if (now is not (RewardedStatus.Failed or RewardedStatus.Done)) return;
        lastRewardedStatus = RewardedStatus.None;
        if (!awaiting) return;
        awaiting = false;
        Deliver(lastRewarded, now == RewardedStatus.Done);
    }

    private void Deliver(RewardedType type, bool earned)
    {
        if (type == RewardedType.None) return;
        delivered.Add((type, earned));
        switch (type)
        {
            case RewardedType.FreeCoins:
                MenuController.instance?.RequestFreeCoinsResponse(earned);
                break;
            case RewardedType.FreeTickets:
                CasinoMainController.instance?.RequestFreeTicketsResponse(earned);
                break;
            case RewardedType.RewardX2:
                GameController.instance?.CurrentRewardPanel?.RequestX2Response(earned);
                break;
            case RewardedType.GameX2:
                var ui = InterfaceController.instance;
                ui?.RequestX2Response(earned);
                ui?.finishGamePanel.RequestX2Response(earned);
                break;
        }
    }

    private void Load(RewardedModel slot)
    {
        if (service == null) return;
        if (slot.ad != null) Detach(slot.ad);
        var ad = service.CreateRewarded(slot.id);
        slot.ad = ad;
        var listener = new Listener(ad, this);
        listeners[ad] = listener;
        listener.Attach();
        ad.Load();
    }

    private void Detach(IRewardedAd ad)
    {
        if (listeners.Remove(ad, out var listener)) listener.Detach();
    }

    // Only the break on screen speaks for the request: another slot failing to load says nothing about it.
    private void Earned(IRewardedAd ad)
    {
        if (ad == showing) lastRewardedStatus = RewardedStatus.Done;
    }

    private void Closed(IRewardedAd ad)
    {
        reloadAfterClose = true;
        if (ad != showing) return;
        showing = null;
        if (lastRewardedStatus != RewardedStatus.Done) lastRewardedStatus = RewardedStatus.Failed;
    }

    private void Failed(IRewardedAd ad)
    {
        if (ad != showing) return;
        showing = null;
        lastRewardedStatus = RewardedStatus.Failed;
    }

    private readonly Dictionary<IRewardedAd, Listener> listeners = new();

    private volatile IRewardedAd? showing;

    // The four handlers of one break, kept so they can be taken off again when it is replaced.
    private sealed class Listener(IRewardedAd ad, AdsController owner)
    {
        private readonly Action earned = () => owner.Earned(ad);
        private readonly Action closed = () => owner.Closed(ad);
        private readonly Action failed = () => owner.Failed(ad);

        public void Attach()
        {
            ad.EarnedReward += earned;
            ad.Closed += closed;
            ad.FailedToLoad += failed;
            ad.FailedToShow += failed;
        }

        public void Detach()
        {
            ad.EarnedReward -= earned;
            ad.Closed -= closed;
            ad.FailedToLoad -= failed;
            ad.FailedToShow -= failed;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var listener in listeners.Values) listener.Detach();
        listeners.Clear();
    }
}
