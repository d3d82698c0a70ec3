namespace Quarvo.Sim;

/// <summary>What one soak match came to, kept small so a long soak holds no match in memory.</summary>
/// <param name="Problem">The first thing wrong with the match (a broken rule, its stall, an escaped error), or null.</param>
public sealed record SoakResult(ulong Seed, string Kind, int Players, bool Finished, bool Stalled, int Violations, int Errors, bool Crashed, string? Problem, double WallSeconds)
{
    /// <summary>Stopped at the turn limit: neither finished nor stalled nor crashed.</summary>
    public bool AtTurnLimit => !Finished && !Stalled && !Crashed;

    public bool Failed => Stalled || Crashed || Violations > 0 || Errors > 0;

    public static SoakResult Of(MatchRun run, string kind)
    {
        var problem = run.Stalled ? "stalled at: " + run.StallState
            : run.Violations.Count > 0 ? run.Violations[0]
            : run.Errors > 0 ? $"{run.Errors} errors logged"
            : null;
        return new SoakResult(run.Seed, kind, run.Setup.Players, run.Finished, run.Stalled, run.Violations.Count, run.Errors, false, problem, run.WallSeconds);
    }

    /// <summary>A match whose play threw out of the host's own guard.</summary>
    public static SoakResult Crash(ulong seed, string kind, int players, Exception error, double wallSeconds) =>
        new(seed, kind, players, false, false, 0, 0, true, $"{error.GetType().Name}: {error.Message}", wallSeconds);
}
