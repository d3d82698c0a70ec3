using Quarvo.Sim;

namespace Quarvo.Tests.Sim;

public class BenchRowTests
{
    // Scripts split the line on tabs and read the last field, so its shape and verdict are the contract.
    [Theory]
    [InlineData(60_000.4, 50_000, true, "x\t60000\t>=50000\tok")]
    [InlineData(49_999.0, 50_000, true, "x\t49999\t>=50000\tMISS")]
    [InlineData(38.26, 40, false, "x\t38.3\t<=40.0\tok")]
    [InlineData(2.004, 2, false, "x\t2.00\t<=2.00\tMISS")]
    [InlineData(2.0, 2, false, "x\t2.00\t<=2.00\tok")]
    public void A_row_prints_name_value_goal_and_verdict_between_tabs(double value, double goal, bool atLeast, string expected) =>
        Assert.Equal(expected, new BenchRow("x", "label", value, goal, atLeast, "unit").Line);
}
