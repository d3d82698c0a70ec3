namespace Quarvo.Platform;

/// <summary>The live single instance of a component type, or null; see <see cref="Component"/>.ClaimSingle.</summary>
public static class Single<T> where T : Component
{
    public static T? Instance { get; internal set; }
}
