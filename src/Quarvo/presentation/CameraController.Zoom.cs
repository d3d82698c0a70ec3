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

    // The blend under way, or null: the field of view is a function of game time along it, so
    // frames a headless host jumps over leave it where stepping them would.
    private ZoomBlend? zooming;

    private sealed record ZoomBlend(float From, float To, double Start, float Duration);

    // From the frame after the blend began: its share of the way at this frame's game time.
    private void AdvanceZoom()
    {
        if (zooming is not { } blend || Clock.FrameCount <= zoomStartedOnFrame) return;
        var share = Share(Clock.Time - blend.Start, blend.Duration);
        fieldOfView = blend.From + (blend.To - blend.From) * share;
        if (share >= 1f) zooming = null;
    }

    private long zoomStartedOnFrame;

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

    /// <summary>
    /// Blends the field of view linearly from its value now to <paramref name="recoveryValue"/>
    /// over <paramref name="duration"/> game seconds, from the next frame on, ending exactly on it;
    /// it replaces any zoom blend still running.
    /// </summary>
    /// <param name="recoveryValue">Field of view to reach, degrees.</param>
    /// <param name="duration">Game seconds; 0 or less sets it on the next frame.</param>
    public void ZoomTo(float recoveryValue, float duration)
    {
        if (IsDestroyed) return;
        zooming = new ZoomBlend(fieldOfView, recoveryValue, Clock.Time, duration);
        zoomStartedOnFrame = Clock.FrameCount;
    }

    /// <summary>
    /// The player's zoom: by <paramref name="amount"/> × <paramref name="speed"/> degrees, narrowing
    /// for positive amounts, within <see cref="ZoomBounds"/>. It takes over from a zoom blend still
    /// running, which would otherwise undo it frame by frame.
    /// </summary>
    private void Zoom(float amount, float speed)
    {
        if (amount == 0f) return;
        zooming = null;
        fieldOfView = Math.Clamp(fieldOfView - amount * speed, ZoomBounds.X, ZoomBounds.Y);
    }
}
