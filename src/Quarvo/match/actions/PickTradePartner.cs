namespace Quarvo.Match.Actions;

/// <summary>Chooses the participant in turn-order place <paramref name="turnOrder"/> as the trade's partner.</summary>
public sealed record PickTradePartner(int player, int turnOrder) : MatchAction(player);
