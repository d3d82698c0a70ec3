/*
 * Follows a payment the local human cannot cover, from the debt panel through the plan to the
 * payment itself. ShortOnCash builds the usual case: a charge that stays pending in the engine
 * while the panel is open. Settling opens a plan of mortgages or demolitions; confirming carries
 * it out and lets the payment finish, while closing the plan leaves the debt waiting. Both the
 * rules' panels and the overlay's view of them are checked, as the two can differ.
 */
using Quarvo.Match;
using Quarvo.Rules;

namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class DebtPanelTests
{
    // The local human owes 100 with 60 in cash and one station worth a mortgage of 100.
    private static OverlayMatch ShortOnCash()
    {
        var match = new OverlayMatch().MyTurn();
        match.Tile(6).mortgage = 100;
        match.Tile(6).owner = match.Me.id;
        match.SetCash(match.Me, 60);
        // The charge is 40 more than the cash in hand, so the call returns 0 and the debt stays
        // pending instead of being paid in part.
        Assert.Equal(0, match.Engine.ChangePlayerMoney(-100, match.Me.id, 0));
        // The panel does not open within the call, so the match has to run until it does.
        match.RunUntil(() => match.Overlay.Debt.IsOpen, "the debt panel");
        return match;
    }

    [Fact]
    public void SettleForMeThenConfirmRaisesTheCashAndThePendingPaymentCompletes()
    {
        using var match = ShortOnCash();
        var panel = match.Overlay.Debt;
        Assert.Contains("40$", panel.Description);
        Assert.False(panel.PlanOpen);

        match.ClickShown(panel.SettleButton);

        Assert.True(panel.PlanOpen);
        var line = Assert.Single(panel.Lines);
        Assert.Equal((Streets.StreetName(6), DebtSolutionType.Mortgage, "100$"), (line.Name, line.Type, line.Raise));
        Assert.Contains("100", panel.ConfirmText);
        Assert.True(panel.ConfirmButton.Enabled);

        match.ClickShown(panel.ConfirmButton);
        match.RunUntil(() => !match.Engine.pendingDebt, "the payment");
        match.Frame();

        Assert.True(match.Tile(6).mortgaged);
        // The mortgage brings 60 up to 160 and the pending 100 is then taken, which leaves 60
        // again.
        Assert.Equal(60, match.Me.money);
        Assert.False(match.Rules.panelDebt.shown);
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void NotNowClosesThePlanAndLeavesThePaymentWaiting()
    {
        using var match = ShortOnCash();
        var panel = match.Overlay.Debt;
        match.ClickShown(panel.SettleButton);
        // Settle is disabled while its plan is open and comes back when the plan closes.
        Assert.False(panel.SettleButton.Enabled);

        match.ClickShown(panel.CloseButton);
        match.Run(1.0);

        Assert.False(match.Rules.debt.planPanel.shown);
        Assert.False(panel.PlanOpen);
        Assert.True(panel.IsOpen);
        Assert.True(panel.SettleButton.Enabled);
        Assert.True(match.Engine.pendingDebt);
        Assert.False(match.Tile(6).mortgaged);
    }

    [Fact]
    public void APlanOfDemolitionsListsEachHotelWithItsCountInThePlansOrder()
    {
        using var match = new OverlayMatch().MyTurn();
        // A two-street set with a hotel on each street: the hotel of the higher id comes off first.
        var set = match.Game.tiles.Where(t => t.family == match.Tile(2).family).ToList();
        Assert.Equal(2, set.Count);
        foreach (var street in set)
        {
            street.owner = match.Me.id;
            (street.ownLevel, street.buildings, street.costHotel, street.costHouse) = (6, 5, 100, 50);
        }
        match.SetCash(match.Me, 0);
        // With no cash the whole 80 must be raised. A hotel that cost 100 brings back 50, so one
        // is not enough and the plan needs both, for 100 in total.
        match.Engine.ChangePlayerMoney(-80, match.Me.id, 0);
        match.RunUntil(() => match.Overlay.Debt.IsOpen, "the debt panel");

        match.ClickShown(match.Overlay.Debt.SettleButton);

        var lines = match.Overlay.Debt.Lines;
        Assert.Equal(
            set.OrderByDescending(t => t.id).Select(t => (Streets.StreetName(t.id), DebtSolutionType.QuitHotel, 1, "50$")),
            lines.Select(l => (l.Name, l.Type, l.Count, l.Raise)));
    }

    [Fact]
    public void ADebtPanelOpenedForSomeoneElseIsNotShownToTheLocalHuman()
    {
        using var match = new OverlayMatch().MyTurn();
        var bot = match.Bots[0];

        match.Rules.ShowDebt(100, bot);
        match.Frame();

        Assert.True(match.Rules.panelDebt.shown);
        // The rules' panel is shown for the bot's debt, yet the overlay stays closed because the
        // debtor is not the local human.
        Assert.False(match.Overlay.Debt.IsOpen);
        Assert.False(match.Overlay.Debt.SettleButton.IsInteractive);
    }
}
