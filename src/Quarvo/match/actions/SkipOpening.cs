namespace Quarvo.Match.Actions;

/// <summary>Skips the opening presentation of a new match to its turn-order roll.</summary>
public sealed record SkipOpening(int player) : MatchAction(player);
