namespace Quarvo.Platform;

/// <summary>
/// Runs the game: the clock, the components, their routines, physics steps and scene loads, one
/// frame per <see cref="Step"/>. The desktop drives it from its window loop; tests and the
/// simulator drive it with a fixed delta (<see cref="HeadlessHost"/>).
/// </summary>
public class Host : IDisposable
{
    // More physics steps than this in one frame means the game is behind; drop the rest.
    private const int MaxFixedStepsPerFrame = 12;

    private readonly List<Component> components = new();
    // Created and not yet started, in creation order.
    private readonly List<Component> unstarted = new();
    // The components with each per-frame update, in creation order; rebuilt after any creation or
    // removal, and never changed once built, so a frame iterates a fixed list as a snapshot would.
    private Component[]? updates, fixedUpdates, lateUpdates, anyUpdates;
    // The component that kept the last frame from being skipped: the likeliest to keep the next one too.
    private Component? busy;
    private readonly Dictionary<string, RandomSource> streams = new();
    private double fixedAccumulator;
    private bool disposed;

    public Host(RandomSource random, IPreferences preferences, IWebClient? web = null, Device? device = null)
    {
        Random = random;
        Preferences = preferences;
        Web = web ?? new HttpWebClient();
        Device = device ?? new Device();
        Routines = new RoutineScheduler(Clock);
        Routines.Failed += (routine, error) => ReportError($"routine of {routine.Owner.GetType().Name}", error);
        Scenes = new Scenes(this);
        Rooms = new LocalRoomService(this);
        Current = this;
    }

    [ThreadStatic]
    private static Host? current;

    /// <summary>The host running on this thread; static helpers reach the random source and the store through it.</summary>
    public static Host? Current
    {
        get => current;
        internal set => current = value;
    }

    public Clock Clock { get; } = new();

    public RoutineScheduler Routines { get; }

    public Scenes Scenes { get; }

    /// <summary>The root of the run's randomness: nothing draws from it directly, only from <see cref="Stream"/>s named after it.</summary>
    public RandomSource Random { get; }

    /// <summary>
    /// The run's stream named <paramref name="name"/> (the menu, the profile, …), derived from
    /// <see cref="Random"/>'s seed on first use and kept, so one concern's draws never shift another's.
    /// </summary>
    public RandomSource Stream(string name)
    {
        if (!streams.TryGetValue(name, out var stream)) streams[name] = stream = Random.Derive(name);
        return stream;
    }

    public IPreferences Preferences { get; }

    public IWebClient Web { get; }

    public Device Device { get; }

    /// <summary>The real-time room service; a stand-in that never connects unless the platform sets its own.</summary>
    public IRoomService Rooms { get; set; }

    /// <summary>Where reminders for a player who stays away are scheduled; in memory unless the platform sets its own.</summary>
    public INotificationScheduler Notifications { get; set; } = new MemoryNotificationScheduler();

    /// <summary>The service that shows rewarded breaks, or null for a run that shows none.</summary>
    public IAdvertisingService? Advertising { get; set; }

    /// <summary>The user's data folder, or null for a run that keeps nothing on disk.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>
    /// Whether anything draws the frames. False for a run nobody watches (the simulator): work that
    /// only serves the picture, such as the camera easing towards its shot, is then left out. No
    /// rule may depend on it.
    /// </summary>
    public bool Drawn { get; set; } = true;

    /// <summary>When true an error in an update or routine is thrown out of <see cref="Step"/> (tests); otherwise it is logged.</summary>
    public bool RethrowErrors { get; set; }

    /// <summary>Errors logged from updates and routines so far.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>Live components, in creation order.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Creates a component in the active scene: configures it, then wakes it.</summary>
    public T Create<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T { Host = this, Scene = Scenes.Active };
        components.Add(component);
        unstarted.Add(component);
        updates = fixedUpdates = lateUpdates = anyUpdates = null;
        configure?.Invoke(component);
        component.RunAwake();
        return component;
    }

    /// <summary>The first live component of type <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>() where T : Component => components.OfType<T>().FirstOrDefault(c => !c.IsDestroyed);

    /// <summary>Loads a scene at once; for start-up, before the first frame.</summary>
    public void Boot(int scene)
    {
        Scenes.Load(scene);
        Scenes.CompletePending();
    }

    /// <summary>Runs one frame that advanced <paramref name="realDelta"/> real seconds.</summary>
    public void Step(float realDelta)
    {
        Clock.Advance(realDelta);
        RunFrame();
    }

    // One frame's work, once the clock has advanced.
    private void RunFrame()
    {
        StartPending();
        RunPosted();
        foreach (var c in updates ??= With(Component.FrameMethod.Update)) Guard(c, static c => c.RunUpdate());
        Routines.ResumeDue();
        StepFixed(run: true);
        foreach (var c in lateUpdates ??= With(Component.FrameMethod.LateUpdate)) Guard(c, static c => c.RunLateUpdate());
        Scenes.CompletePending();
    }

    // The frame's physics steps; with run false only the clocks move, as they would around quiet updates.
    private void StepFixed(bool run)
    {
        fixedAccumulator += Clock.DeltaTime;
        var steps = 0;
        while (fixedAccumulator >= Clock.FixedDeltaTime && Clock.FixedDeltaTime > 0)
        {
            fixedAccumulator -= Clock.FixedDeltaTime;
            if (++steps > MaxFixedStepsPerFrame)
            {
                fixedAccumulator = 0;
                break;
            }
            Clock.AdvanceFixed();
            if (run)
                foreach (var c in fixedUpdates ??= With(Component.FrameMethod.FixedUpdate)) Guard(c, static c => c.RunFixedUpdate());
        }
    }

    /// <summary>
    /// Runs the next frame of <paramref name="realDelta"/> real seconds that has something to do.
    /// The frames before it, in which no work is posted, no scene loads, no routine is due and every
    /// component is quiet (<see cref="Component.QuietUntil"/>), only advance the clocks, exactly as
    /// stepping them would; so the game sees the same frames and times as when stepped one by one.
    /// A frame for which <paramref name="mustRun"/> holds is run whatever it holds, so a caller that
    /// watches the clock after every frame sees that one; at most <paramref name="maxSkipped"/> frames
    /// are skipped. Returns the frames skipped.
    /// </summary>
    public long Leap(float realDelta, Func<Clock, bool>? mustRun = null, long maxSkipped = 1_000_000)
    {
        long skipped = 0;
        if (Quiet(out var quietUntil, out var quietUntilReal, out var routineGame, out var routineReal))
        {
            while (true)
            {
                Clock.Advance(realDelta);
                if (skipped >= maxSkipped || Clock.Time >= quietUntil || Clock.RealTime >= quietUntilReal
                    || RoutineScheduler.DueAt(Clock.Time, routineGame) || RoutineScheduler.DueAt(Clock.RealTime, routineReal)
                    || (mustRun?.Invoke(Clock) ?? false)) break;
                StepFixed(run: false);
                skipped++;
            }
        }
        else Clock.Advance(realDelta);
        RunFrame();
        return skipped;
    }

    // Whether the frames to come are quiet: until which game time the components are, and the
    // earliest game and real times a routine waits for.
    private bool Quiet(out double quietUntil, out double quietUntilReal, out double routineGame, out double routineReal)
    {
        quietUntil = quietUntilReal = double.PositiveInfinity;
        routineGame = routineReal = double.PositiveInfinity;
        if (posted.Count > 0 || Scenes.IsLoading || !Routines.QuietUntil(out routineGame, out routineReal)) return false;
        foreach (var c in unstarted)
            if (!c.IsDestroyed) return false;
        if (busy is { IsDestroyed: false } && double.IsNegativeInfinity(busy.QuietUntil)) return false;
        // A component with no per-frame update has nothing to do in any frame.
        foreach (var c in anyUpdates ??= With(Component.FrameMethod.Update | Component.FrameMethod.FixedUpdate | Component.FrameMethod.LateUpdate))
        {
            if (c.IsDestroyed) continue;
            var until = c.QuietUntil;
            if (double.IsNegativeInfinity(until))
            {
                busy = c;
                return false;
            }
            if (until < quietUntil) quietUntil = until;
            var untilReal = c.QuietUntilRealTime;
            if (untilReal < quietUntilReal) quietUntilReal = untilReal;
        }
        return true;
    }

    /// <summary>Tells every component that the window gained or lost the focus.</summary>
    public void NotifyFocus(bool focused)
    {
        foreach (var c in Snapshot()) Guard(c, c => c.RunApplicationFocus(focused));
    }

    /// <summary>Tells every component that the program went to the background or came back.</summary>
    public void NotifyPause(bool paused)
    {
        foreach (var c in Snapshot()) Guard(c, c => c.RunApplicationPause(paused));
    }

    /// <summary>Tells every component that the program is quitting; call before <see cref="Dispose"/>.</summary>
    public void NotifyQuit()
    {
        foreach (var c in Snapshot()) Guard(c, static c => c.RunApplicationQuit());
    }

    internal void StartPending()
    {
        if (unstarted.Count == 0) return;
        // Those created by a Start meanwhile wait for the next call, as they always have.
        var batch = unstarted.ToArray();
        unstarted.Clear();
        foreach (var c in batch)
        {
            if (c.started) continue;
            c.started = true;
            Guard(c, static c => c.RunStart());
        }
    }

    internal void Forget(Component component)
    {
        components.Remove(component);
        unstarted.Remove(component);
        updates = fixedUpdates = lateUpdates = anyUpdates = null;
    }

    private Component[] With(Component.FrameMethod method)
    {
        var list = new List<Component>();
        foreach (var c in components)
            if ((c.FrameMethods & method) != 0) list.Add(c);
        return list.ToArray();
    }

    private readonly Queue<(string what, Action work)> posted = new();

    /// <summary>
    /// Queues <paramref name="work"/> to run at the start of the next step, after the clock has
    /// advanced and before any update: the one point where outside input (a click, a key, a
    /// participant's move) changes the game. An exception it throws is logged like an update's,
    /// named by <paramref name="what"/>, and the game goes on.
    /// </summary>
    public void Post(string what, Action work) => posted.Enqueue((what, work));

    /// <summary>Work posted and not yet run.</summary>
    public int PostedCount => posted.Count;

    // Work posted while this runs waits for the next step, so one step applies a fixed batch.
    private void RunPosted()
    {
        for (var count = posted.Count; count > 0; count--)
        {
            var (what, work) = posted.Dequeue();
            try
            {
                work();
            }
            catch (Exception error)
            {
                ReportError(what, error);
            }
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var c in components.ToArray()) c.Destroy();
        Routines.StopEverything();
        (Web as IDisposable)?.Dispose();
        if (Current == this) Current = null;
        GC.SuppressFinalize(this);
    }

    private Component[] Snapshot() => components.ToArray();

    private void Guard(Component component, Action<Component> call)
    {
        if (component.IsDestroyed) return;
        try
        {
            call(component);
        }
        catch (Exception error)
        {
            ReportError(component.GetType().Name, error);
        }
    }

    private void ReportError(string where, Exception error)
    {
        ErrorCount++;
        Log.Error($"{where} failed: {error}");
        if (RethrowErrors) throw new InvalidOperationException($"{where} failed", error);
    }
}
