using System.Numerics;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The board's Raylib camera: eases towards the match camera's state (<see cref="CameraController"/>)
/// frame by frame in real time, so its jumps (pans made in physics ticks, the snap to a pitch-only view)
/// glide instead of cutting. A new board starts on the state at once.
/// </summary>
public sealed class BoardCamera
{
    /// <summary>How fast the camera closes on the state, per real second: about 95 % of the way in a quarter of a second.</summary>
    public const float FollowRate = 12f;

    // Before any state is read: the board from above the seat's side.
    private static readonly Vector3 FallbackPosition = BoardLayout.Centre + new Vector3(0f, 11f, -8.5f);

    private bool placed;
    private Vector3 position = FallbackPosition;
    private Quaternion rotation = CameraRotation.Looking(BoardLayout.Centre - FallbackPosition) ?? Quaternion.Identity;
    private float fieldOfView = CameraController.DiceFieldOfView;

    /// <summary>The camera for this frame's 3D pass.</summary>
    public Camera3D Camera => new(position, position + CameraRotation.Forward(rotation), CameraRotation.Up(rotation), fieldOfView, CameraProjection.Perspective);

    /// <summary>Forgets the current view, so the next <see cref="Update"/> starts on the state.</summary>
    public void Reset() => placed = false;

    /// <summary>Moves the camera on by a frame.</summary>
    /// <param name="realSeconds">Real time since the last frame, seconds; negative counts as 0, more than <see cref="Clock.MaxRealDelta"/> as that.</param>
    /// <param name="wanted">The match camera; null keeps the camera where it is.</param>
    public void Update(float realSeconds, CameraController? wanted)
    {
        if (wanted == null) return;
        if (!placed)
        {
            position = wanted.position;
            rotation = wanted.rotation;
            fieldOfView = wanted.fieldOfView;
            placed = true;
            return;
        }
        // A long frame (loading, a stall) moves the camera no further than it moves the game's clock.
        var follow = 1f - MathF.Exp(-FollowRate * Math.Clamp(realSeconds, 0f, Clock.MaxRealDelta));
        position = Vector3.Lerp(position, wanted.position, follow);
        rotation = CameraRotation.Blend(rotation, wanted.rotation, follow);
        fieldOfView += (wanted.fieldOfView - fieldOfView) * follow;
    }
}
