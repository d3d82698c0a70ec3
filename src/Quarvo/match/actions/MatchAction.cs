namespace Quarvo.Match.Actions;

/// <summary>
/// Something a participant does in a match, submitted for that participant (<see cref="player"/>,
/// its id). Every control, key and autopilot move is one; it is applied at one point of the host's
/// step, or refused with a reason when it is not legal then.
/// </summary>
public abstract record MatchAction(int player);
