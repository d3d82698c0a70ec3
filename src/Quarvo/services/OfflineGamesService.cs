namespace Quarvo.Services;

/// <summary>The desktop has no games service: never signed in, so the leaderboards stay out of reach.</summary>
public sealed class OfflineGamesService : IGamesService
{
    public void Activate()
    {
    }

    public bool SignedIn => false;

    public void SignInSilently(Action<bool> done) => done(false);

    public void ShowLeaderboards()
    {
    }
}
