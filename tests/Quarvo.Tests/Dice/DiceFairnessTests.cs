using Quarvo.Match;
using Xunit.Abstractions;

namespace Quarvo.Tests.Dice;

public class DiceFairnessTests(ITestOutputHelper output)
{
    // Pairs thrown from the game's starting points, like the game throws them; several tables so a
    // fault tied to one seed's stream cannot hide.
    private const int Tables = 3;
    private const int PairsPerTable = 500;

    // Chi-square with 5 degrees of freedom exceeds this with probability 0.001 for fair dice.
    private const double CriticalValue = 20.515;

    [Fact]
    public void Three_thousand_physical_dice_each_report_once_never_zero_and_land_on_every_face_alike()
    {
        var counts = new int[7];
        int nudges = 0, rethrows = 0;
        for (int table = 0; table < Tables; table++)
        {
            using var dice = new DiceTable(seed: 1000 + (ulong)table);
            for (int pair = 0; pair < PairsPerTable; pair++)
            {
                var (one, two) = dice.Pair();
                DiceTable.Throw(one, two);
                Assert.True(dice.UntilReported(60, one, two), $"table {table}, pair {pair}: a die never reported");
                // The game removes the dice on the second report; a second report would come from this die's own routine.
                dice.Host.FastForward(1);
                foreach (var die in new[] { one, two })
                {
                    Assert.Equal(1, dice.ReportsOf(die));
                    Assert.True(DiceTable.OverBoard(die.position), $"die left the board: {die.position}");
                    nudges += die.nudges;
                    rethrows += die.rethrows;
                    die.Destroy();
                }
            }
            foreach (var (_, value) in dice.Reports) counts[value]++;
        }

        Assert.Equal(0, counts[0]);
        int total = counts.Sum();
        Assert.Equal(2 * Tables * PairsPerTable, total);
        double expected = total / 6.0;
        double chiSquare = counts.Skip(1).Sum(c => (c - expected) * (c - expected) / expected);
        output.WriteLine($"faces 1..6: {string.Join(", ", counts.Skip(1))}; chi-square {chiSquare:F2}; nudged {nudges}, thrown again {rethrows}");
        Assert.True(chiSquare < CriticalValue, $"faces 1..6: {string.Join(", ", counts.Skip(1))}; chi-square {chiSquare:F2}");
    }
}
