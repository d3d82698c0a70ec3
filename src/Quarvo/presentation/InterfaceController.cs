using Quarvo.Platform;

namespace Quarvo.Presentation;

/// <summary>The in-match interface: what the board scene's controls do.</summary>
public sealed class InterfaceController : Component
{
    public static InterfaceController? instance => Single<InterfaceController>.Instance;

    protected override void Awake() => ClaimSingle<InterfaceController>();

    /// <summary>Leaves the board for the menu.</summary>
    public void ExitGame() => Host.Scenes.Load(Scenes.Menu);
}
