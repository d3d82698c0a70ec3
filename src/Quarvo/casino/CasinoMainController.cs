using System.Globalization;
using Quarvo.Platform;
using Quarvo.Rewards;

namespace Quarvo.Casino;

/// <summary>
/// The casino's frame: the three balances and the free tickets that come back every ten minutes
/// after a rewarded break. Refreshed every second while the casino is open.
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

    protected override void Awake() => ClaimSingle<CasinoMainController>();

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
    public void RequestFreeTickets() => freeTickets.Request();

    /// <summary>The break's answer to a free-tickets request.</summary>
    public void RequestFreeTicketsResponse(bool response)
    {
        freeTickets.Response(response);
        RefreshData();
    }
}
