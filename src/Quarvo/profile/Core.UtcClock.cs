namespace Quarvo;

public static partial class Core
{
    /// <summary>
    /// The UTC wall clock of save throttles, cool-downs and time stamps; tests replace it to control
    /// time. Returns a value of kind <see cref="DateTimeKind.Utc"/>.
    /// </summary>
    public static Func<DateTime> UtcNow { get; set; } = static () => DateTime.UtcNow;
}
