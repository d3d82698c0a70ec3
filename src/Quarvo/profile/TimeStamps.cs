using System.Globalization;

namespace Quarvo.Profile;

/// <summary>
/// The stored time stamps: UTC values written in the invariant culture with one fixed pattern, so a
/// text reads back the same whatever the device's culture. Texts in the device's culture (older data)
/// are still read.
/// </summary>
public static class TimeStamps
{
    /// <summary>Pattern of a date-time text, e.g. 2025-03-09 17:05:42 (UTC).</summary>
    public const string DateTimePattern = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Pattern of a short date text, e.g. 2025-03-09.</summary>
    public const string ShortDatePattern = "yyyy-MM-dd";

    /// <summary>How far ahead of the clock a stamp may lie before it counts as written by a clock set forward.</summary>
    public static readonly TimeSpan FutureTolerance = TimeSpan.FromMinutes(10);

    private const DateTimeStyles Utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    /// <summary>The date-time text of <paramref name="utc"/> (a local value is first converted to UTC).</summary>
    public static string FormatDateTime(DateTime utc) => AsUtc(utc).ToString(DateTimePattern, CultureInfo.InvariantCulture);

    /// <summary>The short date text of <paramref name="utc"/>'s UTC date.</summary>
    public static string FormatShortDate(DateTime utc) => AsUtc(utc).ToString(ShortDatePattern, CultureInfo.InvariantCulture);

    /// <summary>
    /// The UTC time of a date-time text, or null when it does not parse. Read with the fixed pattern,
    /// then in the current culture. A time more than <see cref="FutureTolerance"/> after
    /// <paramref name="nowUtc"/> reads as <paramref name="nowUtc"/>, so a clock once set forward
    /// cannot lock a cool-down for that long.
    /// </summary>
    public static DateTime? ParseDateTime(string? text, DateTime nowUtc)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (!DateTime.TryParseExact(text, DateTimePattern, CultureInfo.InvariantCulture, Utc, out var value)
            && !DateTime.TryParse(text, CultureInfo.CurrentCulture, Utc | DateTimeStyles.AllowWhiteSpaces, out value))
            return null;
        var now = AsUtc(nowUtc);
        return value > now + FutureTolerance ? now : value;
    }

    /// <summary>
    /// Midnight (UTC) of a short date text, or null when it does not parse. Read with the fixed
    /// pattern, then in the current culture. The date may be tomorrow (the next daily reward is set
    /// so); a later one than that, allowing <see cref="FutureTolerance"/>, reads as tomorrow.
    /// </summary>
    public static DateTime? ParseShortDate(string? text, DateTime nowUtc)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (!DateTime.TryParseExact(text, ShortDatePattern, CultureInfo.InvariantCulture, Utc, out var value)
            && !DateTime.TryParse(text, CultureInfo.CurrentCulture, Utc | DateTimeStyles.AllowWhiteSpaces, out value))
            return null;
        var tomorrow = AsUtc(nowUtc) + TimeSpan.FromDays(1);
        var date = DateTime.SpecifyKind(value.Date, DateTimeKind.Utc);
        return date > (tomorrow + FutureTolerance).Date ? DateTime.SpecifyKind(tomorrow.Date, DateTimeKind.Utc) : date;
    }

    private static DateTime AsUtc(DateTime value) => value.Kind switch
    {
        DateTimeKind.Local => value.ToUniversalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(value, DateTimeKind.Utc),
        _ => value,
    };
}
