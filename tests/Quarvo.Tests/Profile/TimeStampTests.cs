/*
 * Checks how stored time texts are written and read back, and how a profile with damaged ones is
 * repaired. Each test opens a ProfileScope with a culture name first, because reading falls back
 * on the culture's own formats, then calls TimeStamps or Core.RepairTimeStamps. The fixed Now is
 * passed in as the current time, so the limits on future values can be checked to the second.
 * Expected values are compared as invariant text, so the culture under test can't alter the
 * comparison itself.
 */
using System.Globalization;
using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Tests.Profile;

public class TimeStampTests
{
    private static readonly DateTime Now = ProfileScope.Start; // 2025-03-09 17:05:42 UTC

    /// <summary>
    /// The Thai, Saudi and Iranian cultures use non-Gregorian calendars by default, so formatting
    /// with the current culture would give another year than 2024 here.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    public void Stamps_are_written_in_one_pattern_whatever_the_culture_and_read_back(string culture)
    {
        using var scope = new ProfileScope(cultureName: culture);
        var moment = new DateTime(2024, 12, 31, 23, 59, 58, DateTimeKind.Utc);

        Assert.Equal("2024-12-31 23:59:58", TimeStamps.FormatDateTime(moment));
        Assert.Equal("2024-12-31", TimeStamps.FormatShortDate(moment));
        Assert.Equal(moment, TimeStamps.ParseDateTime(TimeStamps.FormatDateTime(moment), Now));
        Assert.Equal(moment.Date, TimeStamps.ParseShortDate(TimeStamps.FormatShortDate(moment), Now));
    }

    /// <summary>
    /// The fixed pattern is tried before the culture's: 09/03/2025 is 9 March under fr-FR. Now is
    /// 17:05:42, so 17:15:42 is exactly ten minutes ahead and is kept, while one second more falls
    /// back to Now. Text that neither way can read gives null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("en-US", "2025-03-09 12:00:00", "2025-03-09 12:00:00")]
    [InlineData("de-DE", "09.03.2025 12:00:00", "2025-03-09 12:00:00")]
    [InlineData("en-US", "3/9/2025 12:00:00 PM", "2025-03-09 12:00:00")]
    [InlineData("fr-FR", "09/03/2025 12:00:00", "2025-03-09 12:00:00")]
    [InlineData("en-US", "2025-03-09 17:15:42", "2025-03-09 17:15:42")] // 10 minutes ahead: a clock a little fast
    [InlineData("en-US", "2025-03-09 17:15:43", "2025-03-09 17:05:42")] // further ahead reads as now
    [InlineData("en-US", "2031-01-01 00:00:00", "2025-03-09 17:05:42")]
    [InlineData("en-US", "garbage", null)]
    [InlineData("en-US", "", null)]
    [InlineData("en-US", "31/31/2025 12:00:00", null)]
    public void Date_time_texts_read_in_the_fixed_pattern_then_the_culture(string culture, string text, string? expected)
    {
        using var scope = new ProfileScope(cultureName: culture);
        var read = TimeStamps.ParseDateTime(text, Now);
        Assert.Equal(expected, read is { } value ? value.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) : null);
        if (read != null) Assert.Equal(DateTimeKind.Utc, read.Value.Kind);
    }

    [Theory]
    [InlineData("en-US", "2025-03-10", "2025-03-10")] // tomorrow, as a claim today sets it
    [InlineData("en-US", "2025-01-01", "2025-01-01")]
    [InlineData("de-DE", "10.03.2025", "2025-03-10")]
    [InlineData("en-US", "3/10/2025", "2025-03-10")]
    [InlineData("en-US", "2025-03-11", "2025-03-10")] // beyond what a claim can set reads as tomorrow
    [InlineData("en-US", "2099-12-31", "2025-03-10")]
    [InlineData("en-US", "soon", null)]
    public void Short_dates_read_as_midnight_and_no_later_than_tomorrow(string culture, string text, string? expected)
    {
        using var scope = new ProfileScope(cultureName: culture);
        var read = TimeStamps.ParseShortDate(text, Now);
        // Only the first ten characters, the date, are compared here; the assertion below covers
        // the time of day.
        Assert.Equal(expected, read is { } value ? value.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)[..10] : null);
        if (read != null) Assert.Equal(TimeSpan.Zero, read.Value.TimeOfDay);
    }

    /// <summary>
    /// An unreadable value is reset by field: the free coin and ticket stamps go to one day before
    /// Now, installDate to Now, and nextDailyReward to tomorrow's date. Readable values are
    /// rewritten in the fixed pattern, with future ones cut back to the limit for their kind.
    /// </summary>
    [Theory]
    [InlineData("en-US", nameof(Player.lastFreeCoins), "2025-03-09 17:00:00", "2025-03-09 17:00:00")]
    [InlineData("de-DE", nameof(Player.lastFreeCoins), "09.03.2025 17:00:00", "2025-03-09 17:00:00")]
    [InlineData("en-US", nameof(Player.lastFreeCoins), "garbage", "2025-03-08 17:05:42")]
    [InlineData("en-US", nameof(Player.lastFreeTickets), "", "2025-03-08 17:05:42")]
    [InlineData("en-US", nameof(Player.lastFreeTickets), "2030-06-01 10:00:00", "2025-03-09 17:05:42")]
    [InlineData("en-US", nameof(Player.installDate), "?", "2025-03-09 17:05:42")]
    [InlineData("en-US", nameof(Player.nextDailyReward), "garbage", "2025-03-10")]
    [InlineData("de-DE", nameof(Player.nextDailyReward), "09.03.2025", "2025-03-09")]
    [InlineData("en-US", nameof(Player.nextDailyReward), "2030-01-01", "2025-03-10")]
    public void Repair_normalises_readable_stamps_and_resets_unreadable_ones_as_for_a_new_profile(string culture, string field, string stored, string expected)
    {
        using var host = new HeadlessHost(7, new MemoryPreferences());
        using var scope = new ProfileScope(cultureName: culture);
        var player = Core.NewPlayer(Now);
        // The stamps are string fields reached by name, so one theory covers them all; GetField
        // finds public fields only, and turning one into a property would give null here.
        var stamp = typeof(Player).GetField(field)!;
        stamp.SetValue(player, stored);

        Core.RepairTimeStamps(player, Now);

        Assert.Equal(expected, stamp.GetValue(player));
    }
}
