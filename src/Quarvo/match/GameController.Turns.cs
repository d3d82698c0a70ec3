using Quarvo.Rules;

namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>
    /// Hands the turn to the next Playing participant by turn order; ignored until the match has
    /// started.
    /// </summary>
    public void NextTurn()
    {
        if (!gameStarted || currentGame == null) return;
        foreach (var player in currentGame.players) Core.RefreshOwnerCardLevels(player.id);
        var playing = currentGame.players.Count(p => p.status == PlayerStatusEnum.Playing);
        if (playing < 2) return;
        PlayerBasic next;
        do
        {
            currentGame.turn++;
            if (currentGame.turn >= currentGame.players.Count) currentGame.turn = 0;
            next = currentGame.players.First(p => p.turnOrder == currentGame.turn);
        } while (next.status != PlayerStatusEnum.Playing);
        tempAuctionRestrictor = new List<int>();
        currentPlayer = next;
        next.doublesInRow = 0;
        ignoreStartReward = false;
        pendingDebt = false;
    }
}
