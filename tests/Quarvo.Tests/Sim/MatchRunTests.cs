using Quarvo.Sim;

namespace Quarvo.Tests.Sim;

public class MatchRunTests
{
    [Theory]
    [InlineData(1UL, false)]
    [InlineData(5UL, true)]
    [InlineData(10UL, true)]
    [InlineData(13UL, true)]
    public void Whole_matches_run_headless_with_money_conserved_at_every_turn_and_no_stall(ulong seed, bool dealt)
    {
        var run = new MatchRun(seed, 500, dealt).Play();

        Assert.Empty(run.Violations);
        Assert.False(run.Stalled, run.Report());
        Assert.Equal(0, run.Errors);
        Assert.True(run.Finished || run.Turns == 500, run.Report());
    }

    [Fact]
    public void Forty_seeded_matches_in_parallel_break_no_rule_and_never_stall()
    {
        var runs = new MatchRun[40];
        Parallel.For(0, runs.Length, i => runs[i] = new MatchRun(1000 + (ulong)i, 500, dealt: i % 2 == 0).Play());

        Assert.All(runs, run =>
        {
            Assert.False(run.Stalled, run.Report() + " " + run.StallState);
            Assert.Empty(run.Violations);
            Assert.Equal(0, run.Errors);
        });
        Assert.Contains(runs, run => run.Bankruptcies > 0);
    }

    [Fact]
    public void The_same_seed_plays_the_same_match()
    {
        var first = new MatchRun(8, 200, dealt: true).Play();
        var second = new MatchRun(8, 200, dealt: true).Play();

        Assert.Equal((first.Turns, first.GameSeconds, first.Bankruptcies, first.Won), (second.Turns, second.GameSeconds, second.Bankruptcies, second.Won));
    }
}
