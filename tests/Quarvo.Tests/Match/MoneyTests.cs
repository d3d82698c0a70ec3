/*
 * Checks how money moves through ChangePlayerMoney: paid at once, held as a pending debt, or ended
 * in bankruptcy. Its second argument is the participant charged and its third is the other side,
 * with 0 for the bank. A charge above the cash returns 0 and waits in a routine, so the tests
 * advance time with Wait before reading the outcome. A debt is settled with a plan from
 * GetSolutionsList, which the human confirms in the debt panel and a bot applies by itself.
 * SetCash restarts the ledger, so Imbalance measures only what happens after it.
 */
using Quarvo.Match;
using Quarvo.Match.Events;

namespace Quarvo.Tests.Match;

public class MoneyTests
{
    /// <summary>
    /// Ends with the human's turn and the bot driver destroyed, so money moves only when a test
    /// causes it. A bot's debts are still settled, since the engine runs that part.
    /// </summary>
    private static MatchHarness Quiet(ulong seed = 41) => new MatchHarness(seed).QuickMatch().UntilStarted().MyTurn();

    /// <summary>
    /// The player list is shuffled, so ranking by id is what makes a given rank a defined pick.
    /// </summary>
    private static PlayerBasic Bot(MatchHarness match, int rank = 0) => match.Game.players.Where(p => p.bot).OrderBy(p => p.id).ElementAt(rank);

    [Fact]
    public void A_charge_of_exactly_the_cash_is_applied_at_once_and_leaves_nothing()
    {
        using var match = Quiet();
        match.SetCash(match.Me, 120);

        // The return value is the amount moved now, as a positive number: 120 for a charge of
        // -120. It is 0 for a zero change, and 0 for an id that nobody in the match has.
        Assert.Equal(120, match.Engine.ChangePlayerMoney(-120, match.Me.id, 0));
        Assert.Equal(0, match.Me.money);
        Assert.False(match.Engine.pendingDebt);
        Assert.Equal(0, match.Engine.ChangePlayerMoney(0, match.Me.id, 0));
        Assert.Equal(0, match.Engine.ChangePlayerMoney(50, 12345, 0));
    }

    [Fact]
    public void A_short_human_settles_through_the_debt_panels_plan_and_the_payment_completes()
    {
        using var match = Quiet();
        var station = match.Tile(6);
        // Fixes the numbers of the example: with 60 in cash and 100 to pay, 40 is missing.
        // Mortgaging the station brings the cash to 160, and the payment then leaves 60.
        station.mortgage = 100;
        match.Own(match.Me, 6);
        match.SetCash(match.Me, 60);

        Assert.Equal(0, match.Engine.ChangePlayerMoney(-100, match.Me.id, 0));
        match.Wait(1);
        Assert.True(match.Engine.pendingDebt);
        Assert.True(match.Ui.panelDebt.shown);
        Assert.False(match.Ui.panelEndTurn.shown);
        // Takes the first number in the description, so the wording around it can change.
        Assert.Equal("40", System.Text.RegularExpressions.Regex.Match(match.Ui.debt.description, @"\d+").Value);

        match.Ui.debt.ShowDebtAutoSolution(true);
        var step = Assert.Single(match.Ui.debt.solutionActions);
        Assert.Equal((6, DebtSolutionType.Mortgage, 100), (step.tileId, step.type, step.earnings));
        // Confirming only raises the money. The payment is taken by the routine that is still
        // waiting, which is why 160 can be seen here before it drops to 60.
        match.Ui.debt.ConfirmSolution();
        Assert.Equal(160, match.Me.money);
        match.Wait(1);

        Assert.Equal(60, match.Me.money);
        Assert.True(station.mortgaged);
        Assert.False(match.Engine.pendingDebt);
        Assert.False(match.Ui.panelDebt.shown);
        Assert.Equal(0, match.Engine.ledger.Imbalance(match.Game.players));
    }

    [Fact]
    public void A_pending_payment_never_completes_while_the_board_is_in_an_editing_mode()
    {
        using var match = Quiet();
        // The tile gives the human something to raise money on, so the shortfall of 40 stays a
        // debt instead of causing bankruptcy.
        match.Own(match.Me, 6);
        match.SetCash(match.Me, 60);
        match.Engine.ChangePlayerMoney(-100, match.Me.id, 0);
        match.Engine.viewMode = ViewModeEnum.Mortgage;
        // The cash now covers the debt, so only the mortgage mode can be holding the payment back.
        // Back in the normal mode, 200 - 100 leaves 100.
        match.SetCash(match.Me, 200);

        match.Wait(3);
        Assert.Equal(200, match.Me.money);

        match.Engine.viewMode = ViewModeEnum.Normal;
        match.Wait(1);
        Assert.Equal(100, match.Me.money);
    }

    /// <summary>
    /// The columns are a description, the streets as id, level, hotel cost and house cost, the
    /// cash, the debt, and the expected steps in order. A house brings in half its cost: in the
    /// last case 50 gives 25, so a debt of 90 takes four houses, two from each street. In the first
    /// case one hotel is not enough for 80, so both go.
    /// </summary>
    public static TheoryData<string, (int id, int level, int hotel, int house)[], int, int, (int, DebtSolutionType, int)[]> PlanCases => new()
    {
        {
            "two hotels: the larger id first, no house",
            new[] { (2, 6, 100, 50), (4, 6, 100, 50) }, 0, 80,
            new[] { (4, DebtSolutionType.QuitHotel, 1), (2, DebtSolutionType.QuitHotel, 1) }
        },
        {
            "houses come off the most built street first",
            new[] { (7, 4, 200, 100), (9, 3, 200, 100), (10, 3, 200, 100) }, 0, 40,
            new[] { (7, DebtSolutionType.QuitHouse, 1) }
        },
        {
            "houses one by one, evenly, grouping repeats on a tile",
            new[] { (2, 3, 100, 50), (4, 3, 100, 50) }, 0, 90,
            new[] { (4, DebtSolutionType.QuitHouse, 2), (2, DebtSolutionType.QuitHouse, 2) }
        },
    };

    [Theory]
    [MemberData(nameof(PlanCases))]
    public void The_plan_demolishes_evenly_from_the_dearest_and_most_built(string _, (int id, int level, int hotel, int house)[] streets,
        int cash, int debt, (int, DebtSolutionType, int)[] expected)
    {
        using var match = Quiet();
        foreach (var (id, level, hotel, house) in streets)
        {
            var tile = match.Tile(id);
            tile.owner = match.Me.id;
            (tile.costHotel, tile.costHouse) = (hotel, house);
        }
        // Levels are set in a second pass, once the streets have their owner, so no later owner
        // assignment can touch them. The level is one above the building count: level 4 is three
        // houses, and level 6 is five buildings, the hotel.
        foreach (var (id, level, _, _) in streets) (match.Tile(id).ownLevel, match.Tile(id).buildings) = (level, level - 1);
        match.SetCash(match.Me, cash);

        var plan = match.Engine.GetSolutionsList(match.Me.id, debt)!;

        // Only house steps carry a count, because repeats on a tile are grouped; other steps
        // compare as 1.
        Assert.Equal(expected, plan.Select(s => (s.tileId, s.type, s.type == DebtSolutionType.QuitHouse ? s.demolitionHouse : 1)));
    }

    [Fact]
    public void Applying_a_plan_takes_houses_off_one_at_a_time_so_the_set_stays_even_throughout()
    {
        using var match = Quiet();
        foreach (var id in new[] { 7, 9, 10 })
        {
            var tile = match.Tile(id);
            tile.owner = match.Me.id;
            (tile.ownLevel, tile.buildings, tile.costHouse) = (4, 3, 100);
        }
        match.SetCash(match.Me, 0);
        // The spread is measured inside the event handler, so the states between two demolitions
        // are seen and not just the final one.
        var spreads = new List<int>();
        match.Engine.events.Raised += e =>
        {
            if (e is BuildingEvent) spreads.Add(new[] { 7, 9, 10 }.Max(id => match.Tile(id).buildings) - new[] { 7, 9, 10 }.Min(id => match.Tile(id).buildings));
        };

        var plan = match.Engine.GetSolutionsList(match.Me.id, 200)!;
        match.Engine.ApplySolution(match.Me, plan);

        // A house costing 100 brings in 50, so raising 200 takes exactly four demolitions. Three
        // streets with three houses each go from 3, 3, 3 to 2, 2, 2 and then lose one more, never
        // differing by more than one.
        Assert.Equal(4, spreads.Count);
        Assert.All(spreads, spread => Assert.InRange(spread, 0, 1));
        Assert.Equal(200, match.Me.money);
        Assert.Equal(0, match.Engine.ledger.Imbalance(match.Game.players));
    }

    [Fact]
    public void Mortgages_come_before_any_demolition_and_no_plan_means_null()
    {
        using var match = Quiet();
        match.Own(match.Me, 6, 13, 2);
        match.SetCash(match.Me, 0);

        var plan = match.Engine.GetSolutionsList(match.Me.id, 100)!;
        Assert.All(plan, s => Assert.Equal(DebtSolutionType.Mortgage, s.type));
        // The larger mortgage is expected first; if both are equal, tile 6 wins.
        Assert.Equal(match.Tile(6).mortgage >= match.Tile(13).mortgage ? 6 : 13, plan[0].tileId);
        // An empty plan means nothing has to be raised, while null means the debt is out of reach.
        // Callers have to tell the two apart.
        Assert.Empty(match.Engine.GetSolutionsList(match.Me.id, 0)!);
        Assert.Null(match.Engine.GetSolutionsList(match.Me.id, 100_000));
    }

    [Fact]
    public void A_bot_that_cannot_settle_gets_four_attempts_and_then_goes_bankrupt()
    {
        using var match = Quiet();
        var bot = Bot(match);
        match.Own(bot, 6);
        // A tile in this set is left out of a bot's plan, so the bot owns something of value yet
        // finds no way to pay.
        match.Engine.tempAuctionRestrictor.Add(6);
        match.SetCash(bot, 0);

        Assert.Equal(0, match.Engine.ChangePlayerMoney(-50, bot.id, 0));
        // Three seconds is still within the attempts, so a missing plan must not have led to
        // bankruptcy yet.
        match.Wait(3);
        Assert.Equal(PlayerStatusEnum.Playing, bot.status);
        Assert.True(match.Engine.pendingDebt);

        Assert.True(match.Host.RunUntil(() => bot.status == PlayerStatusEnum.Bankrupt, 30));
        match.Wait(5);
        Assert.False(match.Engine.pendingDebt);
        Assert.Equal(0, match.Tile(6).owner);
    }

    [Fact]
    public void A_human_with_a_plan_only_through_tiles_bought_on_credit_may_use_them()
    {
        using var match = Quiet();
        match.Own(match.Me, 6);
        // The same restriction as for a bot, but here the human has no other tile, and the panel
        // must then offer this one rather than leave the debt unpayable.
        match.Engine.tempAuctionRestrictor.Add(6);
        match.SetCash(match.Me, 0);

        match.Engine.ChangePlayerMoney(-50, match.Me.id, 0);
        match.Wait(1);
        match.Ui.debt.ShowDebtAutoSolution(true);
        match.Ui.debt.ConfirmSolution();
        match.Wait(1);

        Assert.True(match.Tile(6).mortgaged);
        // Cash began at 0, so what remains is the mortgage less the 50 owed.
        Assert.Equal(match.Tile(6).mortgage - 50, match.Me.money);
        Assert.False(match.Engine.pendingDebt);
    }

    [Fact]
    public void Bankruptcy_to_the_bank_returns_every_tile_unowned_unbuilt_and_unmortgaged()
    {
        using var match = Quiet();
        var bot = Bot(match);
        match.Own(bot, 2, 4, 6);
        (match.Tile(2).ownLevel, match.Tile(2).buildings) = (3, 2);
        match.Tile(6).mortgaged = true;
        match.SetCash(bot, 10);

        // The sum is far beyond anything the bot could raise, which leads to bankruptcy; 0 makes
        // the bank the receiver.
        match.Engine.ChangePlayerMoney(-100_000, bot.id, 0);
        match.Wait(6);

        Assert.Equal(PlayerStatusEnum.Bankrupt, bot.status);
        Assert.Equal(0, bot.money);
        // The bank takes tiles back blank: buildings and mortgages are cleared along with the
        // owner.
        Assert.All(new[] { 2, 4, 6 }.Select(match.Tile), t => Assert.Equal((0, 0, 0, false), (t.owner, t.ownLevel, t.buildings, t.mortgaged)));
        Assert.True(bot.chip!.IsDestroyed);
        Assert.Equal(0, match.Engine.ledger.Imbalance(match.Game.players));
    }

    [Fact]
    public void Bankruptcy_to_a_creditor_hands_over_cash_tiles_as_they_are_and_free_exit_cards()
    {
        using var match = Quiet();
        var bot = Bot(match);
        var creditor = match.Me;
        match.Own(bot, 2, 6);
        match.Tile(6).mortgaged = true;
        match.SetCash(bot, 30);
        bot.freeJailCards = 1;
        // Read before the charge, so the creditor's gain can be checked as exactly the bot's last
        // 30 and not the 100,000 demanded.
        var cash = creditor.money;

        match.Engine.ChangePlayerMoney(-100_000, bot.id, creditor.id);
        match.Wait(6);

        Assert.Equal(cash + 30, creditor.money);
        Assert.Equal(creditor.id, match.Tile(2).owner);
        // With a player as creditor the mortgage stays on the tile, unlike a return to the bank.
        Assert.True(match.Tile(6).mortgaged);
        Assert.Equal(creditor.id, match.Tile(6).owner);
        Assert.Equal((1, 0), (creditor.freeJailCards, bot.freeJailCards));
        Assert.Equal(0, match.Engine.ledger.Imbalance(match.Game.players));
    }

    [Fact]
    public void A_bot_that_goes_bankrupt_while_its_settlement_waits_sells_and_mortgages_nothing_after()
    {
        using var match = Quiet();
        var bot = Bot(match);
        var creditor = match.Me;
        match.Own(bot, 7, 9, 10);
        foreach (var id in new[] { 7, 9, 10 }) (match.Tile(id).ownLevel, match.Tile(id).buildings) = (3, 2);
        match.SetCash(bot, 0);
        var afterBankrupt = new List<string>();
        var bankrupt = false;
        // The flag is raised by the bankruptcy event, so only later events are collected. Money
        // events with the reason "bankrupt" are let through, because they are the handover itself.
        // The type test reads as one pattern, so both building and mortgage events need the flag.
        match.Engine.events.Raised += e =>
        {
            if (e is BankruptEvent) bankrupt = true;
            else if (bankrupt && e is BuildingEvent or MortgageEvent) afterBankrupt.Add(e.Type);
            else if (bankrupt && e is MoneyEvent money && money.Player == bot.id && money.Reason != "bankrupt") afterBankrupt.Add(money.Reason);
        };

        match.Engine.ChangePlayerMoney(-50, bot.id, creditor.id, "rent");
        // The settlement starts half a second in and waits a second and a half before its plan.
        match.Wait(1);
        Assert.True(match.Engine.IsSettling(bot.id));
        // This second charge bankrupts the bot while the first settlement is still waiting. When
        // that wait ends, the routine must notice and stop, or it would sell houses that now
        // belong to the creditor.
        match.Engine.ChangePlayerMoney(-100_000, bot.id, creditor.id, "rent");
        match.Wait(8);

        Assert.Equal(PlayerStatusEnum.Bankrupt, bot.status);
        Assert.Empty(afterBankrupt);
        // The streets arrive with level 3 and two houses intact, which shows that the old plan
        // never touched them.
        Assert.All(new[] { 7, 9, 10 }.Select(match.Tile), t => Assert.Equal((creditor.id, 3, 2, false), (t.owner, t.ownLevel, t.buildings, t.mortgaged)));
        Assert.False(match.Engine.pendingDebt);
        Assert.Equal(0, match.Engine.ledger.Imbalance(match.Game.players));
    }

    [Fact]
    public void The_winning_panel_opens_once_two_seconds_after_the_last_bot_falls()
    {
        using var match = Quiet();
        var bots = match.Game.players.Where(p => p.bot).ToList();
        // Two bots are put out by setting their status, so only the third one's fall goes through
        // the engine and can trigger the win.
        bots[0].status = PlayerStatusEnum.Bankrupt;
        bots[1].status = PlayerStatusEnum.Bankrupt;
        var wins = 0;
        // A win adds 1 and a loss 100, so a total of 1 proves one win and no loss.
        match.Ui.MatchFinished += won => wins += won ? 1 : 100;

        match.Engine.ChangePlayerMoney(-100_000, bots[2].id, 0);
        // The panel is still closed at 4.5 seconds and open by 5.5.
        match.Wait(2 + 1 + 1.5);
        Assert.False(match.Ui.panelFinishWin.shown);
        match.Wait(1);
        Assert.True(match.Ui.panelFinishWin.shown);

        // Both calls could report the win again; the total must stay at 1.
        match.Engine.NextTurn();
        match.Engine.StartRoutine(match.Engine.CheckIfGameWonBecauseAlone());
        match.Wait(3);
        Assert.Equal(1, wins);
        Assert.False(match.Engine.gameStarted);
    }

    [Fact]
    public void The_local_humans_bankruptcy_shows_the_losing_panel_whatever_the_bots_hold()
    {
        using var match = Quiet();
        match.Engine.ChangePlayerMoney(-100_000, match.Me.id, 0);
        match.Wait(4);

        Assert.Equal(PlayerStatusEnum.Bankrupt, match.Me.status);
        Assert.True(match.Ui.panelFinishLose.shown);
        Assert.False(match.Ui.panelFinishWin.shown);
    }

    [Fact]
    public void Pending_payments_are_counted_and_a_loop_whose_debtor_left_ends_without_paying()
    {
        using var match = Quiet();
        var bot = Bot(match);
        // The tiles can cover both debts, so the charges wait instead of bankrupting the human.
        match.Own(match.Me, 6, 16);
        match.SetCash(match.Me, 0);
        match.Engine.ChangePlayerMoney(-20, match.Me.id, 0);
        match.Engine.ChangePlayerMoney(-30, match.Me.id, 0);
        match.Wait(1);
        Assert.True(match.Engine.pendingDebt);

        // 20 is enough for the first debt but not for the one of 30. The flag must stay up after
        // one payment, so pending debts have to be counted rather than switched on and off.
        match.SetCash(match.Me, 20);
        match.Wait(1);
        Assert.Equal(0, match.Me.money);
        Assert.True(match.Engine.pendingDebt);
        // Changing the turn must not wipe a debt that is still open.
        match.Engine.NextTurn();
        match.Quiet();
        Assert.True(match.Engine.pendingDebt);

        match.SetCash(match.Me, 30);
        match.Wait(1);
        Assert.False(match.Engine.pendingDebt);

        match.Own(bot, 2);
        match.SetCash(bot, 0);
        match.Engine.ChangePlayerMoney(-10, bot.id, match.Me.id);
        // The debtor leaves before the waiting payment runs. The routine then has to end, lower
        // the count and give the creditor nothing.
        bot.status = PlayerStatusEnum.Disconnected;
        var mine = match.Me.money;
        match.Wait(3);
        Assert.Equal(mine, match.Me.money);
        Assert.False(match.Engine.pendingDebt);
    }

    [Fact]
    public void Money_owed_to_someone_out_of_the_match_goes_to_the_bank()
    {
        using var match = Quiet();
        var gone = Bot(match);
        gone.status = PlayerStatusEnum.Bankrupt;
        match.SetCash(match.Me, 100);

        match.Engine.ChangePlayerMoney(-40, match.Me.id, gone.id);

        // The 40 is booked as income of the bank, and nothing is left in between that would
        // unbalance the ledger.
        Assert.Equal(40, match.Engine.ledger.bankIn);
        Assert.Equal(0, match.Engine.ledger.InFlight);
    }
}
