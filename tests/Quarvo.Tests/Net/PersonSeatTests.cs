/*
 * Plays a person's seat, A, beside a bot and checks both which moves the seat is offered and what
 * they do to cash, tiles, jail and debts. Each test makes a bench of its own, runs the match to a
 * known point, often sets owners, money or jail turns directly, and then acts through Move or lets
 * time pass. Legal is asked again after each change, because its answer follows the state of that
 * moment. The tests of idle people make no move at all and wait for the countdown to act.
 */
using Quarvo.Bots;
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Match.Events;
using Quarvo.Trading;

namespace Quarvo.Tests.Net;

// A person's seat at a table makes its own moves through the legality query for that seat; nothing
// of the bots' logic decides for it, and an idle person's countdown still makes the default move.
public class PersonSeatTests
{
    [Fact]
    public void A_person_builds_sells_mortgages_and_lifts_on_its_own_turn()
    {
        using var bench = new SeatBench();
        bench.AtTheThrowOfA();
        var family = bench.SmallFamily();
        // Owners are set straight on the tiles, so no price is paid and the cash read below is a
        // clean baseline.
        foreach (var tile in family) tile.owner = bench.A.id;
        var street = family[0];
        var cash = bench.A.money;

        bench.Move(new Build(bench.A.id, street.id));
        Assert.Equal(1, street.buildings);
        Assert.Equal(cash - street.costHouse, bench.A.money);
        // Built unevenly no further, and a built set is mortgaged nowhere.
        Assert.DoesNotContain(new Build(bench.A.id, street.id), bench.Legal(bench.A));
        Assert.DoesNotContain(bench.Legal(bench.A), a => a is Mortgage);

        bench.Move(new SellBuilding(bench.A.id, street.id));
        Assert.Equal(0, street.buildings);
        // A sale returns half the cost of the house: at a cost of 50, building and selling leave
        // the person 25 down.
        Assert.Equal(cash - street.costHouse + street.costHouse / 2, bench.A.money);

        bench.Move(new Mortgage(bench.A.id, street.id));
        Assert.True(street.mortgaged);
        // One mortgaged street stops building on the rest of its family too.
        Assert.DoesNotContain(new Build(bench.A.id, family[1].id), bench.Legal(bench.A));
        var before = bench.A.money;
        bench.Move(new LiftMortgage(bench.A.id, street.id));
        Assert.False(street.mortgaged);
        // Lifting costs the mortgage plus a tenth, rounded up by the + 9 before the integer
        // division: 50 costs 55, and 55 costs 61 (614 / 10).
        Assert.Equal(before - (11 * street.mortgage + 9) / 10, bench.A.money);
    }

    [Fact]
    public void Off_its_turn_a_person_may_not_manage_its_tiles()
    {
        using var bench = new SeatBench();
        bench.Until(() => bench.Engine.currentPlayer == bench.Bot && bench.Engine.gameStarted);
        var family = bench.SmallFamily();
        // A holds the whole family here so that only the turn can keep these moves away; without
        // tiles the check below would pass for the wrong reason.
        foreach (var tile in family) tile.owner = bench.A.id;
        Assert.DoesNotContain(bench.Legal(bench.A), a => a is Build or Mortgage or SellBuilding or LiftMortgage or EndTurn or ThrowDice or PickTradePartner);
    }

    [Fact]
    public void The_purchase_offer_waits_for_the_person_and_the_bots_logic_does_not_answer_it()
    {
        using var bench = new SeatBench();
        var target = bench.ThrowAOntoAFreeStreet();
        bench.Until(() => bench.Engine.purchase.Answerable, 60, $"no purchase offer on {target.id}: {string.Join("\n", bench.Match.Events.TakeLast(8))}");
        Assert.Contains(new BuyTile(bench.A.id), bench.Legal(bench.A));
        Assert.Contains(new SendToAuction(bench.A.id), bench.Legal(bench.A));

        // Longer than a bot takes to decide, shorter than the end-of-turn countdown.
        bench.For(15);
        Assert.True(bench.Engine.purchase.Answerable);
        // Owner 0 means that nobody holds the tile.
        Assert.Equal(0, target.owner);

        bench.Move(new BuyTile(bench.A.id));
        Assert.Equal(bench.A.id, target.owner);
    }

    [Fact]
    public void After_a_double_the_person_throws_again_and_may_not_end_its_turn_first()
    {
        using var bench = new SeatBench();
        bench.AtTheThrowOfA();
        // A double of d moves the pawn 2 * d tiles, so a face of 3 looks six tiles ahead. First
        // throws if no face leads to a street.
        var face = Enumerable.Range(1, 6).First(d => bench.Tile(bench.A.onTile + 2 * d).type == TileTypeEnum.Street);
        // Its own street: nothing to pay or buy there.
        bench.Tile(bench.A.onTile + 2 * face).owner = bench.A.id;
        bench.Engine.dice1!.forcedFace = face;
        bench.Engine.dice2!.forcedFace = face;
        bench.Move(new ThrowDice(bench.A.id));
        // The turn's flag alone is not enough: the pawn must also have stopped. A missing chip
        // counts as stopped.
        bench.Until(() => bench.Engine.turnDone && bench.A.chip is not { moving: true }, 30, "the pawn did not land");
        Assert.Equal(1, bench.A.doublesInRow);
        // The turn counts as done at this point, yet the double still owes a throw, so ending it
        // is not offered.
        Assert.DoesNotContain(new EndTurn(bench.A.id), bench.Legal(bench.A));
        bench.Until(() => bench.Legal(bench.A).Contains(new ThrowDice(bench.A.id)), 10, "the second throw did not come");
        Assert.Equal(bench.A, bench.Engine.currentPlayer);
    }

    [Fact]
    public void A_person_sends_the_tile_to_auction_and_bids_in_it()
    {
        using var bench = new SeatBench();
        bench.ThrowAOntoAFreeStreet();
        bench.Until(() => bench.Engine.purchase.Answerable, 60, "no purchase offer");
        bench.Move(new SendToAuction(bench.A.id));
        var bid = new PlaceBid(bench.A.id, 25);
        // The auction does not take bids at once after the move, so the test waits. Moves compare
        // by value, which lets a freshly made bid be found in the list.
        bench.Until(() => bench.Legal(bench.A).Contains(bid), 10, "the auction took no bid of the person's");
        bench.Move(bid);
        Assert.Equal(bench.A.id, Quarvo.Trading.Auction.instance!.highestBiderId);
        // The leader does not bid over itself.
        Assert.DoesNotContain(bench.Legal(bench.A), m => m is PlaceBid);
    }

    [Theory]
    [InlineData("card")]
    [InlineData("pay")]
    [InlineData("doubles")]
    public void A_person_in_jail_chooses_its_way_out_and_then_throws(string way)
    {
        using var bench = new SeatBench();
        // Jail is set up during the bot's turn, so that A's own turn begins with the choice
        // already due.
        bench.Until(() => bench.Engine.currentPlayer == bench.Bot && bench.Engine.gameStarted);
        bench.A.turnsInJail = 3;
        bench.A.freeJailCards = 1;
        bench.Until(() => bench.Engine.currentPlayer == bench.A, what: "A's turn never came");
        bench.For(3);
        var legal = bench.Legal(bench.A);
        // Holds the id of the person whose choice is awaited, and goes back to 0 once the choice
        // is made.
        Assert.Equal(bench.A.id, IAController.instance!.jailChoiceFor);
        Assert.DoesNotContain(new ThrowDice(bench.A.id), legal);
        Assert.Contains(new TryForDoubles(bench.A.id), legal);
        Assert.Contains(new PayJailFine(bench.A.id), legal);
        Assert.Contains(new UseFreeExitCard(bench.A.id), legal);
        var (cash, cards) = (bench.A.money, bench.A.freeJailCards);

        bench.Move(way switch
        {
            "card" => new UseFreeExitCard(bench.A.id),
            "pay" => new PayJailFine(bench.A.id),
            _ => new TryForDoubles(bench.A.id),
        });

        Assert.Equal(0, IAController.instance!.jailChoiceFor);
        // Only the fine costs money and only the card way uses up a card; the other ways must
        // leave both as they were.
        Assert.Equal(way == "pay" ? cash - GameController.JailFine : cash, bench.A.money);
        Assert.Equal(way == "card" ? cards - 1 : cards, bench.A.freeJailCards);
        // Trying for a double does not free the person yet: the jail turns stay above 0 until the
        // dice are thrown, while the card and the fine clear them at once.
        Assert.Equal(way == "doubles", bench.A.turnsInJail > 0);
        bench.Until(() => bench.Legal(bench.A).Contains(new ThrowDice(bench.A.id)), 5, "the dice did not come");
    }

    [Fact]
    public void An_idle_person_in_jail_tries_for_a_double_when_its_countdown_runs_out()
    {
        using var bench = new SeatBench();
        bench.Until(() => bench.Engine.currentPlayer == bench.Bot && bench.Engine.gameStarted);
        bench.A.turnsInJail = 3;
        bench.Until(() => bench.Engine.currentPlayer == bench.A, what: "A's turn never came");
        var cash = bench.A.money;
        bench.Until(() => IAController.instance!.jailChoiceFor == 0, 20, "the countdown made no choice");
        // Unchanged cash rules out the fine, and jail turns still above 0 rule out a way that
        // frees the person at once.
        Assert.Equal(cash, bench.A.money);
        Assert.True(bench.A.turnsInJail > 0);
    }

    [Fact]
    public void A_persons_debt_waits_for_its_own_plan_and_a_mortgage_pays_it()
    {
        using var bench = new SeatBench();
        bench.AtTheThrowOfA();
        var family = bench.SmallFamily();
        foreach (var tile in family) tile.owner = bench.A.id;
        // With 10 in cash a charge of 40 cannot be met, which is what opens a debt.
        bench.A.money = 10;
        bench.Engine.ChangePlayerMoney(-40, bench.A.id, 0, "tax");
        bench.For(10);
        // No bot settled it: every tile as it was, the debt still open.
        Assert.All(family, t => Assert.False(t.mortgaged));
        // The full 40 is owed: the 10 in hand is not taken as part payment.
        Assert.Equal(40, bench.Engine.money.Owed(bench.A.id));
        var legal = bench.Legal(bench.A);
        Assert.Contains(new ConfirmDebtPlan(bench.A.id), legal);
        Assert.Contains(new Mortgage(bench.A.id, family[1].id), legal);
        Assert.DoesNotContain(new ThrowDice(bench.A.id), legal);

        bench.Move(new Mortgage(bench.A.id, family[1].id));
        // No plan is confirmed here: once the mortgage brings in enough cash, the debt is paid by
        // itself. With a mortgage of 50 the person ends at 10 + 50 - 40 = 20.
        bench.Until(() => bench.Engine.money.Owed(bench.A.id) == 0, 5, "the debt was not paid");
        Assert.Equal(10 + family[1].mortgage - 40, bench.A.money);
        Assert.False(family[0].mortgaged);
        Assert.Contains(bench.Match.Events.OfType<DebtEvent>(), d => d.Player == bench.A.id && d.Outcome == "paid");
    }

    [Fact]
    public void An_idle_persons_debt_is_paid_by_its_automatic_plan_in_the_end()
    {
        using var bench = new SeatBench();
        bench.AtTheThrowOfA();
        var family = bench.SmallFamily();
        foreach (var tile in family) tile.owner = bench.A.id;
        bench.A.money = 10;
        bench.Engine.ChangePlayerMoney(-40, bench.A.id, 0, "tax");
        // Waits the whole time a person is given to settle, plus ten seconds of margin, without
        // making a move.
        bench.Until(() => bench.Engine.money.Owed(bench.A.id) == 0, Quarvo.Match.MatchMoney.PersonSettleSeconds + 10, "the plan was not made for the idle person");
        // Which tile goes is left to the plan; the test asks only that a mortgage raised the money
        // and that the person stayed in the match.
        Assert.Contains(family, t => t.mortgaged);
        Assert.Equal(PlayerStatusEnum.Playing, bench.A.status);
    }
}
