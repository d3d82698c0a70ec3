namespace Quarvo.Net.Protocol;

/// <summary>The host has run every match step up to <paramref name="step"/> and sent all it applied in them; a peer may run that far.</summary>
public sealed record Frontier(long step) : NetMessage;
