/*
 * Pins down the shipped board and maps: which tile kinds sit at which ids, how streets are grouped
 * and priced, and how the two maps differ. The tile tests query one shared list with LINQ and
 * compare the result with values written out here, so a deliberate change of content means
 * changing these values too. The rounding test stands apart and calls the board's helper directly.
 */
using Quarvo.Content;
using Quarvo.Match;

namespace Quarvo.Tests.Content;

/// <summary>What the rest of the game assumes of the shipped content beyond the validator's rules.</summary>
public class CatalogueContentTests
{
    /// <summary>
    /// Built once and shared by the tests, which only read it. A test that changed a tile would
    /// affect the others.
    /// </summary>
    private static readonly List<TileInput> Tiles = Catalogue.Build().tiles;

    [Theory]
    [InlineData(TileTypeEnum.Start, new[] { 1 })]
    [InlineData(TileTypeEnum.Jail, new[] { 11 })]
    [InlineData(TileTypeEnum.Parking, new[] { 21 })]
    [InlineData(TileTypeEnum.GoToJail, new[] { 31 })]
    [InlineData(TileTypeEnum.Station, new[] { 6, 16, 26, 36 })]
    [InlineData(TileTypeEnum.Company, new[] { 13, 29 })]
    [InlineData(TileTypeEnum.Street, new[] { 2, 4, 7, 9, 10, 12, 14, 15, 17, 19, 20, 22, 24, 25, 27, 28, 30, 32, 33, 35, 38, 40 })]
    public void Each_fixed_tile_kind_sits_exactly_at_its_ids(TileTypeEnum type, int[] ids)
    {
        // Sequences are compared in order, so the ids must also come in ascending order in the
        // catalogue.
        Assert.Equal(ids, Tiles.Where(t => t.type == type).Select(t => t.id));
    }

    [Fact]
    public void The_free_tiles_hold_two_taxes_and_three_cards_of_each_deck()
    {
        // The eight ids left over when the 32 fixed tiles are taken from 40. Where the taxes and
        // cards sit among them is left open; only the counts matter.
        var free = new[] { 3, 5, 8, 18, 23, 34, 37, 39 };
        var kinds = Tiles.Where(t => free.Contains(t.id)).GroupBy(t => t.type).ToDictionary(g => g.Key, g => g.Count());

        Assert.Equal(new Dictionary<TileTypeEnum, int> { [TileTypeEnum.Tax] = 2, [TileTypeEnum.Luck] = 3, [TileTypeEnum.Community] = 3 }, kinds);
    }

    [Fact]
    public void Colour_sets_hold_two_three_three_three_three_three_three_two_streets_in_board_order()
    {
        // GroupBy yields groups in the order their first tile appears, so this checks that
        // families run from 1 to 8 along the board as well as their sizes, 22 streets in all.
        var sizes = Tiles.Where(t => t.type == TileTypeEnum.Street).GroupBy(t => t.family).Select(g => (g.Key, g.Count()));

        Assert.Equal(new[] { (1, 2), (2, 3), (3, 3), (4, 3), (5, 3), (6, 3), (7, 3), (8, 2) }, sizes);
    }

    [Fact]
    public void Street_prices_and_house_prices_never_fall_along_the_board()
    {
        var streets = Tiles.Where(t => t.type == TileTypeEnum.Street).ToList();

        // Zipping the list with itself shifted by one pairs each street with the next, 21 pairs
        // for 22 streets. The price must rise at every step, while the house price may stay the
        // same.
        Assert.All(streets.Zip(streets.Skip(1)), pair =>
        {
            Assert.True(pair.Second.cost > pair.First.cost, $"street {pair.Second.id} costs no more than street {pair.First.id}");
            Assert.True(pair.Second.costHouse >= pair.First.costHouse, $"houses on street {pair.Second.id} are cheaper than on {pair.First.id}");
        });
    }

    [Fact]
    public void The_board_families_besides_the_colour_sets_group_stations_and_companies_only()
    {
        Assert.All(Tiles.Where(t => t.type == TileTypeEnum.Station), t => Assert.Equal(BoardTiles.StationFamily, t.family));
        Assert.All(Tiles.Where(t => t.type == TileTypeEnum.Company), t => Assert.Equal(BoardTiles.CompanyFamily, t.family));
        // Family 0 means the tile belongs to no group.
        Assert.All(Tiles.Where(t => t.type is not (TileTypeEnum.Street or TileTypeEnum.Station or TileTypeEnum.Company)), t => Assert.Equal(0, t.family));
    }

    [Theory]
    [InlineData(0.4, 0)]
    [InlineData(4.5, 5)]
    [InlineData(19.4, 19)]
    [InlineData(21, 20)]
    [InlineData(197.5, 200)]
    [InlineData(1004, 1000)]
    [InlineData(1026, 1050)]
    public void Amounts_round_to_nice_numbers(double amount, int nice)
    {
        // Steps grow with the amount: 19.4 goes to the nearest whole number, 21 drops to 20, and
        // 1026 goes to 1050, being 24 away from it and 26 from 1000. A half goes up, so 4.5 gives
        // 5, where Math.Round by default gives 4.
        Assert.Equal(nice, BoardTiles.Nice(amount));
    }

    [Fact]
    public void The_two_maps_have_names_and_boards_of_their_own()
    {
        var maps = Catalogue.Build().scenarios;

        // Fixes both the number of maps and their order, which the indexes below rely on.
        Assert.Equal(new[] { 1, 2 }, maps.Select(s => s.id));
        Assert.All(maps, s => Assert.False(string.IsNullOrWhiteSpace(s.name)));
        Assert.NotEqual(maps[0].name, maps[1].name);
        Assert.NotEqual(maps[0].look.table, maps[1].look.table);
        Assert.NotEqual(maps[0].look.slab, maps[1].look.slab);
    }
}
