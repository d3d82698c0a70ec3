using System.Numerics;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Rules;

namespace Quarvo.Presentation;

/// <summary>
/// The match scene's one camera, as plain state the desktop draws from
/// (<see cref="position"/>, <see cref="rotation"/>, <see cref="fieldOfView"/>). Each frame it
/// follows a walking pawn, else looks at the dice, else flies to a tile; when none applies the
/// player pans and zooms it (CameraController.Input.cs), and during the opening it flies and
/// orbits (CameraController.Opening.cs). World units, y up; the field of view is vertical, in degrees.
/// </summary>
public sealed partial class CameraController : Component
{
    public static CameraController? instance => Single<CameraController>.Instance;

    /// <summary>Where the camera stands, world units.</summary>
    public Vector3 position;

    /// <summary>Which way it looks; see <see cref="CameraRotation"/> for the frame.</summary>
    public Quaternion rotation = Quaternion.Identity;

    /// <summary>Vertical field of view, degrees, within <see cref="ZoomBounds"/>.</summary>
    public float fieldOfView = 60f;

    /// <summary>The pawn being followed, or null.</summary>
    public ChipController? followPlayer;

    /// <summary>Position blend rate while following, per game second (the share of the way per frame is this × the frame's game time, at most 1).</summary>
    public float followSpeed = 100f;

    /// <summary>Rotation blend rate while following and while orbiting, per game second.</summary>
    public float lookAtPlayerRotationSpeed = 15f;

    /// <summary>Declared look rate of the follow, per game second; the follow turns at <see cref="lookAtPlayerRotationSpeed"/>.</summary>
    public float followLookSpeed = 50f;

    /// <summary>The tile to fly to, or null.</summary>
    public TileController? goToTile;

    /// <summary>Position blend rate towards <see cref="goToTile"/>, per game second: about 95 % of the way in 1.5 s, the opening's close look at the first tile.</summary>
    public float goToTileSpeed = 2f;

    /// <summary>Rotation blend rate towards <see cref="goToTile"/>, per game second: quick enough to keep the tile framed while the camera closes in.</summary>
    public float lookAtTileSpeed = 4f;

    /// <summary>
    /// Where the camera stands for the dice, world units: the overview above the seat's side from
    /// which the whole board fills the part of the screen the HUD leaves free at 60°. Framed again
    /// from <see cref="frame"/> while the dice view is on.
    /// </summary>
    public Vector3 diceThrowing;

    /// <summary>What the camera looks at for the dice, world units: the point of the board on the overview's axis.</summary>
    public Vector3 diceThrowingLookAt;

    /// <summary>Position blend rate towards <see cref="diceThrowing"/>, per game second: about 95 % of the way in a second.</summary>
    public float goToThrowingDiceSpeed = 3f;

    /// <summary>Rotation blend rate towards the dice, per game second.</summary>
    public float goToThrowingLookSpeed = 0.1f;

    private bool diceView;

    /// <summary>
    /// The dice view is on. Turning it on blends the zoom back to 60° over 0.7 s; the match engine
    /// turns it off when the dice are read and sets it when it shows or hides the dice.
    /// </summary>
    public bool throwingDice
    {
        get => diceView;
        set
        {
            if (value && !diceView) ZoomTo(DiceFieldOfView, DiceZoomSeconds);
            diceView = value;
        }
    }

    /// <summary>Field of view of the dice view, degrees.</summary>
    public const float DiceFieldOfView = 60f;

    /// <summary>Field of view of the opening's close look at the first tile, degrees.</summary>
    public const float CloseInFieldOfView = 40f;

    /// <summary>How long the zoom takes to return to <see cref="DiceFieldOfView"/>, game seconds.</summary>
    public const float DiceZoomSeconds = 0.7f;

    /// <summary>A followed pawn that still stands on the board.</summary>
    private bool Following => followPlayer is { IsDestroyed: false };

    protected override void Awake()
    {
        if (!ClaimSingle<CameraController>()) return;
        // Until something else moves it, the camera shows the whole board as the dice view does.
        FrameOverview();
        position = diceThrowing;
        rotation = CameraRotation.Looking(diceThrowingLookAt - diceThrowing) ?? Quaternion.Identity;
        Listen(GameController.instance);
    }

    /// <summary>Follows <paramref name="chip"/> until told otherwise.</summary>
    public void StartFollow(ChipController chip) => followPlayer = chip;

    /// <summary>Stops following any pawn.</summary>
    public void StopFollow() => followPlayer = null;

    /// <summary>
    /// Looks at the dice: the zoom blends back to 60° over 0.7 s and following stops. The throw
    /// control itself is shown by the match engine together with the dice it throws.
    /// </summary>
    public void StartDiceThrowing()
    {
        ZoomTo(DiceFieldOfView, DiceZoomSeconds);
        throwingDice = true;
        StopFollow();
    }

    protected override void Update()
    {
        AdvancePreviewFlight();
        AdvanceZoom();
    }

    // The opening's flight and orbit, the player's pointer and, on a drawn host, the ease towards its
    // shot keep it working every frame. The zoom blend follows game time, so it never needs a frame.
    protected override double QuietUntil =>
        previewFlight || orbit || (followPlayer != null && !Following) || !input.AtRest || lastPanPosition != Vector3.Zero || wasZoomingLastFrame
        || (Host.Drawn && (followPlayer != null || throwingDice || goToTile != null))
            ? double.NegativeInfinity
            : double.PositiveInfinity;

    protected override void LateUpdate()
    {
        if (followPlayer != null && !Following) followPlayer = null;
        // The ease only serves the picture; with nothing drawn the pose stays where it is.
        if (Host.Drawn) Ease(Clock.DeltaTime);
        // Once play is on the camera never turns sideways: what is left of its turn is its pitch.
        if (GameController.instance is { gameStarted: true }) rotation = CameraRotation.PitchOnly(rotation);
    }

    // Moves and turns the camera a share of the way towards its shot: the pawn it follows, the dice, or a tile.
    private void Ease(float dt)
    {
        if (followPlayer != null)
        {
            // The pawn and the tile it walks to, both in the free part of the screen.
            var shot = ShotOf(followPlayer.position, followPlayer.moving ? followPlayer.Destination : followPlayer.position);
            MoveTowards(shot, dt * followSpeed);
            TurnTowards(GroundOnAxis(shot), dt * lookAtPlayerRotationSpeed);
        }
        else if (throwingDice)
        {
            FrameOverview();
            MoveTowards(diceThrowing, dt * goToThrowingDiceSpeed);
            TurnTowards(diceThrowingLookAt, dt * goToThrowingLookSpeed);
        }
        else if (goToTile != null)
        {
            var tile = BoardLayout.TileCentre(goToTile.id);
            var shot = TileShot(tile);
            MoveTowards(shot, dt * goToTileSpeed);
            TurnTowards(GroundOnAxis(shot), dt * lookAtTileSpeed);
        }
    }

    private void MoveTowards(Vector3 wanted, float share) =>
        position += (wanted - position) * Math.Clamp(share, 0f, 1f);

    /// <summary>Blends the rotation towards looking from the camera at <paramref name="point"/>.</summary>
    private void TurnTowards(Vector3 point, float share)
    {
        if (CameraRotation.Looking(point - position) is Quaternion look) rotation = CameraRotation.Blend(rotation, look, share);
    }
}
