namespace Quarvo.Platform;

/// <summary>
/// The device's local-notification scheduler: reminders the system shows to a player who stays
/// away, at a time counted from when they were scheduled.
/// </summary>
public interface INotificationScheduler
{
    /// <summary>
    /// Starts the scheduler; with <paramref name="cancelPending"/> set, every notification scheduled
    /// earlier is removed first.
    /// </summary>
    void Start(bool cancelPending);

    /// <summary>Schedules <paramref name="notification"/>, due its delay after now.</summary>
    void Schedule(LocalNotification notification);
}
