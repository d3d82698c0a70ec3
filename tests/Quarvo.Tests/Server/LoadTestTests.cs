/*
 * Runs a short load test for real and checks its counts, then builds a LoadResult by hand to check
 * the verdict on a stalled table without having to cause one.
 */
using Quarvo.Server;

namespace Quarvo.Tests.Server;

public class LoadTestTests
{
    [Fact]
    public void A_short_load_test_finds_every_tables_turns_advancing_and_reports_its_cost_per_table()
    {
        var result = LoadTest.Measure(tables: 3, seconds: 6, new TablePlan(4, 2), speed: 20);

        Assert.Equal(0, result.Failures);
        Assert.All(result.Turns, t => Assert.True(t >= LoadTest.TurnsToAdvance, $"a table began {t} turns"));
        Assert.True(result.Passed);
        Assert.True(result.HostCpu > 0 && result.Cpu >= result.HostCpu, $"cpu {result.Cpu}, the tables' own {result.HostCpu}");
        var report = result.Report();
        Assert.Contains("tables whose turns advanced: 3 of 3", report);
        Assert.Contains("cpu seconds per table:", report);
    }

    [Fact]
    public void A_table_whose_turns_stood_still_fails_the_load_test()
    {
        // The list [9, 1] holds turns per table. The second table falls short of TurnsToAdvance,
        // so 1 of 2 advanced, and that alone must fail the result.
        var result = new LoadResult(2, new TablePlan(4, 1), 60, 10, 4, 4, 1 << 20, 1 << 22, [9, 1], 0, 0);

        Assert.False(result.Passed);
        Assert.Contains("1 of 2", result.Report());
        Assert.Contains("FAILED", result.Report());
    }
}
