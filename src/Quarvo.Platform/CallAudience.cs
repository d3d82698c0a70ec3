namespace Quarvo.Platform;

/// <summary>Who receives a remote call.</summary>
public enum CallAudience
{
    /// <summary>Every player of the room, the sender included.</summary>
    Everyone,

    /// <summary>Every player of the room but the sender.</summary>
    OthersInRoom,
}
