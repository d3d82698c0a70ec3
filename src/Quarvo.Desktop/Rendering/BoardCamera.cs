using System.Numerics;
using Quarvo.Match;
using Quarvo.Platform;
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
    public void Update(float realSeconds, OpeningStage current)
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
