/*
 * Checks the lights that run along a pawn's path after a dice throw: their order, timing, colour,
 * glow and ticking sound. MyTurnOn prepares a match with the pawn on a chosen tile and the next
 * throw fixed, and ThrowAndFilm throws and records the glow of the whole board on each frame. The
 * tests then compare that film, the latest light of each tile and the sound history with the
 * expected path. One test moves the pawn without dice and expects neither light nor tick.
 */
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Rules;
using Quarvo.Services;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Presentation;

public class WalkPathLightsTests
{
    private const float Step = GameController.PathLightStep;

    // What the board shows at the end of one frame: the glow of every tile.
    private sealed record Frame(double Time, PathGlow[] Glows);

    private static (MatchHarness Match, PlayerBasic Walker) MyTurnOn(int tile, (int, int) faces)
    {
        var match = new MatchHarness(11).QuickMatch().UntilStarted().MyTurn();
        match.Place(match.Me, tile);
        // Fixes the dice before the throw, so the path is known beforehand.
        match.ForceThrows(faces);
        // Sounds made while the match was being set up would otherwise be searched along with the
        // ticks.
        Speaker.instance!.history.Clear();
        return (match, match.Me);
    }

    // Throws and films every frame until the pawn has stopped and every glow has died.
    private static List<Frame> ThrowAndFilm(MatchHarness match, PlayerBasic walker)
    {
        var lights = WalkPathLights.instance!;
        var frames = new List<Frame>();
        match.Ui.ThrowDices();
        // Measured in real time, so a walk that never ends fails the test instead of looping
        // forever; the glows are timed by the clock's Time.
        var deadline = match.Host.Clock.RealTime + 60;
        // NaN means the pawn isn't at rest; otherwise this is the time it came to rest.
        var stillSince = double.NaN;
        while (match.Host.Clock.RealTime < deadline)
        {
            match.Host.Frame();
            var now = match.Host.Clock.Time;
            // Tiles are numbered from 1 but the array starts at 0, so tile 5 is Glows[4]. ToArray
            // fixes the values as they are in this frame.
            frames.Add(new Frame(now, Enumerable.Range(1, BoardLayout.TileCount).Select(id => lights.GlowAt(id, now)).ToArray()));
            // A walker without a chip doesn't count as having walked.
            bool walked = match.Engine.turnDone && walker.chip is { moving: false };
            if (!walked) stillSince = double.NaN;
            else if (double.IsNaN(stillSince)) stillSince = now;
            else if (now - stillSince > WalkPathLights.RiseSeconds + WalkPathLights.GlowSeconds) return frames;
        }
        Assert.Fail("the throw's walk never finished");
        return frames;
    }

    /// <summary>
    /// The first row crosses the end of the board: from 37 a throw of 5 lights 38, 39, 40, then 1
    /// and 2.
    /// </summary>
    [Theory]
    [InlineData(37, 2, 3, new[] { 38, 39, 40, 1, 2 })]
    [InlineData(1, 4, 6, new[] { 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    [InlineData(25, 3, 4, new[] { 26, 27, 28, 29, 30, 31, 32 })]
    [InlineData(12, 1, 2, new[] { 13, 14, 15 })]
    public void Before_the_pawn_walks_the_tiles_of_its_throw_light_one_after_another_in_its_colour_and_tick_rising(int from, int die1, int die2, int[] path)
    {
        var (match, walker) = MyTurnOn(from, (die1, die2));
        using var _ = match;
        var lights = WalkPathLights.instance!;

        var frames = ThrowAndFilm(match, walker);

        // Fails here if a tile of the path was never lit, since Latest gives null for such a tile.
        var lit = path.Select(id => lights.Latest(id)!.Value).ToList();
        Assert.Equal(Enumerable.Range(0, path.Length), lit.Select(l => l.Step));
        Assert.Equal(path.Select(BoardLayout.IsCorner), lit.Select(l => l.Large));
        Assert.All(lit, l => Assert.Equal(walker.assignedColor, l.Colour));
        // The engine waits 0.06 s between tiles; a wait ends on the first frame after it, so no later than a frame more.
        var frame = match.Host.FrameDelta * match.Host.Clock.TimeScale;
        // Pairs each light with the next one; the small margins absorb floating-point error.
        foreach (var (earlier, later) in lit.Zip(lit.Skip(1)))
            Assert.InRange(later.At - earlier.At, Step - 1e-6, Step + frame + 1e-6);
        // Nothing off the path lights up.
        Assert.All(Enumerable.Range(1, BoardLayout.TileCount).Except(path), id => Assert.Null(lights.Latest(id)));

        // No tile glows before it has lit.
        foreach (var shot in frames)
            Assert.All(lit, l => Assert.True(shot.Glows[l.Tile - 1].Strength == 0f || shot.Time > l.At, $"tile {l.Tile} glowed at {shot.Time}, before it lit"));
        // A tile's glow comes up, then fades to nothing, and is gone once its time is over.
        foreach (var light in lit)
        {
            var curve = frames.Select(f => (f.Time, f.Glows[light.Tile - 1].Strength)).ToList();
            var peak = curve.MaxBy(c => c.Strength);
            Assert.True(peak.Strength > 0.8f, $"tile {light.Tile} glowed at most {peak.Strength}");
            // Pairs each frame before the peak with the one after it, the last pair ending on the
            // peak itself; equal strengths are allowed.
            Assert.True(curve.TakeWhile(c => c.Time < peak.Time).Zip(curve.Skip(1)).All(p => p.Second.Strength >= p.First.Strength), $"tile {light.Tile} dimmed before its peak");
            Assert.True(curve.SkipWhile(c => c.Time < peak.Time).Zip(curve.SkipWhile(c => c.Time < peak.Time).Skip(1)).All(p => p.Second.Strength <= p.First.Strength), $"tile {light.Tile} brightened while fading");
            // Once rise and fade are over the strength must be exactly 0, not merely faint.
            Assert.All(curve.Where(c => c.Time >= light.At + WalkPathLights.RiseSeconds + WalkPathLights.GlowSeconds), c => Assert.Equal(0f, c.Strength));
        }
        Assert.All(frames[^1].Glows, g => Assert.Equal(0f, g.Strength));

        var ticks = Speaker.instance!.history.Where(s => s.Type == SoundType.PathTick).ToList();
        // The first tick has pitch 1 and each later one is a step higher, so the third has 1 + 2 ×
        // TickPitchStep.
        Assert.Equal(path.Select((_, i) => 1f + WalkPathLights.TickPitchStep * i), ticks.Select(t => t.Pitch));
        Assert.All(ticks, t => Assert.Equal(WalkPathLights.TickVolume, t.Volume));
        Assert.Equal(path[^1], walker.onTile);
    }

    [Fact]
    public void The_pawn_sets_off_only_once_the_last_tile_of_its_path_has_lit()
    {
        // From 20 a throw of 6 ends on 26, the sixth tile lit and so step 5, as steps count from
        // 0.
        var (match, walker) = MyTurnOn(20, (2, 4));
        using var _ = match;
        var lights = WalkPathLights.instance!;
        match.Ui.ThrowDices();

        // Stops on the first frame that finds the pawn off its tile, so the clock below reads the
        // moment it set off.
        Assert.True(match.Host.RunUntil(() => walker.onTile != 20, 30), "the pawn never set off");

        Assert.NotNull(lights.Latest(26));
        Assert.Equal(5, lights.Latest(26)!.Value.Step);
        // The pawn also waits one step after the last light, with the same allowance of one frame
        // as between tiles.
        Assert.InRange(match.Host.Clock.Time - lights.Latest(26)!.Value.At, Step - 1e-6, Step + match.Host.FrameDelta * match.Host.Clock.TimeScale + 1e-6);
    }

    [Fact]
    public void A_walk_that_does_not_come_from_the_dice_lights_and_ticks_nothing()
    {
        var (match, walker) = MyTurnOn(7, (1, 2));
        using var _ = match;
        match.Quiet();

        // Moves the pawn directly through the engine; the dice fixed above are never thrown.
        match.Engine.StartPlayerMovement(4, true, -1, false);
        match.UntilStill();

        Assert.All(Enumerable.Range(1, BoardLayout.TileCount), id => Assert.Null(WalkPathLights.instance!.Latest(id)));
        Assert.DoesNotContain(Speaker.instance!.history, s => s.Type == SoundType.PathTick);
    }

    [Fact]
    public void A_tile_lit_again_by_a_later_throw_glows_anew_from_its_new_place_on_the_path()
    {
        // The first path is 4, 5, 6, 7, which makes tile 5 step 1. The second starts from 4 and
        // lights 5, 6, 7, so the same tile becomes step 0.
        var (match, walker) = MyTurnOn(3, (1, 3));
        using var _ = match;
        ThrowAndFilm(match, walker);
        // Read before the second throw, because Latest will then give the newer light.
        var first = WalkPathLights.instance!.Latest(5)!.Value;

        match.MyTurn();
        match.Place(walker, 4);
        match.ForceThrows((1, 2));
        var frames = ThrowAndFilm(match, walker);

        var again = WalkPathLights.instance!.Latest(5)!.Value;
        Assert.Equal((1, 0), (first.Step, again.Step));
        Assert.True(again.At > first.At);
        // Tile 5. The first film ended only after its glows had died, so a bright frame here comes
        // from the second throw.
        Assert.Contains(frames, f => f.Glows[4].Strength > 0.8f);
    }
}
