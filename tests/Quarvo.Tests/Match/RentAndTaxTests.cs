/*
 * These tests play rent and tax landings in a live match and check both the money and what the
 * panels show. Each one builds a seeded harness on the local player's turn, arranges ownership or
 * cash, and usually goes through Land, which walks the pawn onto the tile. Assertions then compare
 * balances with those read before the walk. Tests that end on the ledger also require that money
 * only changed hands.
 */
using Quarvo.Match;
using Quarvo.Services;

namespace Quarvo.Tests.Match;

public class RentAndTaxTests
{
    private static MatchHarness Match() => new MatchHarness(61).QuickMatch().UntilStarted().MyTurn();

    private static PlayerBasic Owner(MatchHarness match) => match.Game.players.First(p => p.bot);

    /// <summary>
    /// Walks the local player from one tile to another without a throw: from 5 with 2 steps ends on
    /// tile 7. Any dice set out for the turn are finalized before the walk starts, and the method
    /// returns once the pawn stands still.
    /// </summary>
    private static void Land(MatchHarness match, int from, int steps)
    {
        match.Engine.FinalizeDices();
        match.Place(match.Me, from);
        match.Engine.StartPlayerMovement(steps, true, -1, false);
        Assert.True(match.Host.RunUntil(() => !match.Me.chip!.moving, 20));
    }

    [Fact]
    public void Rent_moves_from_the_mover_to_the_owner_and_is_counted_on_the_tile()
    {
        using var match = Match();
        var owner = Owner(match);
        match.Own(owner, 7);
        var rent = Core.GetRentCost(match.Tile(7));
        // Read before the landing, because the assertions measure the change and not fixed
        // amounts.
        var (mine, theirs) = (match.Me.money, owner.money);

        Land(match, 5, 2);

        Assert.Equal(mine - rent, match.Me.money);
        Assert.Equal(theirs + rent, owner.money);
        Assert.Equal(rent, match.Tile(7).earnings);
        Assert.Equal(1, match.Tile(7).visits);
        Assert.True(match.Ui.panelPayRent.shown);
        Assert.True(match.Ui.payRent.paymentDone);
        Assert.Equal(GameMultiLang.GetTraduction("PAY_TO", match.Me.nickname, rent, owner.nickname), match.Ui.payRent.bubbleText);

        // The panel stays up for its own showDuration, so the wait goes a little past it before
        // the end-of-turn panel is expected.
        match.Wait(match.Ui.payRent.showDuration + 1.2);
        Assert.False(match.Ui.panelPayRent.shown);
        Assert.True(match.Ui.panelEndTurn.shown);
        Assert.Equal(0, match.Engine.ledger.Imbalance(match.Game.players));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Landing_on_an_own_or_mortgaged_tile_charges_nothing_but_counts_the_visit(bool own)
    {
        using var match = Match();
        var holder = own ? match.Me : Owner(match);
        match.Own(holder, 7);
        // One flag drives both cases: the local player's tile is left unmortgaged and the bot's is
        // mortgaged, so each run has a single reason for charging nothing.
        match.Tile(7).mortgaged = !own;
        var cash = match.Me.money;

        Land(match, 5, 2);

        Assert.Equal(cash, match.Me.money);
        Assert.Equal(1, match.Tile(7).visits);
        Assert.False(match.Ui.panelPayRent.shown);
    }

    [Fact]
    public void A_company_landed_on_with_a_double_six_and_both_companies_held_charges_120()
    {
        using var match = Match();
        var owner = Owner(match);
        match.Own(owner, 13, 29);
        // This goes through a real throw because the charge depends on the dice: 1 + 12 lands on
        // 13, and 120 is ten times the 12 thrown.
        match.ForceThrows((6, 6));
        match.Place(match.Me, 1);
        var cash = match.Me.money;

        match.Ui.ThrowDices();
        Assert.True(match.Host.RunUntil(() => match.Engine.turnDone && !match.Me.chip!.moving, 20));

        Assert.Equal(13, match.Me.onTile);
        Assert.Equal(cash - 120, match.Me.money);
    }

    [Fact]
    public void Rent_that_goes_into_debt_still_counts_in_the_earnings_and_is_paid_when_raised()
    {
        using var match = Match();
        var owner = Owner(match);
        match.Own(owner, 7);
        match.Own(match.Me, 16);
        var rent = Core.GetRentCost(match.Tile(7));
        // One short of the rent, so the payment cannot complete on landing: the owner's cash stays
        // put while the tile already counts the full rent.
        match.SetCash(match.Me, rent - 1);
        var theirs = owner.money;

        Land(match, 5, 2);

        Assert.False(match.Ui.payRent.paymentDone);
        Assert.Equal(GameMultiLang.GetTraduction("DEBT_TO", match.Me.nickname, rent, owner.nickname), match.Ui.payRent.bubbleText);
        Assert.Equal(rent, match.Tile(7).earnings);
        Assert.Equal(theirs, owner.money);

        match.Wait(1);
        // The automatic solution has something to raise money from because the player was given
        // tile 16 above; confirming it lets the owner receive the whole rent.
        match.Ui.debt.ShowDebtAutoSolution(true);
        match.Ui.debt.ConfirmSolution();
        match.Wait(1);
        Assert.Equal(theirs + rent, owner.money);
        Assert.Equal(0, match.Engine.ledger.Imbalance(match.Game.players));
    }

    [Fact]
    public void A_tax_tile_charges_its_cost_once_and_shows_the_notice_for_two_seconds()
    {
        using var match = Match();
        var tax = match.Game.tiles.First(t => t.type == TileTypeEnum.Tax);
        var cash = match.Me.money;

        // Starting one tile before the tax tile and walking one step works for whichever tile the
        // board lists first as a tax.
        Land(match, tax.id - 1, 1);

        Assert.Equal(cash - tax.cost, match.Me.money);
        Assert.True(match.Ui.panelPayTax.shown);
        Assert.Equal(GameMultiLang.GetTraduction("PAY_TAX", tax.cost), match.Ui.taxDescription);
        match.Wait(2.1);
        Assert.False(match.Ui.panelPayTax.shown);
        // Checked again after the notice closes, so a second charge on closing would show up here.
        Assert.Equal(cash - tax.cost, match.Me.money);
    }
}
