namespace Quarvo.Match;

/// <summary>
/// Who makes the idle participant's default move when a turn countdown runs out: the board's action
/// layer, which submits it as that participant's own action so the match records it like any other.
/// </summary>
public interface ITimeoutActor
{
    /// <summary>The countdown of <paramref name="type"/> that belonged to participant <paramref name="playerId"/> has run out.</summary>
    void TimeRanOut(TimerType type, int playerId);

    /// <summary>Forces the current turn to its end: pending choices are settled by default, then the turn is ended.</summary>
    void ForceEndTurn();
}
