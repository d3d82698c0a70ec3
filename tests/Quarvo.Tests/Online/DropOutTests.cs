/*
 * Checks the rounds in which an online match may lose an opponent, and what happens to that
 * opponent's goods, pawn and turns. DroppingSeed gives a seed whose draw drops someone and
 * QuietSeed one whose draw does not. Recording starts before the match is under way, so that no
 * event is missed, and the match is then run past a whole round.
 */
using Quarvo.Match;
using Quarvo.Match.Events;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Online;

public class DropOutTests
{
    // Longest a round waits before choosing, plus the wait after the chosen one's turn, plus slack for a turn in between.
    private const double RoundSeconds = DropOuts.FirstWaitMax + DropOuts.AfterTurnMax + 120;

    [Fact]
    public void An_offline_match_never_loses_an_opponent_even_on_a_seed_that_would_drop_one_online()
    {
        // The seed would drop someone online, so the offline flag alone must prevent it.
        using var match = OnlineMatch.Start(3, OnlineMatch.DroppingSeed(), online: false);
        var heard = OnlineMatch.Record(match);
        match.UntilStarted();
        match.Wait(RoundSeconds);

        Assert.DoesNotContain(heard, e => e is DropOutEvent);
        Assert.DoesNotContain(match.Game.players, p => p.status == PlayerStatusEnum.Disconnected);
    }

    [Fact]
    public void A_round_whose_draw_fails_drops_nobody()
    {
        using var match = OnlineMatch.Start(2, OnlineMatch.QuietSeed());
        var heard = OnlineMatch.Record(match);
        match.UntilStarted();
        match.Wait(RoundSeconds);

        Assert.DoesNotContain(heard, e => e is DropOutEvent);
    }

    [Fact]
    public void The_only_opponent_drops_out_its_tiles_go_back_to_the_bank_and_the_local_player_wins_with_no_further_round()
    {
        using var match = OnlineMatch.Start(1, OnlineMatch.DroppingSeed());
        var heard = OnlineMatch.Record(match);
        match.UntilStarted();
        var opponent = match.Game.players.Single(p => p.bot);
        // A set with houses, a mortgaged station and a free pass: all of it is the bank's again.
        match.Own(opponent, 2, 4, 6);
        // Houses and the mortgage are set directly, so that each property checked below has
        // something to lose.
        match.Tile(2).buildings = match.Tile(4).buildings = 2;
        match.Tile(6).mortgaged = true;
        opponent.freeJailCards = 1;

        Assert.True(match.Host.RunUntil(() => heard.Any(e => e is DropOutEvent), RoundSeconds), "nobody dropped out");
        // Read at the drop and compared after another full round: the money stays with the
        // opponent although its tiles and pass are taken.
        var moneyAtDrop = opponent.money;
        Assert.True(match.Host.RunUntil(() => match.Ui.panelFinishWin.shown, 10), "the local player did not win");
        // Waiting one more round after the win shows that no second drop follows.
        match.Wait(RoundSeconds);

        Assert.Equal(PlayerStatusEnum.Disconnected, opponent.status);
        Assert.Equal(0, opponent.freeJailCards);
        Assert.Equal(moneyAtDrop, opponent.money);
        Assert.All(new[] { 2, 4, 6 }.Select(match.Tile), t =>
        {
            Assert.Equal(0, t.owner);
            Assert.Equal(0, t.ownLevel);
            Assert.Equal(0, t.buildings);
            Assert.False(t.mortgaged);
        });
        Assert.Single(heard, e => e is DropOutEvent);
        Assert.True(opponent.chip is null or { IsDestroyed: true }, "its pawn is still on the board");
    }

    [Fact]
    public void A_dropped_opponent_plays_no_further_turn_and_a_turn_of_its_that_had_begun_passes_to_the_next()
    {
        // The local seat on autopilot, so the table keeps turning while the round waits.
        for (var from = 1UL; from < 400; from = OnlineMatch.DroppingSeed(from) + 1)
        {
            // Each pass continues the search just past the last seed tried, because a match may
            // end, or drop nobody in time, before it shows what is needed.
            var seed = OnlineMatch.DroppingSeed(from);
            using var match = OnlineMatch.Start(3, seed);
            var heard = OnlineMatch.Record(match);
            match.Host.Create<Quarvo.Presentation.HumanAutopilot>();
            match.UntilStarted();
            if (!match.Host.RunUntil(() => heard.Any(e => e is DropOutEvent), RoundSeconds) || match.Engine.currentGame == null) continue;
            var drop = heard.OfType<DropOutEvent>().First();
            var onTurnAtDrop = match.Engine.currentPlayer?.id == drop.Player;
            // Marks the end of the events heard so far, so that turns and purchases from before
            // the drop are not held against the opponent.
            var at = heard.Count;
            match.Wait(60);

            var after = heard.Skip(at).OfType<TurnEvent>().ToList();
            Assert.DoesNotContain(after, t => t.Player == drop.Player);
            // Had the dropped one been on turn, a match stuck there would also show no turn of its
            // own; a later turn by somebody proves that play was passed on.
            if (onTurnAtDrop) Assert.NotEmpty(after);
            Assert.DoesNotContain(heard.Skip(at).OfType<OwnerEvent>(), o => o.To == drop.Player);
            return;
        }
        // Reached only if no seed gave a usable match, so the test cannot pass without having
        // checked anything.
        Assert.Fail("no seed dropped an opponent during the match");
    }
}
