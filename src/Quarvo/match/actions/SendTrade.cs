namespace Quarvo.Match.Actions;

/// <summary>Sends the trade offer composed.</summary>
public sealed record SendTrade(int player) : MatchAction(player);
