namespace Quarvo.Match.Events;

/// <summary>
/// The one channel a match announces what happened on. The interface, the statistics and the
/// event lines all listen here; nothing in the rules depends on who listens.
/// </summary>
public sealed class MatchEvents
{
    public event Action<MatchEvent>? Raised;

    public void Raise(MatchEvent e) => Raised?.Invoke(e);
}
