/*
 * Runs a catalogue through a series of checks that append to one shared list, so a single run
 * reports all it finds instead of stopping at the first problem. Validate creates the list, hands
 * it to the private checks, then adds what PrizeTableCheck returns for the two prize tables. The
 * checks only read the catalogue, so their order decides just the order of the sentences. As none
 * of them ends the run, each must cope with data an earlier one has already reported, such as an
 * empty tile list. ThrowIfInvalid turns a non-empty result into an exception.
 */
using Quarvo.Match;
using Quarvo.Rules;

namespace Quarvo.Content;

/// <summary>
/// Checks the content against what the match, the shop and the profile take for granted. Each
/// problem is one readable sentence naming the entry at fault.
/// </summary>
public static class CatalogueValidator
{
    /// <summary>Every problem found; empty when the content is sound.</summary>
    public static IReadOnlyList<string> Validate(Catalogue catalogue)
    {
        var problems = new List<string>();
        CheckBoard(catalogue.tiles, problems);
        CheckFamilies(catalogue.tiles, problems);
        CheckPrices(catalogue.tiles, problems);
        CheckStreetNames(catalogue, problems);
        // The four item kinds are different types, so each is projected to the same (id, coins,
        // gems) tuple and one check serves them all.
        CheckItems("avatar", catalogue.avatars.Select(a => (a.id, a.coinsCost, a.gemsCost)), problems);
        CheckItems("skin", catalogue.skins.Select(s => (s.id, s.coinsCost, s.gemsCost)), problems);
        CheckItems("scenario", catalogue.scenarios.Select(s => (s.id, s.coinsCost, s.gemsCost)), problems);
        CheckItems("colorSet", catalogue.colorSets.Select(c => (c.id, c.coinsCost, c.gemsCost)), problems);
        CheckColorSets(catalogue.colorSets, problems);
        problems.AddRange(PrizeTableCheck.Slots(catalogue.slotPrizes));
        problems.AddRange(PrizeTableCheck.Wheel(catalogue.wheelPrizes));
        return problems;
    }

    /// <summary>Throws <see cref="InvalidCatalogueException"/> listing every problem, if there is any.</summary>
    public static void ThrowIfInvalid(Catalogue catalogue)
    {
        // Inputs.Awake calls this before it takes over any list, so content that fails leaves its
        // lists empty.
        var problems = Validate(catalogue);
        if (problems.Count > 0) throw new InvalidCatalogueException(problems);
    }

    private static void CheckBoard(List<TileInput> tiles, List<string> problems)
    {
        if (tiles.Count != BoardTiles.TileCount)
            problems.Add($"The board needs {BoardTiles.TileCount} tiles; it has {tiles.Count}.");
        for (int i = 0; i < tiles.Count; i++)
        {
            // Position, not mere uniqueness, is checked: if tile 3 were left out, every tile after
            // the gap would be reported, as each sits one place too early.
            if (tiles[i].id != i + 1) problems.Add($"Tile at board position {i + 1} has id {tiles[i].id}; ids must run 1 to 40 in order.");
        }
        // The count guard keeps an empty board from failing on tiles[0]; such a board is already
        // reported by its count.
        if (tiles.Count > 0 && tiles[0].type != TileTypeEnum.Start)
            problems.Add($"Tile 1 is {tiles[0].type}; it must be Start.");
        if (!tiles.Any(t => t.type == TileTypeEnum.Jail))
            problems.Add("The board has no Jail tile.");
        // A Luck card walks the pawn up to 5 tiles back, and the walk cannot wrap below tile 1.
        foreach (var luck in tiles.Where(t => t.type == TileTypeEnum.Luck && t.id < 6))
            problems.Add($"Luck tile {luck.id} lies before tile 6.");
    }

    private static void CheckFamilies(List<TileInput> tiles, List<string> problems)
    {
        var streets = tiles.Where(t => t.type == TileTypeEnum.Street).ToList();
        foreach (var street in streets.Where(s => s.family < 1))
            problems.Add($"Street {street.id} has no family (family {street.family}).");

        // Streets without a family are left out here: a group for family 0 would match every other
        // tile that has family 0 and report each one as a stranger in a colour set.
        var streetFamilies = streets.Where(s => s.family >= 1).GroupBy(s => s.family).ToList();
        foreach (var family in streetFamilies)
        {
            foreach (var other in tiles.Where(t => t.family == family.Key && t.type != TileTypeEnum.Street))
                problems.Add($"Tile {other.id} ({other.type}) is in family {family.Key}, which is a colour set of streets.");
            if (family.Select(s => s.headerColor).Distinct().Count() > 1)
                problems.Add($"Family {family.Key} mixes band colours; its streets must share one.");
        }
        // Starting j after i visits each pair once, so a shared colour gives one sentence, not
        // two. All streets of both families are compared because a family may itself mix colours.
        for (int i = 0; i < streetFamilies.Count; i++)
        {
            for (int j = i + 1; j < streetFamilies.Count; j++)
            {
                var a = streetFamilies[i];
                var b = streetFamilies[j];
                if (a.Any(s => b.Any(t => t.headerColor == s.headerColor)))
                    problems.Add($"Families {a.Key} and {b.Key} share a band colour; a colour set must be one family.");
            }
        }

        // A set's streets follow one another; a family that ends may not come back later on the board.
        var closed = new HashSet<int>();
        // A value unlike the families in use, so the first street opens a run.
        int current = int.MinValue;
        foreach (var street in streets)
        {
            if (street.family == current) continue;
            // Add returns false when the family already had a run. With families 1, 1, 2, 1 the
            // fourth street is reported; moving current on afterwards keeps the rest of that run
            // from being reported again.
            if (!closed.Add(street.family))
                problems.Add($"Family {street.family} is split on the board: street {street.id} comes after another set.");
            current = street.family;
        }
    }

    private static void CheckPrices(List<TileInput> tiles, List<string> problems)
    {
        foreach (var t in tiles)
        {
            switch (t.type)
            {
                case TileTypeEnum.Street:
                    if (t.cost <= 0) problems.Add($"Street {t.id} has no price.");
                    if (!Rising(t.rentalAlone, t.rentalFull, t.rental1, t.rental2, t.rental3, t.rental4, t.rental5))
                        problems.Add($"Street {t.id}: rents must be above 0 and rise from alone to full set, each house and the hotel.");
                    if (t.costHouse <= 0 || t.costHotel <= 0)
                        problems.Add($"Street {t.id} needs a house price and a hotel price.");
                    break;
                case TileTypeEnum.Station:
                    if (t.cost <= 0) problems.Add($"Station {t.id} has no price.");
                    // rentalAlone and rentalFull stay out: BoardTiles sets both equal to the
                    // one-station rent, which a strict rise would reject. The built rents are 20,
                    // 60, 115 and 175.
                    if (!Rising(t.rental1, t.rental2, t.rental3, t.rental4))
                        problems.Add($"Station {t.id}: rents must be above 0 and rise with each station held.");
                    break;
                case TileTypeEnum.Company:
                    if (t.cost <= 0) problems.Add($"Company {t.id} has no price.");
                    break;
                case TileTypeEnum.Tax:
                    if (t.cost <= 0) problems.Add($"Tax tile {t.id} charges nothing.");
                    break;
            }
            bool buyable = t.type is TileTypeEnum.Street or TileTypeEnum.Station or TileTypeEnum.Company;
            // Doubling the mortgage avoids integer division hiding a remainder: a price of 45 with
            // mortgage 22 gives 44 and is reported, so an odd price can never pass.
            if (buyable && t.mortgage * 2 != t.cost)
                problems.Add($"Tile {t.id}: mortgage {t.mortgage} is not half its price {t.cost}.");
            if (t.type != TileTypeEnum.Street && (t.costHouse != 0 || t.costHotel != 0))
                problems.Add($"Tile {t.id} ({t.type}) takes no buildings; its house and hotel prices must be 0.");
        }
    }

    /// <summary>
    /// True when the first value is above 0 and each later one is strictly greater, so 20, 60, 60
    /// fails. Needs at least one value. Rounded rents can meet, which the strict comparison
    /// catches.
    /// </summary>
    private static bool Rising(params int[] values)
    {
        if (values[0] <= 0) return false;
        for (int i = 1; i < values.Length; i++)
        {
            if (values[i] <= values[i - 1]) return false;
        }
        return true;
    }

    private static void CheckStreetNames(Catalogue catalogue, List<string> problems)
    {
        foreach (var map in catalogue.scenarios)
        {
            foreach (var street in catalogue.tiles.Where(t => t.type == TileTypeEnum.Street))
            {
                // Names are looked up per map, so a new map needs one for every street; each
                // missing pair is its own problem.
                if (Streets.StreetName(street.id, map.id).Length == 0)
                    problems.Add($"Street {street.id} has no name on map {map.id}.");
            }
        }
    }

    private static void CheckItems(string kind, IEnumerable<(int id, int coins, int gems)> items, List<string> problems)
    {
        var list = items.ToList();
        foreach (var twice in list.GroupBy(i => i.id).Where(g => g.Count() > 1))
            problems.Add($"The {kind} id {twice.Key} is used {twice.Count()} times.");
        // The check for a missing id 1 comes first because First in the next branch would throw
        // without a match. If id 1 is used twice, only the first entry's price is tested, the same
        // entry Inputs returns for that id.
        if (!list.Any(i => i.id == 1))
            problems.Add($"There is no {kind} with id 1; every profile owns it from the start.");
        else if (list.First(i => i.id == 1) is var first && (first.coins != 0 || first.gems != 0))
            problems.Add($"The {kind} with id 1 must be free; every profile owns it from the start.");
        foreach (var priced in list.Where(i => i.coins < 0 || i.gems < 0))
            problems.Add($"The {kind} {priced.id} has a negative price.");
    }

    private static void CheckColorSets(List<ColorSetInput> sets, List<string> problems)
    {
        foreach (var set in sets)
        {
            if (set.colors.Count < 4)
                problems.Add($"Colour set {set.id} has {set.colors.Count} colours; a match of 4 needs at least 4.");
            // Counted apart from the size rule: five colours with one repeated still hold four
            // different ones, yet are reported.
            if (set.colors.Distinct().Count() != set.colors.Count)
                problems.Add($"Colour set {set.id} repeats a colour; participants must be told apart.");
        }
    }
}
