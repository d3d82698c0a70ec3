/*
 * Covers the soak, a long run over many kinds of match, in its separate steps. SoakPlan turns an
 * index into a setup and a setup into a kind, Soak.Play plays the planned matches on several
 * threads, and SoakTally gathers one result per match into a row for each kind and a list of
 * failures. The plan and the tally are tested without playing anything, the first over a range of
 * indexes and the second with results made by hand. A small real soak then checks that they agree,
 * and a single match guards the hand-back of tiles after a drop-out.
 */
using System.Text.Json;
using Quarvo.Sim;

namespace Quarvo.Tests.Sim;

public class SoakTests
{
    [Fact]
    public void The_plan_pairs_every_table_size_with_every_difficulty_mix_dealt_and_drawn_and_samples_online_and_physical_dice()
    {
        var setups = Enumerable.Range(0, 200).Select(i => SoakPlan.For(i, new MatchSetup())).ToList();

        // Online and physical-dice matches are left out, as they are only samples and need not
        // cover every pairing. The difficulties are joined into text so that Distinct compares
        // what they contain.
        var pairings = setups.Where(s => !s.Online && !s.PhysicsDice).Select(s => (s.Players, string.Join(",", s.Difficulties), s.Dealt)).Distinct().Count();
        // Three table sizes, times the mixes, times two for dealt or not.
        Assert.Equal(3 * SoakPlan.Mixes.Count * 2, pairings);
        var kinds = setups.Select(SoakPlan.KindOf).ToHashSet();
        foreach (var kind in new[] { "offline", "offline dealt", "offline physics-dice", "online", "online dealt", "online idle-local", "online idle-local dealt" })
            Assert.Contains(kind, kinds);
        // An idle local seat makes sense only online, and the command line refuses the flag
        // without --online too.
        Assert.All(setups, s => Assert.False(s.IdleLocal && !s.Online));
        Assert.All(setups, s => Assert.False(s.Online && s.PhysicsDice));
        Assert.Equal(200 / SoakPlan.OnlineEvery, setups.Count(s => s.Online));
    }

    [Fact]
    public void The_plan_keeps_the_common_turn_limit_and_gives_each_index_the_same_match_every_time()
    {
        var common = new MatchSetup { MaxTurns = 37 };

        Assert.All(Enumerable.Range(0, 60), i =>
        {
            Assert.Equal(37, SoakPlan.For(i, common).MaxTurns);
            // The empty with makes a copy, so the two are compared by their members and cannot
            // pass by being the same object.
            Assert.Equal(SoakPlan.For(i, common), SoakPlan.For(i, common) with { });
            // The turn limit comes from the caller and must not influence which kind an index
            // gets.
            Assert.Equal(SoakPlan.KindOf(SoakPlan.For(i, common)), SoakPlan.KindOf(SoakPlan.For(i, new MatchSetup())));
        });
    }

    [Fact]
    public void A_small_soak_on_several_threads_counts_every_match_under_its_kind_with_no_broken_rule_or_stall()
    {
        // Fifty matches reach every kind the plan has, physical dice included; a short turn limit keeps it quick.
        var tally = Soak.Play(50, 300, 4, new MatchSetup { MaxTurns = 40 });

        var total = tally.Total;
        Assert.Equal(50, total.matches);
        Assert.Equal(50, tally.Rows.Values.Sum(r => r.matches));
        // Each match ends in exactly one of these four ways, so together they make up the total; a
        // match counted twice or not at all breaks the sum.
        Assert.Equal(total.matches, total.finished + total.turnLimit + total.stalled + total.crashed);
        Assert.Equal(0, tally.FailureCount);
        Assert.Equal(0, total.violations + total.stalled + total.errors + total.crashed);
        // The expected kinds are worked out again from the plan, and ordinal order is part of the
        // check, as the rows must come out sorted by kind.
        Assert.Equal(Enumerable.Range(0, 50).Select(i => SoakPlan.KindOf(SoakPlan.For(i, new MatchSetup()))).Distinct().Order(StringComparer.Ordinal), tally.Rows.Keys);
        foreach (var (kind, row) in tally.Rows)
            Assert.Equal(Enumerable.Range(0, 50).Count(i => SoakPlan.KindOf(SoakPlan.For(i, new MatchSetup())) == kind), row.matches);
    }

    [Fact]
    public void Stalls_broken_rules_errors_and_crashes_are_counted_under_their_kind_and_listed_by_seed()
    {
        // The results go in out of seed order, 9 before 4, so that the sorted failure list below
        // proves something.
        var tally = new SoakTally();
        tally.Add(new SoakResult(9, "online", 3, false, true, 0, 0, false, "stalled at: x", 1));
        tally.Add(new SoakResult(4, "online", 2, true, false, 2, 0, false, "turn 3, after rent: negative cash", 1));
        tally.Add(new SoakResult(5, "offline", 4, true, false, 0, 0, false, null, 3));
        tally.Add(new SoakResult(6, "offline", 4, false, false, 0, 0, false, null, 1));
        tally.Add(SoakResult.Crash(7, "offline dealt", 2, new InvalidOperationException("boom"), 2));
        tally.Add(new SoakResult(8, "offline dealt", 2, true, false, 0, 1, false, "1 errors logged", 2));

        var online = tally.Rows["online"];
        Assert.Equal((2, 1, 1, 2), (online.matches, online.finished, online.stalled, online.violations));
        var offline = tally.Rows["offline"];
        // Seed 6 neither finished nor stalled, so it counts as stopped by the turn limit. Seed 5
        // is the slowest because its last argument is 3 against 1.
        Assert.Equal((2, 1, 1, 0, 5UL), (offline.matches, offline.finished, offline.turnLimit, offline.stalled, offline.slowestSeed));
        var dealt = tally.Rows["offline dealt"];
        // The crashed match did not finish either, yet it must not count under the turn limit as
        // well. The match with a logged error still counts as finished.
        Assert.Equal((1, 1, 1, 0), (dealt.crashed, dealt.errors, dealt.finished, dealt.turnLimit));
        // Seeds 5 and 6 carry no problem text and so are not failures, which leaves four of the
        // six.
        Assert.Equal(new ulong[] { 4, 7, 8, 9 }, tally.Failures.Select(f => f.Seed));
        Assert.Contains("InvalidOperationException: boom", tally.Failures.Single(f => f.Seed == 7).Problem);

        var table = tally.ToTable("a machine", 2);
        Assert.Contains("seed 9 (online, 3 players): stalled at: x", table);
        using var json = JsonDocument.Parse(tally.ToJson("a machine", 2));
        Assert.Equal(6, json.RootElement.GetProperty("total").GetProperty("matches").GetInt32());
        Assert.Equal(1, json.RootElement.GetProperty("total").GetProperty("crashed").GetInt32());
        Assert.Equal(4, json.RootElement.GetProperty("failures").GetArrayLength());
    }

    [Theory]
    [InlineData("--soak 3 --seed 4 --threads 2 --max-turns 30 --json")]
    [InlineData("--soak 1")]
    public void The_soak_takes_its_own_flags(string line) => Assert.Null(SimOptions.Parse(line.Split(' ')).Error);

    /// <summary>
    /// The plan picks table size and online play by index, so flags that would set them are
    /// refused, as are a second mode and a count below 1.
    /// </summary>
    [Theory]
    [InlineData("--soak 3 --players 2", "--players has no effect with --soak")]
    [InlineData("--soak 3 --online", "--online has no effect with --soak")]
    [InlineData("--soak 3 --matches 2", "--matches and --soak do not go together")]
    [InlineData("--soak 0", "--soak needs a whole number")]
    [InlineData("--soak -5", "--soak needs a whole number")]
    public void The_soak_refuses_what_its_plan_decides_itself(string line, string expected) =>
        Assert.StartsWith(expected, SimOptions.Parse(line.Split(' ')).Error);

    [Fact]
    public void The_machine_line_names_the_date_the_processors_and_the_cpu()
    {
        var machine = Soak.Machine();

        Assert.Matches(@"^\d{4}-\d\d-\d\d UTC, \d+ processors, .+$", machine);
    }

    [Fact]
    public void An_opponent_dropping_out_in_its_own_turn_hands_every_tile_back_with_no_level_left_on_it()
    {
        // Seed 12070, two seats online, was found by the soak: the second tile handed back carried the level the first hand-back gave it.
        var run = new MatchRun(12070, new MatchSetup { Players = 2, Online = true, Difficulties = new[] { Quarvo.Match.IADiff.Easy, Quarvo.Match.IADiff.Hard } }).Play();

        // Without a drop-out in this match, the empty list of violations below would prove nothing
        // about the hand-back.
        Assert.True(run.EventCounts.GetValueOrDefault("dropOut") > 0, run.Report());
        Assert.Empty(run.Violations);
    }
}
