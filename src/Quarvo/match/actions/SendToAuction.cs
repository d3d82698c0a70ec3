namespace Quarvo.Match.Actions;

/// <summary>Declines the purchase offer: the tile goes to auction.</summary>
public sealed record SendToAuction(int player) : MatchAction(player);
