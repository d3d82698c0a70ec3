using Quarvo.Match;
using Quarvo.Match.Events;
using Quarvo.Services;

namespace Quarvo.Presentation;

/// <summary>
/// Turns the match's events into the log's lines, in the current language: one line for each
/// throw, purchase, auction, rent, tax, card, trip to and out of jail, trade step, building,
/// mortgage, Start bonus and bankruptcy, and a heading line for each turn. Events that only
/// restate another (the cash moving for a purchase, a tile changing hands in a trade) give none.
/// </summary>
public sealed class LogWriter
{
    private readonly LogNames names;
    private readonly Dictionary<int, int> buildings = new();
    private int local;

    public LogWriter(LogNames names)
    {
        this.names = names ?? throw new ArgumentNullException(nameof(names));
    }

    /// <summary>Turns heard so far; the lines of a turn carry its number.</summary>
    public int Turn { get; private set; }

    /// <summary>The line <paramref name="e"/> tells, or null when it tells none.</summary>
    public LogLine? Write(MatchEvent e) => e switch
    {
        SetupEvent s => Setup(s),
        TurnEvent t => TurnLine(t),
        DiceEvent d => Line(LogKind.Dice, d.D1 == d.D2 ? "LOG_DICE_DOUBLE" : "LOG_DICE", names.Player(d.Player), Faces(d)),
        OwnerEvent { Reason: "buy" } o => Line(LogKind.Purchase, "LOG_BUY", names.Player(o.To), names.Tile(o.Tile), LogNames.Money(names.Price(o.Tile))),
        OwnerEvent { To: 0 } o => Forget(o.Tile),
        AuctionEvent { Winner: 0 } a => Line(LogKind.Auction, "LOG_AUCTION_UNSOLD", names.Tile(a.Tile)),
        AuctionEvent a => Line(LogKind.Auction, "LOG_AUCTION_WON", names.Player(a.Winner), names.Tile(a.Tile), LogNames.Money(a.Price)),
        RentEvent { Amount: > 0 } r => WithTile(Line(LogKind.Rent, r.Paid ? "LOG_RENT" : "LOG_RENT_OWED",
            names.Player(r.Payer), LogNames.Money(r.Amount), names.Player(r.Owner)), r.Tile),
        TaxEvent t => Line(LogKind.Tax, "LOG_TAX", names.Player(t.Player), LogNames.Money(t.Amount)),
        CardEvent c => Card(c),
        JailEvent j => Line(LogKind.Jail, j.Why == "JAIL_BY_DOUBLES" ? "LOG_JAIL_DOUBLES" : "LOG_JAIL", names.Player(j.Player)),
        JailExitEvent x => JailExit(x),
        TradeEvent { Status: "Sended" } t => Line(LogKind.Trade, "LOG_TRADE_SENT", names.Player(t.Player1), names.Player(t.Player2)),
        TradeEvent { Status: "Accepted" } t => Line(LogKind.Trade, "LOG_TRADE_ACCEPTED", names.Player(t.Player1), names.Player(t.Player2)),
        TradeEvent { Status: "Rejected" } t => Line(LogKind.Trade, "LOG_TRADE_REJECTED", names.Player(t.Player1), names.Player(t.Player2)),
        TradeEvent { Status: "CounterOffering" } t => Line(LogKind.Trade, "LOG_TRADE_COUNTER", names.Player(t.Player1), names.Player(t.Player2)),
        TradeEvent { Status: "Canceled" } t => Line(LogKind.Trade, "LOG_TRADE_CANCELED", names.Player(t.Player1), names.Player(t.Player2)),
        BuildingEvent b => Building(b),
        MortgageEvent m => Line(LogKind.Mortgage, m.Mortgaged ? "LOG_MORTGAGE" : "LOG_LIFT", names.Player(m.Player), names.Tile(m.Tile)),
        MoneyEvent { Reason: "start", Delta: > 0 } m => Line(LogKind.Start, "LOG_PASS_START", names.Player(m.Player), LogNames.Money(m.Delta)),
        DropOutEvent d => Line(LogKind.Match, "LOG_DROP_OUT", names.Player(d.Player)),
        BankruptEvent { Creditor: 0 } b => Line(LogKind.Bankrupt, "LOG_BANKRUPT", names.Player(b.Player)),
        BankruptEvent b => Line(LogKind.Bankrupt, "LOG_BANKRUPT_TO", names.Player(b.Player), names.Player(b.Creditor)),
        EndEvent end => Line(LogKind.Match, end.Result == "win" ? "LOG_END_WIN" : "LOG_END_LOSS", names.Player(local)),
        _ => null,
    };

    /// <summary>Remembers how many buildings <paramref name="tile"/> has, so the next change reads as built or sold.</summary>
    public void KnowBuildings(int tile, int count) => buildings[tile] = count;

    // A tile back with the bank has no buildings, however they came down.
    private LogLine? Forget(int tile)
    {
        buildings.Remove(tile);
        return null;
    }

    private LogLine Setup(SetupEvent s)
    {
        local = s.Players.FirstOrDefault(p => p.Seat == "local")?.Player ?? 0;
        return Line(LogKind.Match, s.Restored ? "LOG_START_RESTORED" : "LOG_START_NEW");
    }

    private LogLine TurnLine(TurnEvent t)
    {
        Turn++;
        return Line(LogKind.Turn, "LOG_TURN", LogNames.Number(Turn), names.Player(t.Player));
    }

    private LogLine Card(CardEvent c)
    {
        var luck = c.Deck == "luck";
        // What fills the sentence is read now, while the drawn card is still the one on the panel.
        var fill = names.CardFill(c.Deck);
        var player = names.Player(c.Player);
        return new LogLine(LogKind.Card, Turn, () => LogText.Compose(
            GameMultiLang.GetTraduction(luck ? "LOG_CARD_LUCK" : "LOG_CARD_COMMUNITY"),
            player,
            new LogSpan(GameMultiLang.GetTraduction(luck ? "LUCK_" + c.Card : "COMMUNITY_" + c.Card, fill))));
    }

    private LogLine? JailExit(JailExitEvent x) => x.Way switch
    {
        "card" => Line(LogKind.Jail, "LOG_JAIL_EXIT_CARD", names.Player(x.Player)),
        "pay" => Line(LogKind.Jail, "LOG_JAIL_EXIT_PAY", names.Player(x.Player), LogNames.Money(GameController.JailFine)),
        "double" => Line(LogKind.Jail, "LOG_JAIL_EXIT_DOUBLE", names.Player(x.Player)),
        "last turn" => Line(LogKind.Jail, "LOG_JAIL_EXIT_LAST", names.Player(x.Player), LogNames.Money(GameController.JailFine)),
        _ => null,
    };

    private LogLine? Building(BuildingEvent b)
    {
        var before = buildings.GetValueOrDefault(b.Tile);
        buildings[b.Tile] = b.Buildings;
        if (b.Buildings == before) return null;
        var hotel = Math.Max(before, b.Buildings) > Worth.HousesUnderHotel;
        var key = b.Buildings > before
            ? hotel ? "LOG_BUILD_HOTEL" : "LOG_BUILD_HOUSE"
            : hotel ? "LOG_SELL_HOTEL" : "LOG_SELL_HOUSE";
        return Line(LogKind.Building, key, names.Player(b.Player), names.Tile(b.Tile));
    }

    // The faces and their sum read the same in every language: "3 + 4 = 7".
    private static LogSpan Faces(DiceEvent d) =>
        new(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{d.D1} + {d.D2} = {d.D1 + d.D2}"), Strong: true);

    // The tile a line is about, after a separator, where the sentence has no room for it.
    private LogLine WithTile(LogLine line, int tile)
    {
        var name = names.Tile(tile);
        return new LogLine(line.Kind, line.Turn, () => line.Spans.Append(new LogSpan(" · ")).Append(name).ToList());
    }

    // The sentence is looked up and filled when the line is first read.
    private LogLine Line(LogKind kind, string key, params LogSpan[] args) =>
        new(kind, Turn, () => LogText.Compose(GameMultiLang.GetTraduction(key), args));
}
