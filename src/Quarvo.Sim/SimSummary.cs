/*
 * Reduces a list of played matches to one record of totals, then renders that record as JSON or as
 * a text table. The factory reads the runs several times and folds their per-match counts through
 * two helpers, one for wins and one for named counts. Both renderers read only the stored values,
 * so rounding affects the output and not the record.
 */
using System.Globalization;
using System.Text.Json;

namespace Quarvo.Sim;

/// <summary>What a batch of matches came to: outcomes, turns, violations and speed.</summary>
public sealed record SimSummary(
    int matches,
    int finished,
    int stalled,
    int turnLimit,
    int invariantViolations,
    double turnsMean,
    int turnsMax,
    IReadOnlyDictionary<string, int> wins,
    int bankruptcies,
    IReadOnlyDictionary<string, int> events,
    IReadOnlyDictionary<string, int> trades,
    double seconds,
    double matchesPerSecond,
    ProfileGain profile)
{
    public static SimSummary Of(IReadOnlyList<MatchRun> runs, double seconds)
    {
        var count = Math.Max(1, runs.Count);
        // The arguments are positional and many are neighbouring ints, so a swapped pair would
        // still compile. Average and Max throw on an empty list, hence the zeros for no runs. The
        // floor of 1e-9 keeps the rate finite when seconds is 0.
        return new SimSummary(
            runs.Count,
            runs.Count(r => r.Finished),
            runs.Count(r => r.Stalled),
            runs.Count(r => !r.Finished && !r.Stalled),
            runs.Sum(r => r.Violations.Count),
            runs.Count == 0 ? 0 : runs.Average(r => r.Turns),
            runs.Count == 0 ? 0 : runs.Max(r => r.Turns),
            WinsOf(runs),
            runs.Sum(r => r.Bankruptcies),
            Totals(runs.SelectMany(r => r.EventCounts)),
            Totals(runs.SelectMany(r => r.TradeCounts)),
            seconds,
            runs.Count / Math.Max(seconds, 1e-9),
            ProfileGain.Sum(runs.Select(r => r.Profile)));
    }

    /// <summary>
    /// Grouping first matters because ToDictionary throws on a repeated key: {a: 2} from one run
    /// and {a: 1, b: 3} from another give a 3, b 3.
    /// </summary>
    private static IReadOnlyDictionary<string, int> Totals(IEnumerable<KeyValuePair<string, int>> counts) =>
        counts.GroupBy(kv => kv.Key).OrderBy(g => g.Key).ToDictionary(g => g.Key, g => g.Sum(kv => kv.Value));

    // Every seat kind appears, a difficulty with no win too, so batches compare column by column.
    private static IReadOnlyDictionary<string, int> WinsOf(IReadOnlyList<MatchRun> runs)
    {
        var wins = new Dictionary<string, int> { ["local"] = 0, ["easy"] = 0, ["medium"] = 0, ["hard"] = 0 };
        // A run without a winner adds nothing, so the wins can sum to less than the matches. A
        // winner outside the four seeded kinds gets its own entry, starting from 0.
        foreach (var run in runs)
            if (run.Winner != null) wins[run.Winner] = wins.GetValueOrDefault(run.Winner) + 1;
        return wins;
    }

    /// <summary>
    /// The member names here become the JSON keys, so renaming a record parameter used bare also
    /// renames its key.
    /// </summary>
    public string ToJson() => JsonSerializer.Serialize(new
    {
        matches,
        finished,
        stalled,
        turnLimit,
        invariantViolations,
        turns = new { mean = Math.Round(turnsMean, 1), max = turnsMax },
        wins,
        bankruptcies,
        events,
        trades,
        profile,
        seconds = Math.Round(seconds, 3),
        matchesPerSecond = Math.Round(matchesPerSecond, 3),
    });

    public string ToTable() => string.Create(CultureInfo.InvariantCulture,
        $"matches {matches} | finished {finished} | stalled {stalled} | at the turn limit {turnLimit} | violations {invariantViolations}\n" +
        $"turns mean {turnsMean:F1}, max {turnsMax} | wins: {string.Join(", ", wins.Select(kv => $"{kv.Key} {kv.Value}"))} | bankruptcies {bankruptcies}\n" +
        $"events: {string.Join(", ", events.Select(kv => $"{kv.Key} {kv.Value}"))}\n" +
        $"trades: {string.Join(", ", trades.Select(kv => $"{kv.Key} {kv.Value}"))}\n" +
        $"local profile: played {profile.played}, won {profile.won}, coins {profile.coins}, tickets {profile.tickets}\n" +
        $"{seconds:F2} s, {matchesPerSecond:F2} matches per second");
}
