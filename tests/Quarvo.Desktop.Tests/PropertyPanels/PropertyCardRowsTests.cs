using Quarvo.Desktop.Panels.Property;
using Quarvo.Match;
using Quarvo.Rules;

namespace Quarvo.Desktop.Tests.PropertyPanels;

[Collection("game")]
public class PropertyCardRowsTests
{
    /// <summary>A tile with every rent column different, so a column read twice or skipped shows.</summary>
    private static CardDetail CardOf(TileTypeEnum type, int ownLevel) => new()
    {
        tileInfo = new Tile
        {
            id = type switch { TileTypeEnum.Station => 6, TileTypeEnum.Company => 13, _ => 7 },
            type = type,
            cost = 100,
            mortgage = 50,
            rentalAlone = 6,
            rentalFull = 12,
            rental1 = 30,
            rental2 = 90,
            rental3 = 270,
            rental4 = 400,
            rental5 = 550,
            costHouse = 50,
            costHotel = 250,
            ownLevel = ownLevel,
        },
    };

    // Street levels: 0 alone, 1 the whole set, 2 to 5 one to four houses, 6 the hotel.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(6)]
    public void AStreetCardListsItsSevenRentsInOrderAndLightsTheRowOfItsLevel(int level)
    {
        var rows = PropertyCardRows.Of(CardOf(TileTypeEnum.Street, level));

        Assert.Equal(new[] { "6$", "12$", "30$", "90$", "270$", "400$", "550$" }, rows.Select(r => r.Value));
        Assert.Equal(new[] { RentRowKind.Alone, RentRowKind.ColourSet, RentRowKind.Houses, RentRowKind.Houses, RentRowKind.Houses, RentRowKind.Houses, RentRowKind.Hotel }, rows.Select(r => r.Kind));
        Assert.Equal(new[] { 0, 0, 1, 2, 3, 4, 0 }, rows.Select(r => r.Count));
        Assert.Equal(level, Assert.Single(rows.Select((r, i) => (r, i)), x => x.r.Lit).i);
    }

    // A station's level is one more than the stations its owner holds; an unowned one lights nothing.
    [Theory]
    [InlineData(0, -1)]
    [InlineData(2, 0)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    public void AStationCardListsTheRentForOneToFourStationsAndLightsTheCountHeld(int level, int litRow)
    {
        var rows = PropertyCardRows.Of(CardOf(TileTypeEnum.Station, level));

        Assert.Equal(new[] { "30$", "90$", "270$", "400$" }, rows.Select(r => r.Value));
        Assert.Equal(new[] { 1, 2, 3, 4 }, rows.Select(r => r.Count));
        Assert.Equal(litRow, rows.ToList().FindIndex(r => r.Lit));
    }

    // A company's level is the number of companies its owner holds.
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void ACompanyCardShowsTheTwoDiceMultiplesAndLightsTheCountHeld(int level, int litRow)
    {
        var rows = PropertyCardRows.Of(CardOf(TileTypeEnum.Company, level));

        Assert.Equal(new[] { 1, 2 }, rows.Select(r => r.Count));
        Assert.All(rows, r => Assert.Equal(RentRowKind.Companies, r.Kind));
        Assert.Equal(litRow, rows.ToList().FindIndex(r => r.Lit));
    }
}
