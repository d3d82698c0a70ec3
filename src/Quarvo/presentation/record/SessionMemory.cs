using Quarvo.Platform;

namespace Quarvo.Presentation;

/// <summary>
/// What the interface remembers from one match to the next while the program runs, and forgets
/// when it closes: the match log's fold. Lives across scenes; one instance.
/// </summary>
public sealed class SessionMemory : Component
{
    public static SessionMemory? instance => Single<SessionMemory>.Instance;

    /// <summary>The match log is folded away to its button.</summary>
    public bool matchLogCollapsed;

    protected override void Awake()
    {
        KeepAcrossScenes();
        ClaimSingle<SessionMemory>();
    }
}
