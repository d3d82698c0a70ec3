namespace Quarvo.Services;

/// <summary>On the desktop the app services need nothing installed: the check always finds everything available.</summary>
public sealed class DesktopAppServices : IAppServices
{
    public const string Available = "available";

    public void CheckDependencies(Action<string> done) => done(Available);
}
