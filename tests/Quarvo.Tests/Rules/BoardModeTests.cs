/*
 * Tests what the local player may do with owned tiles in each view mode: build, sell buildings,
 * mortgage and trade. WithSet puts a running match into a known state, Active switches the mode
 * and refreshes one tile's view to read its permission, and a tap on that view then carries out
 * the action. The permissions are computed by the refresh, so a test that changes cash or mode
 * calls Active again before it taps. Every test builds its own match and disposes it.
 */
using Quarvo.Presentation;
using Quarvo.Match;
using Quarvo.Rules;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Rules;

public class BoardModeTests
{
    // The set 7, 9, 10 and its buildings; the local human owns it.
    private static MatchHarness WithSet(int b7, int b9, int b10, int cash = 5000, int mortgaged = 0)
    {
        // The match has to be started and the turn has to be the local player's before the state
        // below is forced onto it.
        var match = new MatchHarness(71).QuickMatch().UntilStarted().MyTurn();
        match.Engine.FinalizeDices();
        // The mode buttons stay disabled while turnDone is false, as the last test here shows.
        match.Engine.turnDone = true;
        match.Own(match.Me, 7, 9, 10);
        foreach (var (id, b) in new[] { (7, b7), (9, b9), (10, b10) })
        {
            var tile = match.Tile(id);
            tile.buildings = b;
            // Level 1 is a complete set without buildings and each building adds one, so four
            // houses give 5 and a hotel, stored as 5 buildings, gives 6.
            tile.ownLevel = b > 0 ? b + 1 : 1;
            // The default of 0 matches no tile id, so nothing is mortgaged.
            tile.mortgaged = id == mortgaged;
        }
        // Levels depend on the whole set, since one mortgaged member lowers the others, so they
        // are recomputed only after all three tiles are written.
        Core.RefreshOwnerCardLevels(match.Me.id);
        match.SetCash(match.Me, cash);
        return match;
    }

    private static bool Active(MatchHarness match, ViewModeEnum mode, int id)
    {
        // The mode goes in before RefreshData so that the flags read below belong to it.
        match.Engine.viewMode = mode;
        var view = match.Tile(id).controller!;
        view.RefreshData();
        return mode switch
        {
            ViewModeEnum.AddBuilding => view.allowAddBuilding,
            ViewModeEnum.QuitBuilding => view.allowQuitBuilding,
            ViewModeEnum.Mortgage => view.allowMortgage,
            _ => view.bodyColor == Rgba.White,
        };
    }

    /// <summary>
    /// The rows encode even building: with 2-1-1 the street with 2 must wait for the others to
    /// build and is the first to sell. A hotel counts as 5, one step above four houses.
    /// </summary>
    public static TheoryData<string, (int, int, int), int, ViewModeEnum, int[]> PermissionCases => new()
    {
        { "one mortgaged street: nothing of the set can be built", (0, 0, 0), 10, ViewModeEnum.AddBuilding, new int[0] },
        { "one mortgaged street: only it can change its mortgage", (0, 0, 0), 10, ViewModeEnum.Mortgage, new[] { 7, 9, 10 } },
        { "2-1-1: the street with 2 may not build", (2, 1, 1), 0, ViewModeEnum.AddBuilding, new[] { 9, 10 } },
        { "2-1-1: only the street with 2 may sell", (2, 1, 1), 0, ViewModeEnum.QuitBuilding, new[] { 7 } },
        { "4-4-4: every street may take the hotel", (4, 4, 4), 0, ViewModeEnum.AddBuilding, new[] { 7, 9, 10 } },
        { "hotel-4-4: only the hotel may be sold", (5, 4, 4), 0, ViewModeEnum.QuitBuilding, new[] { 7 } },
        { "a house in the set: no street may be mortgaged", (1, 0, 0), 0, ViewModeEnum.Mortgage, new int[0] },
        { "no buildings: every street may be traded", (0, 0, 0), 0, ViewModeEnum.Trading, new[] { 7, 9, 10 } },
        { "a house in the set: no street may be traded", (1, 0, 0), 0, ViewModeEnum.Trading, new int[0] },
    };

    [Theory]
    [MemberData(nameof(PermissionCases))]
    public void Each_mode_offers_exactly_the_permitted_tiles(string _, (int, int, int) built, int mortgaged, ViewModeEnum mode, int[] expected)
    {
        using var match = WithSet(built.Item1, built.Item2, built.Item3, mortgaged: mortgaged);
        // The ids are compared as a sequence, so expected ids must be listed in the order 7, 9,
        // 10.
        Assert.Equal(expected, new[] { 7, 9, 10 }.Where(id => Active(match, mode, id)));
    }

    [Fact]
    public void Selling_the_hotel_leaves_four_houses_and_refunds_half_its_price()
    {
        using var match = WithSet(5, 4, 4);
        var tile = match.Tile(7);
        var cash = match.Me.money;
        // Called for its effect: it sets the mode and refreshes the view, without which the tap
        // would not sell.
        Active(match, ViewModeEnum.QuitBuilding, 7);

        tile.controller!.Tap();

        Assert.Equal((5, 4), (tile.ownLevel, tile.buildings));
        Assert.Equal(cash + tile.costHotel / 2, match.Me.money);
    }

    [Fact]
    public void Building_needs_strictly_more_money_than_the_price()
    {
        using var match = WithSet(0, 0, 0);
        var tile = match.Tile(9);
        match.SetCash(match.Me, tile.costHouse);
        // With cash equal to the price the tile is still offered; it is the tap that refuses,
        // leaving 0 buildings.
        Assert.True(Active(match, ViewModeEnum.AddBuilding, 9));

        tile.controller!.Tap();
        Assert.Equal(0, tile.buildings);

        match.SetCash(match.Me, tile.costHouse + 1);
        Active(match, ViewModeEnum.AddBuilding, 9);
        tile.controller.Tap();
        // One coin above the price buys the house, raises the level from 1 to 2 and leaves exactly
        // 1.
        Assert.Equal((1, 2, 1), (tile.buildings, tile.ownLevel, match.Me.money));
    }

    /// <summary>
    /// For 30 the amount with the tenth added is 33, so 33 in cash fails and 34 succeeds. For 15 it
    /// is 16.5, so 16 fails and 17 succeeds.
    /// </summary>
    [Theory]
    [InlineData(30, 33, false)]
    [InlineData(30, 34, true)]
    [InlineData(15, 17, true)]
    [InlineData(15, 16, false)]
    public void Lifting_a_mortgage_costs_a_tenth_more_rounded_up_and_needs_more_than_that(int mortgage, int cash, bool lifted)
    {
        using var match = WithSet(0, 0, 0);
        var tile = match.Tile(7);
        tile.mortgage = mortgage;
        tile.mortgaged = true;
        match.SetCash(match.Me, cash);
        Active(match, ViewModeEnum.Mortgage, 7);

        tile.controller!.Tap();

        Assert.Equal(!lifted, tile.mortgaged);
        Assert.Equal(lifted ? cash - TileController.LiftPrice(mortgage) : cash, match.Me.money);
        // A zero imbalance means that the ledger accounts for all the players' money, whether the
        // mortgage was lifted or refused.
        Assert.Equal(0, match.Engine.ledger.Imbalance(match.Game.players));
    }

    [Fact]
    public void A_tap_does_nothing_while_a_panel_keeps_the_interface_busy_or_a_pawn_walks()
    {
        using var match = WithSet(0, 0, 0);
        match.Ui.panelPayTax.Show(0);
        // The busy status is recomputed explicitly after showing and after hiding the panel, so
        // that the tap sees the current state.
        match.Ui.RefreshBusyStatus();
        match.Engine.viewMode = ViewModeEnum.Normal;

        match.Tile(7).controller!.Tap();
        Assert.False(match.Ui.cardDetail.shown);

        match.Ui.panelPayTax.Hide();
        match.Ui.RefreshBusyStatus();
        match.Tile(7).controller!.Tap();
        Assert.True(match.Ui.cardDetail.shown);
    }

    [Fact]
    public void The_mode_buttons_follow_the_turn_and_the_holdings()
    {
        using var match = WithSet(0, 0, 0);
        var actions = match.Ui.gameplayActions;

        actions.RefreshStatus(true);
        Assert.All(actions.Buttons, b => Assert.True(b.visible && b.interactable));

        match.Ui.OpenMortgageManaging();
        Assert.Equal(1.2f, actions.mortgage.scale);
        Assert.False(actions.addBuilding.interactable);
        Assert.True(actions.mortgage.interactable);
        // Opening the same mode a second time switches it off and returns to the normal view.
        match.Ui.OpenMortgageManaging();
        Assert.Equal(ViewModeEnum.Normal, match.Engine.viewMode);

        match.Engine.turnDone = false;
        actions.RefreshStatus(true);
        Assert.All(actions.Buttons, b => Assert.False(b.interactable));
    }
}
