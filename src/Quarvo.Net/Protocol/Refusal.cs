namespace Quarvo.Net.Protocol;

/// <summary>The host turns the peer away, then disconnects it.</summary>
public sealed record Refusal(RefusalReason reason) : NetMessage;
