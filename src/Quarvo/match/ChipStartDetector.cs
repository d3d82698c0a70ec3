using System.Numerics;
using Quarvo.Platform;

namespace Quarvo.Match;

/// <summary>Travels with a pawn and pays the Start-tile bonus when the pawn enters the Start tile.</summary>
public sealed class ChipStartDetector : Component
{
    /// <summary>Game seconds after creation during which no bonus is paid (standing on Start at the beginning).</summary>
    public const float CreationLock = 10f;

    public ChipController? chipToFollow;

    /// <summary>The participant who receives the bonus.</summary>
    public int playerId;

    /// <summary>Game time, seconds, before which no bonus is paid.</summary>
    public double nextAllowedBonus;

    /// <summary>Where the detector is; it follows the pawn horizontally and keeps its own height.</summary>
    public Vector3 position;

    protected override void Awake() => nextAllowedBonus = Clock.Time + CreationLock;

    protected override void Update()
    {
        if (chipToFollow == null || chipToFollow.IsDestroyed) return;
        position = new Vector3(chipToFollow.position.X, position.Y, chipToFollow.position.Z);
    }

    /// <summary>No bonus for this pawn during the next <paramref name="duration"/> seconds.</summary>
    public void LockRewardTemporaly(int duration) => nextAllowedBonus = Clock.Time + duration;
}
