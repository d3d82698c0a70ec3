namespace Quarvo.Net.Protocol;

/// <summary>
/// A table's match as a peer rebuilds it: the set-up, then every entry of its stream in order
/// (<see cref="Applied"/>, <see cref="PeerLeft"/>, <see cref="PeerJoined"/>), and the step the host had run to.
/// </summary>
public sealed record TableSnapshot(TableSetup setup, IReadOnlyList<NetMessage> entries, long frontier);
