namespace Quarvo.Platform;

/// <summary>
/// The scenes of the program, loaded by index. Loading destroys the components of the old scene
/// (not those kept across scenes), builds the new one, starts its components and then raises
/// <see cref="Loaded"/>.
/// </summary>
public sealed class Scenes
{
    /// <summary>The scene value of components kept across scene loads.</summary>
    public const int Kept = -1;

    /// <summary>The menu scene.</summary>
    public const int Menu = 0;

    /// <summary>The board scene.</summary>
    public const int Board = 1;

    private readonly Host host;
    private readonly Dictionary<int, Action<Host>> builders = new();
    private int? pending;

    internal Scenes(Host host)
    {
        this.host = host;
    }

    /// <summary>Index of the scene shown now; −1 before the first load.</summary>
    public int Active { get; private set; } = -1;

    /// <summary>True between a load request and its completion at the end of the frame.</summary>
    public bool IsLoading => pending.HasValue;

    /// <summary>Raised after a scene has been built and its components started; carries the index.</summary>
    public event Action<int>? Loaded;

    /// <summary>Sets what building scene <paramref name="index"/> creates.</summary>
    public void Register(int index, Action<Host> build) => builders[index] = build;

    /// <summary>Asks for a scene; it loads at the end of the current frame, the last request winning.</summary>
    public void Load(int index)
    {
        if (!builders.ContainsKey(index)) throw new ArgumentOutOfRangeException(nameof(index), $"No scene {index} is registered.");
        pending = index;
    }

    /// <summary>Completes a pending load; the host calls it at the end of each frame.</summary>
    internal void CompletePending()
    {
        while (pending is int index)
        {
            pending = null;
            LoadNow(index);
        }
    }

    private void LoadNow(int index)
    {
        foreach (var component in host.Components.Where(c => c.Scene != Kept).ToArray())
            component.Destroy();
        Active = index;
        builders[index](host);
        host.StartPending();
        Loaded?.Invoke(index);
    }
}
