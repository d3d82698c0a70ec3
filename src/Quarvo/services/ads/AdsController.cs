using System.Collections.Concurrent;
using Quarvo.Casino;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Presentation;

namespace Quarvo.Services.Ads;

/// <summary>
/// The rewarded breaks, one controller for the whole run: loads one break per purpose at start,
/// shows the loaded one on request, keeps the service's news as a small status and, on a
/// half-second beat, hands the outcome to whoever asked, once. Only the break shown for the latest
/// request speaks for it: news from any other break (a slot failing to load, a break that gave
/// way) answers nothing, so a one-time bonus is never reopened by a stray event.
/// </summary>
public sealed class AdsController : Component
{
    public static AdsController? instance => Single<AdsController>.Instance;

    /// <summary>Real seconds between two delivery beats.</summary>
    public const double Beat = 0.5;

    /// <summary>Master switch: off loads and shows nothing, and every request counts as sat through at once.</summary>
    public bool show = true;

    /// <summary>
    /// Set for the whole run by the command line: breaks stay off whatever the stored choice says.
    /// </summary>
    public bool forcedOff { get; private set; }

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

    /// <summary>Real time, seconds, of the next delivery beat.</summary>
    public double nextRefresh;

    /// <summary>Raised at each delivery, after the requester was answered: the purpose and whether the reward was earned.</summary>
    public event Action<RewardedType, bool>? Delivered;

    // Written by the service's events (perhaps on another thread), read and reset by the beat.
    private int status;

    // The break shown for the latest request; no other break's news counts.
    private volatile IRewardedAd? showing;

    // Breaks that closed, each replaced by a fresh one on the main thread at the next frame.
    private readonly ConcurrentQueue<IRewardedAd> closed = new();

    private readonly Dictionary<IRewardedAd, Listener> listeners = new();
    private IAdvertisingService? service;
    private bool initialised;

    public RewardedStatus lastRewardedStatus
    {
        get => (RewardedStatus)Volatile.Read(ref status);
        private set => Volatile.Write(ref status, (int)value);
    }

    protected override void Awake()
    {
        KeepAcrossScenes();
        if (!ClaimSingle<AdsController>()) return;
        lastRewarded = RewardedType.None;
        show &= BreakOption.IsOn(Host.Preferences);
        service = Host.Advertising;
        if (service == null) return;
        if (TestMode) foreach (var slot in rewardeds) slot.id = service.TestUnitId;
        if (show) LoadMissing();
    }

    /// <summary>Turns the master switch (never on while <see cref="forcedOff"/>); on loads the breaks that are missing.</summary>
    public void SetShow(bool on)
    {
        show = on && !forcedOff;
        if (show) LoadMissing();
    }

    /// <summary>Keeps breaks off for the rest of the run, whatever is stored (the command line's switch).</summary>
    public void ForceOff()
    {
        forcedOff = true;
        show = false;
    }

    /// <summary>Flips the player's stored choice and follows it, unless the run keeps breaks off.</summary>
    public void ToggleSetting()
    {
        if (forcedOff) return;
        BreakOption.Store(Host.Preferences, !BreakOption.IsOn(Host.Preferences));
        SetShow(BreakOption.IsOn(Host.Preferences));
    }

    /// <summary>
    /// Asks for a rewarded break for <paramref name="type"/>. The outcome arrives later through
    /// that purpose's response. When no break is ready the request has no effect at all: there is
    /// no outcome for it, and a request made earlier is still answered by its own break.
    /// </summary>
    public void ShowRewarded(RewardedType type)
    {
        if (!show)
        {
            lastRewarded = type;
            showing = null;
            lastRewardedStatus = RewardedStatus.Done;
            return;
        }
        var slot = rewardeds.FirstOrDefault(s => s.type == type && s.ad is { IsLoaded: true });
        if (slot == null)
        {
            // A slot whose break could not load gets a fresh one, for the next request.
            foreach (var failed in rewardeds.Where(s => s.type == type && s.ad != null && listeners.TryGetValue(s.ad, out var l) && l.loadFailed).ToList())
                Load(failed);
            Log.Info($"No rewarded break is ready for {type}.");
            return;
        }
        // A request shown supersedes whatever the last one left undelivered.
        lastRewarded = type;
        showing = slot.ad;
        lastRewardedStatus = RewardedStatus.Waiting;
        slot.ad!.Show();
    }

    // Breaks closed meanwhile are replaced at once; otherwise the next look is due on the beat, in real time.
    protected override double QuietUntil => closed.IsEmpty ? double.PositiveInfinity : double.NegativeInfinity;

    protected override double QuietUntilRealTime => nextRefresh - 1e-6;

    protected override void Update()
    {
        while (closed.TryDequeue(out var ad))
        {
            var slot = rewardeds.FirstOrDefault(s => s.ad == ad);
            if (slot != null) Load(slot);
        }
        if (Clock.RealTime + 1e-9 < nextRefresh) return;
        nextRefresh = Clock.RealTime + Beat;
        var now = lastRewardedStatus;
        if (now is not (RewardedStatus.Failed or RewardedStatus.Done)) return;
        lastRewardedStatus = RewardedStatus.None;
        Deliver(lastRewarded, now == RewardedStatus.Done);
    }

    private void Deliver(RewardedType type, bool earned)
    {
        if (type == RewardedType.None) return;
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
        Delivered?.Invoke(type, earned);
    }

    private void LoadMissing()
    {
        if (service == null) return;
        if (!initialised)
        {
            initialised = true;
            // Its notice is of no use: a break that is not ready simply is not shown.
            service.Initialise(static () => { });
        }
        foreach (var slot in rewardeds.Where(s => s.ad == null)) Load(slot);
    }

    private void Load(RewardedModel slot)
    {
        if (service == null) return;
        if (slot.ad != null && listeners.Remove(slot.ad, out var old)) old.Detach();
        var ad = service.CreateRewarded(slot.id);
        slot.ad = ad;
        var listener = new Listener(ad, this);
        listeners[ad] = listener;
        listener.Attach();
        ad.Load();
    }

    private void Earned(IRewardedAd ad)
    {
        if (ad == showing) lastRewardedStatus = RewardedStatus.Done;
    }

    private void Closed(IRewardedAd ad)
    {
        closed.Enqueue(ad);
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

    // The four handlers of one break, kept so they can be taken off again when it is replaced.
    private sealed class Listener(IRewardedAd ad, AdsController owner)
    {
        private readonly Action earned = () => owner.Earned(ad);
        private readonly Action closed = () => owner.Closed(ad);
        private readonly Action failedToShow = () => owner.Failed(ad);
        private Action? failedToLoad;

        /// <summary>The break could not load; a later request loads a fresh one.</summary>
        public volatile bool loadFailed;

        public void Attach()
        {
            // A break that cannot load speaks for no request but its own: it is marked for a fresh one.
            failedToLoad = () =>
            {
                loadFailed = true;
                owner.Failed(ad);
            };
            ad.EarnedReward += earned;
            ad.Closed += closed;
            ad.FailedToLoad += failedToLoad;
            ad.FailedToShow += failedToShow;
        }

        public void Detach()
        {
            ad.EarnedReward -= earned;
            ad.Closed -= closed;
            ad.FailedToLoad -= failedToLoad;
            ad.FailedToShow -= failedToShow;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var listener in listeners.Values) listener.Detach();
        listeners.Clear();
    }
}
