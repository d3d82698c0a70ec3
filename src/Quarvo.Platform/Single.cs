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

    // Known to the scopes from the first use on, so a scope sets aside every type's instance.
    static Single() => EngineScope.Keep(() => instance, value => instance = (T?)value);

    public static T? Instance
    {
        get => instance;
        internal set => instance = value;
    }
}
