namespace Quarvo.Platform;

/// <summary>Who receives a remote call.</summary>
public enum RpcTarget
{
    /// <summary>Every player of the room, the sender included.</summary>
    All,

    /// <summary>Every player of the room but the sender.</summary>
    Others,
}
