using System.Globalization;
using Quarvo.Profile;
using Quarvo.Services.Ads;

namespace Quarvo.Rewards;

/// <summary>
/// A free reward that comes back every ten minutes in exchange for a rewarded break: the menu's
/// free coins and the casino's free tickets. Its cool-down is read from the profile's stored time
/// stamp on every refresh; it holds nothing of its own but what its panels show.
/// </summary>
public sealed class TimedReward
{
    private readonly Func<string> stamp;
    private readonly Action<string> setStamp;

    private TimedReward(RewardedType purpose, int coins, int tickets, Func<string> stamp, Action<string> setStamp)
    {
        Purpose = purpose;
        Coins = coins;
        Tickets = tickets;
        this.stamp = stamp;
        this.setStamp = setStamp;
    }

    public static TimedReward FreeCoins() => new(RewardedType.FreeCoins, RewardAmounts.FreeCoins, 0,
        () => Core.Player.lastFreeCoins, v => Core.Player.lastFreeCoins = v);

    public static TimedReward FreeTickets() => new(RewardedType.FreeTickets, 0, RewardAmounts.FreeTickets,
        () => Core.Player.lastFreeTickets, v => Core.Player.lastFreeTickets = v);

    public RewardedType Purpose { get; }

    public int Coins { get; }

    public int Tickets { get; }

    /// <summary>The cool-down panel and the offer panel; exactly one shows once a refresh has read the stamp.</summary>
    public bool cooldownShown, offerShown;

    /// <summary>Whether the claim control takes clicks.</summary>
    public bool interactable;

    /// <summary>Time left, "mm:ss".</summary>
    public string cooldown = "00:00";

    /// <summary>Whether a break was asked for and has not answered yet.</summary>
    public bool asked;

    /// <summary>Every second while its panel is open: which panel shows and the time left. A stamp that does not read changes nothing.</summary>
    public void Refresh()
    {
        var now = Core.UtcNow();
        var last = TimeStamps.ParseDateTime(stamp(), now);
        if (last == null) return;
        var remaining = last.Value + RewardAmounts.FreeRewardCooldown - now;
        // At ten minutes exactly the offer is back, as the claim itself allows.
        var cooling = remaining > TimeSpan.Zero;
        cooldownShown = cooling;
        offerShown = !cooling;
        interactable = !cooling && !asked;
        cooldown = cooling ? Format(remaining) : "00:00";
    }

    /// <summary>The claim control: asks for a rewarded break once ten minutes have passed.</summary>
    public void Request()
    {
        var now = Core.UtcNow();
        var last = TimeStamps.ParseDateTime(stamp(), now);
        if (last == null || now - last.Value < RewardAmounts.FreeRewardCooldown || asked) return;
        asked = true;
        interactable = false;
        AdsController.instance?.ShowRewarded(Purpose);
    }

    /// <summary>The break's answer: earned pays and starts the cool-down; not earned leaves the offer as it was.</summary>
    public void Response(bool response)
    {
        // Two answers to one request (or one nobody asked for) must not pay twice.
        if (!asked) return;
        asked = false;
        if (response)
        {
            setStamp(TimeStamps.FormatDateTime(Core.UtcNow()));
            Core.Earn(coins: Coins, tickets: Tickets);
        }
        Refresh();
    }

    private static string Format(TimeSpan remaining)
    {
        var whole = TimeSpan.FromSeconds(Math.Floor(remaining.TotalSeconds));
        return whole.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
    }
}
