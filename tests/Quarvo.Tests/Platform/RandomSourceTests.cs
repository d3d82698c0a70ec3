/*
 * Checks the random source: range bounds, repeatable draws, named derived streams, rotations and
 * keys. Seeds are fixed, so even the tests that draw thousands of values give the same result on
 * each run. Integer ranges leave out their upper end, while float ranges include both ends.
 */
using Quarvo.Platform;

namespace Quarvo.Tests.Platform;

public class RandomSourceTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 6)]
    [InlineData(1, 7)]
    [InlineData(-3, 3)]
    [InlineData(0, 1000)]
    public void Integer_ranges_cover_every_value_and_never_reach_the_upper_bound(int min, int max)
    {
        var random = new RandomSource(42);
        var seen = new HashSet<int>();
        for (var i = 0; i < 50_000; i++)
        {
            var value = random.Range(min, max);
            // Assert.InRange includes both of its bounds, so the upper one is max - 1.
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }
        // For -3 to 3 this expects 6 values, -3 up to 2. The widest range has 1000 values, about
        // 50 draws for each, so a gap points to a value that cannot come up.
        Assert.Equal(max - min, seen.Count);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_lower_end(int min, int max)
    {
        // With min 5 and max 2 the result is 5: a reversed range counts as empty and does not
        // throw or swap its ends.
        Assert.Equal(min, new RandomSource(1).Range(min, max));
    }

    [Theory]
    [InlineData(0UL, 0f)]
    [InlineData(ulong.MaxValue, 1f)]
    public void The_unit_draw_maps_the_extreme_raw_values_onto_both_ends(ulong raw, float expected)
    {
        Assert.Equal(expected, RandomSource.ToClosedUnit(raw));
    }

    [Theory]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-500f, 500f)]
    [InlineData(2.5f, 2.5f)]
    public void Float_ranges_include_both_ends_exactly(float min, float max)
    {
        Assert.Equal(min, RandomSource.Lerp(min, max, 0f));
        // The comparison has no tolerance. A plain min + (max - min) * t can round to a neighbour
        // of max, which would break the promise of an exact upper end.
        Assert.Equal(max, RandomSource.Lerp(min, max, 1f));
        var random = new RandomSource(7);
        for (var i = 0; i < 10_000; i++) Assert.InRange(random.Range(min, max), min, max);
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws_and_another_seed_does_not()
    {
        static long[] Draws(ulong seed)
        {
            var random = new RandomSource(seed);
            return Enumerable.Range(0, 64).Select(_ => (long)random.Range(0, 1_000_000)).ToArray();
        }
        Assert.Equal(Draws(2026), Draws(2026));
        Assert.NotEqual(Draws(2026), Draws(2027));
    }

    [Fact]
    public void Derived_streams_depend_on_the_seed_and_name_but_not_on_draws_made_before()
    {
        var a = new RandomSource(9);
        var b = new RandomSource(9);
        // Only b moves on by ten draws. Equal derived values then show that Derive works from the
        // seed and name and not from the current position, so an added draw elsewhere does not
        // shift a named stream.
        for (var i = 0; i < 10; i++) b.NextULong();

        Assert.Equal(a.Derive("bots").NextULong(), b.Derive("bots").NextULong());
        Assert.NotEqual(a.Derive("bots").NextULong(), a.Derive("dice").NextULong());
        // This is the first draw made from a itself, so the derived stream must not simply repeat
        // its parent from the start.
        Assert.NotEqual(a.Derive("bots").NextULong(), a.NextULong());
    }

    [Fact]
    public void Rotations_are_unit_quaternions_and_keys_differ()
    {
        var random = new RandomSource(3);
        for (var i = 0; i < 1000; i++) Assert.InRange(random.Rotation.Length(), 0.9999f, 1.0001f);
        var keys = Enumerable.Range(0, 1000).Select(_ => random.Key128()).ToHashSet();
        // A set drops duplicates, so a count of 1000 means that no key came up twice.
        Assert.Equal(1000, keys.Count);
    }
}
