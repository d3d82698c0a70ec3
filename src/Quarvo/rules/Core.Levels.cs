/*
 * Sets the ownLevel of one owner's tiles, from which GetRentCost picks the rent column or dice
 * multiple and CardDetail the lit row.
 */
using Quarvo.Match;

namespace Quarvo;

public static partial class Core
{
    /// <summary>
    /// Recomputes the ownership level of every tile owned by <paramref name="ownerId"/>; 0 stands
    /// for the participant whose turn it is. Does nothing without a match.
    /// </summary>
    public static void RefreshOwnerCardLevels(int ownerId)
    {
        var engine = GameController.instance;
        var game = engine?.currentGame;
        if (game == null) return;
        if (ownerId == 0) ownerId = engine!.currentPlayer?.id ?? 0;
        if (ownerId == 0) return;
        var owned = game.tiles.Where(t => t.owner == ownerId).ToList();
        foreach (var tile in owned)
        {
            switch (tile.type)
            {
                case TileTypeEnum.Street:
                    if (tile.buildings > 0)
                    {
                        // Level 1 is the full set without buildings, so one building gives 2
                        // (rental1) and five give 6 (rental5).
                        tile.ownLevel = tile.buildings + 1;
                        break;
                    }
                    // A mortgaged tile is not counted, so one mortgage drops every unbuilt street
                    // of that family to 0.
                    var held = owned.Count(t => !t.mortgaged && t.family == tile.family);
                    tile.ownLevel = held == tile.familySize ? 1 : 0;
                    break;
                case TileTypeEnum.Station:
                    // The added 1 skips the two street-only columns: one unmortgaged station gives
                    // 2 (rental1), four give 5 (rental4).
                    tile.ownLevel = 1 + owned.Count(t => t.type == TileTypeEnum.Station && !t.mortgaged);
                    break;
                case TileTypeEnum.Company:
                    tile.ownLevel = owned.Count(t => t.type == TileTypeEnum.Company && !t.mortgaged);
                    break;
            }
        }
    }
}
