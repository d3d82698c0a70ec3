namespace Quarvo.Match;

/// <summary>Pawn animation states: Move while walking, Idle when standing.</summary>
public enum AnimationType
{
    Idle = 0,
    Move = 1,
    Celebrate = 2,
}
