namespace Quarvo.Match.Actions;

/// <summary>Throws both dice of the participant's throw.</summary>
public sealed record ThrowDice(int player) : MatchAction(player);
