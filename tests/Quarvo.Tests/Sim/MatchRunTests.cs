/*
 * Plays whole matches without a screen through MatchRun and judges them from two sides: the totals
 * the run keeps (violations, stalls, errors, turns, winner, trades) and the JSON lines it hands to
 * a listener while it plays. Each test builds a MatchSetup, plays it to the end and only then
 * asserts. The stream tests collect the lines in a list, parse them and rebuild owners, balances
 * and bankruptcies from them, so they know no more than a reader of the stream would. Seeds are
 * fixed, and one test holds that a seed and setup always give the same stream, so a failing seed
 * can be played again.
 */
using System.Text.Json;
using Quarvo.Match;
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
        var run = new MatchRun(seed, new MatchSetup { Dealt = dealt }).Play();

        Assert.Empty(run.Violations);
        Assert.False(run.Stalled, run.Report());
        Assert.Equal(0, run.Errors);
        // The setup names no MaxTurns, so 500 has to agree with the limit MatchSetup uses by
        // default: a match may stop short of a winner only by reaching it.
        Assert.True(run.Finished || run.Turns == 500, run.Report());
    }

    [Theory]
    [InlineData(21UL, false)]
    [InlineData(22UL, true)]
    public void Online_matches_run_on_their_timers_and_one_whose_local_seat_never_acts_still_never_stalls(ulong seed, bool idleLocal)
    {
        // MaxTurns is given here because the checks below compare against the same 120; change
        // both together.
        var run = new MatchRun(seed, new MatchSetup { Online = true, IdleLocal = idleLocal, Dealt = true, MaxTurns = 120 }).Play();

        Assert.False(run.Stalled, run.Report() + " " + run.StallState);
        Assert.Empty(run.Violations);
        Assert.Equal(0, run.Errors);
        Assert.True(run.Finished || run.Turns == 120, run.Report());
        // The local seat's turns came round and were handed on, with nobody playing it when idle.
        Assert.True(run.Turns > 2 * run.Setup.Players || run.Finished, run.Report());
    }

    [Fact]
    public void Two_hundred_seeded_matches_in_parallel_break_no_rule_and_never_stall()
    {
        // Each iteration writes only the slot of its own index, so the array needs no lock, and
        // Parallel.For returns once all slots are filled. Seeds run from 1000 to 1199, with the
        // even indexes dealt.
        var runs = new MatchRun[200];
        Parallel.For(0, runs.Length, i => runs[i] = new MatchRun(1000 + (ulong)i, new MatchSetup { Dealt = i % 2 == 0, MaxTurns = 300 }).Play());

        Assert.All(runs, run =>
        {
            Assert.False(run.Stalled, run.Report() + " " + run.StallState);
            Assert.Empty(run.Violations);
            Assert.Equal(0, run.Errors);
        });
        // From here on the batch is judged as a whole. One match need not see a bankruptcy, a win
        // by either side, or an accepted or countered trade, but if none of the 200 did, the clean
        // results above would say nothing about those paths. A change to the rules or to the bots'
        // play can shift these.
        Assert.Contains(runs, run => run.Bankruptcies > 0);
        Assert.Contains(runs, run => run.Winner == "local");
        Assert.Contains(runs, run => run.Winner is "easy" or "medium" or "hard");
        Assert.Contains(runs, run => run.TradeCounts.GetValueOrDefault("Accepted") > 0);
        Assert.Contains(runs, run => run.TradeCounts.GetValueOrDefault("CounterOffering") > 0);
    }

    // A reader of the stream alone must see who sits where and where every bankrupt's assets went.
    [Theory]
    [InlineData(5000UL, 4)]
    [InlineData(5049UL, 4)]
    [InlineData(5041UL, 3)]
    [InlineData(7UL, 2)]
    public void The_stream_opens_with_the_seats_and_closes_only_after_every_hand_over(ulong seed, int players)
    {
        var lines = new List<string>();
        var run = new MatchRun(seed, new MatchSetup { Players = players, Dealt = true, MaxTurns = 400 }, lines.Add).Play();
        var events = lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();

        // The seats must come first, because the replay below takes its starting cash from this
        // event.
        var setup = events[0];
        Assert.Equal("setup", setup.GetProperty("type").GetString());
        Assert.Equal(seed, setup.GetProperty("seed").GetUInt64());
        var seats = setup.GetProperty("players").EnumerateArray().ToList();
        Assert.Equal(players, seats.Count);
        Assert.Single(seats, s => s.GetProperty("seat").GetString() == "local");
        Assert.All(seats.Where(s => s.GetProperty("seat").GetString() == "bot"),
            s => Assert.Contains(s.GetProperty("difficulty").GetString(), new[] { "easy", "medium", "hard" }));
        Assert.All(seats, s => Assert.True(s.GetProperty("cash").GetInt32() > 0));

        // Replayed state: the last known owner of each tile and the last known balance of each
        // participant. Later events overwrite earlier ones, so a tile that passes from 2 to 0 and
        // then to 3 ends as 3.
        var owners = new Dictionary<int, int>();
        var cash = seats.ToDictionary(s => s.GetProperty("player").GetInt32(), s => s.GetProperty("cash").GetInt32());
        var bankrupt = new HashSet<int>();
        // Who acts in an event: a participant who is out pays, draws, builds and mortgages nothing.
        static int Actor(JsonElement e, string type) => type switch
        {
            "rent" => e.GetProperty("payer").GetInt32(),
            "tax" or "card" or "building" or "mortgage" => e.GetProperty("player").GetInt32(),
            "money" when e.GetProperty("reason").GetString() != "bankrupt" => e.GetProperty("player").GetInt32(),
            _ => 0,
        };
        foreach (var e in events)
        {
            var type = e.GetProperty("type").GetString()!;
            // Checked before the switch records a new bankrupt, so the bankrupt event itself
            // passes. Money lines with the reason "bankrupt" give actor 0, which lets the
            // hand-over still move cash after that event.
            Assert.False(bankrupt.Contains(Actor(e, type)), $"a bankrupt participant in {e}");
            switch (type)
            {
                case "owner": owners[e.GetProperty("tile").GetInt32()] = e.GetProperty("to").GetInt32(); break;
                case "money": cash[e.GetProperty("player").GetInt32()] = e.GetProperty("balance").GetInt32(); break;
                case "bankrupt": bankrupt.Add(e.GetProperty("player").GetInt32()); break;
            }
            // The replay stops at the end event, so a hand-over sent after it would be missed here
            // and leave the bankrupt with tiles or cash below.
            if (e.GetProperty("type").GetString() == "end") break;
        }
        // The seeds must be ones in which somebody goes bankrupt; on an empty set the checks that
        // follow would pass without testing anything.
        Assert.True(bankrupt.Count > 0, run.Report());
        Assert.All(bankrupt, p =>
        {
            Assert.DoesNotContain(p, owners.Values);
            Assert.Equal(0, cash[p]);
        });
        // A match cut off by its turn limit is not held to this, only one that finished.
        if (run.Finished) Assert.Equal("end", events[^1].GetProperty("type").GetString());
    }

    [Fact]
    public void The_same_seed_and_setup_give_the_same_event_stream()
    {
        List<string> Stream(ulong seed)
        {
            var lines = new List<string>();
            new MatchRun(seed, new MatchSetup { Dealt = true, MaxTurns = 120 }, lines.Add).Play();
            return lines;
        }

        var first = Stream(8);
        Assert.Equal(first, Stream(8));
        // A second seed rules out a stream that is the same whatever the seed.
        Assert.NotEqual(first, Stream(9));
    }

    [Theory]
    [InlineData(2, new[] { IADiff.Hard })]
    [InlineData(3, new[] { IADiff.Easy, IADiff.Hard })]
    [InlineData(4, new[] { IADiff.Medium })]
    public void The_table_has_the_seats_and_difficulties_asked_for(int players, IADiff[] difficulties)
    {
        var lines = new List<string>();
        new MatchRun(3, new MatchSetup { Players = players, Difficulties = difficulties, MaxTurns = 1 }, lines.Add).Play();

        // One turn is enough, as the first turn event lists the cash of the whole table; First
        // throws if no such event was sent.
        var turn = lines.Select(l => JsonDocument.Parse(l).RootElement).First(e => e.GetProperty("type").GetString() == "turn");
        Assert.Equal(players, turn.GetProperty("cash").GetArrayLength());
    }

    // Every change of any cash is in the stream: each money line continues its participant's balance
    // from the line before, so a change made behind the stream's back breaks the chain.
    [Theory]
    [InlineData(5UL)]
    [InlineData(21UL)]
    public void Money_lines_chain_every_balance_and_name_a_reason_and_the_payee(ulong seed)
    {
        var lines = new List<string>();
        new MatchRun(seed, new MatchSetup { Dealt = true, MaxTurns = 200 }, lines.Add).Play();
        var balances = new Dictionary<int, int>();
        var reasons = new HashSet<string>();

        foreach (var e in lines.Select(l => JsonDocument.Parse(l).RootElement))
        {
            var type = e.GetProperty("type").GetString();
            // Only the first turn line fills the balances. Filling them again each turn would
            // adopt a balance changed without a money line and hide the very break this test looks
            // for.
            if (type == "turn" && balances.Count == 0)
                foreach (var cash in e.GetProperty("cash").EnumerateArray())
                    balances[cash.GetProperty("player").GetInt32()] = cash.GetProperty("money").GetInt32();
            if (type != "money") continue;
            var player = e.GetProperty("player").GetInt32();
            var delta = e.GetProperty("delta").GetInt32();
            var balance = e.GetProperty("balance").GetInt32();
            var reason = e.GetProperty("reason").GetString()!;
            // With 1500 known and a delta of -200, the line must say 1300. A participant with no
            // known balance starts the chain at this line.
            if (balances.TryGetValue(player, out var before)) Assert.Equal(before + delta, balance);
            balances[player] = balance;
            reasons.Add(reason);
            // Only the paying side, with a negative delta, has to name a payee; the line of the
            // one who receives the rent is not checked.
            if (reason == "rent" && delta < 0) Assert.NotEqual(0, e.GetProperty("payingTo").GetInt32());
        }

        // Shows that rent was paid at all, so the payee check above had lines to work on.
        Assert.Contains("rent", reasons);
        Assert.DoesNotContain("bank", reasons);
    }
}
