namespace Quarvo.Platform;

/// <summary>Why a room service connection ended.</summary>
public enum DisconnectCause
{
    None,

    /// <summary>This side closed it.</summary>
    ClosedHere,

    /// <summary>The service could not be reached.</summary>
    ServerUnreachable,

    /// <summary>This side heard nothing from the service for too long.</summary>
    ClientTimeout,

    /// <summary>The service heard nothing from this side for too long.</summary>
    ServerTimeout,

    /// <summary>The service closed it.</summary>
    ClosedByService,

    /// <summary>The connection failed by an error.</summary>
    Exception,
}
