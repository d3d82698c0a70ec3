using Quarvo.Match;

namespace Quarvo;

public static partial class Core
{
    /// <summary>A company's rent as a multiple of the dice: one company held, and both.</summary>
    public const int CompanyRentOne = 4;
    public const int CompanyRentBoth = 10;

    /// <summary>
    /// What landing on the tile costs now: the rent column of its level for a street or station; for
    /// a company 4 (one held) or 10 (both) times the current dice.
    /// </summary>
    public static int GetRentCost(Tile tileInfo)
    {
        switch (tileInfo.type)
        {
            case TileTypeEnum.Street:
            case TileTypeEnum.Station:
                return tileInfo.ownLevel switch
                {
                    0 => tileInfo.rentalAlone,
                    1 => tileInfo.rentalFull,
                    2 => tileInfo.rental1,
                    3 => tileInfo.rental2,
                    4 => tileInfo.rental3,
                    5 => tileInfo.rental4,
                    6 => tileInfo.rental5,
                    _ => tileInfo.rentalAlone,
                };
            case TileTypeEnum.Company:
                var engine = GameController.instance;
                var dice = (engine?.dice1Result ?? 0) + (engine?.dice2Result ?? 0);
                return (tileInfo.ownLevel == 1 ? CompanyRentOne : CompanyRentBoth) * dice;
            default:
                return tileInfo.rentalAlone;
        }
    }
}
