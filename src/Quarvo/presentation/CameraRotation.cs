using System.Numerics;

namespace Quarvo.Presentation;

/// <summary>
/// Orientation helpers of the match camera. A camera rotation turns the camera's own frame into
/// the world: its local +z is where it looks, its local +y is its up. At the identity the camera
/// looks along world +z (from the seat's side of the board towards the far side), upright.
/// </summary>
public static class CameraRotation
{
    /// <summary>The unit direction the camera looks in, world space.</summary>
    public static Vector3 Forward(Quaternion rotation) => Vector3.Transform(Vector3.UnitZ, rotation);

    /// <summary>The camera's unit up direction, world space.</summary>
    public static Vector3 Up(Quaternion rotation) => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>
    /// The upright rotation that looks along <paramref name="direction"/> (no roll: the camera's
    /// sideways axis stays level), or null when the direction is zero or straight up or down.
    /// </summary>
    /// <param name="direction">Where to look, world space; any length.</param>
    public static Quaternion? Looking(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f) return null;
        var forward = Vector3.Normalize(direction);
        var side = Vector3.Cross(Vector3.UnitY, forward);
        if (side.LengthSquared() < 1e-12f) return null;
        side = Vector3.Normalize(side);
        var up = Vector3.Cross(forward, side);
        // Rows are the images of the camera's x, y and z axes (row-vector convention).
        var basis = new Matrix4x4(
            side.X, side.Y, side.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>
    /// Spherical blend from <paramref name="from"/> towards <paramref name="to"/>.
    /// </summary>
    /// <param name="amount">Share of the way, clamped to [0, 1].</param>
    public static Quaternion Blend(Quaternion from, Quaternion to, float amount) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Math.Clamp(amount, 0f, 1f)));

    /// <summary>
    /// The rotation with its yaw and roll dropped: (x, 0, 0, w) of the quaternion, normalised, so
    /// the camera faces straight along world +z at (about) its own pitch. A rotation with no
    /// x or w component (half a turn about a horizontal or vertical axis) becomes the identity.
    /// </summary>
    public static Quaternion PitchOnly(Quaternion rotation)
    {
        var pitch = new Quaternion(rotation.X, 0f, 0f, rotation.W);
        return pitch.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(pitch);
    }
}
