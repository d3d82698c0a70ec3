/*
 * Checks the rules by which open panels affect one another: which of them make the interface busy,
 * which hide the end-turn button, and what a board mode does to them. Most tests start from
 * AfterMyMove and show panels directly instead of playing up to them. Some of the rules are
 * applied by an explicit refresh call and others as time passes, so the tests either call the
 * refresh or wait just over a second.
 */
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Presentation;

public class InterfaceRulesTests
{
    // The local human's turn after its move, with no panel open.
    private static MatchHarness AfterMyMove()
    {
        var match = new MatchHarness(23).QuickMatch().UntilStarted().MyTurn();
        match.Engine.FinalizeDices();
        // The dice panel is itself a blocking panel, so leaving it open would make the interface
        // busy in each case below.
        match.Ui.ShowDiceThrowing(false);
        match.Engine.turnDone = true;
        return match;
    }

    /// <summary>
    /// Each row pairs a panel's field name with whether that panel alone makes the interface busy.
    /// The name is looked up by reflection, so an entry must be a public field of type PanelState.
    /// </summary>
    public static TheoryData<string, bool> PanelsAndBusy => new()
    {
        { nameof(InterfaceController.panelDiceThrowing), true },
        { nameof(InterfaceController.panelCommunityCard), true },
        { nameof(InterfaceController.panelLuckCard), true },
        { nameof(InterfaceController.cardDetail), true },
        { nameof(InterfaceController.panelPayRent), true },
        { nameof(InterfaceController.panelGoToJail), true },
        { nameof(InterfaceController.panelExitJailOptions), true },
        { nameof(InterfaceController.panelPayTax), true },
        { nameof(InterfaceController.panelAuction), true },
        { nameof(InterfaceController.panelBankrupt), true },
        { nameof(InterfaceController.panelFinishWin), true },
        { nameof(InterfaceController.panelFinishLose), true },
        { nameof(InterfaceController.panelOptions), true },
        { nameof(InterfaceController.panelAskBuy), true },
        { nameof(InterfaceController.panelDebt), false },
        { nameof(InterfaceController.panelTrade), false },
        { nameof(InterfaceController.panelEndTurn), false },
    };

    [Theory]
    [MemberData(nameof(PanelsAndBusy))]
    public void Exactly_the_blocking_panels_make_the_interface_busy_and_never_in_a_board_mode(string panel, bool busy)
    {
        using var match = AfterMyMove();
        var ui = match.Ui;
        var state = (PanelState)typeof(InterfaceController).GetField(panel)!.GetValue(ui)!;
        state.Show(ui.Now);
        ui.RefreshBusyStatus();
        Assert.Equal(busy, ui.busy);

        // The panel stays shown throughout; changing the view mode is enough to clear the busy
        // state.
        foreach (var mode in new[] { ViewModeEnum.Mortgage, ViewModeEnum.Trading, ViewModeEnum.AddBuilding, ViewModeEnum.QuitBuilding })
        {
            match.Engine.viewMode = mode;
            ui.RefreshBusyStatus();
            Assert.False(ui.busy);
        }
    }

    [Fact]
    public void The_debt_panel_is_busy_only_with_its_plan_open()
    {
        using var match = AfterMyMove();
        var ui = match.Ui;
        ui.panelDebt.Show(ui.Now);
        // The debt panel alone is not busy, as the table above states; its inner plan panel makes
        // the difference.
        ui.debt.planPanel.Show(ui.Now);
        ui.RefreshBusyStatus();
        Assert.True(ui.busy);
    }

    public static TheoryData<string> LandingPanels => new()
    {
        nameof(InterfaceController.panelAskBuy),
        nameof(InterfaceController.panelPayRent),
        nameof(InterfaceController.panelLuckCard),
        nameof(InterfaceController.panelPayTax),
        nameof(InterfaceController.panelCommunityCard),
        nameof(InterfaceController.panelDebt),
        nameof(InterfaceController.panelExitJailOptions),
    };

    [Theory]
    [MemberData(nameof(LandingPanels))]
    public void The_end_turn_button_never_shows_while_a_landing_panel_is_open(string panel)
    {
        using var match = AfterMyMove();
        var ui = match.Ui;
        // The button is brought up to date about once a second, so 1.1 leaves room for one update.
        // Seeing it shown first proves that the panel opened next is what hides it.
        match.Wait(1.1);
        Assert.True(ui.panelEndTurn.shown);

        ((PanelState)typeof(InterfaceController).GetField(panel)!.GetValue(ui)!).Show(ui.Now);
        match.Wait(1.1);

        Assert.False(ui.panelEndTurn.shown);
        // Ending the turn itself waits only for the landing panels; the jail choices just hide the button.
        if (panel == nameof(InterfaceController.panelExitJailOptions)) return;
        // EndTurn is called directly, past the hidden button, and must refuse by itself: the turn
        // stays with the human.
        ui.EndTurn();
        Assert.Same(match.Me, match.Engine.currentPlayer);
    }

    [Fact]
    public void An_own_offer_waiting_for_its_answer_hides_the_end_turn_button_within_a_second()
    {
        using var match = AfterMyMove();
        var ui = match.Ui;
        match.Wait(1.1);
        Assert.True(ui.panelEndTurn.shown);
        var bot = match.Game.players.First(p => p.bot);
        // Put straight into the match's list with the human as player1ID, so no trade panel is
        // open that could hide the button instead.
        match.Game.tradingOffers.Add(new Quarvo.Trading.TradingOffer { transactionId = 5_000_000, player1ID = match.Me.id, player2ID = bot.id, status = Quarvo.Trading.TradingStatus.Sended });

        match.Wait(1.05);

        Assert.False(ui.panelEndTurn.shown);
    }

    [Fact]
    public void In_a_board_mode_the_purchase_rent_and_jail_panels_turn_invisible_and_come_back_after()
    {
        using var match = AfterMyMove();
        var ui = match.Ui;
        foreach (var panel in new[] { ui.panelAskBuy, ui.panelPayRent, ui.panelExitJailOptions }) panel.Show(ui.Now);

        // The same call enters the mortgage mode and, made again below, leaves it. In between the
        // panels are only made transparent and inert, not closed, so they can come back as they
        // were.
        ui.OpenMortgageManaging();
        Assert.All(new[] { ui.panelAskBuy, ui.panelPayRent, ui.panelExitJailOptions }, p => Assert.Equal((0f, false), (p.alpha, p.interactable)));
        Assert.False(ui.busy);

        ui.OpenMortgageManaging();
        Assert.All(new[] { ui.panelAskBuy, ui.panelPayRent, ui.panelExitJailOptions }, p => Assert.Equal((1f, true), (p.alpha, p.interactable)));
    }

    [Fact]
    public void The_strip_lists_participants_by_turn_order_and_lights_only_the_one_on_turn()
    {
        using var match = AfterMyMove();
        var ui = match.Ui;
        ui.RefreshPlayersInfo(true);
        ui.RefreshTurnControls();

        Assert.Equal(match.Game.players.OrderBy(p => p.turnOrder).Select(p => p.id), ui.players.Select(s => s.playerID));
        var lit = ui.players.Single(s => s.onTurn);
        Assert.Equal(match.Me.turnOrder, lit.turn);
        Assert.Equal(lit.color, lit.holderColor);
        // Off turn, each colour channel is lowered by 0.5 and stops at 0, so 0.8 becomes 0.3 and
        // 0.2 becomes 0; the alpha is kept.
        Assert.All(ui.players.Where(s => !s.onTurn), s =>
            Assert.Equal(new Rgba(Math.Max(0, s.color.r - 0.5f), Math.Max(0, s.color.g - 0.5f), Math.Max(0, s.color.b - 0.5f), s.color.a), s.holderColor));
    }

    [Fact]
    public void A_property_card_ignores_a_close_within_its_first_second()
    {
        using var match = AfterMyMove();
        var ui = match.Ui;
        ui.ShowCardDetail(match.Tile(7));

        // The first close comes at 0.9 and is ignored; the second, at about 1.1, is past the
        // one-second guard and works.
        match.Wait(0.9);
        ui.CloseCardDetail();
        Assert.True(ui.cardDetail.shown);
        match.Wait(0.2);
        ui.CloseCardDetail();
        Assert.False(ui.cardDetail.shown);
    }
}
