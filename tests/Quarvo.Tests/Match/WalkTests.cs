/*
 * Checks pawn walks on the 40-tile ring, where tile 40 leads on to tile 1, and the bonus for
 * entering tile 1. Started builds a running match; a test then places a pawn, begins a walk with
 * StartPlayerMovement and runs frames until the pawn rests. Only then are tile, money and landings
 * compared, because the walk plays out over frames and not inside the call. The last test needs no
 * match: it checks the route choice in WalkPath alone.
 */
using Quarvo.Match;
using Quarvo.Rules;

namespace Quarvo.Tests.Match;

public class WalkTests
{
    /// <summary>
    /// The caller owns the returned match and must dispose it. The list is hooked to Landed before
    /// it is returned, so it holds the landings raised from then on, and a test can count them as
    /// well as read them.
    /// </summary>
    private static (MatchHarness match, PlayerBasic player, List<Tile?> landings) Started()
    {
        var match = new MatchHarness(11).QuickMatch().UntilStarted().Quiet();
        var landings = new List<Tile?>();
        match.Engine.Landed += landings.Add;
        return (match, match.Engine.currentPlayer!, landings);
    }

    /// <summary>
    /// Worked case: 38 plus 5 steps runs 39, 40, 1, 2, 3, so it ends on 3 and pays one bonus. 36
    /// plus 5 stops right on tile 1 and still pays one, while 2 plus 6 never meets tile 1 and pays
    /// none.
    /// </summary>
    [Theory]
    [InlineData(38, 5, 3, 1)]
    [InlineData(36, 5, 1, 1)]
    [InlineData(2, 6, 8, 0)]
    [InlineData(35, 12, 7, 1)]
    public void A_forward_walk_ends_on_its_tile_and_pays_the_Start_bonus_once_when_it_enters_tile_1(int from, int steps, int to, int bonuses)
    {
        var (match, player, landings) = Started();
        using var _ = match;
        match.Place(player, from);
        var cash = player.money;

        match.Engine.StartPlayerMovement(steps, true, -1, false);
        match.UntilStill();
        // The extra second comes after the pawn is still, so a second landing or a late payment in
        // that time would also fail the checks below.
        match.Host.FastForward(1);

        Assert.Equal(to, player.onTile);
        // The tile is worked out again from the pawn's position, so the stored number and the
        // place on the board must agree.
        Assert.Equal(to, BoardLayout.TileAt(player.chip!.position.X, player.chip.position.Z));
        Assert.Equal(cash + bonuses * ChipStartDetector.Bonus, player.money);
        Assert.Single(landings);
        Assert.Equal(to, landings[0]!.id);
        Assert.Equal(0, player.chip.anim);
    }

    [Fact]
    public void Two_pawns_passing_Start_within_ten_seconds_are_each_paid()
    {
        var (match, first, _) = Started();
        using var __ = match;
        var second = match.Game.players.First(p => p != first);
        match.Place(first, 39);
        match.Place(second, 38);
        var (cash1, cash2) = (first.money, second.money);

        match.Engine.StartPlayerMovement(4, true, -1, false);
        match.UntilStill();
        // StartPlayerMovement takes no player and moves currentPlayer, so the turn is handed over
        // by hand. The first pawn goes 40, 1, 2, 3 and the second 39, 40, 1, 2; both enter tile 1,
        // and one payment must not block the other.
        match.Engine.currentPlayer = second;
        match.Engine.StartPlayerMovement(4, true, -1, false);
        match.UntilStill();

        Assert.Equal(cash1 + 200, first.money);
        Assert.Equal(cash2 + 200, second.money);
    }

    [Fact]
    public void A_backward_walk_onto_Start_under_a_fifteen_second_lock_pays_nothing()
    {
        var (match, player, _) = Started();
        using var _ = match;
        match.Place(player, 4);
        var cash = player.money;

        match.Engine.StartPlayerMovement(-3, false, -1, true);
        // The lock has to follow the start of the walk: one set beforehand does not hold back the
        // bonus, as the test of an old lock shows. The pawn goes 4, 3, 2, 1 and ends on the paying
        // tile itself.
        player.startDetector!.LockRewardTemporaly(15);
        match.UntilStill();

        Assert.Equal(1, player.onTile);
        Assert.Equal(cash, player.money);
    }

    [Fact]
    public void A_walk_while_the_Start_reward_is_ignored_pays_nothing_whatever_its_path()
    {
        var (match, player, _) = Started();
        using var _ = match;
        match.Place(player, 35);
        var cash = player.money;

        match.Engine.ignoreStartReward = true;
        // With zero steps the third argument gives the target tile; the other walks pass -1 there
        // and let the step count decide. The flag is set first so that it covers the whole walk.
        match.Engine.StartPlayerMovement(0, false, 11, false);
        match.UntilStill();

        Assert.Equal(11, player.onTile);
        Assert.Equal(cash, player.money);
    }

    [Fact]
    public void An_old_lock_does_not_swallow_a_bonus_due_on_a_new_walk()
    {
        var (match, player, _) = Started();
        using var _ = match;
        match.Place(player, 39);
        // Set before the walk, this lock must not outlive its start: the path 40, 1, 2 still earns
        // the 200.
        player.startDetector!.LockRewardTemporaly(60);
        var cash = player.money;

        match.Engine.StartPlayerMovement(3, true, -1, false);
        match.UntilStill();

        Assert.Equal(cash + 200, player.money);
    }

    [Fact]
    public void A_pawn_kept_from_its_slot_is_placed_there_and_reports_its_stop_once()
    {
        var (match, player, landings) = Started();
        using var _ = match;
        match.Place(player, 5);

        match.Engine.StartPlayerMovement(2, true, -1, false);
        // Something holds the pawn back every frame.
        match.Host.RunUntil(() =>
        {
            // Testing for the stop first matters: once the walk has ended, the pawn must not be
            // pulled back to tile 5, or the exact position check for tile 7 would fail.
            if (!player.chip!.moving) return true;
            player.chip.position = match.Engine.GetTilePosition(5, player.turnOrder);
            return false;
        }, 20);

        Assert.False(player.chip!.moving);
        Assert.Equal(match.Engine.GetTilePosition(7, player.turnOrder), player.chip.position);
        Assert.Single(landings);
    }

    [Fact]
    public void Destroying_a_pawn_takes_its_detector_and_it_reads_as_still()
    {
        var (match, player, _) = Started();
        using var _ = match;
        match.Engine.StartPlayerMovement(4, true, -1, false);

        // The pawn is destroyed in mid-walk, yet moving must turn false, so that code waiting for
        // it to rest does not wait forever.
        player.chip!.Destroy();

        Assert.False(player.chip.moving);
        Assert.True(player.startDetector!.IsDestroyed);
    }

    /// <summary>
    /// The expected path leaves out both end tiles. From 5 to 9 a blocker on 6 closes the forward
    /// way and forces the long way back, while a blocker on 4 changes nothing. From 31 to 11 both
    /// ways take 20 steps, and the tie goes forward. A blocker on the target closes the backward
    /// way too: 8 to 7 with blocker 7 goes forward through 38 tiles. Blocker 0 matches no tile.
    /// </summary>
    [Theory]
    [InlineData(5, 9, 4, new[] { 6, 7, 8 })]
    [InlineData(5, 9, 0, new[] { 6, 7, 8 })]
    [InlineData(5, 9, 6, new[] { 4, 3, 2, 1, 40, 39, 38, 37, 36, 35, 34, 33, 32, 31, 30, 29, 28, 27, 26, 25, 24, 23, 22, 21, 20, 19, 18, 17, 16, 15, 14, 13, 12, 11, 10 })]
    [InlineData(38, 2, 37, new[] { 39, 40, 1 })]
    [InlineData(3, 39, 4, new[] { 2, 1, 40 })]
    [InlineData(8, 7, 7, new[] { 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35, 36, 37, 38, 39, 40, 1, 2, 3, 4, 5, 6 })]
    [InlineData(1, 40, 40, new[] { 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35, 36, 37, 38, 39 })]
    [InlineData(31, 11, 0, new[] { 32, 33, 34, 35, 36, 37, 38, 39, 40, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    public void The_walk_avoids_the_blocker_and_else_takes_the_shorter_way(int from, int to, int blocker, int[] expected)
    {
        Assert.Equal(expected, ChipController.WalkPath(from, to, blocker));
    }
}
