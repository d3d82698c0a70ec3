namespace Quarvo.Net.Protocol;

/// <summary>The person of <paramref name="seat"/> dropped: after step <paramref name="step"/> a Medium bot plays the seat.</summary>
public sealed record PeerLeft(long step, int seat) : NetMessage;
