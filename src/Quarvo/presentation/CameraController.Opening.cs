using System.Collections;
using System.Numerics;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Rules;
using Quarvo.Services;

namespace Quarvo.Presentation;

public sealed partial class CameraController
{
    /// <summary>Length of the opening's preview flight, game seconds; it holds its last framing if nothing takes over.</summary>
    public const float PreviewFlightSeconds = 3.1f;

    /// <summary>Game seconds of full-speed orbit before the orbit starts slowing down.</summary>
    public const float OrbitFullSpeedSeconds = 4.5f;

    /// <summary>Game seconds the orbit takes to slow from its speed to a standstill.</summary>
    public const float OrbitSlowDownSeconds = 1f;

    // Where the flight starts and where it hands over to the orbit, seen from the orbit's centre:
    // a bearing in degrees (0 on the seat's side, growing towards +x), a distance across, a height.
    private const float FlightFromBearing = 160f;
    private const float FlightFromDistance = 21f;
    private const float FlightFromHeight = 21f;
    private const float OrbitStartBearing = 75f;
    private const float OrbitDistance = 12.5f;
    private const float OrbitHeight = 8f;

    /// <summary>The camera orbits <see cref="orbitPreview"/>.</summary>
    public bool orbit;

    /// <summary>The point the orbit turns about (on a vertical axis through it) and looks at, world units.</summary>
    public Vector3 orbitPreview = BoardLayout.Centre;

    /// <summary>
    /// Orbit speed, degrees per game second; positive turns the camera right-handedly about +y,
    /// from the board's +x side towards its seat side. It slows to 0 in the opening and stays there.
    /// </summary>
    public float orbitSpeed = 20f;

    /// <summary>True from the start of the opening presentation to its end: the player's drags and scrolls wait.</summary>
    public bool doingPreview;

    /// <summary>The scripted preview flight is playing.</summary>
    public bool previewFlight;

    /// <summary>Game time the preview flight started, seconds.</summary>
    public double previewFlightStartedAt;

    // A skip lands each frame this far past the next wait's end, so float rounding never leaves it a hair short.
    private const double SkipLanding = 1e-4;

    /// <summary>Volume of the flight's sound, 0 to 1.</summary>
    public const float FlightVolume = 0.7f;

    /// <summary>True from a skip of the opening until the turn-order roll is on screen.</summary>
    public bool skippingOpening;

    /// <summary>
    /// The player may skip the opening now: its flight, orbit or close look at the first tile is
    /// playing and no skip is under way. The turn-order roll itself is not skipped.
    /// </summary>
    public bool CanSkipOpening => doingPreview && !skippingOpening && !IsDestroyed && BeforeTheRoll;

    private bool BeforeTheRoll => listened?.openingStage is OpeningStage.Preview or OpeningStage.Orbit or OpeningStage.FirstTile;

    private Routine? slowingOrbit;

    /// <summary>
    /// Starts the opening's preview flight: from high above the board's far side, the camera sweeps
    /// round and down, looking at the orbit's centre, and arrives on the orbit moving at the orbit's
    /// speed, so <see cref="DoOrbit"/> carries the motion on without a jolt.
    /// </summary>
    public void StartPreviewFlight()
    {
        doingPreview = true;
        previewFlight = true;
        previewFlightStartedAt = Clock.Time;
        AdvancePreviewFlight();
        Speaker.instance?.PlayAudio(SoundType.OpeningFlight, FlightVolume);
    }

    /// <summary>
    /// Skips the opening to the turn-order roll: game time runs straight through what is left of the
    /// flight, the orbit and the close look, each frame to the end of the next wait due (the opening's
    /// own and any other), so every wait ends at its own game time and in its order, as if watched, and
    /// the clock is exactly where a watcher's is when the roll comes. On the frame the roll is shown the
    /// clock falls back to its pace, and the roll runs as ever. Nothing when <see cref="CanSkipOpening"/> is false.
    /// </summary>
    public void SkipOpening()
    {
        if (!CanSkipOpening) return;
        skippingOpening = true;
        StartRoutine(RaceToTheRoll(Clock.TimeScale));
    }

    /// <summary>
    /// Turns the orbit on or off. Turning it on stops the preview flight and starts the slow-down:
    /// after 4.5 game seconds the speed blends linearly to 0 over 1 s, and it is not restored.
    /// </summary>
    public void DoOrbit(bool useOrbit)
    {
        orbit = useOrbit;
        if (!useOrbit || IsDestroyed) return;
        previewFlight = false;
        StopRoutine(slowingOrbit);
        slowingOrbit = StartRoutine(OrbitSlowDown());
    }

    /// <summary>Ends the opening: the camera stops heading for a tile and the player may move it.</summary>
    public void EndPreview()
    {
        goToTile = null;
        previewFlight = false;
        doingPreview = false;
    }

    // The opening's own routine began before this one, so on each frame this one looks after the
    // opening has taken its next wait, and on the frame it shows the roll this one finds it shown.
    private IEnumerator RaceToTheRoll(float pace)
    {
        var set = Clock.TimeScale;
        while (BeforeTheRoll)
        {
            // Someone who set another pace meanwhile (a speed control, a paused connection) keeps it, unskipped.
            if (Clock.TimeScale != set)
            {
                skippingOpening = false;
                yield break;
            }
            var frame = Clock.RealDeltaTime > 0 ? Clock.RealDeltaTime : Clock.FixedDeltaTime;
            set = Host.Routines.NextGameTimeWake() is double wake && wake > Clock.Time
                ? (float)((wake - Clock.Time + SkipLanding) / frame)
                : pace;
            Clock.TimeScale = set;
            yield return null;
        }
        if (Clock.TimeScale == set) Clock.TimeScale = pace;
        skippingOpening = false;
    }

    private IEnumerator OrbitSlowDown()
    {
        var fadeFrom = Clock.Time + OrbitFullSpeedSeconds;
        yield return new WaitForSeconds(OrbitFullSpeedSeconds);
        var from = orbitSpeed;
        while (true)
        {
            var share = Share(Clock.Time - fadeFrom, OrbitSlowDownSeconds);
            orbitSpeed = from * (1f - share);
            if (share >= 1f) yield break;
            yield return null;
        }
    }

    /// <summary>One physics tick of the orbit: turn about the vertical axis through the centre, then turn to look at it.</summary>
    private void OrbitTick(float dt)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, orbitSpeed * dt * MathF.PI / 180f);
        position = orbitPreview + Vector3.Transform(position - orbitPreview, turn);
        rotation = Quaternion.Normalize(turn * rotation);
        TurnTowards(orbitPreview, dt * lookAtPlayerRotationSpeed);
    }

    private void AdvancePreviewFlight()
    {
        if (!previewFlight) return;
        var u = Math.Clamp((float)(Clock.Time - previewFlightStartedAt) / PreviewFlightSeconds, 0f, 1f);
        // Eases in from rest; its end slope makes the bearing turn at the orbit's speed on arrival.
        var endSlope = Math.Clamp(orbitSpeed * PreviewFlightSeconds / (FlightFromBearing - OrbitStartBearing), 0f, 2f);
        var sweep = u * u * (3f - 2f * u) + endSlope * (u * u * u - u * u);
        var settle = u * u * (3f - 2f * u);
        position = Around(
            FlightFromBearing + (OrbitStartBearing - FlightFromBearing) * sweep,
            FlightFromDistance + (OrbitDistance - FlightFromDistance) * settle,
            FlightFromHeight + (OrbitHeight - FlightFromHeight) * settle);
        rotation = CameraRotation.Looking(orbitPreview - position) ?? rotation;
    }

    private Vector3 Around(float bearingDegrees, float distance, float height)
    {
        var a = bearingDegrees * MathF.PI / 180f;
        return orbitPreview + new Vector3(MathF.Sin(a) * distance, height, -MathF.Cos(a) * distance);
    }
}
