using System.Collections;
using Quarvo.Bots;

namespace Quarvo.Match;

/// <summary>
/// At a network table the countdown is all that moves an idle person on. An answer countdown takes
/// the place of the one running (a throw's, a jail choice's), so once an offer is answered the
/// person on turn gets the countdown of where its turn stands again: nobody's idleness halts the match.
/// </summary>
public static class PersonCountdown
{
    /// <summary>After this frame: the countdown of the person on turn, when none runs.</summary>
    public static IEnumerator Restore(GameController engine)
    {
        yield return null;
        if (engine.timers is not { running: false } timers || engine.currentPlayer is not { remote: true, status: PlayerStatusEnum.Playing } person) yield break;
        if (IAController.instance?.jailChoiceFor == person.id) timers.InitTimer(person.id, TimerController.ExitJailSeconds, TimerType.ExitJail);
        else if (engine.dice1 is { thrown: false } && engine.dice2 is { thrown: false }) timers.InitTimer(person.id, TimerController.ThrowSeconds, TimerType.ThrowDice);
        else if (engine.turnDone && person.chip is not { moving: true }) timers.InitTimer(person.id, TimerController.EndTurnSeconds, TimerType.EndTurn);
    }
}
