/*
 * Gathers the results of matches running on several threads into one row per kind and a list of
 * the failed ones, then reports them as a table or JSON. One lock guards the rows and the
 * failures, for adding and for reading alike. Each report takes the lock several times, once per
 * property it reads, so its parts agree with each other only after the last result is in, as when
 * the soak prints its tally at the end.
 */
using System.Globalization;
using System.Text.Json;

namespace Quarvo.Sim;

/// <summary>The running count of a soak by kind of match; safe to add to from any thread.</summary>
public sealed class SoakTally
{
    /// <summary>Failed matches listed by seed in the summary; the rest are only counted.</summary>
    public const int ListedFailures = 20;

    /// <summary>One kind's counts.</summary>
    public sealed class Row
    {
        /// <summary>
        /// Violations and errors are sums over matches, so either can exceed the match count; the
        /// others go up by at most one per match.
        /// </summary>
        public int matches, finished, turnLimit, stalled, violations, errors, crashed;
        public double slowestSeconds;
        public ulong slowestSeed;
    }

    private readonly object gate = new();
    private readonly SortedDictionary<string, Row> rows = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds every failed result, beyond the listed limit too, because the lowest seeds can arrive
    /// last.
    /// </summary>
    private readonly List<SoakResult> failures = new();

    public void Add(SoakResult result)
    {
        lock (gate)
        {
            if (!rows.TryGetValue(result.Kind, out var row)) rows[result.Kind] = row = new Row();
            row.matches++;
            if (result.Finished) row.finished++;
            if (result.AtTurnLimit) row.turnLimit++;
            if (result.Stalled) row.stalled++;
            if (result.Crashed) row.crashed++;
            row.violations += result.Violations;
            row.errors += result.Errors;
            // The strict comparison keeps the earlier added match on a tie, and time and seed
            // change together.
            if (result.WallSeconds > row.slowestSeconds)
            {
                row.slowestSeconds = result.WallSeconds;
                row.slowestSeed = result.Seed;
            }
            // Reaching the turn limit is not a failure by itself; a stall, crash, violation or
            // logged error is.
            if (result.Failed) failures.Add(result);
        }
    }

    /// <summary>Counts per kind, kinds in name order.</summary>
    public IReadOnlyDictionary<string, Row> Rows
    {
        // Only the dictionary is copied: its Row objects are the live ones, which later adds still
        // change.
        get { lock (gate) return new SortedDictionary<string, Row>(rows, StringComparer.Ordinal); }
    }

    /// <summary>Every kind added together.</summary>
    public Row Total
    {
        get
        {
            lock (gate)
            {
                // Summed afresh on each read into a new row, so the caller may keep it as a
                // snapshot.
                var total = new Row();
                foreach (var row in rows.Values)
                {
                    total.matches += row.matches;
                    total.finished += row.finished;
                    total.turnLimit += row.turnLimit;
                    total.stalled += row.stalled;
                    total.violations += row.violations;
                    total.errors += row.errors;
                    total.crashed += row.crashed;
                    if (row.slowestSeconds > total.slowestSeconds) (total.slowestSeconds, total.slowestSeed) = (row.slowestSeconds, row.slowestSeed);
                }
                return total;
            }
        }
    }

    /// <summary>The failed matches in seed order, at most <see cref="ListedFailures"/>.</summary>
    public IReadOnlyList<SoakResult> Failures
    {
        // With 25 failures this gives the 20 lowest seeds, and the table notes 5 more.
        get { lock (gate) return failures.OrderBy(f => f.Seed).Take(ListedFailures).ToList(); }
    }

    public int FailureCount
    {
        get { lock (gate) return failures.Count; }
    }

    public string ToTable(string machine, double seconds)
    {
        // These column widths must match those of the row formatter, where the last column is 8
        // wide plus " s", making 10.
        var lines = new List<string> { machine, string.Create(CultureInfo.InvariantCulture, $"{"kind",-34} {"matches",8} {"finished",8} {"limit",6} {"stalled",7} {"violations",10} {"errors",6} {"crashed",7} {"slowest",10}") };
        foreach (var (kind, row) in Rows.Append(new("all", Total))) lines.Add(Line(kind, row));
        foreach (var failure in Failures) lines.Add($"  seed {failure.Seed} ({failure.Kind}, {failure.Players} players): {failure.Problem}");
        if (FailureCount > ListedFailures) lines.Add($"  … and {FailureCount - ListedFailures} more failed matches");
        var total = Total;
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"{seconds:F1} s, {total.matches / Math.Max(seconds, 1e-9):F1} matches per second"));
        return string.Join('\n', lines);
    }

    private static string Line(string kind, Row r) => string.Create(CultureInfo.InvariantCulture,
        $"{kind,-34} {r.matches,8} {r.finished,8} {r.turnLimit,6} {r.stalled,7} {r.violations,10} {r.errors,6} {r.crashed,7} {r.slowestSeconds,8:F2} s");

    public string ToJson(string machine, double seconds)
    {
        // JsonSerializer skips public fields by default, so each row is copied into an anonymous
        // object whose properties it does write.
        object Of(Row r) => new { r.matches, r.finished, r.turnLimit, r.stalled, r.violations, r.errors, r.crashed, slowestSeconds = Math.Round(r.slowestSeconds, 3), r.slowestSeed };
        return JsonSerializer.Serialize(new
        {
            machine,
            total = Of(Total),
            kinds = Rows.ToDictionary(kv => kv.Key, kv => Of(kv.Value)),
            failures = Failures.Select(f => new { seed = f.Seed, kind = f.Kind, players = f.Players, problem = f.Problem }),
            seconds = Math.Round(seconds, 3),
        });
    }
}
