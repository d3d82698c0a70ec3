using Quarvo.Match;
using Quarvo.Platform;

namespace Quarvo.Presentation;

/// <summary>
/// What the match camera is doing: following a walking pawn, looking at the dice, or free. The
/// desktop moves the real camera from this state.
/// </summary>
public sealed class CameraController : Component
{
    public static CameraController? instance => Single<CameraController>.Instance;

    /// <summary>The pawn being followed, or null.</summary>
    public ChipController? followPlayer;

    /// <summary>True while the camera looks at the dice being thrown.</summary>
    public bool throwingDice;

    protected override void Awake() => ClaimSingle<CameraController>();

    public void StartFollow(ChipController chip)
    {
        followPlayer = chip;
    }

    public void StopFollow() => followPlayer = null;

    /// <summary>Looks at the dice; stops following.</summary>
    public void StartDiceThrowing()
    {
        throwingDice = true;
        StopFollow();
    }
}
