namespace Quarvo.Match.Actions;

/// <summary>Changes the cash one side of the trade being composed gives (<paramref name="first"/>: the proposer's side) by <paramref name="change"/>.</summary>
public sealed record ChangeTradeCash(int player, bool first, int change) : MatchAction(player);
