/*
 * Checks that the catalogue validator accepts the shipped content and reports content that breaks
 * a rule. The table of breaks pairs a change with part of the message it must cause, and one
 * theory runs through the table by name. The shipped catalogue passing without problems is the
 * baseline: it means a problem found after a break comes from that break. A last test covers the
 * throwing form, which gathers the problems in one exception.
 */
using Quarvo.Content;
using Quarvo.Match;

namespace Quarvo.Tests.Content;

public class CatalogueValidatorTests
{
    [Fact]
    public void The_shipped_catalogue_passes_every_check()
    {
        Assert.Empty(CatalogueValidator.Validate(Catalogue.Build()));
    }

    // Each case breaks one rule in a fresh copy of the shipped content and names the problem it must cause.
    private static readonly Dictionary<string, (Action<Catalogue> Break, string Problem)> Breaks = new()
    {
        ["a tile missing"] = (c => c.tiles.RemoveAt(39), "needs 40 tiles; it has 39"),
        ["ids out of board order"] = (c => (c.tiles[1], c.tiles[2]) = (c.tiles[2], c.tiles[1]), "board position 2 has id 3"),
        ["tile 1 not Start"] = (c => c.tiles[0].type = TileTypeEnum.Parking, "Tile 1 is Parking; it must be Start"),
        ["no jail"] = (c => c.tiles[10].type = TileTypeEnum.Parking, "no Jail tile"),
        ["luck before tile 6"] = (c => c.tiles[2].type = TileTypeEnum.Luck, "Luck tile 3 lies before tile 6"),
        ["street without family"] = (c => c.tiles[1].family = 0, "Street 2 has no family"),
        ["station in a colour set"] = (c => c.tiles[5].family = 1, "Tile 6 (Station) is in family 1"),
        ["family of two colours"] = (c => c.tiles[3].headerColor = Rgba.White, "Family 1 mixes band colours"),
        ["two families of one colour"] = (c => Paint(c, 2, c.tiles[1].headerColor), "Families 1 and 2 share a band colour"),
        ["family split on the board"] = (c => (c.tiles[9].family, c.tiles[11].family) = (3, 2), "Family 2 is split on the board"),
        ["mortgage not half the price"] = (c => c.tiles[1].mortgage = 31, "Tile 2: mortgage 31 is not half its price 60"),
        ["rent flat from two to three houses"] = (c => c.tiles[1].rental3 = c.tiles[1].rental2, "Street 2: rents must be above 0 and rise"),
        ["station rent falling"] = (c => c.tiles[5].rental4 = c.tiles[5].rental3 - 5, "Station 6: rents must be above 0 and rise"),
        ["street without house price"] = (c => c.tiles[1].costHouse = 0, "Street 2 needs a house price"),
        ["company with a house price"] = (c => c.tiles[12].costHouse = 50, "Tile 13 (Company) takes no buildings"),
        ["map without street names"] = (c => c.scenarios.Add(new ScenarioInput { id = 3 }), "Street 2 has no name on map 3"),
        ["avatar id used twice"] = (c => c.avatars[2].id = 2, "The avatar id 2 is used 2 times"),
        ["no pawn 1"] = (c => c.skins.RemoveAt(0), "no skin with id 1"),
        ["map 1 not free"] = (c => c.scenarios[0].coinsCost = 10, "The scenario with id 1 must be free"),
        ["negative price"] = (c => c.colorSets[1].gemsCost = -1, "The colorSet 2 has a negative price"),
        ["colour set of three"] = (c => c.colorSets[0].colors.RemoveAt(3), "Colour set 1 has 3 colours"),
        ["colour set repeating a colour"] = (c => c.colorSets[2].colors[1] = c.colorSets[2].colors[0], "Colour set 3 repeats a colour"),
    };

    /// <summary>
    /// Only the names are handed to the test runner, so a failing case shows up by its rule. The
    /// change and the message stay in the table and are looked up by that name.
    /// </summary>
    public static TheoryData<string> BrokenRules() => new(Breaks.Keys);

    [Theory]
    [MemberData(nameof(BrokenRules))]
    public void Each_broken_rule_is_reported(string rule)
    {
        // The changes use list positions, which start at 0, while messages use ids, which start at
        // 1: tiles[1] is tile 2. So setting the mortgage of tiles[1] to 31 must be reported for
        // tile 2, whose price is 60.
        var (breakIt, problem) = Breaks[rule];
        var catalogue = Catalogue.Build();
        breakIt(catalogue);

        var problems = CatalogueValidator.Validate(catalogue);

        // Only part of a message is compared, and other problems may stand beside it, since one
        // change can upset more than one thing. Swapping tiles 2 and 3, for example, puts two
        // positions out of order, and the case names just position 2.
        Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void Invalid_content_throws_with_every_problem_in_the_message()
    {
        var catalogue = Catalogue.Build();
        // Two unrelated rules are broken, the start tile and the size of a colour set, to show
        // that validation goes on after the first problem.
        catalogue.tiles[0].type = TileTypeEnum.Parking;
        catalogue.colorSets[0].colors.RemoveAt(0);

        var error = Assert.Throws<InvalidCatalogueException>(() => CatalogueValidator.ThrowIfInvalid(catalogue));

        // The count is exact, so neither change may set off a further problem. Adding a rule that
        // also objects to one of them would mean adjusting this number.
        Assert.Equal(2, error.Problems.Count);
        Assert.All(error.Problems, p => Assert.Contains(p, error.Message));
    }

    private static void Paint(Catalogue catalogue, int family, Rgba colour)
    {
        // The whole family is painted, because recolouring one tile would break a different rule,
        // that of a family mixing band colours. This way family 2 stays uniform and merely shares
        // its colour with family 1.
        foreach (var tile in catalogue.tiles.Where(t => t.family == family)) tile.headerColor = colour;
    }
}
