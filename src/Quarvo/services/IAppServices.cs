namespace Quarvo.Services;

/// <summary>The app services' start-up check of their dependencies.</summary>
public interface IAppServices
{
    /// <summary>Checks and fixes the dependencies; <paramref name="done"/> gets "available" or what is wrong.</summary>
    void CheckDependencies(Action<string> done);
}
