namespace Quarvo.Match.Actions;

/// <summary>Adds a house, or the hotel, to street <paramref name="tile"/>.</summary>
public sealed record Build(int player, int tile) : MatchAction(player);
