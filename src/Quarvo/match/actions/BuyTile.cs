namespace Quarvo.Match.Actions;

/// <summary>Buys the tile of the open purchase offer at its price.</summary>
public sealed record BuyTile(int player) : MatchAction(player);
