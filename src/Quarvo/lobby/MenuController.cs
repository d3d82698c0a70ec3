using Quarvo.Platform;

namespace Quarvo.Lobby;

/// <summary>The menu scene's controller: what the menu's controls do.</summary>
public sealed class MenuController : Component
{
    public static MenuController? instance => Single<MenuController>.Instance;

    protected override void Awake() => ClaimSingle<MenuController>();

    /// <summary>Opens the board.</summary>
    public void Play() => Host.Scenes.Load(Scenes.Board);
}
