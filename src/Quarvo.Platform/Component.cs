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
