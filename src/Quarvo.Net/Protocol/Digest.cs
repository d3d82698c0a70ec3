namespace Quarvo.Net.Protocol;

/// <summary>The host's digest of the match state at the start of a turn, after step <paramref name="step"/>.</summary>
public sealed record Digest(long step, ulong hash) : NetMessage;
