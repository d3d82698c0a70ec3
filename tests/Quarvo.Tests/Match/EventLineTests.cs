/*
 * Pins the JSON text that EventLine.Of writes for match events. One table pairs a time and a
 * record with the exact line expected, and a theory compares each pair under match id 7. A second
 * test uses reflection to confirm that the table covers every concrete event type, so a new record
 * cannot be added without a line here. The last test covers match ids too large for a signed
 * 64-bit number.
 */
using Quarvo.Match.Events;

namespace Quarvo.Tests.Match;

// Readers outside this program parse these lines, so each record's line is pinned byte for byte:
// field names, their order, nulls, empty lists and the time's rounding.
public class EventLineTests
{
    /// <summary>
    /// Each row holds the game time, the record and its line. Times round to three decimals and
    /// drop trailing zeros: 18.6166666 becomes 18.617, 62.5333333 becomes 62.533, 89.35 stays as it
    /// is and 28 is written without a decimal point. A null difficulty is still written as null,
    /// and an empty tile list as [], so a reader finds the same fields on every line of a type.
    /// </summary>
    public static TheoryData<double, MatchEvent, string> Lines => new()
    {
        { 18.6166666, new SetupEvent(115, false, false, [new SeatLine(771784340, "bot", "medium", 1500, 0), new SeatLine(152551143, "local", null, 1500, 1)]),
            """{"match":7,"time":18.617,"type":"setup","seed":115,"restored":false,"online":false,"players":[{"player":771784340,"seat":"bot","difficulty":"medium","cash":1500,"turnOrder":0},{"player":152551143,"seat":"local","difficulty":null,"cash":1500,"turnOrder":1}]}""" },
        { 28, new TurnEvent(927806874, 1, [new CashLine(120416122, 1320), new CashLine(927806874, 1500)]),
            """{"match":7,"time":28,"type":"turn","player":927806874,"turnOrder":1,"cash":[{"player":120416122,"money":1320},{"player":927806874,"money":1500}]}""" },
        { 22.1333333, new DiceEvent(204918592, 2, 5), """{"match":7,"time":22.133,"type":"dice","player":204918592,"d1":2,"d2":5}""" },
        { 29.3833333, new MoveEvent(794544729, 8, 14, "card"), """{"match":7,"time":29.383,"type":"move","player":794544729,"from":8,"to":14,"by":"card"}""" },
        { 24.7666666, new MoneyEvent(980792817, -7, 1493, 744621354, "rent"),
            """{"match":7,"time":24.767,"type":"money","player":980792817,"delta":-7,"balance":1493,"payingTo":744621354,"reason":"rent"}""" },
        { 18.6166666, new OwnerEvent(2, 0, 30206979, "deal"), """{"match":7,"time":18.617,"type":"owner","tile":2,"from":0,"to":30206979,"reason":"deal"}""" },
        { 446.5, new RentEvent(36, 927806874, 92805590, 60, 3, false),
            """{"match":7,"time":446.5,"type":"rent","tile":36,"payer":927806874,"owner":92805590,"amount":60,"level":3,"paid":false}""" },
        { 62.5333333, new TaxEvent(739917787, 100), """{"match":7,"time":62.533,"type":"tax","player":739917787,"amount":100}""" },
        { 18.6166666, new BuildingEvent(2, 30206979, 3), """{"match":7,"time":18.617,"type":"building","tile":2,"player":30206979,"buildings":3}""" },
        { 177.2333333, new MortgageEvent(26, 690473383, true), """{"match":7,"time":177.233,"type":"mortgage","tile":26,"player":690473383,"mortgaged":true}""" },
        { 123.7833333, new CardEvent("community", 1, 927806874), """{"match":7,"time":123.783,"type":"card","deck":"community","card":1,"player":927806874}""" },
        { 103.5833333, new JailEvent(499306248, "JAIL_BY_DOUBLES"), """{"match":7,"time":103.583,"type":"jail","player":499306248,"why":"JAIL_BY_DOUBLES"}""" },
        { 601.4666666, new JailExitEvent(438098141, "last turn"), """{"match":7,"time":601.467,"type":"jailExit","player":438098141,"way":"last turn"}""" },
        { 89.35, new AuctionEvent(9, 0, 0), """{"match":7,"time":89.35,"type":"auction","tile":9,"winner":0,"price":0}""" },
        { 174.9166666, new DebtEvent(929518374, 19, 874098111, "opened"),
            """{"match":7,"time":174.917,"type":"debt","player":929518374,"amount":19,"creditor":874098111,"outcome":"opened"}""" },
        { 402.75, new DropOutEvent(482541696), """{"match":7,"time":402.75,"type":"dropOut","player":482541696}""" },
        { 319.2, new BankruptEvent(482541696, 0), """{"match":7,"time":319.2,"type":"bankrupt","player":482541696,"creditor":0}""" },
        { 116.4333333, new TradeEvent(828852055, "Sended", 188994190, 416000433, [12, 15], [], 0, 145),
            """{"match":7,"time":116.433,"type":"trade","id":828852055,"status":"Sended","player1":188994190,"player2":416000433,"tiles1":[12,15],"tiles2":[],"amount1":0,"amount2":145}""" },
        { 2170.5333333, new EndEvent("win", 162), """{"match":7,"time":2170.533,"type":"end","result":"win","turns":162}""" },
    };

    /// <summary>
    /// The comparison is of whole strings, so a renamed, moved or added field fails here even when
    /// the JSON would still mean the same.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_record_writes_exactly_its_line(double time, MatchEvent e, string line) =>
        Assert.Equal(line, EventLine.Of(7, time, e));

    [Fact]
    public void Every_record_type_has_a_pinned_line()
    {
        // Item 1 of a row is the event; its runtime type is taken, since the column itself is
        // typed as the base MatchEvent.
        var pinned = Lines.Select(row => row[1].GetType()).ToHashSet();
        // IsSubclassOf also finds indirect descendants and leaves out MatchEvent itself; abstract
        // types are skipped because no record of them can be created.
        var types = typeof(MatchEvent).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(MatchEvent)) && !t.IsAbstract);

        Assert.All(types, t => Assert.Contains(t, pinned));
    }

    [Fact]
    public void A_match_id_beyond_the_signed_range_is_written_whole()
    {
        // This id is the largest unsigned 64-bit value; passed through a signed long it would come
        // out as -1. Only the start of the line is compared, as the table already pins the rest of
        // a tax line.
        Assert.StartsWith("""{"match":18446744073709551615,""", EventLine.Of(ulong.MaxValue, 0, new TaxEvent(1, 2)));
    }
}
