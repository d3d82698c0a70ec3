/*
 * Checks the path of a move from MatchActions.Submit to the engine, and the list of legal moves
 * from ActionLegality.For. Submit only queues a move; the next host frame either applies it and
 * raises Applied, or leaves the match alone and raises Refused with a reason. OnTurn and Offered
 * bring a harness to a known point, and Watch records both events. MatchActions is reached through
 * a static instance, so a test needs a started match before it submits or listens.
 */
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Presentation;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Actions;

public class MatchActionsTests
{
    /// <summary>The local human on turn with the dice ready, the bots idle.</summary>
    private static MatchHarness OnTurn() => new MatchHarness(81).QuickMatch().UntilStarted().MyTurn();

    /// <summary>The local human standing before unowned tile 7's purchase offer.</summary>
    private static MatchHarness Offered()
    {
        var match = OnTurn();
        match.Engine.FinalizeDices();
        // Two steps from tile 5 end on tile 7, whose offer panel opens only after the movement has
        // run, hence the wait.
        match.Place(match.Me, 5);
        match.Engine.StartPlayerMovement(2, true, -1, false);
        Assert.True(match.Host.RunUntil(() => match.Ui.panelAskBuy.shown, 10));
        return match;
    }

    /// <summary>
    /// Call this after the match is set up and before Submit: it subscribes to the current instance
    /// and hears only later events. The lists it returns keep filling as frames run.
    /// </summary>
    private static (List<MatchAction> applied, List<(MatchAction, string)> refused) Watch(MatchHarness match)
    {
        var applied = new List<MatchAction>();
        var refused = new List<(MatchAction, string)>();
        MatchActions.instance!.Applied += (_, a) => applied.Add(a);
        MatchActions.instance.Refused += (a, why) => refused.Add((a, why));
        return (applied, refused);
    }

    [Fact]
    public void A_submitted_move_waits_for_the_next_step_and_is_then_applied_through_its_operation()
    {
        using var match = Offered();
        var (applied, refused) = Watch(match);
        var tile = match.Tile(7);

        MatchActions.instance!.Submit(new BuyTile(match.Me.id));
        // Nothing is bought until a frame runs.
        Assert.Equal(0, tile.owner);
        match.Host.Frame();

        Assert.Equal(match.Me.id, tile.owner);
        // Actions compare by value, so a newly made BuyTile equals the submitted one.
        Assert.Equal(new MatchAction[] { new BuyTile(match.Me.id) }, applied);
        Assert.Empty(refused);
    }

    /// <summary>
    /// Each case holds a factory rather than an action, because participant ids are known only once
    /// a match exists. The first column just labels the case, and the last needs to be only part of
    /// the reason given.
    /// </summary>
    public static TheoryData<string, Func<MatchHarness, MatchAction>, string> Refusals => new()
    {
        { "a purchase with no offer open", m => new BuyTile(m.Me.id), "not possible" },
        { "a bot's throw off its turn", m => new ThrowDice(m.Game.players.First(p => p.bot).id), "not the participant's turn" },
        { "a participant of another match", _ => new EndTurn(12345), "no such participant" },
        { "a bid with no auction", m => new PlaceBid(m.Me.id, 25), "no such bid" },
        { "a house outside the building mode", m => new Build(m.Me.id, 2), "not possible" },
        { "ending the turn before the throw", m => new EndTurn(m.Me.id), "not possible" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_move_that_is_not_on_the_participants_list_is_refused_with_a_reason_and_changes_nothing(string _, Func<MatchHarness, MatchAction> make, string reason)
    {
        using var match = OnTurn();
        var (applied, refused) = Watch(match);
        var action = make(match);
        // ToArray copies the balances now; a lazy query would be read after the move and compare
        // the money with itself.
        var cash = match.Game.players.Select(p => p.money).ToArray();

        MatchActions.instance!.Submit(action);
        match.Host.Frame();

        Assert.Empty(applied);
        var (what, why) = Assert.Single(refused);
        Assert.Equal(action, what);
        Assert.Contains(reason, why);
        Assert.Equal(cash, match.Game.players.Select(p => p.money));
        Assert.All(match.Game.tiles, t => Assert.Equal(0, t.owner));
    }

    [Fact]
    public void A_move_whose_operation_throws_is_logged_and_refused_and_the_match_goes_on()
    {
        using var match = Offered();
        // The error is expected here, so the host must count it instead of throwing it into the
        // test.
        match.Host.RethrowErrors = false;
        var (applied, refused) = Watch(match);
        // A sound table that lost its entries: the purchase's sound throws midway.
        Quarvo.Services.Speaker.instance!.genericSounds.Clear();

        MatchActions.instance!.Submit(new BuyTile(match.Me.id));
        match.Host.Frame();
        // Another second of play gives any follow-up error time to show in ErrorCount, which must
        // stay at 1.
        match.Wait(1);

        Assert.Empty(applied);
        Assert.Contains("failed", Assert.Single(refused).Item2);
        Assert.Equal(1, match.Host.ErrorCount);
        Assert.True(match.Engine.gameStarted);
    }

    [Fact]
    public void The_list_follows_the_turn_the_throw_the_offer_and_the_board_modes()
    {
        using var match = OnTurn();
        var me = match.Me.id;
        Assert.Contains(new ThrowDice(me), ActionLegality.For(me));
        Assert.DoesNotContain(new EndTurn(me), ActionLegality.For(me));
        Assert.Empty(ActionLegality.For(match.Game.players.First(p => p.bot).id));
        // Ends the first match before the second starts, as both use the static instances. The
        // using disposes it again at the end of the method, so Dispose has to accept a second
        // call.
        match.Dispose();

        using var offered = Offered();
        me = offered.Me.id;
        var legal = ActionLegality.For(me);
        Assert.Contains(new BuyTile(me), legal);
        Assert.Contains(new SendToAuction(me), legal);
        Assert.DoesNotContain(new ThrowDice(me), legal);
    }

    [Fact]
    public void In_the_building_mode_the_list_names_each_street_a_house_may_go_on_and_a_house_is_built_by_submitting_it()
    {
        using var match = OnTurn();
        var me = match.Me;
        // Building needs the state after a throw: dice settled, a full set owned, the turn marked
        // done and the action buttons enabled.
        match.Engine.FinalizeDices();
        match.Own(me, 7, 9, 10);
        match.Engine.turnDone = true;
        match.Ui.ShowEndTurn();
        match.Ui.EnableActions(true);
        Assert.Contains(new ToggleBoardMode(me.id, ViewModeEnum.AddBuilding), ActionLegality.For(me.id));

        MatchActions.instance!.Submit(new ToggleBoardMode(me.id, ViewModeEnum.AddBuilding));
        match.Host.Frame();
        // Sorted because the order of the legal list is not part of what is checked.
        var builds = ActionLegality.For(me.id).OfType<Build>().Select(b => b.tile).OrderBy(t => t).ToArray();
        Assert.Equal(new[] { 7, 9, 10 }, builds);

        MatchActions.instance.Submit(new Build(me.id, 9));
        match.Host.Frame();
        Assert.Equal(1, match.Tile(9).buildings);
        // Evenly: the street just built on waits for its siblings.
        Assert.DoesNotContain(new Build(me.id, 9), ActionLegality.For(me.id));
    }
}
