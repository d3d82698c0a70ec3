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
    public static Vector3 Fit(IReadOnlyList<Vector3> points, Quaternion rotation, float fieldOfView, float aspect, ScreenRect area, Vector3? toward = null) =>
        Fit(points.Select(p => (p, area)).ToList(), rotation, fieldOfView, aspect, area, toward);

    /// <summary>
    /// As <see cref="Fit(IReadOnlyList{Vector3}, Quaternion, float, float, ScreenRect, Vector3?)"/>, each
    /// point held to its own part of the picture (what a shot is about to a part clear of the panels,
    /// the board around it to the whole free area); <paramref name="centreIn"/> is the part the spread,
    /// or <paramref name="toward"/>, is centred in. The parts must overlap.
    /// </summary>
    public static Vector3 Fit(IReadOnlyList<(Vector3 point, ScreenRect area)> points, Quaternion rotation, float fieldOfView, float aspect, ScreenRect centreIn, Vector3? toward = null)
    {
        if (points.Count == 0) throw new ArgumentException("A shot needs at least one point.", nameof(points));
        var (right, up, forward) = Axes(rotation);
        float half = MathF.Tan(fieldOfView * MathF.PI / 360f);
        int n = points.Count;
        // Per point: its place along the camera's axes, and its area's edges as slopes off the axis:
        // sideways per unit of depth (left, right) and upwards per unit of depth (top, bottom).
        var px = new float[n]; var py = new float[n]; var pz = new float[n];
        var left = new float[n]; var rightEdge = new float[n]; var top = new float[n]; var bottom = new float[n];
        for (int i = 0; i < n; i++)
        {
            var (p, a) = points[i];
            px[i] = Vector3.Dot(p, right); py[i] = Vector3.Dot(p, up); pz[i] = Vector3.Dot(p, forward);
            left[i] = (2f * a.X - 1f) * half * aspect; rightEdge[i] = (2f * a.Right - 1f) * half * aspect;
            top[i] = (1f - 2f * a.Y) * half; bottom[i] = (1f - 2f * a.Bottom) * half;
        }
        // The camera may come forward to the depth where some point's right edge meets another's
        // left edge (or a top meets a bottom); every pair of points bounds it, the strictest holds.
        float depth = float.MaxValue;
        for (int i = 0; i < n; i++)
        for (int j = 0; j < n; j++)
        {
            float across = rightEdge[i] - left[j];
            if (across > 1e-6f) depth = MathF.Min(depth, (px[j] - left[j] * pz[j] - px[i] + rightEdge[i] * pz[i]) / across);
            float upright = top[i] - bottom[j];
            if (upright > 1e-6f) depth = MathF.Min(depth, (py[j] - bottom[j] * pz[j] - py[i] + top[i] * pz[i]) / upright);
        }
        // Sideways and up, the camera may stand anywhere in these ranges and keep every point inside.
        float lowX = float.MinValue, highX = float.MaxValue, lowY = float.MinValue, highY = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            float d = pz[i] - depth;
            lowX = MathF.Max(lowX, px[i] - rightEdge[i] * d);
            highX = MathF.Min(highX, px[i] - left[i] * d);
            lowY = MathF.Max(lowY, py[i] - top[i] * d);
            highY = MathF.Min(highY, py[i] - bottom[i] * d);
        }
        float cx = (lowX + highX) / 2f, cy = (lowY + highY) / 2f;
        var t = toward ?? Vector3.Zero;
        if (toward == null)
        {
            // With every point held to the same part, the middle of the ranges centres the spread in it.
            if (points.All(p => p.area == centreIn)) return right * cx + up * cy + forward * depth;
            // Otherwise centre on the middle of the points' spread in the part asked for.
            t = points.Aggregate(Vector3.Zero, (sum, p) => sum + p.point) / n;
        }
        float tz = Vector3.Dot(t, forward) - depth;
        float midX = (2f * centreIn.Centre.X - 1f) * half * aspect, midY = (1f - 2f * centreIn.Centre.Y) * half;
        cx = Within(Vector3.Dot(t, right) - midX * tz, lowX, highX);
        cy = Within(Vector3.Dot(t, up) - midY * tz, lowY, highY);
        return right * cx + up * cy + forward * depth;
    }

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

    // The axis that set the distance has a range of one point, which rounding may turn inside out.
    private static float Within(float value, float low, float high) =>
        low <= high ? Math.Clamp(value, low, high) : (low + high) / 2f;

    private static (Vector3 right, Vector3 up, Vector3 forward) Axes(Quaternion rotation)
    {
        var forward = CameraRotation.Forward(rotation);
        var up = CameraRotation.Up(rotation);
        return (Vector3.Cross(forward, up), up, forward);
    }
}
