namespace Quarvo.Net.Protocol;

/// <summary>A peer whose match differs from the host's asks for the host's snapshot.</summary>
public sealed record ResyncRequest : NetMessage;
