using Quarvo.Match.Events;
using Quarvo.Services;

namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>
    /// Buys one house, or the hotel on four houses, for the current participant on the tile (the
    /// bots' building). It trusts the caller to pick a permitted tile.
    /// </summary>
    public void CreateBuilding(Tile tileInfo)
    {
        var player = currentPlayer;
        if (player == null) return;
        var price = tileInfo.ownLevel < 5 ? tileInfo.costHouse : tileInfo.costHotel;
        if (price >= player.money || tileInfo.ownLevel > 5) return;
        ChangePlayerMoney(-price, player.id, 0, "build");
        tileInfo.ownLevel++;
        tileInfo.buildings++;
        events.Raise(new BuildingEvent(tileInfo.id, player.id, tileInfo.buildings));
        tileInfo.controller?.RefreshBuildings();
        Speaker.instance?.PlayAudio(SoundType.AddBuilding);
        tileInfo.controller?.RefreshFamily();
    }
}
