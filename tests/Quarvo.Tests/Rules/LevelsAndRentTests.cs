/*
 * Checks how ownership, mortgages and buildings turn into a tile's level, and how that level and
 * the dice decide the rent. The table test writes a Holding straight onto the tiles of a fresh
 * match, refreshes the owner's levels and then asks for the rent; the refresh has to come last
 * because it reads what was written before. The other tests cover the refresh caused by assigning
 * an owner and the delayed announcement of a completed colour set.
 */
using Quarvo.Match;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Rules;

public class LevelsAndRentTests
{
    private static MatchHarness Match() => new MatchHarness(51).QuickMatch().UntilStarted().MyTurn();

    /// <summary>A board state: tiles owned by the local human, some mortgaged, some with buildings.</summary>
    public sealed record Holding(int[] Owned, int[] Mortgaged, (int Id, int Buildings)[] Built, (int, int) Dice);

    /// <summary>
    /// Most rows name the rent column to read, so they hold whatever amounts the tile carries.
    /// Mortgaged tiles do not count towards the level: four stations with one mortgaged read the
    /// column for three. The dice matter only for the companies 13 and 29: 3 + 4 = 7 gives 28 at
    /// four times and 70 at ten times, and a double six gives 120.
    /// </summary>
    public static TheoryData<string, Holding, int, Func<Tile, int>> Cases => new()
    {
        { "a complete set charges the full rent", new(new[] { 7, 9, 10 }, new int[0], new (int, int)[0], (1, 2)), 9, t => t.rentalFull },
        { "one member mortgaged drops the set to the lone rent", new(new[] { 7, 9, 10 }, new[] { 10 }, new (int, int)[0], (1, 2)), 9, t => t.rentalAlone },
        { "an incomplete set charges the lone rent", new(new[] { 7, 9 }, new int[0], new (int, int)[0], (1, 2)), 7, t => t.rentalAlone },
        { "one house reads the first house column", new(new[] { 7, 9, 10 }, new int[0], new[] { (9, 1) }, (1, 2)), 9, t => t.rental1 },
        { "the other streets keep the full rent", new(new[] { 7, 9, 10 }, new int[0], new[] { (9, 1) }, (1, 2)), 10, t => t.rentalFull },
        { "a hotel reads the hotel column", new(new[] { 38, 40 }, new int[0], new[] { (40, 5) }, (1, 2)), 40, t => t.rental5 },
        { "one station", new(new[] { 16 }, new int[0], new (int, int)[0], (1, 2)), 16, t => t.rental1 },
        { "four stations, one mortgaged: three count", new(new[] { 6, 16, 26, 36 }, new[] { 36 }, new (int, int)[0], (1, 2)), 6, t => t.rental3 },
        { "one company: four times the dice", new(new[] { 13 }, new int[0], new (int, int)[0], (3, 4)), 13, _ => 28 },
        { "both companies: ten times the dice", new(new[] { 13, 29 }, new int[0], new (int, int)[0], (3, 4)), 29, _ => 70 },
        { "both companies, one mortgaged: four times", new(new[] { 13, 29 }, new[] { 29 }, new (int, int)[0], (3, 4)), 13, _ => 28 },
        { "both companies on a double six", new(new[] { 13, 29 }, new int[0], new (int, int)[0], (6, 6)), 13, _ => 120 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rent_is_read_from_the_level_the_holding_gives(string _, Holding holding, int tileId, Func<Tile, int> expected)
    {
        using var match = Match();
        // Owners, mortgages and buildings are written for the whole holding before the refresh,
        // since the level of one tile depends on the others in its group.
        foreach (var id in holding.Owned) match.Tile(id).owner = match.Me.id;
        foreach (var id in holding.Mortgaged) match.Tile(id).mortgaged = true;
        foreach (var (id, buildings) in holding.Built) match.Tile(id).buildings = buildings;
        (match.Engine.dice1Result, match.Engine.dice2Result) = holding.Dice;

        // GetRentCost relies on the stored levels, so they must be brought up to date with the
        // mortgages and buildings first.
        Core.RefreshOwnerCardLevels(match.Me.id);

        var tile = match.Tile(tileId);
        Assert.Equal(expected(tile), Core.GetRentCost(tile));
    }

    [Fact]
    public void Setting_an_owner_to_the_bank_recomputes_the_current_participants_levels()
    {
        using var match = Match();
        match.Own(match.Me, 7, 9, 10);
        Assert.Equal(1, match.Tile(7).ownLevel);
        match.Tile(9).mortgaged = true;

        // Tile 38 belongs to another set, yet giving it to the bank (owner 0) refreshes the
        // current player's levels. That refresh takes in the mortgage on 9, so tile 7 falls from
        // 1, a complete set, to 0.
        match.Tile(38).owner = 0;

        Assert.Equal(0, match.Tile(7).ownLevel);
    }

    [Fact]
    public void A_completed_set_is_announced_two_and_a_half_seconds_later_and_stations_never()
    {
        using var match = Match();
        match.Own(match.Me, 38);
        match.Tile(40).owner = match.Me.id;

        // Tile 6 is a station and must announce nothing; the family check at the end confirms that
        // the panel is about the street set 38 and 40.
        match.Engine.CheckColorSetCompletion(match.Tile(6), match.Me.id);
        match.Engine.CheckColorSetCompletion(match.Tile(40), match.Me.id);
        // 2.4 seconds is just short of the delay, and the further 0.2 reaches 2.6, just past it.
        match.Wait(2.4);
        Assert.False(match.Ui.panelColorSet.shown);
        match.Wait(0.2);
        Assert.True(match.Ui.panelColorSet.shown);
        Assert.Equal(match.Tile(40).family, match.Ui.colorSetFamily);
    }
}
