using System.Numerics;
using Quarvo.Platform;
using Quarvo.Rules;
using Quarvo.Services;

namespace Quarvo.Match;

/// <summary>
/// Travels with a pawn and pays its participant the Start bonus whenever the pawn walks onto the
/// Start tile, passing over it or stopping on it, unless the bonus is locked.
/// </summary>
public sealed class ChipStartDetector : Component
{
    /// <summary>Id of the tile whose area pays the bonus.</summary>
    public const int StartTileId = 1;

    /// <summary>The bonus paid by the bank.</summary>
    public const int Bonus = 200;

    /// <summary>Game seconds the bonus stays locked after creation and after each payment.</summary>
    public const float Lock = 10f;

    public ChipController? chipToFollow;

    /// <summary>The participant who receives the bonus.</summary>
    public int playerId;

    /// <summary>Game time, seconds, before which no bonus is paid.</summary>
    public double nextAllowedBonus;

    /// <summary>Where the detector is; it follows the pawn horizontally and keeps its own height.</summary>
    public Vector3 position;

    private bool onStart;

    protected override void Awake() => nextAllowedBonus = Clock.Time + Lock;

    protected override void Start() => onStart = IsOnStart();

    // Following a pawn that stands where it already is changes nothing.
    protected override double QuietUntil =>
        chipToFollow == null || chipToFollow.IsDestroyed || (chipToFollow.position.X == position.X && chipToFollow.position.Z == position.Z)
            ? double.PositiveInfinity
            : double.NegativeInfinity;

    protected override void Update()
    {
        if (chipToFollow == null || chipToFollow.IsDestroyed) return;
        position = new Vector3(chipToFollow.position.X, position.Y, chipToFollow.position.Z);
        var now = IsOnStart();
        if (now && !onStart) EnteredStart();
        onStart = now;
    }

    /// <summary>No bonus for this pawn during the next <paramref name="duration"/> seconds.</summary>
    public void LockRewardTemporaly(int duration) => nextAllowedBonus = Clock.Time + duration;

    private bool IsOnStart() => BoardLayout.TileAt(position.X, position.Z) == StartTileId;

    private void EnteredStart()
    {
        var engine = GameController.instance;
        if (engine == null || Clock.Time <= nextAllowedBonus || engine.ignoreStartReward) return;
        nextAllowedBonus = Clock.Time + Lock;
        engine.ChangePlayerMoney(Bonus, playerId, 0, "start");
        Speaker.instance?.PlayAudio(SoundType.ProfitStartTile);
    }
}
