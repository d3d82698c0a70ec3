using Quarvo.Match.Events;
using Quarvo.Services;

namespace Quarvo.Match;

/// <summary>
/// What an owner does with its tiles: building, selling a building, mortgaging and lifting a
/// mortgage. One operation each, the same for the local human and the bots; the caller decides
/// whether the move is allowed.
/// </summary>
public sealed class Holdings
{
    private readonly GameController engine;

    public Holdings(GameController engine) => this.engine = engine;

    /// <summary>The price of lifting a mortgage: the mortgage plus 10 %, rounded up.</summary>
    public static int LiftPrice(int mortgage) => (11 * mortgage + 9) / 10;

    /// <summary>Whether a player with <paramref name="money"/> is offered the lift of <paramref name="mortgage"/>: strictly more than the mortgage and a tenth.</summary>
    public static bool OffersLift(int money, int mortgage) => 10L * money > 11L * mortgage;

    /// <summary>
    /// What a bot pays to lift a mortgage: 1.1 × the mortgage in single precision, truncated. Bots
    /// have always been charged this way, a coin under <see cref="LiftPrice"/> at most.
    /// </summary>
    public static int BotLiftPrice(int mortgage) => (int)(mortgage * 1.1f);

    /// <summary>The price of the next building on <paramref name="tile"/>: a house, or the hotel on four houses.</summary>
    public static int BuildingPrice(Tile tile) => tile.ownLevel < 5 ? tile.costHouse : tile.costHotel;

    /// <summary>
    /// Whether <paramref name="owner"/> may put a building on <paramref name="tile"/>: its own street of a
    /// complete, unmortgaged set, below the hotel, no sibling with fewer buildings, and more cash than
    /// the price.
    /// </summary>
    public bool CanBuild(PlayerBasic owner, Tile tile)
    {
        if (tile.type != TileTypeEnum.Street || tile.owner != owner.id || tile.mortgaged || tile.ownLevel is < 1 or > 5) return false;
        if (BuildingPrice(tile) >= owner.money) return false;
        var family = engine.currentGame!.tiles.Where(t => t.family == tile.family).ToList();
        return family.All(t => t.owner == owner.id && !t.mortgaged && t.buildings >= tile.buildings);
    }

    /// <summary>Adds a house, or the hotel, to <paramref name="tile"/> for <paramref name="owner"/>; false when its cash does not exceed the price.</summary>
    public bool Build(PlayerBasic owner, Tile tile)
    {
        var price = BuildingPrice(tile);
        if (price >= owner.money || tile.ownLevel > 5) return false;
        engine.ChangePlayerMoney(-price, owner.id, 0, "build");
        tile.ownLevel++;
        tile.buildings = Math.Min(5, tile.buildings + 1);
        engine.events.Raise(new BuildingEvent(tile.id, owner.id, tile.buildings));
        tile.controller?.RefreshBuildings();
        Speaker.instance?.PlayAudio(SoundType.AddBuilding);
        tile.controller?.RefreshFamily();
        Core.RefreshOwnerCardLevels(owner.id);
        return true;
    }

    /// <summary>Sells the top building of <paramref name="tile"/> back to the bank at half its price.</summary>
    public void SellBuilding(PlayerBasic owner, Tile tile)
    {
        var refund = tile.ownLevel > 5 ? tile.costHotel / 2 : tile.costHouse / 2;
        engine.ChangePlayerMoney(refund, owner.id, 0, "sellBuilding");
        tile.ownLevel--;
        tile.buildings = Math.Max(0, tile.buildings - 1);
        engine.events.Raise(new BuildingEvent(tile.id, owner.id, tile.buildings));
        tile.controller?.RefreshBuildings();
        Speaker.instance?.PlayAudio(SoundType.QuitBuilding);
        tile.controller?.RefreshFamily();
        Core.RefreshOwnerCardLevels(owner.id);
    }

    /// <summary>Mortgages <paramref name="tile"/>: the bank pays its mortgage value.</summary>
    public void Mortgage(PlayerBasic owner, Tile tile)
    {
        Speaker.instance?.PlayAudio(SoundType.MortgagePut, 0.6f);
        engine.ChangePlayerMoney(tile.mortgage, owner.id, 0, "mortgage");
        tile.mortgaged = true;
        MortgageChanged(owner, tile);
    }

    /// <summary>Lifts the mortgage of <paramref name="tile"/> for <paramref name="price"/> (<see cref="LiftPrice"/> or <see cref="BotLiftPrice"/>).</summary>
    public void Lift(PlayerBasic owner, Tile tile, int price)
    {
        Speaker.instance?.PlayAudio(SoundType.MortgageQuit);
        engine.ChangePlayerMoney(-price, owner.id, 0, "lift");
        tile.mortgaged = false;
        MortgageChanged(owner, tile);
    }

    private void MortgageChanged(PlayerBasic owner, Tile tile)
    {
        engine.events.Raise(new MortgageEvent(tile.id, owner.id, tile.mortgaged));
        tile.controller?.RefreshData();
        Core.RefreshOwnerCardLevels(owner.id);
    }
}
