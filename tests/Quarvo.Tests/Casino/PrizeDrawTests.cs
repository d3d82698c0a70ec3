/*
 * Tests the odds of the slot machine and the wheel by drawing many times from their prize tables
 * and comparing the tallies with chances worked out from the weights. DrawTable.Build turns the
 * weights into a table of 1000 entries, which both the single draw and Roulette.FillWheel pick
 * from, so one test pins that layout and two test what comes out of it. The random sources have
 * fixed seeds. The last test pins how a wheel angle maps to a slot and a number of marker
 * contacts.
 */
using Quarvo.Casino;
using Quarvo.Content;
using Quarvo.Platform;

namespace Quarvo.Tests.Casino;

public class PrizeDrawTests
{
    private const int Draws = 100_000;

    [Fact]
    public void The_slot_machines_prizes_come_as_often_as_their_weights_say()
    {
        var prizes = PrizeTables.Slots();
        var table = DrawTable.Build(prizes);
        var random = new RandomSource(20250309);
        // One counter more than there are prizes: a draw without a prize is -1 and cannot be an
        // index.
        var counts = new long[prizes.Count + 1];
        for (int i = 0; i < Draws; i++)
        {
            int entry = DrawTable.Draw(table, random);
            counts[entry == DrawTable.NoPrize ? prizes.Count : entry]++;
        }
        // Weights are thousandths, so whatever they leave short of 1000 is the chance of no prize.
        var expected = prizes.Select(p => p.probabilities / 1000.0).Append(1 - prizes.Sum(p => p.probabilities) / 1000.0).ToArray();
        ChiSquare.AssertFits(counts, expected, "slot prizes");
    }

    [Fact]
    public void A_draw_table_holds_each_prize_its_weight_times_in_order_then_no_prize()
    {
        var table = DrawTable.Build(CasinoHarness.Table(3, 0, 2));
        Assert.Equal(1000, table.Length);
        // Prize 0 takes entries 0 to 2, prize 1 with weight 0 takes none, prize 2 takes 3 and 4.
        Assert.Equal([0, 0, 0, 2, 2, -1], table.Take(6));
        Assert.All(table.Skip(5), e => Assert.Equal(DrawTable.NoPrize, e));
    }

    // Each placed prize is drawn by weight among those not yet on the wheel; the chance of every
    // ordered set of four follows, and from it what each of the four placements should show.
    [Fact]
    public void The_wheels_four_placements_follow_weighted_draws_without_repeats()
    {
        var prizes = PrizeTables.Wheel();
        var table = DrawTable.Build(prizes);
        var random = new RandomSource(77);
        var wheel = new int[WheelGeometry.Slots];
        var counts = new long[4, prizes.Count];
        long evenEmpty = 0;
        for (int i = 0; i < Draws; i++)
        {
            Roulette.FillWheel(table, random, wheel);
            var held = Enumerable.Range(0, 8).Where(s => wheel[s] != DrawTable.NoPrize).ToArray();
            Assert.True(held.SequenceEqual([0, 2, 4, 6]) || held.SequenceEqual([1, 3, 5, 7]), string.Join(",", wheel));
            // Slot 0 held means the prizes lie on the even slots and the odd ones are empty.
            if (held[0] == 0) evenEmpty++;
            // The k-th held slot, counted upwards, is taken as the k-th draw, so this relies on
            // FillWheel placing from the lowest slot up.
            var placed = held.Select(s => wheel[s]).ToArray();
            Assert.Equal(4, placed.Distinct().Count());
            for (int k = 0; k < 4; k++) counts[k, placed[k]]++;
        }
        ChiSquare.AssertFits([evenEmpty, Draws - evenEmpty], [0.5, 0.5], "which slots are empty");
        var expected = PlacementChances(prizes.Select(p => (double)p.probabilities).ToArray());
        for (int k = 0; k < 4; k++)
        {
            var row = Enumerable.Range(0, prizes.Count).Select(p => counts[k, p]).ToArray();
            var chances = Enumerable.Range(0, prizes.Count).Select(p => expected[k, p]).ToArray();
            ChiSquare.AssertFits(row, chances, $"placement {k + 1}");
        }
    }

    // Chance that placement k holds prize p, over every ordered choice of four different prizes.
    private static double[,] PlacementChances(double[] weights)
    {
        // With weights 400, 300, 200 and 100 the order 0, 1, 2, 3 has the chance 400/1000 ×
        // 300/600 × 200/300 × 100/100 = 0.133, which is added once to each of the four rows.
        var chances = new double[4, weights.Length];
        void Walk(List<int> chosen, double chance)
        {
            if (chosen.Count == 4)
            {
                for (int k = 0; k < 4; k++) chances[k, chosen[k]] += chance;
                return;
            }
            double left = weights.Where((_, i) => !chosen.Contains(i)).Sum();
            for (int p = 0; p < weights.Length; p++)
            {
                // Skipping zero weights also avoids dividing by a remaining sum of 0.
                if (chosen.Contains(p) || weights[p] == 0) continue;
                chosen.Add(p);
                Walk(chosen, chance * weights[p] / left);
                chosen.RemoveAt(chosen.Count - 1);
            }
        }
        Walk(new List<int>(), 1);
        return chances;
    }

    // Slot i's middle is at i × 45° from the pointer; its marker is half a slot before it.
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(-22.4, 0, 0)]
    [InlineData(-22.5, 1, 1)]
    [InlineData(-67.5, 2, 2)]
    [InlineData(337.5, 1, 0)]
    [InlineData(-1500, 1, 33)]
    [InlineData(-3600, 0, 80)]
    public void The_slot_under_the_pointer_is_the_one_whose_marker_last_passed_it(double angle, int slot, long contactsFromZero)
    {
        // At -1500 the wheel is 60° past a whole turn, nearest to slot 1 at 45°, and (1500 + 22.5)
        // / 45 = 33.8 gives 33 contacts.
        Assert.Equal(slot, WheelGeometry.SlotAtPointer(angle));
        Assert.Equal(contactsFromZero, WheelGeometry.Contacts(0, angle));
        Assert.Equal(slot, WheelGeometry.SlotAtPointer(WheelGeometry.Normalise(angle)));
    }
}
