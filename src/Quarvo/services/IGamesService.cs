namespace Quarvo.Services;

/// <summary>The platform's games service: sign-in and the leaderboard screen.</summary>
public interface IGamesService
{
    /// <summary>Configures the client with its defaults, turns its debug log on, initialises and activates it.</summary>
    void Activate();

    bool SignedIn { get; }

    /// <summary>Signs in without asking the user; <paramref name="done"/> gets the outcome, which nothing relies on.</summary>
    void SignInSilently(Action<bool> done);

    void ShowLeaderboards();
}
