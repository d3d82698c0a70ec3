namespace Quarvo.Match.Actions;

/// <summary>Stores and applies the game speed <paramref name="speed"/> (one of the speed controls' values).</summary>
public sealed record SetGameSpeed(int player, float speed) : MatchAction(player);
