using System.Globalization;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Rewards;
using Quarvo.Services;

namespace Quarvo.Casino;

/// <summary>
/// The casino's frame: the three balances and the free tickets that come back every ten minutes
/// after a rewarded break, refreshed every second, and the choice of a game: the slot machine or
/// the prize wheel, each on its own panel inside the casino.
/// </summary>
public sealed class CasinoMainController : Component
{
    public static CasinoMainController? instance => Single<CasinoMainController>.Instance;

    /// <summary>The balances, as plain numbers.</summary>
    public string coins = "", gems = "", tickets = "";

    /// <summary>The free-tickets offer and its cool-down.</summary>
    public readonly TimedReward freeTickets = TimedReward.FreeTickets();

    /// <summary>Game time of the next refresh.</summary>
    public double nextRefresh;

    /// <summary>The games' own panels; at most one is shown.</summary>
    public readonly PanelState panelSlots = new(), panelRoulette = new();

    public Slots slots = null!;

    public Roulette roulette = null!;

    protected override void Awake()
    {
        if (!ClaimSingle<CasinoMainController>()) return;
        slots = Slots.instance ?? Host.Create<Slots>();
        roulette = Roulette.instance ?? Host.Create<Roulette>();
    }

    /// <summary>The game on show, or null while the choice of a game shows.</summary>
    public CasinoGame? OpenGame => panelSlots.shown ? slots : panelRoulette.shown ? roulette : null;

    /// <summary>Whether a play is running; the casino cannot close then.</summary>
    public bool Playing => slots.playing || roulette.playing;

    public void OpenSlots() => Open(panelSlots, slots);

    public void OpenRoulette() => Open(panelRoulette, roulette);

    private void Open(PanelState panel, CasinoGame game)
    {
        if (OpenGame != null) return;
        game.OnPanelOpened();
        panel.Show(Clock.Time);
        Speaker.instance?.PlayAudio(SoundType.Click);
    }

    /// <summary>The game's back control: back to the choice of a game, unless a play is running.</summary>
    public void CloseGame()
    {
        if (OpenGame is not { } game || !game.backButton) return;
        panelSlots.Hide();
        panelRoulette.Hide();
        Speaker.instance?.PlayAudio(SoundType.GoBackOrClose);
    }

    protected override void Start() => RefreshData();

    protected override void Update()
    {
        if (Clock.Time < nextRefresh) return;
        nextRefresh = Clock.Time + 1;
        RefreshData();
    }

    /// <summary>The balances and the free-tickets offer.</summary>
    public void RefreshData()
    {
        var p = Core.Player;
        coins = p.coins.ToString(CultureInfo.InvariantCulture);
        gems = p.gems.ToString(CultureInfo.InvariantCulture);
        tickets = p.casinoTickets.ToString(CultureInfo.InvariantCulture);
        freeTickets.Refresh();
    }

    /// <summary>The free-tickets control.</summary>
    public void RequestFreeTickets()
    {
        if (!freeTickets.interactable) return;
        Speaker.instance?.PlayAudio(SoundType.Click);
        freeTickets.Request();
    }

    /// <summary>The break's answer to a free-tickets request.</summary>
    public void RequestFreeTicketsResponse(bool response)
    {
        freeTickets.Response(response);
        RefreshData();
    }
}
