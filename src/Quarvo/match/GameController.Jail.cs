using System.Collections;
using Quarvo.Match.Events;
using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>Turns a participant sits out at most, counted down from this value.</summary>
    public const int JailTurns = 4;

    /// <summary>Sends the current participant to jail.</summary>
    public void GoToJail() => StartRoutine(GoToJailRoutine());

    /// <summary>Plays the notice and walks the current pawn the shortest way to the jail tile; no Start bonus on the way.</summary>
    public IEnumerator GoToJailRoutine()
    {
        var player = currentPlayer!;
        Speaker.instance?.PlayAudio(SoundType.GoToJail);
        var key = player.doublesInRow > 2 ? "JAIL_BY_DOUBLES" : "SPECIAL_TITLE_6";
        player.turnsInJail = JailTurns;
        player.doublesInRow = 0;
        notices.OnSentToJail(GameMultiLang.GetTraduction(key));
        ignoreStartReward = true;
        events.Raise(new JailEvent(player.id, key));
        moveCause = "jail";
        var jail = currentGame!.tiles.First(t => t.type == TileTypeEnum.Jail);
        StartPlayerMovement(0, false, jail.id, false);
        yield return new WaitForSeconds(4f);
        notices.OnJailNoticeOver();
    }
}
