using Quarvo.Presentation;
using Quarvo.Profile;

namespace Quarvo.Rewards;

/// <summary>
/// The daily reward: due from the profile's stored date, checked once as the app starts, credited
/// as its panel opens; the claim control only closes the panel.
/// </summary>
public sealed class DailyRewardPanel
{
    public readonly PanelState panel = new();

    /// <summary>Whether the claim control takes clicks.</summary>
    public bool claimInteractable;

    /// <summary>What the panel shows it gave.</summary>
    public int coins, gems, tickets;

    /// <summary>
    /// Grants the reward when it is due at <paramref name="nowUtc"/> and opens the panel at game time
    /// <paramref name="now"/>; a stored date that does not read does nothing. True when granted.
    /// </summary>
    public bool Check(DateTime nowUtc, double now)
    {
        var due = TimeStamps.ParseShortDate(Core.Player.nextDailyReward, nowUtc);
        if (due == null || nowUtc < due.Value) return false;
        Core.Player.nextDailyReward = TimeStamps.FormatShortDate(nowUtc + TimeSpan.FromDays(1));
        (coins, gems, tickets) = (RewardAmounts.DailyCoins, RewardAmounts.DailyGems, RewardAmounts.DailyTickets);
        claimInteractable = true;
        panel.Show(now);
        Core.Earn(coins, gems, tickets);
        return true;
    }

    /// <summary>The claim control: the reward is already credited, so it closes the panel.</summary>
    public void Claim()
    {
        if (!panel.shown || !claimInteractable) return;
        claimInteractable = false;
        panel.Hide();
    }
}
