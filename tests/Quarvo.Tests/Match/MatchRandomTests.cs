/*
 * Checks that a match draws its random numbers from separate streams under one seed, so that draws
 * for one purpose can't shift those for another. Faces records dice throws while a callback draws
 * from a second stream picked by Stream, and comparing two such runs shows any disturbance.
 * Reading a stream advances it, so tests that only want to peek clone it first. The last test uses
 * MatchHarness to tie the match seed to the menu's stream.
 */
using Quarvo.Match;
using Quarvo.Platform;

namespace Quarvo.Tests.Match;

public class MatchRandomTests
{
    /// <summary>
    /// The callback runs after each throw, so its draws fall between two dice draws, where a shared
    /// stream would change the next face.
    /// </summary>
    private static List<int> Faces(MatchRandom streams, Action<MatchRandom> between, int count = 200)
    {
        var faces = new List<int>();
        for (var i = 0; i < count; i++)
        {
            faces.Add(streams.Dice.Range(1, 7));
            between(streams);
        }
        return faces;
    }

    private static readonly string[] Concerns = { "bot", "other bot", "cards", "deal", "ids", "trades", "auction", "order", "delays" };

    public static TheoryData<string> OtherConcerns() => new(Concerns);

    private static RandomSource Stream(MatchRandom streams, string concern) => concern switch
    {
        "bot" => streams.Bot(101),
        "other bot" => streams.Bot(202),
        "cards" => streams.Cards,
        "deal" => streams.Deal,
        "ids" => streams.Ids,
        "trades" => streams.Trades,
        "auction" => streams.Auction,
        "order" => streams.Order,
        "delays" => streams.Delays,
        _ => throw new ArgumentOutOfRangeException(nameof(concern)),
    };

    [Theory]
    [MemberData(nameof(OtherConcerns))]
    public void Draws_for_another_concern_leave_the_dice_as_they_were(string concern)
    {
        var undisturbed = Faces(new MatchRandom(42), _ => { });
        // A varying number of draws, as a bot that thinks more on some turns would take.
        var disturbed = Faces(new MatchRandom(42), s =>
        {
            var stream = Stream(s, concern);
            for (var n = stream.Range(0, 4); n > 0; n--) stream.NextULong();
        });

        Assert.Equal(undisturbed, disturbed);
    }

    [Fact]
    public void Every_concern_has_a_stream_of_its_own_and_each_bot_one_apart()
    {
        var streams = new MatchRandom(42);
        // Nine concerns plus the dice give ten first values; a repeat would mean two streams began
        // in the same state.
        var firsts = Concerns.Select(c => Stream(streams, c).Clone().NextULong())
            .Append(streams.Dice.Clone().NextULong()).ToList();

        Assert.Equal(firsts.Count, firsts.Distinct().Count());
        // Asking again must return the same object, or a bot's sequence would restart at each
        // lookup.
        Assert.Same(streams.Bot(101), streams.Bot(101));
    }

    [Fact]
    public void The_streams_of_a_seed_are_the_same_in_every_process_and_on_every_runtime()
    {
        // Derived by a fixed hash of the name: a per-process string hash would change this on each run.
        const ulong diceName = 14559497023857388918UL;
        // The dice stream is seeded with the match seed XORed with the hash of its name, so
        // changing either the hash or the way they combine fails here.
        Assert.Equal(new RandomSource(42 ^ diceName).NextULong(), new MatchRandom(42).Dice.NextULong());
        Assert.Equal(new MatchRandom(7).Cards.NextULong(), new MatchRandom(7).Cards.NextULong());
    }

    [Fact]
    public void Faces_of_the_dice_stream_stay_even_while_the_bots_draw_beside_it()
    {
        var streams = new MatchRandom(9);
        // Range excludes its upper bound, so the faces are 1 to 6 and index 0 stays empty; 60,000
        // throws make 10,000 the expected count per face.
        var counts = new int[7];
        for (var i = 0; i < 60_000; i++)
        {
            counts[streams.Dice.Range(1, 7)]++;
            streams.Bot(i % 3).Range(0, 1000);
        }
        // Chi-squared with 5 degrees of freedom; 20.5 is the 0.1 % point.
        var chi = counts.Skip(1).Sum(c => Math.Pow(c - 10_000, 2) / 10_000);
        Assert.True(chi < 20.5, $"faces {string.Join(",", counts.Skip(1))}");
    }

    [Fact]
    public void A_match_draws_its_seed_from_the_menu_stream_and_the_same_run_seed_gives_the_same_match_seed()
    {
        ulong SeedOfFirstMatch(ulong runSeed)
        {
            using var match = new MatchHarness(runSeed);
            // Cloned before the game is created, so the clone's next value is the one
            // CreateNewGame is about to draw as the seed.
            var menu = match.Host.Stream("menu").Clone();
            Quarvo.Lobby.MenuController.instance!.CreateNewGame(false);
            Assert.Equal(menu.NextULong(), match.Game.seed);
            Assert.Equal(match.Game.seed, match.Engine.Streams.Seed);
            return match.Game.seed;
        }

        Assert.Equal(SeedOfFirstMatch(3), SeedOfFirstMatch(3));
        Assert.NotEqual(SeedOfFirstMatch(3), SeedOfFirstMatch(4));
    }
}
