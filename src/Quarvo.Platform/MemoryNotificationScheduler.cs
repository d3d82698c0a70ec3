namespace Quarvo.Platform;

/// <summary>A scheduler that only remembers what it holds: for headless runs and tests.</summary>
public sealed class MemoryNotificationScheduler : INotificationScheduler
{
    private readonly List<LocalNotification> pending = new();

    /// <summary>The notifications scheduled and not cancelled, oldest first.</summary>
    public IReadOnlyList<LocalNotification> Pending => pending;

    public void Start(bool cancelPending)
    {
        if (cancelPending) pending.Clear();
    }

    public void Schedule(LocalNotification notification) => pending.Add(notification);
}
