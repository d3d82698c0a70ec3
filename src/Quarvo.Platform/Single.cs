namespace Quarvo.Platform;

/// <summary>
/// The live single instance of a component type, or null; see <see cref="Component"/>.ClaimSingle.
/// One per thread: a host runs on one thread, so hosts on other threads (the simulator's parallel
/// matches) each see their own.
/// </summary>
public static class Single<T> where T : Component
{
    [ThreadStatic]
    private static T? instance;

    public static T? Instance
    {
        get => instance;
        internal set => instance = value;
    }
}
