namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>
    /// Buys one house, or the hotel on four houses, for the current participant on the tile (the
    /// bots' building). It trusts the caller to pick a permitted tile.
    /// </summary>
    public void CreateBuilding(Tile tileInfo)
    {
        if (currentPlayer != null) holdings.Build(currentPlayer, tileInfo);
    }
}
