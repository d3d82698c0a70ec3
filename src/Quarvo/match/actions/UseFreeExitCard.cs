namespace Quarvo.Match.Actions;

/// <summary>Leaves jail with a free-exit card.</summary>
public sealed record UseFreeExitCard(int player) : MatchAction(player);
