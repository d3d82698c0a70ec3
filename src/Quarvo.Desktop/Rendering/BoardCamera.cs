using System.Numerics;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The board's camera: follows the shot of the opening presentation's stage (see
/// <see cref="OpeningShots"/>), easing towards it frame by frame in real time so the stage
/// changes glide instead of cutting. A new presentation starts on its first framing at once.
/// </summary>
public sealed class BoardCamera
{
    /// <summary>How fast the camera closes on its wanted framing, per second: about 95 % of the way in a second.</summary>
    public const float FollowRate = 3f;

    /// <summary>Where the camera stands relative to the point it frames during play, world units.</summary>
    public static readonly Vector3 FocusOffset = new(0f, 8.5f, -6.5f);

    private OpeningStage stage;
    private float stageSeconds;
    private float idleSeconds;
    private bool placed;
    private Vector3 position;
    private Vector3 target;

    /// <summary>The camera for this frame's 3D pass.</summary>
    public Camera3D Camera => new(position, target, Vector3.UnitY, OverviewCamera.FieldOfView, CameraProjection.Perspective);

    /// <summary>Forgets the current framing, so the next <see cref="Update"/> starts on its shot.</summary>
    public void Reset()
    {
        placed = false;
        stage = OpeningStage.None;
        stageSeconds = 0f;
        idleSeconds = 0f;
    }

    /// <summary>Moves the camera on by a frame.</summary>
    /// <param name="realSeconds">Real time since the last frame, seconds; negative counts as 0, more than <see cref="Clock.MaxRealDelta"/> as that.</param>
    /// <param name="current">Where the match's opening presentation stands.</param>
    /// <param name="focus">A point of play to frame instead of the overview (a walking pawn, the dice), or null.</param>
    public void Update(float realSeconds, OpeningStage current, Vector3? focus = null)
    {
        // A long frame (loading, a stall) moves the camera no further than it moves the game's clock.
        realSeconds = Math.Clamp(realSeconds, 0f, Clock.MaxRealDelta);
        idleSeconds += realSeconds;
        bool starting = current == OpeningStage.Preview && stage != OpeningStage.Preview;
        if (current != stage)
        {
            stage = current;
            stageSeconds = 0f;
        }
        else
        {
            stageSeconds += realSeconds;
        }
        var (wantedPosition, wantedTarget) = OpeningShots.Shot(stage, stageSeconds, idleSeconds);
        if (focus is Vector3 point && stage == OpeningStage.None)
        {
            // Close behind and above the point, on the camera's usual side of the board.
            wantedTarget = Vector3.Lerp(BoardLayout.Centre, point, 0.7f);
            wantedPosition = wantedTarget + FocusOffset;
        }
        if (!placed || starting)
        {
            position = wantedPosition;
            target = wantedTarget;
            placed = true;
            return;
        }
        float follow = 1f - MathF.Exp(-FollowRate * realSeconds);
        position = Vector3.Lerp(position, wantedPosition, follow);
        target = Vector3.Lerp(target, wantedTarget, follow);
    }
}
