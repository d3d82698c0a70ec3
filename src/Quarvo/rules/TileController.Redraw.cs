/*
 * Rebuilds what a tile view displays from its match tile, then adjusts it for the board's current
 * mode. RefreshData first clears the results of the last redraw and fills in names, price and
 * colours by tile type; ApplyMode runs last, because it overwrites some of them. The permission
 * checks it calls read the same tileInfo, so that must be set beforehand. Nothing is painted here:
 * the fields change and version grows.
 */
using Quarvo.Match;
using Quarvo.Services;

namespace Quarvo.Rules;

public sealed partial class TileController
{
    private static readonly Rgba MortgagedRed = new(1, 0, 0);

    /// <summary>Redraws the tile for the current mode and recomputes its permission flags.</summary>
    public void RefreshData()
    {
        // Cleared before the null check, so a tile without match data keeps no permission from an
        // earlier redraw, and ApplyMode only has to switch flags on.
        allowAddBuilding = allowQuitBuilding = allowMortgage = false;
        actionSymbolVisible = false;
        bodyColor = Rgba.White;
        version++;
        if (tileInfo == null) return;

        var type = tileInfo.type;
        var street = type == TileTypeEnum.Street;
        titleVisible = headerVisible = street;
        specialTitleVisible = specialImageVisible = type is TileTypeEnum.Station or TileTypeEnum.Company
            or TileTypeEnum.Tax or TileTypeEnum.Community or TileTypeEnum.Luck;
        cornerTitle = type is TileTypeEnum.Start or TileTypeEnum.Jail or TileTypeEnum.Parking or TileTypeEnum.GoToJail
            ? GameMultiLang.GetTraduction("SPECIAL_TITLE_" + (int)type)
            : "";
        if (street)
        {
            headerColor = tileInfo.headerColor;
            title = Streets.StreetName(id);
            cost = Money(tileInfo.cost);
        }
        else
        {
            // Corner tiles get this text too, but their specialTitleVisible is false and
            // cornerTitle carries the name.
            specialTitle = type == TileTypeEnum.Station
                ? Streets.StreetName(id)
                : GameMultiLang.GetTraduction("SPECIAL_TITLE_" + (int)type);
            cost = tileInfo.cost != 0 ? Money(tileInfo.cost) : "";
        }
        if (tileInfo.mortgaged)
        {
            // Set before ApplyMode, so a mortgaged tile offered in Mortgage or Trading mode stays
            // red.
            bodyColor = MortgagedRed;
            actionSymbol = TileActionSymbol.Unmortgage;
        }
        ApplyMode();
    }

    private static readonly Rgba Dimmed = new(0.5f, 0.5f, 0.5f);
    private static readonly Rgba DimmedMortgaged = new(0.5f, 0f, 0f);

    /// <summary>Which tiles the board's editing mode offers, with their symbol and price; the others are dimmed.</summary>
    private void ApplyMode()
    {
        var engine = GameController.instance;
        var mode = engine?.viewMode ?? ViewModeEnum.Normal;
        if (mode is ViewModeEnum.Normal or ViewModeEnum.Auction || engine == null) return;
        var tile = tileInfo!;
        var me = engine.Me();
        var mine = me != null && tile.owner == me.id;
        // PurchaseOffer adds an id here when the charge for a purchase returns 0; such a tile can
        // be neither mortgaged nor traded.
        var restricted = engine.tempAuctionRestrictor.Contains(id);
        var purchasable = tile.type is TileTypeEnum.Street or TileTypeEnum.Station or TileTypeEnum.Company;
        var street = tile.type == TileTypeEnum.Street;
        var active = false;
        // A tile that fails its case's guard matches nothing, leaves active false and is dimmed
        // below.
        switch (mode)
        {
            case ViewModeEnum.Mortgage when !restricted && mine && purchasable && ChangeMortgageAllowed():
                active = allowMortgage = true;
                actionSymbol = tile.mortgaged ? TileActionSymbol.Unmortgage : TileActionSymbol.Mortgage;
                cost = Money(tile.mortgaged ? LiftPrice(tile.mortgage) : tile.mortgage);
                titleVisible = false;
                specialImageVisible = false;
                actionSymbolVisible = true;
                break;
            case ViewModeEnum.Trading when !restricted && purchasable && tile.buildings == 0 && TradingAllowed()
                                           && (mine || (tile.owner != 0 && tile.owner == GameController.instance?.notices.view?.TradePartnerId)):
                active = true;
                break;
            case ViewModeEnum.AddBuilding when mine && street && BuildingAllowed():
                active = allowAddBuilding = true;
                // BuildingAllowed limits ownLevel to 1 to 5: 1 to 4 add a house, 5 adds the hotel.
                actionSymbol = tile.ownLevel < 5 ? TileActionSymbol.AddBuilding : TileActionSymbol.AddHotel;
                cost = Money(tile.ownLevel < 5 ? tile.costHouse : tile.costHotel);
                ShowSymbolOnWhite();
                break;
            case ViewModeEnum.QuitBuilding when mine && street && QuitBuildingAllowed():
                active = allowQuitBuilding = true;
                actionSymbol = tile.ownLevel < 6 ? TileActionSymbol.QuitBuilding : TileActionSymbol.QuitHotel;
                // Integer division drops the half: a costHouse of 75 shows 37$.
                cost = Money(tile.ownLevel < 6 ? tile.costHouse / 2 : tile.costHotel / 2);
                ShowSymbolOnWhite();
                break;
        }
        if (!active) bodyColor = tile.mortgaged ? DimmedMortgaged : Dimmed;
    }

    private void ShowSymbolOnWhite()
    {
        titleVisible = false;
        // Hides no mortgage red, since both building checks reject mortgaged tiles.
        bodyColor = Rgba.White;
        actionSymbolVisible = true;
    }


    /// <summary>An amount as the player reads it: the number followed by "$".</summary>
    public static string Money(int amount) => amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + "$";
}
