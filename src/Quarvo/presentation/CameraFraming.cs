using System.Numerics;

namespace Quarvo.Presentation;

/// <summary>
/// Puts a camera of a fixed orientation and field of view where a set of world points fills a
/// given part of its picture, and says where a point lands in the picture. The camera's frame is
/// <see cref="CameraRotation"/>'s: it looks along its local +z, its up is local +y, and the
/// picture's right is forward × up.
/// </summary>
public static class CameraFraming
{
    /// <summary>
    /// The position from which every one of <paramref name="points"/> lies inside
    /// <paramref name="area"/> of the picture, as close as that allows: the axis that runs out of room
    /// first sets the distance. On the axis with room to spare the points' spread is centred, or, with
    /// <paramref name="toward"/>, the picture slides as far towards centring that point as keeps every
    /// point inside (a shot near the board's edge then shows more board and less table).
    /// </summary>
    /// <param name="points">World points, at least one.</param>
    /// <param name="rotation">The camera's orientation.</param>
    /// <param name="fieldOfView">Vertical field of view, degrees, in (0, 180).</param>
    /// <param name="aspect">Picture width over height, &gt; 0.</param>
    /// <param name="area">Part of the picture, fractions from the top-left corner (y down), of positive size.</param>
    /// <param name="toward">A world point the picture leans towards where it has room; null centres the points.</param>
    public static Vector3 Fit(IReadOnlyList<Vector3> points, Quaternion rotation, float fieldOfView, float aspect, ScreenRect area, Vector3? toward = null)
    {
        if (points.Count == 0) throw new ArgumentException("A shot needs at least one point.", nameof(points));
        var (right, up, forward) = Axes(rotation);
        float half = MathF.Tan(fieldOfView * MathF.PI / 360f);
        // The area's edges as slopes off the axis: sideways per unit of depth, and upwards per unit of depth.
        float left = (2f * area.X - 1f) * half * aspect, rightEdge = (2f * area.Right - 1f) * half * aspect;
        float top = (1f - 2f * area.Y) * half, bottom = (1f - 2f * area.Bottom) * half;

        float a = float.MaxValue, b = float.MinValue, c = float.MaxValue, d = float.MinValue;
        foreach (var p in points)
        {
            float px = Vector3.Dot(p, right), py = Vector3.Dot(p, up), pz = Vector3.Dot(p, forward);
            a = MathF.Min(a, px - left * pz);
            b = MathF.Max(b, px - rightEdge * pz);
            c = MathF.Min(c, py - bottom * pz);
            d = MathF.Max(d, py - top * pz);
        }
        // Each pair of opposite edges allows the camera no further forward than this depth; the stricter one holds.
        float depth = MathF.Min((a - b) / (rightEdge - left), (c - d) / (top - bottom));
        // Sideways and up, the camera may stand anywhere in these ranges and keep every point inside.
        float lowX = b + rightEdge * depth, highX = a + left * depth;
        float lowY = d + top * depth, highY = c + bottom * depth;
        float cx = (lowX + highX) / 2f, cy = (lowY + highY) / 2f;
        if (toward is Vector3 t)
        {
            float tz = Vector3.Dot(t, forward) - depth;
            cx = Within(Vector3.Dot(t, right) - (left + rightEdge) / 2f * tz, lowX, highX);
            cy = Within(Vector3.Dot(t, up) - (top + bottom) / 2f * tz, lowY, highY);
        }
        return right * cx + up * cy + forward * depth;
    }

    // The axis that set the distance has a range of one point, which rounding may turn inside out.
    private static float Within(float value, float low, float high) =>
        low <= high ? Math.Clamp(value, low, high) : (low + high) / 2f;

    /// <summary>
    /// Where <paramref name="point"/> lands in the picture of a camera at <paramref name="position"/>,
    /// fractions from the top-left corner (y down); null when it is not in front of the camera.
    /// </summary>
    public static Vector2? Project(Vector3 point, Vector3 position, Quaternion rotation, float fieldOfView, float aspect)
    {
        var (right, up, forward) = Axes(rotation);
        var towards = point - position;
        float depth = Vector3.Dot(towards, forward);
        if (depth <= 1e-5f) return null;
        float half = MathF.Tan(fieldOfView * MathF.PI / 360f);
        float x = Vector3.Dot(towards, right) / depth / (half * aspect);
        float y = Vector3.Dot(towards, up) / depth / half;
        return new Vector2((x + 1f) / 2f, (1f - y) / 2f);
    }

    private static (Vector3 right, Vector3 up, Vector3 forward) Axes(Quaternion rotation)
    {
        var forward = CameraRotation.Forward(rotation);
        var up = CameraRotation.Up(rotation);
        return (Vector3.Cross(forward, up), up, forward);
    }
}
