namespace Quarvo.Services;

/// <summary>The platform's games service (sign-in and leaderboards).</summary>
public interface IGamesService
{
    bool SignedIn { get; }

    void ShowLeaderboards();
}
