using Quarvo.Services;

namespace Quarvo.Tests.Lobby;

/// <summary>A games service a test signs in or out, counting what is asked of it.</summary>
internal sealed class ScriptedGamesService : IGamesService
{
    public bool SignedIn { get; set; }

    public int Activations { get; private set; }

    public int SignIns { get; private set; }

    public int LeaderboardsShown { get; private set; }

    public void Activate() => Activations++;

    public void SignInSilently(Action<bool> done)
    {
        SignIns++;
        done(SignedIn);
    }

    public void ShowLeaderboards() => LeaderboardsShown++;
}
