using Quarvo.Match;
using Quarvo.Services;

namespace Quarvo.Rules;

public sealed partial class TileController
{
    private static readonly Rgba MortgagedRed = new(1, 0, 0);

    /// <summary>Redraws the tile for the current mode and recomputes its permission flags.</summary>
    public void RefreshData()
    {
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
            specialTitle = type == TileTypeEnum.Station
                ? Streets.StreetName(id)
                : GameMultiLang.GetTraduction("SPECIAL_TITLE_" + (int)type);
            cost = tileInfo.cost != 0 ? Money(tileInfo.cost) : "";
        }
        if (tileInfo.mortgaged)
        {
            bodyColor = MortgagedRed;
            actionSymbol = TileActionSymbol.Unmortgage;
        }
    }

    /// <summary>An amount as the player reads it: the number followed by "$".</summary>
    public static string Money(int amount) => amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + "$";
}
