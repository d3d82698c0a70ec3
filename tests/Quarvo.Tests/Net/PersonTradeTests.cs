/*
 * Drives trade offers through SeatBench, which runs the match on the test's own thread, so game
 * time passes only inside its Until, For and Move calls. Move first asserts that the move is legal
 * for its seat, so each composing step also checks the rules. An offer starts either from person
 * A's own moves or from OfferFromTheBot. The tests then keep hold of that one TradingOffer object
 * and read its status, sides and cash again as later moves change it.
 */
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Trading;

namespace Quarvo.Tests.Net;

// A person's seat composes, sends, answers and counters offers through its own moves, the offer
// kept in the match so every peer composes the same one.
public class PersonTradeTests
{
    [Fact]
    public void A_person_composes_an_offer_to_the_bot_and_the_bot_answers_it()
    {
        using var bench = new SeatBench();
        bench.AtTheThrowOfA();
        var family = bench.SmallFamily();
        // Owners are set directly, so each side holds one known tile of the same family without
        // any buying having to happen first.
        family[0].owner = bench.A.id;
        family[1].owner = bench.Bot.id;
        var a = bench.A.id;

        bench.Move(new PickTradePartner(a, bench.Bot.turnOrder));
        var offer = OfferDraft.Of(bench.Engine, bench.A)!;
        Assert.Equal(bench.Bot.id, offer.player2ID);
        // Nothing asked of the partner yet: not sendable.
        Assert.DoesNotContain(new SendTrade(a), bench.Legal(bench.A));
        bench.Move(new PickTradeTile(a, family[0].id));
        bench.Move(new PickTradeTile(a, family[1].id));
        // Each cash move adds a step to the amount instead of setting it: 100 + 100 - 10 leaves
        // 190. The flag true picks the composer's own side, read below as player1Amount.
        bench.Move(new ChangeTradeCash(a, true, 100));
        bench.Move(new ChangeTradeCash(a, true, 100));
        bench.Move(new ChangeTradeCash(a, true, -10));
        Assert.Equal(new[] { family[0].id }, offer.player1Properties);
        Assert.Equal(new[] { family[1].id }, offer.player2Properties);
        Assert.Equal(190, offer.player1Amount);
        // A tile of nobody in the trade is no move.
        Assert.DoesNotContain(bench.Legal(bench.A), m => m is PickTradeTile t && bench.Tile(t.tile).owner is not (TableFixtures.PersonA or TableFixtures.Bot));

        bench.Move(new SendTrade(a));
        Assert.Equal(TradingStatus.Sended, offer.status);
        // While the offer waits for its answer, A's turn cannot be ended.
        Assert.DoesNotContain(bench.Legal(bench.A), m => m is EndTurn);
        // Either answer passes. The owner expected below follows from it: A's tile goes to the bot
        // if it accepted and stays with A if it did not.
        bench.Until(() => offer.status is TradingStatus.Accepted or TradingStatus.Rejected, 30, "the bot did not answer");
        bench.For(3);
        Assert.Equal(offer.status == TradingStatus.Accepted ? bench.Bot.id : a, family[0].owner);
    }

    [Fact]
    public void An_offer_a_person_leaves_composed_goes_with_its_turn_and_is_not_composed_off_it()
    {
        using var bench = new SeatBench();
        bench.AtTheThrowOfA();
        bench.Move(new PickTradePartner(bench.A.id, bench.Bot.turnOrder));
        var offer = OfferDraft.Of(bench.Engine, bench.A)!;
        bench.Move(new ThrowDice(bench.A.id));
        var end = new EndTurn(bench.A.id);
        // The throw can land A on a tile offered for purchase, and the turn cannot end until that
        // is answered. The wait therefore stops at whichever comes first, and the branch below
        // sends such a tile to auction and waits for the auction to finish.
        bench.Until(() => bench.Legal(bench.A).Contains(end) || bench.Engine.purchase.Answerable, 60, "A's move did not end");
        if (!bench.Legal(bench.A).Contains(end))
        {
            bench.Move(new SendToAuction(bench.A.id));
            bench.Until(() => bench.Legal(bench.A).Contains(end), 120, "the auction did not end");
        }
        // Throwing, moving and even an auction leave the unsent offer as it was; it is the end of
        // the turn that cancels it.
        Assert.Equal(TradingStatus.Created, offer.status);
        bench.Move(end);
        Assert.Equal(TradingStatus.Canceled, offer.status);
        Assert.DoesNotContain(bench.Legal(bench.A), m => m is PickTradePartner or ChangeTradeCash or SendTrade);
    }

    [Fact]
    public void A_person_cancels_the_offer_it_composes()
    {
        using var bench = new SeatBench();
        bench.AtTheThrowOfA();
        bench.Move(new PickTradePartner(bench.A.id, bench.Bot.turnOrder));
        var offer = OfferDraft.Of(bench.Engine, bench.A)!;
        bench.Move(new CancelTrade(bench.A.id));
        Assert.Equal(TradingStatus.Canceled, offer.status);
        // Once cancelled, the offer is no longer the seat's draft, so a lookup finds nothing,
        // while the object fetched earlier still shows its last status.
        Assert.Null(OfferDraft.Of(bench.Engine, bench.A));
    }

    // An offer from the bot, sent as its driver sends one.
    private static TradingOffer OfferFromTheBot(SeatBench bench, Tile botTile, Tile personTile)
    {
        var offer = new TradingOffer
        {
            transactionId = bench.Engine.NewTransactionId(),
            status = TradingStatus.Created,
            player1ID = bench.Bot.id,
            player2ID = bench.A.id,
            player1Properties = { botTile.id },
            player2Properties = { personTile.id },
        };
        // The offer joins the match's list before its status changes and before the response is
        // started, because the response call names it by transaction id alone.
        bench.Engine.currentGame!.tradingOffers.Add(offer);
        bench.Engine.SetTradeStatus(offer, TradingStatus.Sended);
        bench.Engine.InitBotTradingResponse(offer.transactionId, bench.A.id);
        return offer;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_person_answers_an_offer_itself_and_no_bot_answers_for_it(bool accept)
    {
        using var bench = new SeatBench();
        // The bot must be the current player, since the offer is made in its name during its own
        // turn.
        bench.Until(() => bench.Engine.currentPlayer == bench.Bot && bench.Engine.gameStarted);
        var family = bench.SmallFamily();
        family[0].owner = bench.Bot.id;
        family[1].owner = bench.A.id;
        var offer = OfferFromTheBot(bench, family[0], family[1]);
        // Ten seconds pass with no move from A, and the offer must still be open. This wait has to
        // stay shorter than the answer countdown, which would otherwise reject the offer by
        // itself.
        bench.For(10);
        Assert.Equal(TradingStatus.Sended, offer.status);
        bench.Move(accept ? new AcceptTrade(bench.A.id) : new RejectTrade(bench.A.id));
        bench.For(3);
        Assert.Equal(accept ? TradingStatus.Accepted : TradingStatus.Rejected, offer.status);
        // The bot's tile is the one to watch: it becomes A's on acceptance and stays the bot's on
        // rejection.
        Assert.Equal(accept ? bench.A.id : bench.Bot.id, family[0].owner);
    }

    [Fact]
    public void An_idle_person_rejects_an_offer_when_its_countdown_runs_out_and_the_other_person_gets_its_countdown_back()
    {
        using var bench = new SeatBench();
        var b = bench.Match.Seat(TableFixtures.PersonB)!;
        // The wait ends with B able to throw, so B's own throw countdown is what the offer to A
        // interrupts.
        bench.Until(() => bench.Engine.currentPlayer == b && bench.Legal(b).Contains(new ThrowDice(b.id)));
        var family = bench.SmallFamily();
        family[0].owner = bench.Bot.id;
        family[1].owner = bench.A.id;
        var offer = OfferFromTheBot(bench, family[0], family[1]);
        // The limit is the answer countdown plus five seconds of margin, all in game time.
        bench.Until(() => offer.status != TradingStatus.Sended, Quarvo.Match.TimerController.AnswerSeconds + 5, "the countdown did not answer");
        Assert.Equal(TradingStatus.Rejected, offer.status);
        // The answer countdown took the place of B's throw countdown; B, idle too, is thrown for all the same.
        bench.Until(() => bench.Engine.currentPlayer != b, Quarvo.Match.TimerController.ThrowSeconds + Quarvo.Match.TimerController.EndTurnSeconds + 30, "B's turn stood still");
    }

    [Fact]
    public void A_person_counters_an_offer_and_sends_its_counter_back()
    {
        using var bench = new SeatBench();
        bench.Until(() => bench.Engine.currentPlayer == bench.Bot && bench.Engine.gameStarted);
        var family = bench.SmallFamily();
        family[0].owner = bench.Bot.id;
        family[1].owner = bench.A.id;
        var a = bench.A.id;
        var offer = OfferFromTheBot(bench, family[0], family[1]);

        // Countering turns the same offer object round: A becomes player 1 and the bot player 2,
        // so A's tile, family[1], now stands in player1Properties.
        bench.Move(new CounterTrade(a));
        Assert.Equal(TradingStatus.CounterOffering, offer.status);
        Assert.Equal((a, bench.Bot.id), (offer.player1ID, offer.player2ID));
        Assert.Equal(new[] { family[1].id }, offer.player1Properties);
        // A counter-offer keeps its partner and is countered no further.
        Assert.DoesNotContain(bench.Legal(bench.A), m => m is PickTradePartner or CounterTrade);
        // The tile is dropped by its position in A's own list, not by its id. Index 0 is its
        // single entry, so the list ends up empty and the counter offers cash in its place.
        bench.Move(new DropTradeTile(a, true, 0));
        bench.Move(new ChangeTradeCash(a, true, 100));
        Assert.Empty(offer.player1Properties);

        bench.Move(new SendTrade(a));
        Assert.Equal(TradingStatus.Sended, offer.status);
        Assert.True(offer.isCounterOffer);
        bench.Until(() => offer.status is TradingStatus.Accepted or TradingStatus.Rejected, 30, "the bot did not answer the counter-offer");
    }
}
