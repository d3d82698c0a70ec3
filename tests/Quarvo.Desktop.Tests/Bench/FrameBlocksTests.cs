/*
 * Checks the arithmetic behind the frame benchmark: how frames are shared out between game and
 * bare scene, how a percentile is picked from samples, and how a result row is judged and printed.
 * No window is opened; the tests feed in made-up durations.
 */
using Quarvo.Desktop.Bench;

namespace Quarvo.Desktop.Tests.Bench;

public class FrameBlocksTests
{
    [Fact]
    public void Blocks_take_turns_between_the_game_and_the_bare_scene_and_leave_out_each_blocks_first_frames()
    {
        // Three blocks for each side of four frames make 2 x 3 x 4 = 24 frames, and dropping one
        // per block leaves 3 x 3 = 9 samples a side.
        var blocks = new FrameBlocks(blocksEach: 3, blockFrames: 4, leftOut: 1);
        var turns = new List<bool>();
        int frame = 0;
        while (!blocks.Done)
        {
            // The turn is read before Record, which may move on to the next block.
            turns.Add(blocks.BareTurn);
            // Game frames last 10 ms and bare ones 1 ms, but each block's first frame is slow.
            double seconds = (blocks.BareTurn ? 0.001 : 0.010) * (frame % 4 == 0 ? 50 : 1);
            blocks.Record(seconds);
            frame++;
        }

        Assert.Equal(24, turns.Count);
        // Single throws if the turn changes inside a block.
        Assert.Equal(new[] { false, true, false, true, false, true }, turns.Chunk(4).Select(block => block.Distinct().Single()));
        Assert.Equal(9, blocks.Game.Count);
        Assert.Equal(9, blocks.Bare.Count);
        // The top percentile is the largest sample, so one slow first frame let in would show as
        // 0.5 instead of 0.010.
        Assert.Equal(0.010, blocks.Game.Percentile(1.0), 6);
        Assert.Equal(0.001, blocks.Bare.Percentile(1.0), 6);
        // Once Done, further frames are ignored.
        blocks.Record(1.0);
        Assert.Equal(9, blocks.Game.Count);
        Assert.Equal(9, blocks.Bare.Count);
    }

    /// <summary>
    /// With five samples, 0.5 x 5 = 2.5 rounds up to the third smallest, 3.0. No samples give 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5.0, 1.0, 3.0, 2.0, 4.0 }, 0.5, 3.0)]
    [InlineData(new[] { 5.0, 1.0, 3.0, 2.0, 4.0 }, 0.99, 5.0)]
    [InlineData(new[] { 7.0 }, 0.99, 7.0)]
    [InlineData(new double[0], 0.5, 0.0)]
    public void A_percentile_is_the_nearest_ranked_sample(double[] values, double share, double expected)
    {
        var samples = new Samples();
        foreach (var value in values) samples.Add(value);

        Assert.Equal(expected, samples.Percentile(share));
    }

    /// <summary>
    /// Values keep at most three decimals, and meeting the goal exactly is ok.
    /// </summary>
    [Theory]
    [InlineData("window_frame_median_ratio", 1.2344, 1.5, "window_frame_median_ratio\t1.234\t<=1.5\tok")]
    [InlineData("window_frame_p99_ratio", 2.0, 2.0, "window_frame_p99_ratio\t2\t<=2\tok")]
    [InlineData("window_peak_memory_mb", 312.46, 250, "window_peak_memory_mb\t312.46\t<=250\tMISS")]
    public void A_row_is_name_value_goal_and_verdict_separated_by_tabs(string name, double value, double goal, string expected)
    {
        Assert.Equal(expected, new BenchRow(name, value, goal).Format());
    }
}
