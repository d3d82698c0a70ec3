using System.Globalization;
using Quarvo.Content;
using Quarvo.Match;
using Quarvo.Rules;
using Quarvo.Services;
using Quarvo.Trading;

namespace Quarvo.Presentation;

/// <summary>
/// The rules page, in the current language. The texts are ours; every figure in them is read from
/// the rules code or the tile catalogue, and the buttons they mention are named by their own
/// captions, so the page says what the game does.
/// </summary>
public static class RulesBook
{
    /// <summary>
    /// The page's sections in reading order: the board, turns and doubles, buying and auctions, rent,
    /// sets and building, mortgages, jail, cards, trades, debts and bankruptcy, winning.
    /// </summary>
    public static IReadOnlyList<RulesSection> Sections()
    {
        var tiles = Inputs.instance is { tiles.Count: > 0 } catalogue ? catalogue.tiles : BoardTiles.Build();
        var streets = tiles.Where(t => t.type == TileTypeEnum.Street).ToList();
        var station = tiles.First(t => t.type == TileTypeEnum.Station);
        var taxes = tiles.Where(t => t.type == TileTypeEnum.Tax).Select(t => t.cost).ToList();
        // One to four stations held, as the rent table reads them.
        var stationRents = string.Join(" / ", new[] { station.rental1, station.rental2, station.rental3, station.rental4 }.Select(TileController.Money));
        return new[]
        {
            Section("RULES_BOARD_TITLE",
                P("RULES_BOARD_TILES", tiles.Count, streets.Select(t => t.family).Distinct().Count()),
                P("RULES_BOARD_MONEY", GameController.StartingMoney, ChipStartDetector.Bonus)),
            Section("RULES_TURNS_TITLE", P("RULES_TURNS_ORDER"), P("RULES_TURNS_DOUBLES", T("END_TURN"))),
            Section("RULES_BUYING_TITLE",
                P("RULES_BUYING_OFFER"),
                P("RULES_BUYING_AUCTION", ActionLegality.BidSteps.Min(), ActionLegality.BidSteps.Max(), Seconds(Auction.Duration)),
                P("RULES_BUYING_BIDS", Seconds(Auction.BidLock))),
            Section("RULES_RENT_TITLE",
                P("RULES_RENT_STREETS"),
                P("RULES_RENT_OTHERS", stationRents, Core.CompanyRentOne, Core.CompanyRentBoth),
                P("RULES_RENT_TAX", taxes.Min(), taxes.Max())),
            Section("RULES_BUILDING_TITLE",
                P("RULES_BUILDING_SETS", T("MODE_BUILD"), streets.Min(t => t.costHouse), streets.Max(t => t.costHouse)),
                P("RULES_BUILDING_EVEN", streets.Min(t => t.costHotel), streets.Max(t => t.costHotel), T("MODE_SELL"))),
            Section("RULES_MORTGAGES_TITLE", P("RULES_MORTGAGES_USE", T("MODE_MORTGAGE")), P("RULES_MORTGAGES_LIFT", LiftPercent())),
            Section("RULES_JAIL_TITLE", P("RULES_JAIL_GOING"), P("RULES_JAIL_STAY", GameController.JailTurns - 1, GameController.JailFine)),
            Section("RULES_CARDS_TITLE", P("RULES_CARDS_BODY", CardPanel.Cards)),
            Section("RULES_TRADES_TITLE", P("RULES_TRADES_OFFER", T("MODE_TRADE")), P("RULES_TRADES_LIMITS")),
            Section("RULES_DEBTS_TITLE", P("RULES_DEBTS_WAIT", T("DEBT_AUTO")), P("RULES_DEBTS_BANKRUPT")),
            Section("RULES_WINNING_TITLE", P("RULES_WINNING_BODY")),
        };
    }

    /// <summary>What lifting a mortgage costs on top of the mortgage, in percent.</summary>
    public static int LiftPercent() => (Holdings.LiftPrice(1000) - 1000) / 10;

    // A section's paragraphs, one text each, go one to a line.
    private static RulesSection Section(string titleKey, params string[] paragraphs) =>
        new(GameMultiLang.GetTraduction(titleKey), string.Join("\n", paragraphs));

    private static string P(string key, params object[] figures) => GameMultiLang.GetTraduction(key, figures);

    private static string T(string key) => GameMultiLang.GetTraduction(key);

    private static string Seconds(float seconds) => seconds.ToString("0.##", CultureInfo.InvariantCulture);
}
