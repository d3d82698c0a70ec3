namespace Quarvo.Match.Actions;

/// <summary>Leaves the match before its end.</summary>
public sealed record LeaveMatch(int player) : MatchAction(player);
