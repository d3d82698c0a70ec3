using System.Globalization;
using Quarvo.Match;
using Quarvo.Services;

namespace Quarvo.Rules;

/// <summary>The names of the street and station tiles on each map.</summary>
public static class Streets
{
    /// <summary>Text key of a station's name; {0} is the station's number, 1 to 4.</summary>
    public const string StationKey = "STATION";

    /// <summary>Station tile ids in board order; the station's number is its position here + 1.</summary>
    public static IReadOnlyList<int> StationIds { get; } = new[] { 6, 16, 26, 36 };

    // Tile id → (map 1 name, map 2 name), letter for letter; note the typographic apostrophe of 27.
    private static readonly Dictionary<int, (string map1, string map2)> Names = new()
    {
        [2] = ("Waring Ave", "Rue Lamarck"),
        [4] = ("Lemon Gove Ave", "Rue de Abreuvoir"),
        [7] = ("Harvard Blv", "Rue Lepic"),
        [9] = ("Oakwood Ave", "Rue Norvins"),
        [10] = ("Rosewood Ave", "Rue de la Huchette"),
        [12] = ("Vine St", "Avenue Rapp"),
        [14] = ("Virginia Ave", "Av de Camoëns"),
        [15] = ("Lexington Ave", "Rue Cler"),
        [17] = ("Wilton Pl", "Saint-Dominique"),
        [19] = ("Vermont Ave", "Rue des Rosiers"),
        [20] = ("Virgil Ave", "Rue Montorgueil"),
        [22] = ("Van Ness Ave", "Rue Crémieux"),
        [24] = ("Gower St", "Rue de la Paix"),
        [25] = ("Fairfax Ave", "Rue Soufflot"),
        [27] = ("Franklin Ave", "Avenue de L\u2019Opéra"),
        [28] = ("Highland Ave", "L'Esplanade des Invalides"),
        [30] = ("Normandie Ave", "Boulevard de Clichy"),
        [32] = ("Sunset Ave", "Passages Couverts"),
        [33] = ("Fountain Ave", "Rue de Rivoli"),
        [35] = ("Melrose Ave", "Av Montaigne"),
        [38] = ("Hollywood Blv", "Av Victor Hugo"),
        [40] = ("Santa Monica Blv", "Champs-Elysées"),
    };

    /// <summary>The name of a tile on the map of the local profile (<see cref="Core.Player"/>.scenario).</summary>
    /// <param name="id">Tile id, 1 to 40.</param>
    /// <returns>The street's name, "Station n" in the profile's language for a station, else the empty text.</returns>
    public static string StreetName(int id) => StreetName(id, Core.Player.scenario);

    /// <summary>How a tile is titled in lists: a street's or station's name, else the name of its kind.</summary>
    public static string TileTitle(Tile tile) => tile.type is TileTypeEnum.Street or TileTypeEnum.Station
        ? StreetName(tile.id)
        : GameMultiLang.GetTraduction("SPECIAL_TITLE_" + (int)tile.type);

    /// <summary>The name of a tile on a given map.</summary>
    /// <param name="id">Tile id, 1 to 40.</param>
    /// <param name="map">Map id; only 1 and 2 have names, any other yields the empty text for every tile.</param>
    public static string StreetName(int id, int map)
    {
        if (map is not (1 or 2)) return "";
        int station = IndexOf(id);
        if (station >= 0) return GameMultiLang.GetTraduction(StationKey, (station + 1).ToString(CultureInfo.InvariantCulture));
        if (!Names.TryGetValue(id, out var names)) return "";
        return map == 1 ? names.map1 : names.map2;
    }

    private static int IndexOf(int id)
    {
        for (int i = 0; i < StationIds.Count; i++)
        {
            if (StationIds[i] == id) return i;
        }
        return -1;
    }
}
