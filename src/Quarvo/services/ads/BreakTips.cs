using System.Globalization;
using Quarvo.Content;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Rules;
using Quarvo.Trading;

namespace Quarvo.Services.Ads;

/// <summary>
/// The tips a break shows: short hints on this game's rules and controls, written by us. Every
/// figure a tip quotes and every button it names comes from the rules code, the catalogue or the
/// button's own caption, so a tip says what the game does.
/// </summary>
public static class BreakTips
{
    public static readonly IReadOnlyList<BreakTip> All = new BreakTip[]
    {
        // Building
        new(1, TipPicture.House),
        new(2, TipPicture.House),
        new(3, TipPicture.House, () => [T("MODE_BUILD")]),
        new(4, TipPicture.Hotel),
        new(5, TipPicture.Coin, () => [T("MODE_SELL")]),
        // Mortgages
        new(6, TipPicture.Coin, () => [T("MODE_MORTGAGE")]),
        new(7, TipPicture.Coin, () => [RulesBook.LiftPercent()]),
        new(8, TipPicture.Coin),
        // Jail
        new(9, TipPicture.Bars, () => [GameController.JailFine, GameController.JailTurns - 1]),
        new(10, TipPicture.Bars),
        new(11, TipPicture.Bars),
        new(12, TipPicture.Bars),
        // Auctions
        new(13, TipPicture.Gavel),
        new(14, TipPicture.Gavel, () => [ActionLegality.BidSteps.Min(), ActionLegality.BidSteps.Max(), Number(Auction.Duration)]),
        new(15, TipPicture.Gavel),
        // Stations and companies
        new(16, TipPicture.Train, () => [StationRents()]),
        new(17, TipPicture.Bulb, () => [Core.CompanyRentOne, Core.CompanyRentBoth]),
        // Trades
        new(18, TipPicture.Handshake, () => [T("MODE_TRADE")]),
        new(19, TipPicture.Handshake),
        new(20, TipPicture.Handshake),
        // Money
        new(21, TipPicture.Flag, () => [ChipStartDetector.Bonus]),
        new(22, TipPicture.Coin, () => [T("DEBT_AUTO")]),
        // Speed and controls
        new(23, TipPicture.Dice, () => [string.Join(" / ", GameSpeedUtility.Speeds.Select(s => Number(s) + "\u00D7"))]),
        new(24, TipPicture.Dice),
        new(25, TipPicture.Keys),
        new(26, TipPicture.Keys),
        new(27, TipPicture.Keys),
        new(28, TipPicture.Marks),
        new(29, TipPicture.Book),
        new(30, TipPicture.Book, () => [T("MENU_RULES")]),
        new(31, TipPicture.Book),
    };

    // One to four stations held, as the rent table reads them.
    private static string StationRents()
    {
        var tiles = Inputs.instance is { tiles.Count: > 0 } catalogue ? catalogue.tiles : BoardTiles.Build();
        var station = tiles.First(t => t.type == TileTypeEnum.Station);
        return string.Join(" / ", new[] { station.rental1, station.rental2, station.rental3, station.rental4 }.Select(TileController.Money));
    }

    private static string T(string key) => GameMultiLang.GetTraduction(key);

    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
