/*
 * Plays out the ways of leaving jail: throwing for doubles, the forced fine on the third try, a
 * free card and paying, together with bankruptcy by that fine. Jailed starts an offline match of
 * one human and one bot and puts the human on the jail tile, 11. NextOwnTurn then passes turns by
 * hand until the human is up again. Throws are fixed with ForceThrows before the dice are thrown,
 * and the host is run until the pawn has come to rest.
 */
using Quarvo.Lobby;
using Quarvo.Match;

namespace Quarvo.Tests.Match;

public class JailTests
{
    /// <summary>The local human and one idle bot; the human has just been sent to jail.</summary>
    private static MatchHarness Jailed(int cash = 1500, int cards = 0)
    {
        var match = new MatchHarness(101);
        MenuController.instance!.CreateNewGame(false);
        MenuController.instance.AddCPU();
        MenuController.instance.StartGame();
        match.Host.Frame();
        // The match must have started before cash, cards and position are set, so that its own
        // set-up does not overwrite them.
        match.UntilStarted().Quiet();
        match.SetCash(match.Me, cash);
        match.Me.freeJailCards = cards;
        match.Place(match.Me, 11);
        match.Me.turnsInJail = GameController.JailTurns;
        return match;
    }

    /// <summary>Hands turns on until it is the local human's again.</summary>
    private static void NextOwnTurn(MatchHarness match)
    {
        // Passes at least one turn even when the human is already up, so each call is a new turn
        // of theirs. Dice and the jail prompt are cleared by hand because no way out was chosen.
        do
        {
            match.Engine.turnDone = true;
            match.Engine.FinalizeDices();
            match.Ui.exitJailOptions.player = null;
            match.Ui.panelExitJailOptions.Hide();
            match.Engine.NextTurn();
        } while (match.Engine.currentPlayer != match.Me);
    }

    [Fact]
    public void The_countdown_reads_three_two_one_on_the_three_turns_in_jail_with_no_dice_until_a_way_out()
    {
        using var match = Jailed();
        var seen = new List<int>();
        for (var turn = 0; turn < 3; turn++)
        {
            NextOwnTurn(match);
            // Read at the start of the turn: the first turn in jail still shows the full three.
            seen.Add(match.Me.turnsInJail);
            Assert.True(match.Ui.panelExitJailOptions.shown);
            Assert.Null(match.Engine.dice1);
        }
        Assert.Equal(new[] { 3, 2, 1 }, seen);
    }

    [Fact]
    public void The_third_failed_try_charges_fifty_even_from_exactly_fifty_though_paying_was_not_offered()
    {
        using var match = Jailed(cash: 50);
        for (var turn = 0; turn < 3; turn++) NextOwnTurn(match);
        Assert.False(match.Ui.exitJailOptions.payEnabled);
        // Paying needs more than fifty, so calling it directly with exactly fifty must do nothing
        // and leave the prompt open.
        match.Ui.exitJailOptions.UsePay50();
        Assert.True(match.Ui.panelExitJailOptions.shown);

        match.Ui.exitJailOptions.UseDoubles();
        // Not a double, so the third try fails: the fine takes 50 to 0 and the pawn walks 1 + 3
        // tiles from 11 to 15.
        match.ForceThrows((1, 3));
        match.Ui.ThrowDices();
        // Waits for the pawn to stop as well as leave, since its tile may change before the walk
        // is over.
        Assert.True(match.Host.RunUntil(() => match.Me.onTile != 11 && !match.Me.chip!.moving, 20));

        Assert.Equal(15, match.Me.onTile);
        Assert.Equal(0, match.Me.money);
        Assert.Equal(0, match.Me.turnsInJail);
    }

    [Theory]
    [InlineData(1, 3, 15)] // a bot's street: no rent
    [InlineData(3, 4, 18)] // a Luck tile: no card
    [InlineData(5, 6, 22)] // an unowned street: no purchase offer
    public void A_participant_bankrupted_by_the_third_tries_fine_walks_its_throw_but_owes_draws_and_buys_nothing(int d1, int d2, int landing)
    {
        // Forty cannot cover the fine of fifty, so the third failed try bankrupts the human before
        // the walk. Landings are 11 plus the throw: 15, 18 and 22.
        using var match = Jailed(cash: 40);
        var bot = match.Game.players.Single(p => p.bot);
        match.Own(bot, 15);
        var cash = bot.money;
        var happened = new List<string>();
        match.Engine.events.Raised += e => happened.Add(e.Type);
        for (var turn = 0; turn < 3; turn++) NextOwnTurn(match);

        match.Ui.exitJailOptions.UseDoubles();
        match.ForceThrows((d1, d2));
        match.Ui.ThrowDices();
        // A bankrupt participant may no longer have a chip, and a missing one counts as standing
        // still.
        Assert.True(match.Host.RunUntil(() => match.Me.onTile != 11 && !(match.Me.chip?.moving ?? false), 20));
        // Gives rent, a card or a purchase offer time to appear, so that finding none of them
        // means something.
        match.Wait(1);

        Assert.Equal(landing, match.Me.onTile);
        Assert.Equal(PlayerStatusEnum.Bankrupt, match.Me.status);
        Assert.DoesNotContain("rent", happened);
        Assert.DoesNotContain("card", happened);
        Assert.False(match.Ui.panelAskBuy.shown);
        Assert.False(match.Ui.panelLuckCard.shown);
        Assert.Equal(cash, bot.money);
    }

    [Fact]
    public void A_bot_bankrupted_by_the_third_tries_fine_hands_the_turn_on_after_its_walk()
    {
        using var match = Jailed();
        var bot = match.Game.players.Single(p => p.bot);
        // The forced 5 and 6 carry the bot from 11 to 22, where it would owe the human rent. The
        // human's cash must stay unchanged.
        match.Own(match.Me, 22);
        var cash = match.Me.money;
        match.SetCash(bot, 40);
        match.Place(bot, 11);
        bot.turnsInJail = 2;
        match.ForceThrows((5, 6));
        // Whoever opened, the human's turn is handed on before the bot takes its own.
        if (match.Engine.currentPlayer == bot) NextOwnTurn(match);
        // The bot stood idle until now; this controller plays its turn, so it is created only once
        // the position is ready.
        var ia = match.Host.Create<Quarvo.Bots.IAController>();
        match.Engine.turnDone = true;
        match.Engine.FinalizeDices();
        match.Engine.NextTurn();
        Assert.Same(bot, match.Engine.currentPlayer);

        Assert.True(match.Host.RunUntil(() => bot.status == PlayerStatusEnum.Bankrupt, 30), "the fine never bankrupted the bot");
        // With only two participants the bankruptcy may end the match, so a finished match is
        // accepted as well as a passed turn.
        Assert.True(match.Host.RunUntil(() => match.Engine.currentPlayer != bot || !match.Engine.gameStarted, 30), "the turn stayed with the bankrupt bot");
        Assert.Equal(cash, match.Me.money);
    }

    [Fact]
    public void A_free_exit_card_is_spent_and_the_throw_is_an_ordinary_one()
    {
        using var match = Jailed(cards: 1);
        NextOwnTurn(match);
        Assert.True(match.Ui.exitJailOptions.freeExitEnabled);

        match.Ui.exitJailOptions.UseFreeExit();

        Assert.Equal((0, 0), (match.Me.freeJailCards, match.Me.turnsInJail));
        // Using the card brings the dice out in the same call, with no wait for another turn.
        Assert.NotNull(match.Engine.dice1);
        Assert.Single(match.Ui.popUps);
    }

    [Fact]
    public void Paying_needs_more_than_fifty_and_frees_at_once()
    {
        // The smallest whole amount that allows paying: 51 leaves 1, where 50 would be refused.
        using var match = Jailed(cash: 51);
        NextOwnTurn(match);
        Assert.True(match.Ui.exitJailOptions.payEnabled);

        match.Ui.exitJailOptions.UsePay50();

        Assert.Equal((1, 0), (match.Me.money, match.Me.turnsInJail));
        Assert.NotNull(match.Engine.dice1);
    }

    [Fact]
    public void A_pawn_sent_to_jail_after_passing_Start_keeps_that_bonus_and_the_walk_pays_none()
    {
        using var match = Jailed();
        // Ends the sentence Jailed set up, so the pawn can move like any other.
        match.Me.turnsInJail = 0;
        match.Engine.currentPlayer = match.Me;
        match.Place(match.Me, 38);
        // Onto a street: no card may move money meanwhile.
        match.Engine.StartPlayerMovement(4, true, -1, false);
        match.UntilStill();
        // Four steps from 38 pass Start, which adds 200 to the 1500. The walk to jail must leave
        // 1700 unchanged.
        Assert.Equal(1700, match.Me.money);

        match.Engine.GoToJail();
        match.UntilStill();

        Assert.Equal(11, match.Me.onTile);
        Assert.Equal(1700, match.Me.money);
        Assert.True(match.Ui.panelGoToJail.shown);
        // The notice closes by itself, so time is run past its four seconds without any tap.
        match.Wait(4.1);
        Assert.False(match.Ui.panelGoToJail.shown);
    }
}
