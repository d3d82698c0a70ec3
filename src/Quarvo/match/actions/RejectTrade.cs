namespace Quarvo.Match.Actions;

/// <summary>Rejects the trade offer received.</summary>
public sealed record RejectTrade(int player) : MatchAction(player);
