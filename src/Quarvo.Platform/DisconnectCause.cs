namespace Quarvo.Platform;

/// <summary>Why a room service connection ended.</summary>
public enum DisconnectCause
{
    None,

    /// <summary>This side closed it.</summary>
    ClosedHere,

    /// <summary>The service could not be reached.</summary>
    Unreachable,

    /// <summary>This side heard nothing from the service for too long.</summary>
    TimedOutHere,

    /// <summary>The service heard nothing from this side for too long.</summary>
    ServiceTimedOut,

    /// <summary>The service closed it.</summary>
    ClosedByService,

    /// <summary>The connection failed by an error.</summary>
    Failed,
}
