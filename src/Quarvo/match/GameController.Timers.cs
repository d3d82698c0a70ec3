namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>The turn countdown of an online match, while the board is loaded.</summary>
    public TimerController? timers => TimerController.instance;

    /// <summary>Starts the forced end of the current turn, as when its end-of-turn countdown has run out.</summary>
    public void ForceEndTurnMethod() => timers?.actor?.ForceEndTurn();
}
