/*
 * Checks the sums behind a participant's worth: Worth.OfTile values one tile, and Worth.Of adds
 * the values of the tiles an id owns to the cash passed in. The tiles come from the fixture's
 * table, new for each test, so they can be changed freely.
 */
using Quarvo.Match;
using Quarvo.Presentation;

namespace Quarvo.Tests.Record;

public class WorthTests
{
    // Tile, buildings on it (5: the hotel), mortgaged, and what it adds to its owner's worth.
    [Theory]
    [InlineData(2, 0, false, 60)]
    [InlineData(2, 3, false, 60 + 3 * 50)]
    [InlineData(2, 5, false, 60 + 4 * 50 + 50)]
    [InlineData(40, 4, false, 400 + 4 * 200)]
    [InlineData(40, 5, false, 400 + 4 * 200 + 200)]
    [InlineData(40, 0, true, 200)]
    [InlineData(6, 0, false, 200)]
    [InlineData(6, 0, true, 100)]
    [InlineData(13, 0, false, 150)]
    [InlineData(13, 0, true, 75)]
    public void A_tile_is_worth_its_price_and_buildings_at_cost_or_only_its_mortgage_value_when_mortgaged(int id, int buildings, bool mortgaged, int worth)
    {
        // A count of 5 means four houses and then the hotel: tile 2 gives 60 + 200 + 50 = 310. A
        // mortgaged tile counts only its mortgage value, so tile 40 falls from 400 to 200.
        var tile = TableFixture.Game().Tile(id);
        tile.buildings = buildings;
        tile.mortgaged = mortgaged;

        Assert.Equal(worth, Worth.OfTile(tile));
    }

    [Fact]
    public void A_participant_is_worth_its_cash_and_only_the_tiles_it_owns()
    {
        var game = TableFixture.Game();
        game.Tile(2).owner = TableFixture.Ann;
        game.Tile(2).buildings = 2;
        game.Tile(6).owner = TableFixture.Ann;
        game.Tile(6).mortgaged = true;
        game.Tile(40).owner = TableFixture.Bob;

        // Cash of 700, the street with two houses at 160 and the mortgaged station at 100 make
        // 960. Bob's street must not be added.
        Assert.Equal(700 + 60 + 2 * 50 + 100, Worth.Of(TableFixture.Ann, 700, game.tiles));
        Assert.Equal(1500 + 400, Worth.Of(TableFixture.Bob, 1500, game.tiles));
        Assert.Equal(1500, Worth.Of(TableFixture.Cyd, 1500, game.tiles));
        // The bank is nobody: unowned tiles count for no one.
        Assert.Equal(0, Worth.Of(0, 0, game.tiles));
    }
}
