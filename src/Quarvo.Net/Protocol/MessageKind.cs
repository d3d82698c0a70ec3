namespace Quarvo.Net.Protocol;

/// <summary>The first byte of every message. Values stay as they are once released: peers of one protocol version agree on them.</summary>
public enum MessageKind : byte
{
    Hello = 1,
    Welcome = 2,
    Refusal = 3,
    Snapshot = 4,
    Applied = 5,
    Frontier = 6,
    ActionRequest = 7,
    Digest = 8,
    ResyncRequest = 9,
    PeerLeft = 10,
    PeerJoined = 11,
    HostLeaving = 12,
    Progress = 13,
}
