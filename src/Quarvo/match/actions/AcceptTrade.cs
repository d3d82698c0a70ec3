namespace Quarvo.Match.Actions;

/// <summary>Accepts the trade offer received.</summary>
public sealed record AcceptTrade(int player) : MatchAction(player);
