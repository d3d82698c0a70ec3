using Quarvo.Match;

namespace Quarvo.Content;

/// <summary>
/// The 40 tile definitions, generated from a few price rules so the whole table can be retuned at
/// once. All amounts are money units; a new match gives 1500 to everyone and passing Start pays 200.
/// </summary>
/// <remarks>
/// The rules:
/// <list type="number">
/// <item>Street k (0..21 in board order) costs 60 + 12k + 0.2k², rounded to a multiple of 10: 60 on
/// the first street, 400 on the last, the steps widening towards the end of the board.</item>
/// <item>Mortgage is half the price of every street, station and company.</item>
/// <item>A street's base B is 7 % of its price. Rents are B (alone), 2.5 B (whole set), then 5 B,
/// 15 B, 35 B and 45 B for one to four houses and 55 B for the hotel.</item>
/// <item>A house costs 45 × (side + 1), side 0..3 from Start, so 45, 90, 135, 180; the hotel costs
/// twice a house of its side.</item>
/// <item>Stations cost 180 and charge 22 n^1.5 for n stations held (20, 60, 115, 175); companies cost
/// 160 and charge 4× or 10× the dice, so their rent columns stay 0. Neither takes buildings.</item>
/// <item>Tax is 100 on the first side and 150 on the last: between a mid-board street's one-house
/// and two-house rent.</item>
/// <item>Amounts are rounded by <see cref="Nice"/>: whole numbers under 20, multiples of 5 under
/// 200, of 10 under 1000, of 50 above.</item>
/// </list>
/// Families: 1..8 are the colour sets (2, 3, 3, 3, 3, 3, 3, 2 streets in board order); the four
/// stations share family 9 and the two companies family 10, so a family number never mixes kinds;
/// every other tile has family 0.
/// </remarks>
public static class BoardTiles
{
    public const int TileCount = 40;

    /// <summary>Family shared by the four stations.</summary>
    public const int StationFamily = 9;

    /// <summary>Family shared by the two companies.</summary>
    public const int CompanyFamily = 10;

    public const int StationPrice = 180;

    public const int CompanyPrice = 160;

    /// <summary>Streets per colour set, in board order.</summary>
    public static IReadOnlyList<int> FamilySizes { get; } = new[] { 2, 3, 3, 3, 3, 3, 3, 2 };

    /// <summary>Band colour of each colour set, family 1 first; saturated enough to read on cream tiles.</summary>
    public static IReadOnlyList<string> FamilyColours { get; } = new[]
    {
        "#2A9D8F", // teal
        "#E76F51", // coral
        "#9D7BD8", // lavender
        "#7FA33A", // olive
        "#3A7FC8", // azure
        "#E9A23B", // amber
        "#C2417B", // rose
        "#34307A", // indigo
    };

    private const string StationColour = "#4A5058";
    private const string CompanyColour = "#7A8791";

    /// <summary>Kind of every tile, index = id − 1.</summary>
    private static readonly TileTypeEnum[] Layout =
    {
        // 1..10
        TileTypeEnum.Start, TileTypeEnum.Street, TileTypeEnum.Community, TileTypeEnum.Street, TileTypeEnum.Tax,
        TileTypeEnum.Station, TileTypeEnum.Street, TileTypeEnum.Luck, TileTypeEnum.Street, TileTypeEnum.Street,
        // 11..20
        TileTypeEnum.Jail, TileTypeEnum.Street, TileTypeEnum.Company, TileTypeEnum.Street, TileTypeEnum.Street,
        TileTypeEnum.Station, TileTypeEnum.Street, TileTypeEnum.Luck, TileTypeEnum.Street, TileTypeEnum.Street,
        // 21..30
        TileTypeEnum.Parking, TileTypeEnum.Street, TileTypeEnum.Community, TileTypeEnum.Street, TileTypeEnum.Street,
        TileTypeEnum.Station, TileTypeEnum.Street, TileTypeEnum.Street, TileTypeEnum.Company, TileTypeEnum.Street,
        // 31..40
        TileTypeEnum.GoToJail, TileTypeEnum.Street, TileTypeEnum.Street, TileTypeEnum.Tax, TileTypeEnum.Street,
        TileTypeEnum.Station, TileTypeEnum.Luck, TileTypeEnum.Street, TileTypeEnum.Community, TileTypeEnum.Street,
    };

    /// <summary>A fresh list of the 40 tiles in board order.</summary>
    public static List<TileInput> Build()
    {
        var familyOfStreet = new List<int>();
        for (int f = 0; f < FamilySizes.Count; f++)
        {
            for (int i = 0; i < FamilySizes[f]; i++) familyOfStreet.Add(f + 1);
        }

        var tiles = new List<TileInput>(TileCount);
        int streetIndex = 0;
        for (int id = 1; id <= TileCount; id++)
        {
            var type = Layout[id - 1];
            var tile = type switch
            {
                TileTypeEnum.Street => Street(id, streetIndex, familyOfStreet[streetIndex++]),
                TileTypeEnum.Station => Station(id),
                TileTypeEnum.Company => Company(id),
                TileTypeEnum.Tax => new TileInput { id = id, type = type, cost = Side(id) == 0 ? 100 : 150 },
                _ => new TileInput { id = id, type = type },
            };
            tiles.Add(tile);
        }
        return tiles;
    }

    /// <summary>Board side of a tile, 0..3 counted from Start; a corner starts its side.</summary>
    private static int Side(int id) => (id - 1) / 10;

    private static TileInput Street(int id, int k, int family)
    {
        int price = RoundTo(60 + 12 * k + 0.2 * k * k, 10);
        double b = price * 0.07;
        int house = 45 * (Side(id) + 1);
        return new TileInput
        {
            id = id,
            type = TileTypeEnum.Street,
            headerColor = Rgba.FromHex(FamilyColours[family - 1]),
            cost = price,
            mortgage = price / 2,
            rentalAlone = Nice(b),
            rentalFull = Nice(2.5 * b),
            rental1 = Nice(5 * b),
            rental2 = Nice(15 * b),
            rental3 = Nice(35 * b),
            rental4 = Nice(45 * b),
            rental5 = Nice(55 * b),
            costHouse = house,
            costHotel = 2 * house,
            family = family,
        };
    }

    private static TileInput Station(int id)
    {
        int StationRent(int held) => Nice(22 * Math.Pow(held, 1.5));
        return new TileInput
        {
            id = id,
            type = TileTypeEnum.Station,
            headerColor = Rgba.FromHex(StationColour),
            cost = StationPrice,
            mortgage = StationPrice / 2,
            // Levels 0 and 1 never occur on an unmortgaged station; should one be read, it charges the one-station rent.
            rentalAlone = StationRent(1),
            rentalFull = StationRent(1),
            rental1 = StationRent(1),
            rental2 = StationRent(2),
            rental3 = StationRent(3),
            rental4 = StationRent(4),
            family = StationFamily,
        };
    }

    private static TileInput Company(int id) => new()
    {
        id = id,
        type = TileTypeEnum.Company,
        headerColor = Rgba.FromHex(CompanyColour),
        cost = CompanyPrice,
        mortgage = CompanyPrice / 2,
        family = CompanyFamily,
    };

    /// <summary>Rounds an amount to a nice number: whole under 20, multiple of 5 under 200, of 10 under 1000, of 50 above.</summary>
    /// <param name="value">Amount in money units, ≥ 0.</param>
    public static int Nice(double value) => value switch
    {
        < 20 => RoundTo(value, 1),
        < 200 => RoundTo(value, 5),
        < 1000 => RoundTo(value, 10),
        _ => RoundTo(value, 50),
    };

    private static int RoundTo(double value, int step) =>
        (int)Math.Round(value / step, MidpointRounding.AwayFromZero) * step;
}
