/*
 * These tests drive whole turns: throwing, doubles, jail, skipping participants and ending a turn.
 * MyTurn prepares a match on the local player's turn, ForceThrows fixes the dice, and Throw
 * presses the throw control and runs the host until the engine reports a landing. Tiles, jail
 * count, doubles and the remaining dice are then checked. Arrangements that affect how a turn
 * opens, such as being in jail, must be made before the turn begins.
 */
using Quarvo.Match;

namespace Quarvo.Tests.Match;

public class TurnCycleTests
{
    /// <summary>
    /// The arrange step runs before the turn is handed to the local player, so a jail count set
    /// there is in force when the turn opens and the jail options appear. Place then puts the pawn
    /// on the tile that arrange wrote to onTile.
    /// </summary>
    private static MatchHarness MyTurn(Action<MatchHarness>? arrange = null)
    {
        var match = new MatchHarness(31).QuickMatch().UntilStarted();
        arrange?.Invoke(match);
        match.Quiet();
        match.Place(match.Me, match.Me.onTile);
        return match.MyTurn();
    }

    /// <summary>Throws through the interface's throw control and runs until the pawn has landed.</summary>
    private static void Throw(MatchHarness match)
    {
        var landed = false;
        void OnLanded(Tile? _) => landed = true;
        match.Engine.Landed += OnLanded;
        // After a double the next dice are set out only later, so this waits for an unthrown pair
        // before pressing the control.
        Assert.True(match.Host.RunUntil(() => match.Engine.dice1 is { thrown: false }, 10), "no dice to throw");
        match.Ui.ThrowDices();
        Assert.True(match.Host.RunUntil(() => landed, 30), "the throw never landed");
        // Removed after each throw, because a test can throw several times in the same match and
        // each call adds its own handler.
        match.Engine.Landed -= OnLanded;
        match.Wait(0.2);
    }

    [Fact]
    public void Two_doubles_each_give_another_throw_and_the_third_sends_to_jail_without_moving_by_the_dice()
    {
        using var match = MyTurn();
        match.Place(match.Me, 1);
        // A money card, then tax: landings that need no answer from the player.
        match.ForceThrows((1, 1), (1, 1), (3, 3));
        // Tile 3 draws a card. Fixing it to one that leaves the pawn in place keeps the next throw
        // counting from 3, so 1 + 2 = 3 and 3 + 2 = 5.
        match.Ui.communityCard.forcedCard = () => 7;

        Throw(match);
        Assert.Equal(3, match.Me.onTile);
        Assert.Equal(1, match.Me.doublesInRow);

        Throw(match);
        Assert.Equal(5, match.Me.onTile);
        Assert.Equal(2, match.Me.doublesInRow);

        Throw(match);
        Assert.Equal(11, match.Me.onTile);
        // The jail count tells this arrival from an ordinary one, since 5 + 6 is also 11.
        Assert.Equal(GameController.JailTurns, match.Me.turnsInJail);
        Assert.Equal(0, match.Me.doublesInRow);
        // No dice remain, so going to jail ends the throwing even though the third throw was a
        // double.
        Assert.Null(match.Engine.dice1);
    }

    [Fact]
    public void A_double_thrown_from_jail_moves_and_frees_but_gives_no_extra_throw()
    {
        // Puts the player in jail on tile 11 with turns left; the forced 2 and 2 then lead to 15.
        using var match = MyTurn(m => (m.Me.onTile, m.Me.turnsInJail) = (11, 2));
        Assert.True(match.Ui.panelExitJailOptions.shown);
        match.Ui.exitJailOptions.UseDoubles();
        match.ForceThrows((2, 2));

        Throw(match);

        Assert.Equal(15, match.Me.onTile);
        Assert.Equal(0, match.Me.turnsInJail);
        Assert.Equal(0, match.Me.doublesInRow);
        Assert.Null(match.Engine.dice1);
    }

    [Fact]
    public void The_third_failed_throw_in_jail_pays_fifty_and_moves()
    {
        // A count of 1 is the last jail turn, so a failed throw pays the fine and still walks 1 +
        // 2 tiles, from 11 to 14.
        using var match = MyTurn(m => (m.Me.onTile, m.Me.turnsInJail) = (11, 1));
        Assert.True(match.Ui.panelExitJailOptions.shown);
        match.Ui.exitJailOptions.UseDoubles();
        match.ForceThrows((1, 2));
        var cash = match.Me.money;

        Throw(match);

        Assert.Equal(14, match.Me.onTile);
        Assert.Equal(0, match.Me.turnsInJail);
        Assert.Equal(cash - GameController.JailFine, match.Me.money);
    }

    [Fact]
    public void A_failed_throw_on_an_earlier_jail_turn_stays_in_jail_and_ends_the_move()
    {
        using var match = MyTurn(m => (m.Me.onTile, m.Me.turnsInJail) = (11, 3));
        Assert.True(match.Ui.panelExitJailOptions.shown);
        match.Ui.exitJailOptions.UseDoubles();
        match.ForceThrows((1, 2));

        // Pressed directly instead of through Throw, which waits for a landing: here the pawn
        // stays in jail, so the end of the turn is awaited.
        match.Ui.ThrowDices();
        Assert.True(match.Host.RunUntil(() => match.Engine.turnDone, 10));

        Assert.Equal(11, match.Me.onTile);
        Assert.Equal(3, match.Me.turnsInJail);
        Assert.True(match.Engine.turnDone);
    }

    [Fact]
    public void Bankrupt_and_disconnected_participants_are_skipped_in_turn_order()
    {
        using var match = new MatchHarness(32).QuickMatch().UntilStarted().Quiet();
        var bots = match.Game.players.Where(p => p.bot).OrderBy(p => p.turnOrder).ToList();
        bots[0].status = PlayerStatusEnum.Bankrupt;
        bots[1].status = PlayerStatusEnum.Disconnected;
        var playing = match.Game.players.Where(p => p.status == PlayerStatusEnum.Playing).OrderBy(p => p.turnOrder).ToList();

        var order = new List<int>();
        // Four turns with two participants still playing go round twice, so the ids must
        // alternate: the first and third match, the first and second differ.
        for (var i = 0; i < 4; i++)
        {
            match.Engine.turnDone = true;
            match.Engine.NextTurn();
            match.Quiet();
            order.Add(match.Engine.currentPlayer!.id);
        }

        Assert.Equal(2, order.Distinct().Count());
        Assert.All(order, id => Assert.Contains(playing, p => p.id == id));
        Assert.NotEqual(order[0], order[1]);
        Assert.Equal(order[0], order[2]);
    }

    /// <summary>
    /// Covers presses before the pawn lands and one after it. The forced 2 and 3 are not a double,
    /// so a single move from 1 to 6 and a single landing are expected.
    /// </summary>
    [Fact]
    public void The_throw_control_starts_one_throw_however_often_it_is_pressed()
    {
        using var match = MyTurn();
        match.Place(match.Me, 1);
        match.ForceThrows((2, 3));
        var landings = 0;
        match.Engine.Landed += _ => landings++;

        match.Ui.ThrowDices();
        match.Ui.ThrowDices();
        Assert.True(match.Host.RunUntil(() => landings > 0, 15));
        match.Ui.ThrowDices();
        match.Wait(5);

        Assert.Equal(6, match.Me.onTile);
        Assert.Equal(1, landings);
    }

    [Fact]
    public void EndTurn_waits_for_a_walking_pawn_and_then_hands_the_turn_on()
    {
        using var match = MyTurn();
        match.Place(match.Me, 1);
        match.Engine.turnDone = true;
        match.Engine.FinalizeDices();
        match.Engine.StartPlayerMovement(8, true, -1, false);

        // Asked for in the middle of the walk, the end of turn is held back: the local player is
        // still current right after the call, and the turn passes on only once the pawn has
        // stopped.
        match.Ui.EndTurn();
        Assert.Same(match.Me, match.Engine.currentPlayer);

        Assert.True(match.Host.RunUntil(() => match.Engine.currentPlayer != match.Me, 15));
        Assert.False(match.Me.chip!.moving);
    }
}
