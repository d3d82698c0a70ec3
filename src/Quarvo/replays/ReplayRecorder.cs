using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Presentation;

namespace Quarvo.Replays;

/// <summary>
/// Writes a replay of the next match set up on <paramref name="host"/>: its header when the board is
/// set up, then every move the local seat makes, with its step, as it is applied. Each line is
/// flushed as written, so a run that is killed leaves a file that says where it was cut off;
/// disposing writes the end line.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    private readonly Host host;
    private readonly TextWriter writer;
    private MatchActions? actions;
    private int local;
    private bool started;
    private bool ended;

    private readonly bool dealt;

    public ReplayRecorder(Host host, TextWriter writer, bool dealt = false)
    {
        this.host = host;
        this.writer = writer;
        this.dealt = dealt;
        host.Scenes.Loaded += OnLoaded;
    }

    private void OnLoaded(int scene)
    {
        var engine = GameController.instance;
        if (started || scene != Scenes.Board || engine?.currentGame is not { } game || engine.Me() is not { } me) return;
        started = true;
        local = me.id;
        var seats = engine.seatsAsSetUp.Select(p => new ReplaySeat(p.id, p.nickname, p.avatar, p.skin, p.bot, p.difficulty)).ToList();
        Write(ReplayFile.HeaderLine(new ReplayHeader(ReplayFile.Format, ReplayFile.GameVersion, game.seed, game.isOnline, Core.Player.scenario, local, engine.forcedTimeScale, engine.physicalDice, dealt, seats)));
        actions = MatchActions.instance;
        if (actions != null) actions.Applied += OnApplied;
    }

    private void OnApplied(long frame, Match.Actions.MatchAction action)
    {
        if (ended || action.player != local || GameController.instance is not { } engine) return;
        Write(ReplayFile.MoveLine(frame - engine.matchStartFrame, action));
    }

    private void Write(string line)
    {
        writer.WriteLine(line);
        writer.Flush();
    }

    public void Dispose()
    {
        host.Scenes.Loaded -= OnLoaded;
        if (actions != null) actions.Applied -= OnApplied;
        if (started && !ended && GameController.instance is { } engine) Write(ReplayFile.EndLineOf(engine.MatchStep));
        ended = true;
        writer.Dispose();
    }
}
