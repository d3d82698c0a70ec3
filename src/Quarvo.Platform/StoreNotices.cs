namespace Quarvo.Platform;

/// <summary>
/// What the player is to be told about their stored data, each kind at most once a run: a second
/// failed save is not news, and a notice already shown is never shown again.
/// </summary>
public sealed class StoreNotices
{
    private readonly Queue<StoreNotice> pending = new();
    private readonly HashSet<StoreNoticeKind> posted = new();

    /// <summary>Queues <paramref name="notice"/> unless one of its kind was posted before.</summary>
    public void Post(StoreNotice notice)
    {
        lock (pending)
        {
            if (posted.Add(notice.Kind)) pending.Enqueue(notice);
        }
    }

    /// <summary>The oldest notice not yet shown, removed from the queue.</summary>
    public bool TryTake(out StoreNotice notice)
    {
        lock (pending) return pending.TryDequeue(out notice);
    }
}
