/*
 * Follows a die through its whole life: floating at its start, thrown, settling, reporting its
 * face, and being removed. DiceTable creates the dice and collects their reports, and the host's
 * clock is advanced by hand, so a test throws first, then runs until the reports are in, then
 * often runs on to catch a late or repeated report. Further tests force the awkward cases: a die
 * that keeps spinning, one stuck on a corner, physics lagging behind, and dice that draw their
 * face without a body.
 */
using System.Numerics;
using Jitter2.LinearMath;
using Quarvo.Match;
using Quarvo.Rules;

namespace Quarvo.Tests.Dice;

public class DiceThrowTests
{
    // The face whose outward normal the physics engine itself turns most nearly upwards.
    private static int FaceUpInPhysics(DiceThrowing die)
    {
        // Asks the physics body rather than the die's own rotation, which gives a check
        // independent of DiceFaces.Read. The die must have a body. The highest normal wins however
        // far the die leans, so this alone does not show that it lies flat.
        var orientation = die.rb!.Orientation;
        return Enumerable.Range(1, 6).MaxBy(v =>
        {
            var n = DiceFaces.Normal(v);
            var local = new JVector(n.X, n.Y, n.Z);
            return JVector.Transform(local, orientation).Y;
        });
    }

    [Fact]
    public void A_new_die_floats_still_at_its_starting_point_until_it_is_thrown_however_late()
    {
        using var dice = new DiceTable(seed: 3);
        var (one, two) = dice.Pair();
        var turned = one.rotation;

        dice.Host.FastForward(5);

        Assert.Equal(DiceTable.Start1, one.position);
        Assert.Equal(DiceTable.Start2, two.position);
        Assert.Equal(turned, one.rotation);
        Assert.True(one.IsStopped());
        Assert.False(one.thrown || one.rolling);
        Assert.Empty(dice.Reports);

        // Long still, the bodies may have been put to sleep: the throw must still wake them.
        DiceTable.Throw(one, two);
        Assert.True(dice.UntilReported(20, one, two));
        Assert.NotEqual(DiceTable.Start1, one.position);
        Assert.NotEqual(DiceTable.Start2, two.position);
    }

    [Fact]
    public void A_thrown_pair_reports_each_die_once_with_the_face_that_lies_on_top()
    {
        using var dice = new DiceTable(seed: 4);
        var (one, two) = dice.Pair();
        var launches = 0;
        one.onThrow = () => launches++;
        DiceTable.Throw(one, two);
        // Holds before any frame has run, so starting the routine must set these flags at once.
        Assert.True(one.thrown && one.throwing && one.rolling);

        Assert.True(dice.UntilReported(20, one, two));
        // Both dice have already reported; the extra time is there to bring out a second report or
        // launch.
        dice.Host.FastForward(30);

        Assert.Equal(2, dice.Reports.Count);
        Assert.Equal(1, launches);
        foreach (var (die, value) in dice.Reports)
        {
            Assert.InRange(value, 1, 6);
            Assert.Equal(value, die.GetDiceValue());
            Assert.Equal(value, FaceUpInPhysics(die));
            Assert.False(die.throwing || die.rolling);
            Assert.True(DiceTable.OverBoard(die.position));
        }
    }

    [Fact]
    public void The_same_seed_and_the_same_throws_give_the_same_rolls()
    {
        List<(int, Vector3, Quaternion)> Roll()
        {
            using var dice = new DiceTable(seed: 77);
            var rolls = new List<(int, Vector3, Quaternion)>();
            for (int round = 0; round < 5; round++)
            {
                var (one, two) = dice.Pair();
                DiceTable.Throw(one, two);
                Assert.True(dice.UntilReported(30, one, two));
                rolls.Add((one.GetDiceValue(), one.position, one.rotation));
                rolls.Add((two.GetDiceValue(), two.position, two.rotation));
                // Clears the board for the next pair, while the table and its random stream carry
                // on into the next round.
                one.Destroy();
                two.Destroy();
            }
            return rolls;
        }

        // Compares values, positions and rotations exactly, with no tolerance, on two tables built
        // afresh from one seed.
        Assert.Equal(Roll(), Roll());
    }

    [Fact]
    public void At_a_higher_game_speed_the_same_throw_lands_the_same_in_less_real_time()
    {
        (int, int, double) Roll(float speed)
        {
            using var dice = new DiceTable(seed: 12);
            dice.Host.Clock.TimeScale = speed;
            var (one, two) = dice.Pair();
            DiceTable.Throw(one, two);
            Assert.True(dice.UntilReported(30, one, two));
            return (one.GetDiceValue(), two.GetDiceValue(), dice.Host.Clock.RealTime);
        }

        var normal = Roll(1f);
        var fast = Roll(1.5f);

        Assert.Equal((normal.Item1, normal.Item2), (fast.Item1, fast.Item2));
        // Real time shrinks by the speed: a roll of 3 s at normal speed should take about 2 s at
        // 1.5. The 0.1 s either way leaves room for whole frames.
        Assert.InRange(fast.Item3, normal.Item3 / 1.5 - 0.1, normal.Item3 / 1.5 + 0.1);
    }

    [Fact]
    public void A_second_throw_while_the_first_is_under_way_changes_nothing()
    {
        using var dice = new DiceTable(seed: 5);
        var one = dice.Die(1);
        var launches = 0;
        one.onThrow = () => launches++;
        DiceTable.Throw(one);
        // The die is in mid-throw here, so the second routine does start but must end without a
        // launch or a report of its own.
        dice.Host.FastForward(0.3);
        DiceTable.Throw(one);

        Assert.True(dice.UntilReported(20, one));
        dice.Host.FastForward(20);

        Assert.Equal(1, dice.ReportsOf(one));
        Assert.Equal(1, launches);
    }

    [Fact]
    public void A_die_removed_while_rolling_leaves_the_physics_and_never_reports()
    {
        using var dice = new DiceTable(seed: 6);
        // Counted before the dice exist, so reaching the same number at the end shows that both
        // dice bodies were taken out.
        var fixedBodies = dice.World!.world!.RigidBodies.Count;
        var (one, two) = dice.Pair();
        DiceTable.Throw(one, two);
        dice.Host.FastForward(0.7);

        one.Destroy();
        two.Destroy();
        dice.Host.FastForward(20);

        Assert.Empty(dice.Reports);
        Assert.Equal(fixedBodies, dice.World.world.RigidBodies.Count);
    }

    [Fact]
    public void Dice_go_with_their_world_when_it_is_torn_down_mid_roll()
    {
        using var dice = new DiceTable(seed: 7);
        var (one, two) = dice.Pair();
        DiceTable.Throw(one, two);
        dice.Host.FastForward(0.7);

        // Only the world is destroyed here; it has to take the dice with it and clear the static
        // instance.
        dice.World!.Destroy();
        dice.Host.FastForward(10);

        Assert.True(one.IsDestroyed && two.IsDestroyed);
        Assert.Null(DiceWorld.instance);
        Assert.Empty(dice.Reports);
    }

    [Fact]
    public void A_die_kept_moving_for_ten_seconds_is_thrown_again_from_its_start_and_then_reports()
    {
        using var dice = new DiceTable(seed: 8);
        var one = dice.Die(1);
        // A fault in the physics: the die spins in place until it is thrown again.
        dice.World!.world!.PreStep += _ =>
        {
            // Resets the spin before each physics step, so friction cannot bring the die to rest.
            // The condition ends with the first rethrow, which leaves the second throw free to
            // settle.
            if (one.rethrows == 0 && one.thrown) one.rb!.AngularVelocity = new JVector(0f, 25f, 0f);
        };
        var launchedFrom = new List<Vector3>();
        // Called at each launch, including the rethrow, so the second entry is the place the die
        // was thrown again from.
        one.onThrow = () => launchedFrom.Add(one.position);
        var thrownAt = dice.Host.Clock.Time;
        DiceTable.Throw(one);

        Assert.True(dice.UntilReported(40, one));

        Assert.Equal(1, one.rethrows);
        Assert.Equal(2, launchedFrom.Count);
        Assert.Equal(DiceTable.Start1, launchedFrom[1]);
        Assert.True(dice.Host.Clock.Time - thrownAt >= DiceThrowing.RethrowAfter);
        var (_, value) = Assert.Single(dice.Reports);
        Assert.InRange(value, 1, 6);
        Assert.Equal(value, FaceUpInPhysics(one));
    }

    // At 5 frames a second and twenty times the speed a frame owes the physics 4 s of steps but may
    // run only a dozen: the physics lags game time by far, and a throw must settle all the same.
    [Theory]
    [InlineData(5f, 20f)]
    [InlineData(60f, 20f)]
    [InlineData(10f, 6f)]
    public void A_throw_settles_when_the_physics_runs_far_behind_game_time(float framesPerSecond, float timeScale)
    {
        using var dice = new DiceTable(seed: 12);
        // Game time per frame is the frame length times the speed: 1/60 s at 20 gives about 0.33
        // s, and 1/10 s at 6 gives 0.6 s.
        dice.Host.FrameDelta = 1f / framesPerSecond;
        dice.Host.Clock.TimeScale = timeScale;
        var (one, two) = dice.Pair();
        DiceTable.Throw(one, two);

        Assert.True(dice.UntilReported(120, one, two), $"no report; thrown again {one.rethrows} and {two.rethrows} times");

        // A rethrow here would mean the die was judged stuck by game time while its physics had
        // hardly advanced.
        Assert.Equal(0, one.rethrows + two.rethrows);
    }

    [Fact]
    public void A_die_stuck_on_its_corner_is_nudged_thrown_again_and_never_reported_as_zero()
    {
        using var dice = new DiceTable(seed: 9);
        // A cage a hair larger than the die, standing on one of its corners: a die inside can neither turn a face up nor get out.
        var cage = new Vector3(-7.5f, 1f, 4f);
        var corner = Vector3.Normalize(Vector3.One);
        // Turns the (1, 1, 1) diagonal onto the vertical, by about 54.7°. Cage and die share this
        // rotation, so the die fits inside with its corner down.
        var upright = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(corner, Vector3.UnitY)), MathF.Acos(corner.Y));
        const float gap = 0.01f, thickness = 0.1f;
        float inner = DicePhysics.Edge / 2f + gap;
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ })
        {
            var across = Vector3.Abs(axis);
            // The absolute axis is 1 along the wall's own direction and 0 across it. The wall is
            // therefore thin that way and 2 * (inner + thickness) wide the other two, so that
            // neighbouring walls overlap at the edges and leave no slit.
            var size = (Vector3.One - across) * (2f * (inner + thickness)) + across * thickness;
            // Half the thickness is added so that the wall's inner face, not its middle, lies at
            // the inner distance from the cage's centre.
            var at = cage + Vector3.Transform(axis * (inner + thickness / 2f), upright);
            var wall = dice.World!.world!.CreateRigidBody();
            wall.AddShape(new Jitter2.Collision.Shapes.BoxShape(new JVector(size.X, size.Y, size.Z)));
            wall.Position = new JVector(at.X, at.Y, at.Z);
            wall.Orientation = new JQuaternion(upright.X, upright.Y, upright.Z, upright.W);
            // A static body is not moved by contacts, so the die cannot push the cage apart.
            wall.MotionType = Jitter2.Dynamics.MotionType.Static;
        }
        var open = new Vector3(-3f, 0.6f, 1f);
        // The starting point lies outside the cage and the die is moved in only afterwards. A
        // nudge leaves it trapped, but a rethrow goes back to the starting point and frees it.
        var one = dice.Die(1, open);
        one.Place(cage, upright);
        Assert.Equal(0, one.GetDiceValue());
        DiceTable.Throw(one);

        Assert.True(dice.UntilReported(60, one));

        Assert.True(one.nudges >= 1, "the die was never nudged off its corner");
        Assert.True(one.rethrows >= 1, "the stuck die was never thrown again from its start");
        var (_, value) = Assert.Single(dice.Reports);
        Assert.InRange(value, 1, 6);
        Assert.Equal(value, FaceUpInPhysics(one));
        // Measured on the ground plane. The cage's centre is about 5.4 from the starting point, so
        // a die within 3 has really left it.
        Assert.True(Vector3.Distance(one.position with { Y = 0f }, open with { Y = 0f }) < 3f);
    }

    [Fact]
    public void A_die_asked_for_physics_in_a_scene_without_a_dice_world_draws_its_face()
    {
        using var dice = new DiceTable(seed: 10, withWorld: false);
        // The die asks for physics by default and has to fall back by itself when there is no dice
        // world.
        var one = dice.Die(1);

        Assert.False(one.physical);
        Assert.Null(one.rb);
    }

    [Fact]
    public void Dice_that_draw_their_faces_report_once_per_throw_and_show_each_face_alike()
    {
        using var dice = new DiceTable(seed: 11, withWorld: false);
        var (one, two) = dice.Pair();
        const int throws = 600;
        for (int i = 1; i <= throws; i++)
        {
            DiceTable.Throw(one, two);
            // Waits for exactly i reports from each die. UntilReported would not do, since it is
            // satisfied from the first round on. The same two dice are thrown again each time, so
            // their state must reset between throws.
            Assert.True(dice.Host.RunUntil(() => dice.ReportsOf(one) == i && dice.ReportsOf(two) == i, 20));
            // Each die has just added one report, so the last two entries are this round's, in
            // whichever order they came.
            Assert.Equal(dice.Reports[^1].Value, dice.Reports[^1].Die.GetDiceValue());
            Assert.Equal(dice.Reports[^2].Value, dice.Reports[^2].Die.GetDiceValue());
        }
        dice.Host.FastForward(10);

        Assert.Equal(2 * throws, dice.Reports.Count);
        var counts = Enumerable.Range(1, 6).Select(v => dice.Reports.Count(r => r.Value == v)).ToArray();
        double expected = 2 * throws / 6.0;
        // Each face is expected 1200 / 6 = 200 times; a face seen 230 times adds 30 * 30 / 200 =
        // 4.5. The limit is the value that fair dice exceed once in a thousand, and the fixed seed
        // makes the outcome repeatable.
        double chiSquare = counts.Sum(c => (c - expected) * (c - expected) / expected);
        Assert.True(chiSquare < 20.515, $"faces 1..6: {string.Join(", ", counts)}; chi-square {chiSquare:F2}");
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void A_forced_face_is_the_face_shown_and_reported_even_on_a_board_with_physics(int face, bool withWorld)
    {
        using var dice = new DiceTable(seed: 13, withWorld);
        var one = dice.Die(1, forcedFace: face);
        DiceTable.Throw(one);

        Assert.True(dice.UntilReported(20, one));

        // A forced face gets no body even where a dice world exists, so physics cannot turn up
        // another value.
        Assert.Null(one.rb);
        Assert.Equal((one, face), Assert.Single(dice.Reports));
        Assert.Equal(face, one.GetDiceValue());
        // The die must end resting flat on the board's centre floor, half an edge above it, to
        // five decimals.
        Assert.Equal(BoardLayout.CentreFloorY + DicePhysics.Edge / 2f, one.position.Y, 5);
    }
}
