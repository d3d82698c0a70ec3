using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Presentation;

namespace Quarvo.Replays;

/// <summary>
/// Plays a replay's moves back on the board: each is handed to the actions at the step before the
/// one it was recorded at, so it is applied at that very step, as a click was. The bots play by
/// themselves, from the same seed, as they did. Past the last recorded step the match is held.
/// </summary>
public sealed class ReplayFeeder : Component
{
    public static ReplayFeeder? instance => Single<ReplayFeeder>.Instance;

    /// <summary>The replay being played.</summary>
    public Replay? replay;

    /// <summary>Steps the window runs per step of real time while it watches; the match itself is untouched.</summary>
    public float rate = 1f;

    private int next;

    /// <summary>True once the match has reached the step the recording stopped at.</summary>
    public bool Finished { get; private set; }

    protected override void Awake()
    {
        ClaimSingle<ReplayFeeder>();
        if (replay != null && MatchActions.instance is { } actions) actions.replayingFor = replay.header.local;
        Feed(1);
    }

    protected override void Update()
    {
        if (replay == null || GameController.instance is not { } engine) return;
        if (!Finished && engine.MatchStep >= replay.end)
        {
            Finished = true;
            Log.Info($"replay finished at step {replay.end}");
        }
        // Past its last step the recording knows nothing more: the match stands still where it ended.
        if (Finished) Clock.TimeScale = 0f;
        Feed(engine.MatchStep + 1);
    }

    // Hands on every move recorded for step <paramref name="step"/>.
    private void Feed(long step)
    {
        if (replay == null || MatchActions.instance is not { } actions) return;
        while (next < replay.moves.Count && replay.moves[next].step <= step) actions.Replay(replay.moves[next++].action);
    }

    protected override void OnDestroy()
    {
        if (MatchActions.instance is { } actions) actions.replayingFor = 0;
    }
}
