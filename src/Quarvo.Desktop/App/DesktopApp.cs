using System.Diagnostics;
using System.Numerics;
using Quarvo.Desktop.Screens;
using Quarvo.Desktop.Text;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Match.Events;
using Quarvo.Platform;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.App;

/// <summary>
/// The window and its main loop: read input, let the screen's controls act, run the game's fixed
/// steps due for the frame's real time, draw the screen of the active scene at the window's own size
/// with its controls on the canvas laid over it, present it.
/// </summary>
public sealed class DesktopApp
{
    /// <summary>Real seconds after start at which <c>--autoplay</c> presses the menu's play button.</summary>
    public const double AutoplayAt = 1.5;

    /// <summary>Real seconds after the play button at which <c>--autoplay</c> answers the saved match's prompt with a new match.</summary>
    public const double AutoplayPromptDelay = 1.0;

    private const int FrameStatsSamples = 600;
    // Menu frames shown before the board's parts are built in idle frames.
    private const int IdleFramesBeforeBuilding = 3;
    // Frames skipped before sampling, so loading work does not count.
    private const double FrameStatsSettleSeconds = 1.0;

    /// <summary>How the window is opened (also by the benchmark's bare window, so both start alike).</summary>
    public const ConfigFlags WindowFlags = ConfigFlags.ResizableWindow;

    private readonly LaunchOptions options;
    private bool quitRequested;

    public DesktopApp(LaunchOptions options)
    {
        this.options = options;
    }

    /// <summary>The frame benchmark this run takes part in, if any: it takes turns with the game's frames once the board has settled.</summary>
    public Bench.FrameBench? Bench { get; init; }

    public int Run()
    {
        using var opening = StoreOpening.Begin(options.DataDir);
        if (opening == null) return StoreOpening.ExitCode;
        var dataDir = opening.DataDir;
        var stderr = new StandardErrorLogSink();
        using var logFile = FileLogSink.TryOpen(Path.Combine(dataDir, "quarvo.log"), out var logProblem);
        Log.Attach(stderr);
        if (logFile != null) Log.Attach(logFile);
        try
        {
            // A read-only folder is said once; its log file failing to open is part of it.
            if (opening.ReadOnlyReason != null) Log.Warning(opening.ReadOnlyReason + "; the game plays on what it holds and saves nothing this run");
            else if (logProblem != null) Log.Warning(logProblem);
            return RunWindow(opening);
        }
        finally
        {
            if (logFile != null) Log.Detach(logFile);
            Log.Detach(stderr);
        }
    }

    private int RunWindow(StoreOpening opening)
    {
        var dataDir = opening.DataDir;
        var seed = options.Seed ?? RandomSource.FreshSeed();
        Log.Info($"Quarvo starting; data in {dataDir}; seed {seed}");
        string? problem = null;
        var replay = options.ReplayPath == null ? null : Replays.ReplayFile.Read(options.ReplayPath, out problem);
        if (problem != null)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        // A replay seats the recorded player in the profile's place: it runs on a store that keeps nothing.
        using var store = replay == null ? opening.OpenStore() : null;
        if (replay == null && store == null) return StoreOpening.ExitCode;
        IPreferences preferences = store ?? new MemoryPreferences();
        using var eventFile = options.EventsPath == null ? null : EventFile.Open(options.EventsPath, out problem);
        // The recording is opened before the window, so a file that cannot be written stops the run on one line.
        using var recording = problem != null || options.RecordPath == null ? null : Replays.ReplayFile.Create(options.RecordPath, out problem);
        if (problem != null)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }

        RaylibTraceLog.Install(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(WindowFlags);
        Raylib.InitWindow(options.WindowSize.Width, options.WindowSize.Height, "Quarvo");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(LaunchOptions.MinWidth, LaunchOptions.MinHeight);
        var renderer = Rendering.SceneMultisampling.Renderer();
        var multisampling = Rendering.SceneMultisampling.Create(Rendering.SceneMultisampling.Choose(options.Msaa, renderer));
        Log.Info(multisampling == null
            ? $"graphics: {renderer}; drawn without antialiasing"
            : $"graphics: {renderer}; antialiased with {multisampling.Samples} samples");

        var device = new DesktopDevice { Uncapped = options.FrameStats || Bench != null };
        using var host = new Host(new RandomSource(seed), preferences, new HttpWebClient(), device);
        // Reminders that fell due while the game was closed are shown before the window's focus can cancel them.
        var reminders = new Reminders.DesktopReminders(preferences);
        reminders.ShowDue();
        host.Notifications = reminders;
        using var audio = Audio.RaylibAudioOut.Open(host);
        device.TargetFrameRate = 60;
        GameRoot.Install(host);

        var fonts = UiFonts.Load();
        var view = new WindowView();
        var fullscreen = new FullscreenWindow();
        var board = new BoardScreen();
        using var tables = new Quarvo.Net.Window.TableMenu(options.Tables);
        // Over the board's own controls: a network seat's moves go to its table.
        var seatDesk = board.Ui.Add(new Panels.SeatDeskPanel(tables));
        var screens = new Dictionary<int, IScreen>
        {
            [Platform.Scenes.Menu] = new MenuScreen(() => quitRequested = true, tables),
            [Platform.Scenes.Board] = board,
        };
        // The board's scene is built in the menu's idle frames after the first few, a part a frame,
        // so the menu shows at once and the board is ready, or nearly, when a match starts.
        var boardParts = true;
        var menuFrames = 0;
        host.Scenes.Loaded += index =>
        {
            Log.Info(index == Platform.Scenes.Board ? "showing the board" : "showing the menu");
            if (options.Online && index == Platform.Scenes.Board && Match.GameController.instance is { currentGame: { } game } board)
            {
                game.isOnline = true;
                board.SetGameSpeed();
            }
            if (options.Autopilot && index == Platform.Scenes.Board) host.Create<Presentation.HumanAutopilot>();
            screens[index].Enter();
        };
        var context = new UiDrawContext(fonts);
        var stats = options.FrameStats ? new FrameStats(FrameStatsSamples) : null;
        double? boardSince = null;
        var screenshotTaken = false;
        var nextShot = options.ShotEvery;
        var shotNumber = 0;
        var wall = Stopwatch.StartNew();
        var frameWatch = Stopwatch.StartNew();

        host.DataDirectory = dataDir;
        host.Boot(Platform.Scenes.Menu);
        var engine = Match.GameController.instance!;
        engine.forcedTimeScale = options.TimeScale;
        if (options.NoBreaks) Services.Ads.AdsController.instance?.ForceOff();
        // Stamped with the match's seed and timed from its board's set-up, as the simulator writes them,
        // so a window match and its replay give the same lines.
        if (eventFile != null) eventFile.Follow(engine.events, () => engine.currentGame?.seed ?? seed, () => engine.MatchTime);
        var recorder = recording == null ? null : new Replays.ReplayRecorder(host, recording);
        if (replay != null) Replays.ReplaySetUp.Start(host, replay);
        // The board is reached the way a player reaches it, so a match is set up behind it.
        else if (options.Scene == Platform.Scenes.Board) MenuController.instance?.StartQuickMatch();
        // The play button is pressed through the pointer like any click, once its label is known;
        // a match saved in the data folder is offered first, and set aside for the new one.
        if (options.Autoplay)
        {
            options.Clicks.Insert(0, new ScriptedClick(Services.GameMultiLang.GetTraduction("MENU_PLAY"), AutoplayAt));
            if (Core.HasSavedGame()) options.Clicks.Insert(1, new ScriptedClick(Services.GameMultiLang.GetTraduction("MENU_CONTINUE_NEW"), AutoplayAt + AutoplayPromptDelay));
        }
        var script = new PointerScript(options.Clicks);
        var typing = new TypingScript(options.Typing);
        var windowScript = new WindowScript(options.WindowChanges);
        var pointerGuard = new PointerGuard();
        var panelShots = options.PanelShotsDir == null ? null : new PanelShots(options.PanelShotsDir, options.UntilPanels);
        var events = new WindowEvents(host);
        // The game advances in the headless host's fixed steps, so a seed and the same clicks replay a match.
        var stepper = new FixedStepper();
        var scriptClock = new ScriptClock(stepper);
        var lastFrameAt = wall.Elapsed.TotalSeconds;
        // A network table's match shows on the board from its own engine, entered for each frame it is shown.
        var onTable = false;
        var leaveTable = false;
        // Frames drawn with the table's match held at the screenshot's step.
        var heldFrames = 0;
        try
        {
            while (!Raylib.WindowShouldClose() && !quitRequested)
            {
                if (Bench is { BareTurn: true })
                {
                    // The game stands still while the bare scene has its turn.
                    Bench.DrawBare(wall.Elapsed.TotalSeconds);
                    Bench.Record(frameWatch.Elapsed.TotalSeconds);
                    frameWatch.Restart();
                    continue;
                }
                var wallNow = wall.Elapsed.TotalSeconds;
                var now = scriptClock.Advance(wallNow - lastFrameAt);
                lastFrameAt = wallNow;
                windowScript.Apply(now);
                events.Poll();
                if (onTable && leaveTable)
                {
                    (onTable, leaveTable) = (false, false);
                    tables.Finish();
                    Log.Info("showing the menu");
                    screens[Platform.Scenes.Menu].Enter();
                }
                else if (!onTable && tables.Playing)
                {
                    onTable = true;
                    using (tables.Scope.Enter()) board.Enter();
                    Log.Info("showing the table's board");
                }
                using var tableScope = onTable ? tables.Scope.Enter() : null;
                Panels.OptionsPanel.LeaveTable = onTable ? tables.Leave : null;
                var delta = Raylib.GetFrameTime();
                fullscreen.Poll(host.Preferences);
                view.Measure();
                FitCanvas(view.Space, screens.Values, context, fonts);
                var screen = onTable ? board : screens[host.Scenes.Active];

                var pointer = script.Next(now, screen.Ui)
                              ?? (script.Active ? null : typing.Next(now, screen as MenuScreen))
                              ?? (script.Active || typing.Active ? default : pointerGuard.Filter(ReadMouse(view), Raylib.IsWindowFocused()));
                var keys = screen.Ui.Update(pointer, UiKeysReader.Read(), delta);
                if (!screen.Ui.IsBlockedAt(pointer.Position)) screen.ScenePointer(pointer);
                // A replay watched faster runs more steps a frame; the match itself is stepped as ever.
                var rate = Replays.ReplayFeeder.instance?.rate ?? 1f;
                long? holdAt = options.ScreenshotStep is long shotStep && !screenshotTaken ? shotStep : null;
                if (onTable) leaveTable = !tables.Advance(stepper.Due(delta * rate), holdAt);
                else
                {
                    for (var due = stepper.Due(delta * rate); due > 0; due--) host.Step(stepper.Step);
                    tables.Pump(delta);
                }

                screen = onTable ? board : screens[host.Scenes.Active];
                screen.Update(delta);
                seatDesk.Refresh(onTable);
                // The keys the widgets left go to the opening's skip first, then to the match's shortcuts.
                if ((onTable || host.Scenes.Active == Platform.Scenes.Board) && !OpeningSkipInput.Take(keys.Space || keys.Escape)) MatchKeys.Poll(keys);

                Raylib.BeginDrawing();
                // The scene alone is multisampled: the panels' rounded edges would show the seams between their pieces.
                var multisampled = multisampling?.Begin() == true;
                screen.DrawScene();
                if (multisampled) multisampling!.End();
                view.BeginUi();
                screen.Draw(context);
                view.EndUi();
                // A shot at a table's step waits for a few frames drawn there, so what eases into place has settled as on every peer.
                var shotDue = options.ScreenshotStep is long step ? onTable && tables.Step == step && ++heldFrames >= 3 : now >= options.ScreenshotAt;
                if (options.ScreenshotPath != null && !screenshotTaken && shotDue)
                    screenshotTaken = Screenshot.Save(options.ScreenshotPath);
                panelShots?.Capture(now, host.Clock);
                if (options.ShotsDir != null && now >= nextShot)
                {
                    Screenshot.Save(Path.Combine(options.ShotsDir, $"shot-{shotNumber++:D3}.png"));
                    nextShot += options.ShotEvery;
                }
                Raylib.EndDrawing();

                if (host.Scenes.Active == Platform.Scenes.Menu && boardParts && ++menuFrames > IdleFramesBeforeBuilding && !pointer.Down)
                    boardParts = board.BuildStep();

                var frameSeconds = frameWatch.Elapsed.TotalSeconds;
                frameWatch.Restart();
                if (stats != null)
                {
                    SampleFrame(stats, host.Scenes.Active, wallNow, frameSeconds, ref boardSince);
                    if (stats.Full) break;
                }
                if (options.BenchMenuStart && host.Scenes.Active == Platform.Scenes.Menu)
                {
                    Quarvo.Desktop.Bench.FirstFrameMarker.Print();
                    break;
                }
                if (Bench != null)
                {
                    Bench.Record(frameSeconds);
                    Bench.Watch(host.Scenes.Active == Platform.Scenes.Board, wallNow);
                    if (Bench.Done) break;
                }
                if (options.QuitAfter is double quitAfter && now >= quitAfter) break;
                if (panelShots is { AllAwaitedTaken: true }) break;
            }
        }
        finally
        {
            recorder?.Dispose();
            host.NotifyQuit();
            Bench?.Dispose();
            foreach (var screen in screens.Values) screen.Dispose();
        }
        var failed = false;
        if (stats != null)
        {
            if (stats.Full) Console.WriteLine(stats.Report("with the board shown"));
            else Log.Error($"frame stats: only {stats.Count} of {FrameStatsSamples} frames were sampled with the board shown; run longer");
            failed = !stats.Full;
        }
        host.Dispose();
        context.Dispose();
        fonts.Dispose();
        Art.AvatarPictures.Release();
        multisampling?.Dispose();
        Raylib.CloseWindow();
        Log.Info("Quarvo closed");
        failed |= script.Failures.Count > 0;
        foreach (var click in script.Unplayed)
        {
            Log.Error(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"scripted click {click.Label}@{click.At} was not played: the program ended first"));
            failed = true;
        }
        if (typing.Unplayed > 0)
        {
            Log.Error($"{typing.Unplayed} scripted typing was not played: the program ended first");
            failed = true;
        }
        if (options.ScreenshotPath != null && !screenshotTaken)
        {
            Log.Error($"the screenshot {options.ScreenshotPath} was not taken: the program ended first");
            failed = true;
        }
        return failed ? 1 : 0;
    }

    private static void SampleFrame(FrameStats stats, int scene, double now, double frameSeconds, ref double? boardSince)
    {
        if (scene != Platform.Scenes.Board)
        {
            boardSince = null;
            return;
        }
        boardSince ??= now;
        if (now - boardSince.Value >= FrameStatsSettleSeconds) stats.Add(frameSeconds);
    }

    // Every screen's widgets stand on the canvas of the window's present shape, and text is picked for the size it lands at.
    private static void FitCanvas(UiSpace space, IEnumerable<IScreen> screens, UiDrawContext context, UiFonts fonts)
    {
        foreach (var screen in screens) screen.Ui.Size = space.Canvas;
        context.CanvasSize = space.Canvas;
        fonts.PixelScale = space.Scale;
    }

    private static PointerState ReadMouse(WindowView view)
    {
        var position = view.Mouse;
        return new PointerState(position,
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left));
    }
}
