namespace Quarvo.Platform;

/// <summary>
/// One engine's hold on a thread: its host and its single components. The thread keeps one of each
/// at a time, so a window that shows a second engine (a network table's match beside its own menu)
/// runs that engine's work inside its scope; whatever the work creates stays in the scope, and the
/// thread's own engine is back when it returns.
/// </summary>
public sealed class EngineScope
{
    private static readonly List<(Func<object?> get, Action<object?> set)> Slots = new();
    private static readonly object Gate = new();

    private Host? host;
    // Entered and not yet left: work run meanwhile is already in the scope.
    private int entered;
    private Dictionary<int, object?> values = new();

    /// <summary>A scope holding nothing yet: an engine set up in it starts from a bare thread.</summary>
    public EngineScope()
    {
    }

    /// <summary>The host the scope's engine runs on, once one was made in it.</summary>
    public Host? Host => host;

    /// <summary>
    /// Makes a per-thread value of an engine (the profile it plays, the time of its last save) part of
    /// every scope, so each engine keeps its own; call once per value, from its type's static constructor.
    /// </summary>
    public static void Keep(Func<object?> get, Action<object?> set)
    {
        lock (Gate) Slots.Add((get, set));
    }

    /// <summary>Runs <paramref name="work"/> with this scope's engine as the thread's, then puts the thread's own back.</summary>
    public void Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    /// <summary>Runs <paramref name="work"/> with this scope's engine as the thread's, then puts the thread's own back.</summary>
    public T Run<T>(Func<T> work)
    {
        using (Enter()) return work();
    }

    /// <summary>Makes this scope's engine the thread's until the returned handle is disposed, which puts the thread's own back.</summary>
    public IDisposable Enter() => new Entered(this);

    private sealed class Entered : IDisposable
    {
        private readonly EngineScope scope;
        private readonly Dictionary<int, object?>? outer;
        private readonly Host? outerHost;
        private bool disposed;

        public Entered(EngineScope scope)
        {
            this.scope = scope;
            // Entered again from inside: the thread already runs the scope's engine.
            if (scope.entered++ > 0) return;
            outer = Capture(out outerHost);
            Apply(scope.values, scope.host);
        }

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            scope.entered--;
            if (outer == null) return;
            scope.values = Capture(out scope.host);
            Apply(outer, outerHost);
        }
    }

    private static Dictionary<int, object?> Capture(out Host? current)
    {
        current = Host.Current;
        var taken = new Dictionary<int, object?>();
        lock (Gate)
            for (var i = 0; i < Slots.Count; i++)
                taken[i] = Slots[i].get();
        return taken;
    }

    private static void Apply(Dictionary<int, object?> values, Host? current)
    {
        Host.Current = current;
        lock (Gate)
            for (var i = 0; i < Slots.Count; i++)
                Slots[i].set(values.GetValueOrDefault(i));
    }
}
