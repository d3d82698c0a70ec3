using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>The games service the menu asks about sign-in and leaderboards.</summary>
    public IGamesService gamesService = new OfflineGamesService();

    /// <summary>The app services whose dependencies are checked at start.</summary>
    public IAppServices appServices = new DesktopAppServices();

    /// <summary>At start: the app services' dependency check, then a silent sign-in to the games service.</summary>
    public void InitLogin()
    {
        appServices.CheckDependencies(status =>
        {
            if (status != DesktopAppServices.Available) Log.Error($"app services dependencies: {status}");
        });
        SignIn();
    }

    /// <summary>Activates the games service and signs in without asking, unless signed in already; the outcome is not used.</summary>
    public void SignIn()
    {
        gamesService.Activate();
        if (!gamesService.SignedIn) gamesService.SignInSilently(_ => { });
    }
}
