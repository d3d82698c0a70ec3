/*
 * Checks how LogWriter turns match events into lines of the match log: the words, the kind, the
 * colours, the turn number and which events stay silent. Participants and tiles come from the
 * shared TableFixture game through LogNames, and TextsScope sets the language. The writer keeps
 * state between calls, namely the turn count and the buildings on each tile, so the order in which
 * a test writes its events matters.
 */
using Quarvo.Match;
using Quarvo.Match.Events;
using Quarvo.Presentation;
using Quarvo.Tests.Languages;
using static Quarvo.Tests.Record.TableFixture;

namespace Quarvo.Tests.Record;

public class LogWriterTests
{
    /// <summary>
    /// Ann is the local seat and the other two are bots. EndEvent names no participant, yet its
    /// lines are about Ann.
    /// </summary>
    private static readonly SetupEvent NewMatch = new(7, false, false, new[]
    {
        new SeatLine(Ann, "local", null, 1500, 0),
        new SeatLine(Bob, "bot", "medium", 1500, 1),
        new SeatLine(Cyd, "bot", "hard", 1500, 2),
    });

    /// <summary>
    /// Shortens the trade rows; called with no arguments it gives an empty list of tiles.
    /// </summary>
    private static int[] Tiles(params int[] ids) => ids;

    /// <summary>
    /// Each row gives an event, its kind and its full English line. Much of the wording hangs on
    /// one field: the flag of a RentEvent chooses between pays and owes, an auction won by 0 reads
    /// as no bids, and a trade's state decides whether the sender or the receiver is the subject.
    /// The price in the purchase line is not in the event. The turn row carries 2 but reads Turn 1,
    /// because the writer counts the turn events it has been given.
    /// </summary>
    public static TheoryData<MatchEvent, LogKind, string> Lines => new()
    {
        { new DiceEvent(Ann, 3, 4), LogKind.Dice, "Ann rolls 3 + 4 = 7" },
        { new DiceEvent(Bob, 5, 5), LogKind.Dice, "Bob rolls a double: 5 + 5 = 10" },
        { new OwnerEvent(2, 0, Ann, "buy"), LogKind.Purchase, "Ann buys Waring Ave for 60$" },
        { new AuctionEvent(40, Bob, 310), LogKind.Auction, "Bob wins Santa Monica Blv at auction for 310$" },
        { new AuctionEvent(13, 0, 0), LogKind.Auction, "No bids for Lumen Power Co.: the bank keeps it" },
        { new RentEvent(2, Bob, Ann, 10, 1, true), LogKind.Rent, "Bob pays 10$ rent to Ann · Waring Ave" },
        { new RentEvent(6, Cyd, Bob, 25, 2, false), LogKind.Rent, "Cyd owes Bob 25$ in rent · Station 1" },
        { new TaxEvent(Bob, 200), LogKind.Tax, "Bob pays 200$ in tax" },
        { new CardEvent("luck", 2, Ann), LogKind.Card, "Ann draws a Luck card: “Your corner shop had a record week. Collect 150$.”" },
        { new CardEvent("community", 9, Cyd), LogKind.Card, "Cyd draws a Community card: “A paperwork mix-up at the town hall: go to jail.”" },
        { new JailEvent(Bob, "SPECIAL_TITLE_6"), LogKind.Jail, "Bob goes to jail" },
        { new JailEvent(Bob, "JAIL_BY_DOUBLES"), LogKind.Jail, "Bob rolls three doubles and goes to jail" },
        { new JailExitEvent(Bob, "card"), LogKind.Jail, "Bob leaves jail with a free pass" },
        { new JailExitEvent(Bob, "pay"), LogKind.Jail, "Bob pays 50$ to leave jail" },
        { new JailExitEvent(Bob, "double"), LogKind.Jail, "Bob rolls a double and leaves jail" },
        { new JailExitEvent(Bob, "last turn"), LogKind.Jail, "Bob pays 50$ after three turns inside and leaves jail" },
        { new TradeEvent(4, "Sended", Ann, Bob, Tiles(2), Tiles(), 0, 100), LogKind.Trade, "Ann offers Bob a trade" },
        { new TradeEvent(4, "Accepted", Ann, Bob, Tiles(2), Tiles(), 0, 100), LogKind.Trade, "Bob accepts the trade from Ann" },
        { new TradeEvent(4, "Rejected", Ann, Bob, Tiles(2), Tiles(), 0, 100), LogKind.Trade, "Bob turns down the trade from Ann" },
        { new TradeEvent(4, "CounterOffering", Ann, Bob, Tiles(2), Tiles(6), 0, 0), LogKind.Trade, "Bob answers Ann with a counter-offer" },
        { new TradeEvent(4, "Canceled", Ann, Bob, Tiles(2), Tiles(), 0, 0), LogKind.Trade, "Ann withdraws the offer to Bob" },
        { new MortgageEvent(6, Ann, true), LogKind.Mortgage, "Ann mortgages Station 1" },
        { new MortgageEvent(6, Ann, false), LogKind.Mortgage, "Ann lifts the mortgage on Station 1" },
        { new MoneyEvent(Ann, 200, 1700, 0, "start"), LogKind.Start, "Ann passes Start and collects 200$" },
        { new DropOutEvent(Cyd), LogKind.Match, "Cyd left the match" },
        { new BankruptEvent(Cyd, 0), LogKind.Bankrupt, "Cyd goes bankrupt" },
        { new BankruptEvent(Cyd, Ann), LogKind.Bankrupt, "Cyd goes bankrupt: Ann takes everything" },
        { new EndEvent("win", 40), LogKind.Match, "Ann wins the match!" },
        { new EndEvent("loss", 40), LogKind.Match, "Ann is out: the match is over" },
        { new TurnEvent(Cyd, 2, Array.Empty<CashLine>()), LogKind.Turn, "Turn 1 · Cyd" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_kind_of_event_reads_as_one_line_in_the_current_language(MatchEvent e, LogKind kind, string text)
    {
        using var _ = new TextsScope("EN");
        var writer = Writer(Game());
        // Written first, as in a real match, so the writer has met the seats before the event
        // under test.
        writer.Write(NewMatch);

        var line = writer.Write(e);

        Assert.NotNull(line);
        Assert.Equal((kind, text), (line!.Kind, line.Text));
    }

    /// <summary>
    /// The type alone does not decide silence, as several of these types give a line in the table
    /// above. A MoneyEvent speaks for "start" but not for "purchase" or "rent", an OwnerEvent for
    /// "buy" but not for "trade" or "auction", a trade once "Sended" but not when "Created", and a
    /// rent of 0 gives nothing.
    /// </summary>
    public static TheoryData<MatchEvent> Silent => new()
    {
        new MoveEvent(Ann, 1, 8, "dice"),
        new MoneyEvent(Ann, -60, 1440, 0, "purchase"),
        new MoneyEvent(Bob, 10, 1510, 0, "rent"),
        new DebtEvent(Ann, 300, Bob, "opened"),
        new OwnerEvent(2, Ann, Bob, "trade"),
        new OwnerEvent(40, 0, Bob, "auction"),
        new RentEvent(2, Bob, Ann, 0, 0, false),
        new TradeEvent(4, "Created", Ann, Bob, Array.Empty<int>(), Array.Empty<int>(), 0, 0),
    };

    // These only restate a line another event already gives (the cash of a purchase, the tile of an auction).
    [Theory]
    [MemberData(nameof(Silent))]
    public void Events_that_restate_another_give_no_line(MatchEvent e)
    {
        using var _ = new TextsScope("EN");
        var writer = Writer(Game());
        writer.Write(NewMatch);

        Assert.Null(writer.Write(e));
    }

    [Fact]
    public void Names_take_their_participants_colours_and_figures_stand_out()
    {
        using var _ = new TextsScope("EN");
        var writer = Writer(Game());

        // No setup event is written here, so the names and colours come from the game behind
        // LogNames.
        var line = writer.Write(new RentEvent(2, Bob, Ann, 10, 1, true))!;

        // Single throws unless exactly one span has this text, so it also checks that a name
        // stands in a span of its own, apart from the words around it.
        Assert.Equal(BobColour, line.Spans.Single(s => s.Text == "Bob").Color);
        Assert.Equal(AnnColour, line.Spans.Single(s => s.Text == "Ann").Color);
        Assert.True(line.Spans.Single(s => s.Text == "10$").Strong);
        Assert.True(line.Spans.Single(s => s.Text == "Waring Ave").Strong);
        Assert.All(line.Spans.Where(s => s.Text.Contains("pays")), s => Assert.Null(s.Color));
    }

    /// <summary>
    /// German puts the receiver before the amount, Spanish and French after it, so a line cannot be
    /// pieced together in one fixed order.
    /// </summary>
    [Theory]
    [InlineData("DE", "Bob zahlt Ann 10$ Miete · Waring Ave")]
    [InlineData("ES", "Bob paga 10$ de alquiler a Ann · Waring Ave")]
    [InlineData("FR", "Bob paie 10$ de loyer à Ann · Waring Ave")]
    public void A_line_is_written_in_the_profiles_language_with_the_names_where_that_language_puts_them(string language, string text)
    {
        using var _ = new TextsScope(language);
        var writer = Writer(Game());

        Assert.Equal(text, writer.Write(new RentEvent(2, Bob, Ann, 10, 1, true))!.Text);
    }

    [Fact]
    public void Buildings_read_as_built_or_sold_from_the_count_before_and_start_again_when_the_tile_goes_back_to_the_bank()
    {
        using var _ = new TextsScope("EN");
        var writer = Writer(Game());
        // The event carries only the new count, so the writer compares it with the last one for
        // that tile. Five stands for the hotel: 4 to 5 builds it, 5 to 4 sells it, and 4 to 3
        // sells a house.
        var counts = new[] { 1, 2, 3, 4, 5, 4, 3 };

        // ToList runs the writes now and in order. A lazy query would put them off until after the
        // tile had gone back to the bank.
        var lines = counts.Select(n => writer.Write(new BuildingEvent(2, Ann, n))!.Text).ToList();
        // New owner 0 is the bank. Had the writer kept the last count of 3, Bob's first house
        // would read as a sale, 3 to 1.
        writer.Write(new OwnerEvent(2, Ann, 0, "bankrupt"));
        lines.Add(writer.Write(new BuildingEvent(2, Bob, 1))!.Text);

        Assert.Equal(new[]
        {
            "Ann builds a house on Waring Ave", "Ann builds a house on Waring Ave", "Ann builds a house on Waring Ave",
            "Ann builds a house on Waring Ave", "Ann builds a hotel on Waring Ave", "Ann sells the hotel on Waring Ave",
            "Ann sells a house on Waring Ave", "Bob builds a house on Waring Ave",
        }, lines);
    }

    [Fact]
    public void A_continued_match_counts_the_buildings_it_came_back_with()
    {
        using var _ = new TextsScope("EN");
        var writer = Writer(Game());
        // Gives the writer the count without a line. Against 3 a count of 2 is a sale; with no
        // earlier count it would look like building.
        writer.KnowBuildings(40, 3);

        Assert.Equal("Bob sells a house on Santa Monica Blv", writer.Write(new BuildingEvent(40, Bob, 2))!.Text);
    }

    [Fact]
    public void Lines_carry_the_turn_they_belong_to_and_a_card_its_filled_sentence()
    {
        using var _ = new TextsScope("EN");
        // The second argument supplies the place named in a card's sentence, chosen by deck; here
        // it fills the gap in the Luck card with Vine St.
        var writer = new LogWriter(new LogNames(Game, deck => deck == "luck" ? "Vine St" : ""));
        var game = Game();

        var before = writer.Write(NewMatch)!;
        writer.Write(new TurnEvent(Ann, 0, Array.Empty<CashLine>()));
        writer.Write(new TurnEvent(Bob, 1, Array.Empty<CashLine>()));
        var card = writer.Write(new CardEvent("luck", 1, Bob))!;

        // Lines written before any turn event belong to turn 0. Two turn events follow, so the
        // card belongs to turn 2, although the second event itself carries a 1.
        Assert.Equal(0, before.Turn);
        Assert.Equal(2, card.Turn);
        Assert.Equal("Bob draws a Luck card: “You misread the map and end up at Vine St.”", card.Text);
    }

    /// <summary>
    /// The lambda hands back the same game on each call, so all lookups of one writer see the same
    /// table.
    /// </summary>
    private static LogWriter Writer(Game game) => new(new LogNames(() => game));
}
