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
    public void The_same_seed_plays_the_same_match()
    {
        var first = new MatchRun(8, 200, dealt: true).Play();
        var second = new MatchRun(8, 200, dealt: true).Play();

        Assert.Equal((first.Turns, first.GameSeconds, first.Bankruptcies, first.Won), (second.Turns, second.GameSeconds, second.Bankruptcies, second.Won));
    }
}
