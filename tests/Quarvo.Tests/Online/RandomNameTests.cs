/*
 * Checks the opponents' name list and the names drawn from it, using a seeded random source so
 * that each run judges the same 3000 draws.
 */
using Quarvo.Lobby;
using Quarvo.Platform;

namespace Quarvo.Tests.Online;

public class RandomNameTests
{
    [Fact]
    public void The_list_holds_1092_distinct_names_with_the_given_examples()
    {
        var names = RandomName.Names;
        Assert.Equal(1092, names.Count);
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n)));
        foreach (var example in new[] { "P0wnYou", "D34th", "Rik0n", "Str1ker", "TheShooter", "JhonC4", "Purity", "Dream Killer", "Wings", "WoodlandBeauty" })
            Assert.Contains(example, names);
    }

    [Fact]
    public void Names_are_numbered_players_three_times_in_ten_and_list_entries_otherwise_never_longer_than_sixteen()
    {
        var random = new RandomSource(77);
        var drawn = Enumerable.Range(0, 3000).Select(_ => RandomName.GetRandomName(random)).ToList();
        // Skips the six letters of "Player" and needs a number after them, so "Player123" counts
        // as numbered and a list name that merely starts that way does not.
        var numbered = drawn.Where(n => n.StartsWith("Player", StringComparison.Ordinal) && int.TryParse(n[6..], out _)).ToList();

        Assert.InRange(numbered.Count, 3000 * 0.25, 3000 * 0.35);
        Assert.All(numbered, n => Assert.InRange(int.Parse(n[6..], System.Globalization.CultureInfo.InvariantCulture), 100, 9999));
        // Except also drops repeats, so a name drawn often is looked up once, in its form cut to
        // 16 characters.
        Assert.All(drawn.Except(numbered), n => Assert.Contains(n, RandomName.Names.Select(x => x.Length > 16 ? x[..16] : x)));
        Assert.All(drawn, n => Assert.InRange(n.Length, 1, RandomName.MaxLength));
    }
}
