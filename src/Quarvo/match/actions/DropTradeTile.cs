namespace Quarvo.Match.Actions;

/// <summary>Takes the tile of row <paramref name="index"/> off one side of the trade being composed (<paramref name="first"/>: the proposer's side).</summary>
public sealed record DropTradeTile(int player, bool first, int index) : MatchAction(player);
