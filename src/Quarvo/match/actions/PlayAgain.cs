namespace Quarvo.Match.Actions;

/// <summary>Leaves a match that has ended, from its end card, for a new one with the same seats on the same map.</summary>
public sealed record PlayAgain(int player) : MatchAction(player);
