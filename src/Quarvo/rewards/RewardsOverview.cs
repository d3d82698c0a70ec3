using System.Globalization;
using Quarvo.Profile;

namespace Quarvo.Rewards;

/// <summary>
/// The menu's rewards page: when the next daily reward is due, the casino's free tickets, and what
/// a match pays. The free coins' own offer sits beside it; this only reads the profile.
/// </summary>
public sealed class RewardsOverview
{
    /// <summary>Whether the daily reward is already due (it is granted when the game starts).</summary>
    public bool dailyDue;

    /// <summary>Time until the daily reward is due, "hh:mm:ss"; empty when it is due or the date does not read.</summary>
    public string dailyIn = "";

    /// <summary>The casino's free tickets, as its own offer reads them.</summary>
    public readonly TimedReward freeTickets = TimedReward.FreeTickets();

    /// <summary>Every second while the page is open.</summary>
    public void Refresh()
    {
        var now = Core.UtcNow();
        var due = TimeStamps.ParseShortDate(Core.Player.nextDailyReward, now);
        dailyDue = due != null && now >= due.Value;
        dailyIn = due == null || dailyDue ? "" : Format(due.Value - now);
        freeTickets.Refresh();
    }

    // Whole seconds, hours beyond a day folded in, so "25:10:03" reads as it is.
    private static string Format(TimeSpan left)
    {
        var seconds = (long)Math.Floor(left.TotalSeconds);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");
    }
}
