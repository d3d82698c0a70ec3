namespace Quarvo.Match.Actions;

/// <summary>The options' fast-forward: doubles the time scale, back to normal past four times.</summary>
public sealed record FastForward(int player) : MatchAction(player);
