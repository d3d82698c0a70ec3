using System.Collections;

namespace Quarvo.Platform;

/// <summary>
/// A piece of game logic living in a host: created with <see cref="Host.Create{T}"/>, woken at once,
/// started before its first update, updated every frame until destroyed. It belongs to the scene that
/// was active when it was created, unless it asks to be kept across scenes.
/// </summary>
public abstract class Component
{
    private readonly List<Action> releases = new();

    /// <summary>The host that runs it.</summary>
    public Host Host { get; internal set; } = null!;

    /// <summary>The scene index it lives with, or <see cref="Scenes.Kept"/>.</summary>
    public int Scene { get; internal set; }

    public bool IsDestroyed { get; private set; }

    internal bool started;

    /// <summary>The host's clock, for brevity.</summary>
    protected Clock Clock => Host.Clock;

    /// <summary>
    /// Game time, seconds, before which this component's per-frame updates (<see cref="Update"/>,
    /// <see cref="FixedUpdate"/>, <see cref="LateUpdate"/>) change nothing as long as nothing else in
    /// the game changes: a host with no window jumps its clock over frames in which every component
    /// and routine is quiet. Read after each frame, so it describes the frames from the next one on;
    /// too early is always safe, too late loses frames. By default a type with none of those updates
    /// is quiet for ever and one with any of them never, so a component that works every frame keeps
    /// the host stepping unless it says when it is next due.
    /// </summary>
    protected internal virtual double QuietUntil => FrameMethods != 0 ? double.NegativeInfinity : double.PositiveInfinity;

    /// <summary>
    /// Real time, seconds, from which this component's per-frame updates may work again, for one that
    /// keeps time by the real clock; read alongside <see cref="QuietUntil"/>, and quiet for ever by default.
    /// </summary>
    protected internal virtual double QuietUntilRealTime => double.PositiveInfinity;

    /// <summary>Which of the per-frame updates a component type has of its own.</summary>
    [Flags]
    internal enum FrameMethod
    {
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, FrameMethod> FrameMethodsOfType = new();

    private FrameMethod? frameMethods;

    // The host calls only the updates a type has, so the many components with none cost nothing per frame.
    internal FrameMethod FrameMethods => frameMethods ??= FrameMethodsOfType.GetOrAdd(GetType(), static type =>
    {
        FrameMethod methods = 0;
        if (Overrides(type, nameof(Update))) methods |= FrameMethod.Update;
        if (Overrides(type, nameof(FixedUpdate))) methods |= FrameMethod.FixedUpdate;
        if (Overrides(type, nameof(LateUpdate))) methods |= FrameMethod.LateUpdate;
        return methods;
    });

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    /// <summary>Called once, right when it is created.</summary>
    protected virtual void Awake() { }

    /// <summary>Called once, before its first update (for scene objects, before the scene-loaded notice).</summary>
    protected virtual void Start() { }

    /// <summary>Called every frame, before routines resume.</summary>
    protected virtual void Update() { }

    /// <summary>Called every physics step of <see cref="Clock.FixedDeltaTime"/> game seconds.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Called every frame after routines and physics steps.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Called when the program's window gains (true) or loses (false) the focus.</summary>
    protected virtual void OnApplicationFocus(bool focused) { }

    /// <summary>Called when the program is sent to the background (true, e.g. minimised) or comes back (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>Called once when the program quits, before the components are destroyed.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>Called once when destroyed, by itself, by a scene change or by the host's shutdown.</summary>
    protected virtual void OnDestroy() { }

    internal void RunAwake() => Awake();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunApplicationFocus(bool focused) => OnApplicationFocus(focused);
    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void RunApplicationQuit() => OnApplicationQuit();

    /// <summary>Starts a routine and runs it at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        if (IsDestroyed) throw new InvalidOperationException($"{GetType().Name} is destroyed and cannot start routines.");
        return Host.Routines.Start(this, body);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this) RoutineScheduler.Stop(routine);
    }

    /// <summary>Stops every routine this component started, and none of anyone else's.</summary>
    public void StopAllRoutines() => Host.Routines.StopAll(this);

    /// <summary>Keeps it alive when another scene loads.</summary>
    public void KeepAcrossScenes() => Scene = Scenes.Kept;

    /// <summary>
    /// Makes this the single instance of <typeparamref name="T"/>. When another live one exists,
    /// this one destroys itself and the call returns false.
    /// </summary>
    protected bool ClaimSingle<T>() where T : Component
    {
        var existing = Single<T>.Instance;
        if (existing != null && existing != this && !existing.IsDestroyed)
        {
            Destroy();
            return false;
        }
        Single<T>.Instance = (T)this;
        releases.Add(() =>
        {
            if (Single<T>.Instance == this) Single<T>.Instance = null;
        });
        return true;
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        if (Host != null)
        {
            StopAllRoutines();
            Host.Forget(this);
        }
        try
        {
            OnDestroy();
        }
        finally
        {
            foreach (var release in releases) release();
            releases.Clear();
        }
    }
}
