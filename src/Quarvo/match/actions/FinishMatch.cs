namespace Quarvo.Match.Actions;

/// <summary>Leaves a match that has ended, from its end card.</summary>
public sealed record FinishMatch(int player) : MatchAction(player);
