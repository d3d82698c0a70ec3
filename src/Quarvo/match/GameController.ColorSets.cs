using System.Collections;
using Quarvo.Platform;

namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>Game seconds between a colour set's completion and its announcement.</summary>
    public const float ColorSetAnnounceDelay = 2.5f;

    /// <summary>
    /// Announces a completed colour set when <paramref name="tile"/> going to <paramref name="newOwner"/>
    /// completes its family; changes no rule state.
    /// </summary>
    public void CheckColorSetCompletion(Tile tile, int newOwner)
    {
        if (tile.type != TileTypeEnum.Street || currentGame == null) return;
        var others = currentGame.tiles.Count(t => t.family == tile.family && t.owner == newOwner && t.id != tile.id);
        if (tile.familySize == others + 1) StartRoutine(AnnounceColorSet(tile.family));
    }

    private IEnumerator AnnounceColorSet(int family)
    {
        yield return new WaitForSeconds(ColorSetAnnounceDelay);
        notices.OnColorSetCompleted(family);
    }
}
