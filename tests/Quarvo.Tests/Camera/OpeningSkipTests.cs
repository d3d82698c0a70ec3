/*
 * Checks that skipping the opening saves time without changing the match. Skip submits the action
 * for the local seat, and the tests then step the host to see what follows. The first test
 * compares a skipped opening with a watched one from the same seed, the second tries skips that
 * must be refused, and the third records a skipped match and replays it. Controllers are reached
 * through static instances, so one match is disposed before the next is built and anything to be
 * compared is copied out first.
 */
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Match.Events;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Replays;
using Quarvo.Sim;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Camera;

public class OpeningSkipTests
{
    /// <summary>
    /// Matches built from the same seed can be compared roll by roll and event by event.
    /// </summary>
    private const ulong Seed = 5;

    // The opening's flight, orbit and close look, game seconds.
    private const double OpeningSeconds = 3.1 + 5.5 + 1.5;

    // What the turn-order roll decided: every seat's two dice and its place.
    private static List<(int id, int first, int second, int order)> Roll(MatchHarness match) =>
        match.Game.players.Select((p, i) => (p.id, PlayersOrderingController.instance!.dicesResults[i].dice1,
            PlayersOrderingController.instance!.dicesResults[i].dice2, p.turnOrder)).ToList();

    private static void RunUntil(MatchHarness match, OpeningStage stage) =>
        Assert.True(match.Host.RunUntil(() => match.Engine.openingStage == stage, 30), $"the opening never reached {stage}");

    private static void Skip(MatchHarness match) => MatchActions.ForLocalSeat(p => new SkipOpening(p));

    /// <summary>
    /// The speeds differ so that a skip is shown to keep the pace the player chose, not just the
    /// normal one.
    /// </summary>
    [Theory]
    [InlineData(OpeningStage.Preview, 1f)]
    [InlineData(OpeningStage.Orbit, 1.5f)]
    [InlineData(OpeningStage.FirstTile, 1.25f)]
    public void A_skip_reaches_the_turn_order_roll_at_once_and_the_roll_and_the_pace_are_those_of_a_watched_opening(OpeningStage during, float speed)
    {
        List<(int, int, int, int)> watchedRoll;
        (System.Numerics.Vector3 position, float fieldOfView) watchedView;
        using (var watched = new MatchHarness(Seed).QuickMatch())
        {
            RunUntil(watched, OpeningStage.TurnOrder);
            watched.Wait(3);
            // The view is taken three seconds into the roll, before the match runs on to its start
            // and the camera moves elsewhere.
            watchedView = (CameraController.instance!.position, CameraController.instance.fieldOfView);
            watchedRoll = Roll(watched.UntilStarted());
        }
        using var match = new MatchHarness(Seed).QuickMatch();
        GameSpeedUtility.instance!.ChangeGameSpeed(speed);
        RunUntil(match, during);
        // Lets the skip land inside the stage, with its wait already running, instead of on its
        // first frame.
        match.Wait(0.3);
        var camera = CameraController.instance!;
        Assert.True(camera.CanSkipOpening);
        Assert.Contains(new SkipOpening(match.Me.id), ActionLegality.For(match.Me.id));

        Skip(match);
        // The count measures how soon the skip takes effect. The limit of 60 keeps a skip that
        // does nothing from looping forever; the checks below then fail.
        var frames = 0;
        while (match.Engine.openingStage != OpeningStage.TurnOrder && frames < 60)
        {
            match.Host.Frame();
            frames++;
        }

        // A few frames, one per wait still to end; and the game clock stands where a watcher's does
        // when the roll comes: the opening's 3.1 + 5.5 + 1.5 s after the set-up, each watched wait
        // ending on the first frame after it.
        Assert.Equal(OpeningStage.TurnOrder, match.Engine.openingStage);
        Assert.InRange(frames, 1, 15);
        // Skipping must move the match time on to where a watcher's would be, not leave it behind.
        // The slack is three frames of game time: at speed 1.5 and 1/60 s a frame, 0.075 s past
        // 10.1.
        Assert.InRange(match.Engine.MatchTime, OpeningSeconds - 1e-6, OpeningSeconds + 3 * match.Host.FrameDelta * speed + 1e-3);
        Assert.Equal(speed, match.Host.Clock.TimeScale);
        Assert.True(PlayersOrderingController.instance!.shown);
        Assert.False(match.Ui.panelPresentCity.shown);
        Assert.False(camera.CanSkipOpening);
        Assert.False(camera.skippingOpening);
        Assert.Same(match.Game.tiles[0].controller, camera.goToTile);

        // From here the roll runs as it does for those who watch: the same framing once the camera
        // has settled on the first tile, its 8.5 s, then the first turn.
        var rollShown = match.Host.Clock.Time;
        // The watched match waited three seconds at speed 1. Dividing by the speed gives the same
        // three seconds of game time here, so both cameras have had equal time to settle.
        match.Wait(3 / speed);
        Assert.Equal(watchedView.position, camera.position, new Vector3Within(1e-2f));
        Assert.Equal(watchedView.fieldOfView, camera.fieldOfView, 2);
        match.UntilStarted();
        Assert.InRange(match.Host.Clock.Time - rollShown, 8.5, 8.5 + match.Host.FrameDelta * speed + 1e-6);
        Assert.Equal(watchedRoll, Roll(match));
    }

    public static TheoryData<string> NotSkippable => new() { "the roll is on", "the match has started", "a bot asks" };

    [Theory]
    [MemberData(nameof(NotSkippable))]
    public void There_is_no_skip_once_the_roll_is_on_nor_for_a_bot(string when)
    {
        using var match = new MatchHarness(Seed).QuickMatch();
        var seat = match.Me;
        if (when == "the roll is on") RunUntil(match, OpeningStage.TurnOrder);
        else if (when == "the match has started") match.UntilStarted();
        else
        {
            RunUntil(match, OpeningStage.Orbit);
            // The orbit can be skipped by the local seat, so only the choice of seat can be the
            // reason for this refusal.
            seat = match.Game.players.First(p => p.bot);
        }
        var stage = match.Engine.openingStage;
        var refused = new List<MatchAction>();
        MatchActions.instance!.Refused += (action, _) => refused.Add(action);

        Assert.DoesNotContain(ActionLegality.For(seat.id), a => a is SkipOpening);
        MatchActions.instance.Submit(new SkipOpening(seat.id));
        match.Host.Frame();

        // Actions compare by value, so a new one with the same seat matches the one that was
        // refused. Single also rules out a second refusal.
        Assert.Equal(new SkipOpening(seat.id), Assert.Single(refused));
        // A refused skip must leave no trace: neither a changed clock speed nor a changed stage.
        Assert.Equal(1f, match.Host.Clock.TimeScale);
        Assert.Equal(stage, match.Engine.openingStage);
    }

    [Fact]
    public void A_skipped_opening_is_in_the_recording_and_replays_to_the_same_match()
    {
        var events = new List<string>();
        var recording = new StringWriter();
        using (var host = new HeadlessHost(Seed))
        {
            GameRoot.Install(host);
            host.Boot(Scenes.Menu);
            var engine = GameController.instance!;
            // The recorder is attached before the game is created. It is disposed at the end of
            // this block, ahead of the host, and the recording is read only after that.
            using var recorder = new ReplayRecorder(host, recording);
            var menu = MenuController.instance!;
            menu.CreateNewGame(false);
            // The seed has to be in place before StartGame for the recorded match to be the seeded
            // one.
            engine.currentGame!.seed = Seed;
            menu.AddCPU();
            menu.AddCPU();
            menu.StartGame();
            host.Frame();
            host.Create<HumanAutopilot>();
            // The line carries the match time, so a replay that raises the same events at other
            // moments fails as well.
            engine.events.Raised += e => events.Add(EventLine.Of(Seed, engine.MatchTime, e));
            var turns = 0;
            engine.TurnStarted += _ => turns++;
            Assert.True(host.RunUntil(() => engine.openingStage == OpeningStage.Orbit, 30));
            MatchActions.ForLocalSeat(p => new SkipOpening(p));
            Assert.True(host.RunUntil(() => turns >= 8, 600), "the match did not get going");
        }

        var replay = ReplayFile.Parse(recording.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), "recording", out var problem);
        Assert.True(replay != null, problem);
        // Without this check, a recording that had lost the skip could only be noticed through
        // differing events.
        Assert.Contains(replay!.moves, m => m.action is SkipOpening);
        var replayed = new List<string>();
        new MatchRun(replay, replayed.Add).Play();

        Assert.Equal(events, replayed);
    }
}
