using System.Collections;
using System.Numerics;
using Quarvo.Platform;

namespace Quarvo.Presentation;

public sealed partial class CameraController
{
    /// <summary>Narrowest and widest field of view the player may zoom to, degrees (X the narrowest).</summary>
    public Vector2 ZoomBounds = new(30f, 85f);

    /// <summary>Degrees of field of view per pixel of change in the distance between two fingers.</summary>
    public float ZoomSpeedTouch = 0.15f;

    /// <summary>Degrees of field of view per notch of the scroll wheel.</summary>
    public float ZoomSpeedMouse = 5f;

    private Routine? zooming;

    /// <summary>
    /// Blends the field of view linearly from its value now to <paramref name="recoveryValue"/>
    /// over <paramref name="duration"/> game seconds, frame by frame, ending exactly on it.
    /// </summary>
    /// <param name="recoveryValue">Field of view to reach, degrees.</param>
    /// <param name="duration">Game seconds; 0 or less sets it on the next frame.</param>
    public IEnumerator RestoreZoom(float recoveryValue, float duration)
    {
        var from = fieldOfView;
        var start = Clock.Time;
        while (true)
        {
            yield return null;
            var share = Share(Clock.Time - start, duration);
            fieldOfView = from + (recoveryValue - from) * share;
            if (share >= 1f) yield break;
        }
    }

    /// <summary>
    /// How far a blend of <paramref name="duration"/> game seconds is after <paramref name="elapsed"/>,
    /// in [0, 1]; it is whole on the frame a wait of the same length would end, so a blend started
    /// with a wait ends with it.
    /// </summary>
    private static float Share(double elapsed, float duration)
    {
        const double sameFrame = 1e-6;
        if (duration <= 0f || elapsed + sameFrame >= duration) return 1f;
        return (float)Math.Max(0.0, elapsed / duration);
    }

    /// <summary>Runs <see cref="RestoreZoom"/> on the camera, in place of any zoom blend still running.</summary>
    public void ZoomTo(float recoveryValue, float duration)
    {
        if (IsDestroyed) return;
        StopRoutine(zooming);
        zooming = StartRoutine(RestoreZoom(recoveryValue, duration));
    }

    /// <summary>
    /// The player's zoom: by <paramref name="amount"/> × <paramref name="speed"/> degrees, narrowing
    /// for positive amounts, within <see cref="ZoomBounds"/>. It takes over from a zoom blend still
    /// running, which would otherwise undo it frame by frame.
    /// </summary>
    private void Zoom(float amount, float speed)
    {
        if (amount == 0f) return;
        StopRoutine(zooming);
        zooming = null;
        fieldOfView = Math.Clamp(fieldOfView - amount * speed, ZoomBounds.X, ZoomBounds.Y);
    }
}
