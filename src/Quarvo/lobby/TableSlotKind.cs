namespace Quarvo.Lobby;

/// <summary>What one seat of a hosted table holds.</summary>
public enum TableSlotKind
{
    /// <summary>Nobody: the seat offers to open it for a person or to seat a bot.</summary>
    Empty,

    /// <summary>The host's own seat.</summary>
    Host,

    /// <summary>Kept for a person who has not joined yet.</summary>
    Open,

    /// <summary>A person who joined over the network.</summary>
    Person,

    /// <summary>A bot, with its level.</summary>
    Bot,
}
