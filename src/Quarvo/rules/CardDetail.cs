using Quarvo.Match;
using Quarvo.Services;

namespace Quarvo.Rules;

/// <summary>
/// The property card: a tile's name, prices, rent table with the row of its current level lit,
/// and its visits and earnings. The window draws it from these texts.
/// </summary>
public sealed class CardDetail
{
    /// <summary>Game seconds after showing during which a close request is ignored.</summary>
    public const float AllowClosing = 1f;

    private Tile? shown;

    public Rgba header = Rgba.White;

    /// <summary>Which block is shown.</summary>
    public bool streetStuff;
    public bool stationStuff;
    public bool suppliesStuff;
    public bool reducedStuff;

    public bool stationIcon;
    public bool suppliesLightIcon;
    public bool suppliesWaterIcon;

    public string titleHeader = "";
    public string purchasePrice = "";
    public string mortgageValue = "";

    /// <summary>Street rents: alone, full set, one to four houses, hotel.</summary>
    public string rent = "", rentFull = "", rent1House = "", rent2House = "", rent3House = "", rent4House = "", rentHotel = "";
    public string houseCost = "", hotelCost = "";

    /// <summary>Station rents for one to four stations.</summary>
    public string rentStation = "", stations2 = "", stations3 = "", stations4 = "";

    /// <summary>The lit row: street rows 0 (alone) to 6 (hotel); station rows 0 (one station) to 3, or −1 for none.</summary>
    public int streetRow;
    public int stationRow = -1;

    public string visits = "";
    public string totalEarned = "";
    public bool additionalInfo;

    /// <summary>Game time, seconds, when the card was shown.</summary>
    public double shownAt;

    /// <summary>The tile shown; setting it refreshes the card.</summary>
    public Tile? tileInfo
    {
        get => shown;
        set
        {
            shown = value;
            RefreshCardData();
        }
    }

    public void RefreshCardData()
    {
        var tile = shown;
        if (tile == null) return;
        header = tile.headerColor;
        streetStuff = tile.type == TileTypeEnum.Street;
        stationStuff = tile.type == TileTypeEnum.Station;
        suppliesStuff = tile.type == TileTypeEnum.Company;
        reducedStuff = tile.type != TileTypeEnum.Street;
        stationIcon = stationStuff;
        suppliesLightIcon = suppliesStuff && tile.id == 13;
        suppliesWaterIcon = suppliesStuff && tile.id != 13;
        purchasePrice = TileController.Money(tile.cost);
        mortgageValue = TileController.Money(tile.mortgage);
        titleHeader = tile.type == TileTypeEnum.Company
            ? GameMultiLang.GetTraduction(tile.id == 13 ? "SUPPLY_LIGHT" : "SUPPLY_WATER")
            : Streets.StreetName(tile.id);
        if (streetStuff)
        {
            rent = TileController.Money(tile.rentalAlone);
            rentFull = TileController.Money(tile.rentalFull);
            rent1House = TileController.Money(tile.rental1);
            rent2House = TileController.Money(tile.rental2);
            rent3House = TileController.Money(tile.rental3);
            rent4House = TileController.Money(tile.rental4);
            rentHotel = TileController.Money(tile.rental5);
            houseCost = TileController.Money(tile.costHouse);
            hotelCost = TileController.Money(tile.costHotel);
        }
        if (stationStuff)
        {
            rentStation = TileController.Money(tile.rental1);
            stations2 = TileController.Money(tile.rental2);
            stations3 = TileController.Money(tile.rental3);
            stations4 = TileController.Money(tile.rental4);
        }
        streetRow = Math.Min(tile.ownLevel, 6);
        stationRow = tile.ownLevel >= 2 ? Math.Min(tile.ownLevel - 2, 3) : -1;
        visits = GameMultiLang.GetTraduction("CARD_VISITS", "0");
        totalEarned = GameMultiLang.GetTraduction("CARD_EARNINGS", "0$");
        if (tile.owner != 0)
        {
            additionalInfo = true;
            visits = GameMultiLang.GetTraduction("CARD_VISITS", tile.visits);
            totalEarned = GameMultiLang.GetTraduction("CARD_EARNINGS", TileController.Money(tile.earnings));
        }
    }
}
