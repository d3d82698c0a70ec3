/*
 * Plays out online matches whose local human stops acting, and checks that pending decisions are
 * made and the turn is handed on. The tests start with TimedMatch.Start, then bring the human to a
 * waiting decision through HumanTurnFrom or HumanLandsOn. From there they either let game time run
 * until a countdown expires or call ForceEndTurnMethod directly, and then look at the debt, the
 * board mode and the current player. Set-ups reach the running match through
 * MatchActions.instance, so the match must exist before they are called.
 */
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Presentation;
using Quarvo.Services;
using Quarvo.Tests.Match;
using Quarvo.Tests.Trading;
using Quarvo.Trading;

namespace Quarvo.Tests.Timers;

/// <summary>A local human who stops playing in an online match: the countdowns make its moves and the match goes on.</summary>
public class IdleHumanTests
{
    // Longest a forced turn may take here: a jail choice, a throw, an end of turn and an auction, with room to spare.
    private const double TurnLimit = 200;

    /// <summary>
    /// The list keeps growing after the return, because the handler stays subscribed. Call this
    /// before the moves to be observed, as earlier actions are not replayed into it.
    /// </summary>
    private static List<MatchAction> Applied(MatchHarness match)
    {
        var applied = new List<MatchAction>();
        MatchActions.instance!.Applied += (_, action) => applied.Add(action);
        return applied;
    }

    // The human owns a station to mortgage and has almost no cash, so any charge becomes a debt.
    private static void Short(MatchHarness match)
    {
        // Tile 16 is the property the debt tests later expect to find mortgaged, so changing it
        // here means changing those asserts too.
        match.Own(match.Me, 16);
        match.SetCash(match.Me, 1);
    }

    /// <summary>
    /// A row holds a name for the failure message, a set-up that runs on a started match, and the
    /// action type that must be applied. The type is compared exactly, so a derived action would
    /// not match.
    /// </summary>
    public static TheoryData<string, Action<MatchHarness>, Type> PendingDecisions => new()
    {
        { "the throw", m => m.HumanTurnFrom(18), typeof(ThrowDice) },
        {
            "the purchase offer", m =>
            {
                // The pawn starts on 21 and the throw of 1 and 2 brings it to 24. Nobody owns that
                // tile here, so the purchase offer opens, and the expected idle answer is an
                // auction, not a purchase.
                m.HumanLandsOn(24, (1, 2));
                Assert.True(m.Ui.panelAskBuy.shown);
            },
            typeof(SendToAuction)
        },
        {
            "the debt of a rent", m =>
            {
                // The bot must own the tile and the human must be short of cash before the
                // landing, since the landing is what charges the rent.
                m.Own(m.Bot(), 24);
                Short(m);
                m.HumanLandsOn(24, (1, 2));
                Assert.True(m.Host.RunUntil(() => m.Ui.panelDebt.shown, 3));
            },
            typeof(ConfirmDebtPlan)
        },
        {
            "the debt of a rent, in a board mode", m =>
            {
                m.Own(m.Bot(), 24);
                Short(m);
                m.HumanLandsOn(24, (1, 2));
                Assert.True(m.Host.RunUntil(() => m.Ui.panelDebt.shown, 3));
                // Entering the mode waits for its button to be usable, and the mode is asserted
                // after a frame. Otherwise this row could silently repeat the one before it.
                Assert.True(m.Host.RunUntil(() => m.Ui.gameplayActions.mortgage.interactable, 3));
                MatchActions.instance!.Submit(new ToggleBoardMode(m.Me.id, ViewModeEnum.Mortgage));
                m.Host.Frame();
                Assert.Equal(ViewModeEnum.Mortgage, m.Engine.viewMode);
            },
            typeof(ConfirmDebtPlan)
        },
        {
            "the jail", m =>
            {
                // Set before the turn starts, so the jail options are already open when the set-up
                // ends. The faces 1 and 2 are no double, so the try cannot succeed.
                m.Me.turnsInJail = GameController.JailTurns;
                m.HumanTurnFrom(11);
                m.ForceThrows((1, 2));
                Assert.True(m.Ui.panelExitJailOptions.shown);
            },
            typeof(TryForDoubles)
        },
        {
            "the answer to an offer", m =>
            {
                m.HumanLandsOn(21, (1, 2));
                m.Own(m.Bot(), 12);
                // Offer only adds the record to the match; the notice after it is what puts the
                // offer before the human.
                var offer = m.Offer(m.Bot(), m.Me, gives: new[] { 12 }, asks: Array.Empty<int>(), asksMoney: 10);
                m.Engine.notices.OnTradeOfferedToLocal(offer);
            },
            typeof(RejectTrade)
        },
        {
            "an offer of its own being composed", m =>
            {
                m.HumanLandsOn(21, (1, 2));
                m.Own(m.Bot(), 12);
                Assert.True(m.Host.RunUntil(() => m.Ui.gameplayActions.trade.interactable, 3));
                MatchActions.instance!.Submit(new ToggleBoardMode(m.Me.id, ViewModeEnum.Trading));
                m.Host.Frame();
                Assert.Equal(TradingStatus.Created, m.Ui.trading.thisTrade!.status);
            },
            typeof(ToggleBoardMode)
        },
    };

    [Theory]
    [MemberData(nameof(PendingDecisions))]
    public void An_idle_humans_turn_is_forced_to_its_end_and_the_next_turn_starts(string decision, Action<MatchHarness> pending, Type forced)
    {
        using var match = TimedMatch.Start();
        // Used by the row that leaves the throw itself pending: 18 plus 3 is 21, the free parking,
        // and without a double no second throw follows.
        match.ForceThrows((1, 2));
        var applied = Applied(match);
        var started = new List<PlayerBasic>();
        match.Engine.TurnStarted += p => started.Add(p);

        pending(match);

        Assert.True(match.TurnPasses(TurnLimit), $"the turn never passed from {decision}");
        // The set-up starts the human's own turn, so those entries are dropped. What is left must
        // be exactly one start, the bot's.
        Assert.Equal(new[] { match.Bot() }, started.Where(p => p != match.Me));
        // Each move was the human's own action, taken through the one path, the end of the turn included.
        Assert.Contains(applied, a => a.GetType() == forced && a.player == match.Me.id);
        // Found by equality with a new instance, so this relies on EndTurn comparing by value.
        Assert.Contains(new EndTurn(match.Me.id), applied);
        Assert.False(match.Engine.pendingDebt);
        Assert.Equal(ViewModeEnum.Normal, match.Engine.viewMode);
        Assert.Equal(0, match.Engine.ledger.Imbalance(match.Game.players));
    }

    [Fact]
    public void A_forced_end_with_a_debt_in_the_normal_board_pays_it_within_the_second_then_ends_the_turn()
    {
        using var match = TimedMatch.Start();
        match.Own(match.Bot(), 24);
        Short(match);
        match.HumanLandsOn(24, (1, 2));
        Assert.True(match.Host.RunUntil(() => match.Ui.panelDebt.shown, 3));

        // Called directly to skip the countdown. The alert is checked before another frame runs,
        // so it has to be raised within the call itself.
        match.Engine.ForceEndTurnMethod();
        Assert.Contains(match.Ui.popUps, p => p.colorToShow == PopUpColors.Alert && p.textToShow == GameMultiLang.GetTraduction("TIME_OVER"));
        Assert.True(match.Host.RunUntil(() => !match.Engine.pendingDebt, 1), "the payment did not complete within the second");
        Assert.True(match.Tile(16).mortgaged);
        Assert.False(match.Ui.panelDebt.shown);
        Assert.True(match.TurnPasses(3));
    }

    [Fact]
    public void A_forced_end_in_a_board_mode_leaves_it_before_the_plan_so_the_debt_is_paid()
    {
        using var match = TimedMatch.Start();
        match.Own(match.Bot(), 24);
        Short(match);
        match.HumanLandsOn(24, (1, 2));
        Assert.True(match.Host.RunUntil(() => match.Ui.panelDebt.shown && match.Ui.gameplayActions.mortgage.interactable, 3));
        MatchActions.instance!.Submit(new ToggleBoardMode(match.Me.id, ViewModeEnum.Mortgage));
        match.Host.Frame();

        match.Engine.ForceEndTurnMethod();
        // Two seconds are allowed here against one in the normal board, as the mode has to be left
        // before the plan can pay.
        Assert.True(match.Host.RunUntil(() => !match.Engine.pendingDebt, 2), "the debt stayed open in the board mode");
        Assert.Equal(ViewModeEnum.Normal, match.Engine.viewMode);
        Assert.True(match.TurnPasses(3));
    }

    [Fact]
    public void The_throw_countdown_running_out_with_the_debt_panel_open_settles_the_debt_then_throws()
    {
        using var match = TimedMatch.Start();
        Short(match);
        match.HumanTurnFrom(18);
        // A double's second throw, with a charge of the first one still owed.
        match.Me.doublesInRow = 1;
        // A charge of 40 against a cash of 1 opens the debt while the dice are still unthrown, and
        // the throw's countdown must stay the running one.
        match.Engine.ChangePlayerMoney(-40, match.Me.id, 0);
        Assert.True(match.Host.RunUntil(() => match.Ui.panelDebt.shown, 3));
        Assert.Equal(TimerType.ThrowDice, match.Timers().type);

        // Dice that are gone count as thrown too, and the null test has to come first. The three
        // extra seconds leave time to settle the debt before the throw.
        Assert.True(match.Host.RunUntil(() => match.Engine.dice1 == null || match.Engine.dice1.thrown, TimerController.ThrowSeconds + 3),
            "the throw never went");
        Assert.False(match.Engine.pendingDebt);
        Assert.True(match.Tile(16).mortgaged);
    }

    [Fact]
    public void A_human_who_bids_then_goes_idle_wins_the_auction_owing_its_price_and_the_forced_end_still_hands_the_turn_on()
    {
        using var match = TimedMatch.Start();
        Short(match);
        // No bot has the cash to bid.
        match.SetCash(match.Bot(), 0);
        match.HumanLandsOn(24, (1, 2));
        // Leaves about three seconds of the countdown, so it expires while the auction is still
        // open.
        match.Wait(TimerController.EndTurnSeconds - 3);
        MatchActions.instance!.Submit(new SendToAuction(match.Me.id));
        match.Host.Frame();
        Assert.True(match.Ui.panelAuction.shown);
        Assert.True(match.Host.RunUntil(() => ActionLegality.Allows(new PlaceBid(match.Me.id, 25)), 2));
        // The bid of 25 is above the human's cash of 1, so winning creates a debt that the
        // mortgage of tile 16 has to cover.
        MatchActions.instance!.Submit(new PlaceBid(match.Me.id, 25));
        match.Host.Frame();
        Assert.Equal(match.Me.id, Auction.instance!.highestBiderId);

        // The countdown runs out during the auction; the win leaves a debt the same forced end settles,
        // with no second countdown to wait for.
        Assert.True(match.TurnPasses(TimeOutMoves.RetryLimit - 5));
        Assert.Equal(match.Me.id, match.Tile(24).owner);
        Assert.True(match.Tile(16).mortgaged);
        Assert.False(match.Engine.pendingDebt);
        Assert.Equal(0, match.Engine.ledger.Imbalance(match.Game.players));
    }

    [Fact]
    public void A_forced_end_that_stays_refused_starts_the_countdown_over_instead_of_stopping()
    {
        using var match = TimedMatch.Start();
        match.HumanLandsOn(21, (1, 2));
        // A card panel that never closes holds the end of the turn back.
        match.Ui.panelPayTax.Show(match.Host.Clock.Time);

        match.Engine.ForceEndTurnMethod();
        // One second past the retry limit, the forced end has given up and a new end-of-turn
        // countdown must be running for the same player.
        match.Wait(TimeOutMoves.RetryLimit + 1);
        var timers = match.Timers();
        Assert.Equal((true, TimerType.EndTurn, match.Me.id), (timers.running, timers.type, timers.playerId));
        Assert.Same(match.Me, match.Engine.currentPlayer);

        match.Ui.panelPayTax.Hide();
        Assert.True(match.TurnPasses(TimerController.EndTurnSeconds + 5));
    }
}
