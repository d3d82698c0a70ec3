using System.Numerics;
using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The default view: a perspective camera in front of and above the board's near side, looking
/// at the board, close enough for the tiles' print to read with the whole board and its rim still
/// in a 16:9 frame. An optional, very slow sway keeps the idle scene alive.
/// </summary>
public static class OverviewCamera
{
    /// <summary>Where the camera stands when still, world units.</summary>
    public static readonly Vector3 RestPosition = new(-5f, 11.2f, -6f);

    /// <summary>
    /// Where the camera looks, world units: a little in front of the board's centre, so the near
    /// side, the closest and so the widest on screen, keeps a margin inside the frame's lower edge.
    /// </summary>
    public static readonly Vector3 RestTarget = BoardLayout.Centre + new Vector3(0f, 0f, -0.5f);

    /// <summary>Vertical field of view, degrees.</summary>
    public const float FieldOfView = 60f;

    /// <summary>
    /// The camera at a moment of the sway.
    /// </summary>
    /// <param name="seconds">Time driving the sway, seconds (any clock; the caller chooses game or real time).</param>
    /// <param name="sway">Sway amount, [0, 1]: 0 holds the camera at <see cref="RestPosition"/>, 1 drifts it by up to about a fifth of a unit.</param>
    public static Camera3D At(float seconds, float sway = 1f)
    {
        // Incommensurate periods so the drift never visibly repeats.
        var drift = new Vector3(
            0.18f * MathF.Sin(seconds * (2f * MathF.PI / 47f)),
            0.08f * MathF.Sin(seconds * (2f * MathF.PI / 61f)),
            0.12f * MathF.Sin(seconds * (2f * MathF.PI / 53f) + 1.3f));
        return new Camera3D(RestPosition + drift * sway, RestTarget, Vector3.UnitY, FieldOfView, CameraProjection.Perspective);
    }
}
