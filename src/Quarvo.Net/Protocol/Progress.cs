namespace Quarvo.Net.Protocol;

/// <summary>A peer has run the match to <paramref name="step"/>; the host keeps no more than a short way ahead of its slowest peer.</summary>
public sealed record Progress(long step) : NetMessage;
