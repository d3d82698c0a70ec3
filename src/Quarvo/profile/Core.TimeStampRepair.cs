using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo;

public static partial class Core
{
    /// <summary>
    /// Rewrites the profile's time stamps in the fixed pattern of <see cref="TimeStamps"/>. A stamp
    /// that does not parse takes its new-profile value (install date now, both timed rewards due at
    /// once, daily reward due tomorrow) rather than switching its feature off; a stamp ahead of the
    /// clock is pulled back as <see cref="TimeStamps"/> describes.
    /// </summary>
    public static void RepairTimeStamps(Player player, DateTime nowUtc)
    {
        var dayAgo = nowUtc - TimeSpan.FromDays(1);
        player.installDate = RepairDateTime(player.installDate, nameof(Player.installDate), nowUtc, nowUtc);
        player.lastFreeCoins = RepairDateTime(player.lastFreeCoins, nameof(Player.lastFreeCoins), nowUtc, dayAgo);
        player.lastFreeTickets = RepairDateTime(player.lastFreeTickets, nameof(Player.lastFreeTickets), nowUtc, dayAgo);

        var daily = TimeStamps.ParseShortDate(player.nextDailyReward, nowUtc);
        if (daily == null) Log.Info($"Profile {nameof(Player.nextDailyReward)} did not read as a date; the daily reward is due tomorrow.");
        player.nextDailyReward = TimeStamps.FormatShortDate(daily ?? nowUtc + TimeSpan.FromDays(1));
    }

    private static string RepairDateTime(string text, string field, DateTime nowUtc, DateTime fallback)
    {
        var value = TimeStamps.ParseDateTime(text, nowUtc);
        if (value == null) Log.Info($"Profile {field} did not read as a date-time; reset to its new-profile value.");
        return TimeStamps.FormatDateTime(value ?? fallback);
    }
}
