/*
 * Checks the names that Streets gives to tiles on each map, both for a map passed in and for the
 * one the profile selects. The profile scope matters in both cases, since station names are built
 * from a translated text.
 */
using Quarvo.Content;
using Quarvo.Match;
using Quarvo.Rules;

namespace Quarvo.Tests.Content;

public class StreetsTests
{
    /// <summary>
    /// Ids 6, 16, 26 and 36 are stations, numbered 1 to 4 on either map. Tiles that are neither
    /// street nor station, ids off the board and unknown maps give an empty name, even for a
    /// station.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "Waring Ave")]
    [InlineData(4, 1, "Lemon Gove Ave")]
    [InlineData(27, 1, "Franklin Ave")]
    [InlineData(40, 1, "Santa Monica Blv")]
    [InlineData(2, 2, "Rue Lamarck")]
    [InlineData(14, 2, "Av de Camoëns")]
    [InlineData(22, 2, "Rue Crémieux")]
    [InlineData(27, 2, "Avenue de L\u2019Opéra")]
    [InlineData(28, 2, "L'Esplanade des Invalides")]
    [InlineData(40, 2, "Champs-Elysées")]
    [InlineData(6, 1, "Station 1")]
    [InlineData(16, 2, "Station 2")]
    [InlineData(26, 1, "Station 3")]
    [InlineData(36, 2, "Station 4")]
    [InlineData(13, 1, "")]
    [InlineData(29, 2, "")]
    [InlineData(1, 2, "")]
    [InlineData(41, 1, "")]
    [InlineData(2, 3, "")]
    [InlineData(6, 3, "")]
    [InlineData(27, 0, "")]
    public void Names_follow_the_map(int id, int map, string name)
    {
        using var scope = new ProfileLanguageScope();

        Assert.Equal(name, Streets.StreetName(id, map));
    }

    [Theory]
    [InlineData(1, "Franklin Ave")]
    [InlineData(2, "Avenue de L\u2019Opéra")]
    [InlineData(7, "")]
    public void The_profile_map_picks_the_names(int map, string name)
    {
        using var scope = new ProfileLanguageScope(scenario: map);

        // Without a map argument the name follows the scenario of the current player.
        Assert.Equal(name, Streets.StreetName(27));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_street_of_a_map_has_a_name_of_its_own(int map)
    {
        var names = Catalogue.Build().tiles.Where(t => t.type == TileTypeEnum.Street).Select(t => Streets.StreetName(t.id, map)).ToList();

        Assert.DoesNotContain("", names);
        Assert.Equal(names.Count, names.Distinct().Count());
    }
}
