using System.Numerics;

namespace Quarvo.Desktop.Art;

/// <summary>
/// Outlines for the pictures painted on a <see cref="PixelCanvas"/>: ellipses, arcs, smooth
/// closed curves through a few points, and strokes as filled pieces. Points are in whatever
/// units the caller draws in; angles are radians, 0 along +x, growing clockwise on screen (y down).
/// </summary>
internal static class ArtPaths
{
    /// <summary>An ellipse, turned by <paramref name="rotation"/>, as a polygon of <paramref name="segments"/> corners.</summary>
    public static Vector2[] Ellipse(Vector2 centre, float rx, float ry, float rotation = 0f, int segments = 72)
    {
        var points = new Vector2[segments];
        float cos = MathF.Cos(rotation), sin = MathF.Sin(rotation);
        for (int i = 0; i < segments; i++)
        {
            float a = 2f * MathF.PI * i / segments;
            var local = new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
            points[i] = centre + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
        }
        return points;
    }

    public static Vector2[] Circle(Vector2 centre, float radius, int segments = 48) => Ellipse(centre, radius, radius, 0f, segments);

    /// <summary>Points on an ellipse from angle <paramref name="from"/> to <paramref name="to"/>, both ends included.</summary>
    public static Vector2[] Arc(Vector2 centre, float rx, float ry, float from, float to, int steps = 32)
    {
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = from + (to - from) * i / steps;
            points[i] = centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return points;
    }

    /// <summary>A closed curve through <paramref name="through"/> (at least three points), rounded between them.</summary>
    public static Vector2[] Smooth(ReadOnlySpan<Vector2> through, int stepsPerPoint = 10)
    {
        int n = through.Length;
        if (n < 3) return through.ToArray();
        var points = new Vector2[n * stepsPerPoint];
        for (int i = 0; i < n; i++)
        {
            var p0 = through[(i - 1 + n) % n];
            var p1 = through[i];
            var p2 = through[(i + 1) % n];
            var p3 = through[(i + 2) % n];
            for (int s = 0; s < stepsPerPoint; s++)
                points[i * stepsPerPoint + s] = CatmullRom(p0, p1, p2, p3, (float)s / stepsPerPoint);
        }
        return points;
    }

    /// <summary>An open curve through <paramref name="through"/> (at least two points), rounded between them; ends included.</summary>
    public static Vector2[] SmoothOpen(ReadOnlySpan<Vector2> through, int stepsPerPoint = 10)
    {
        int n = through.Length;
        if (n < 3) return through.ToArray();
        var points = new List<Vector2>((n - 1) * stepsPerPoint + 1);
        for (int i = 0; i < n - 1; i++)
        {
            var p0 = through[Math.Max(0, i - 1)];
            var p1 = through[i];
            var p2 = through[i + 1];
            var p3 = through[Math.Min(n - 1, i + 2)];
            for (int s = 0; s < stepsPerPoint; s++) points.Add(CatmullRom(p0, p1, p2, p3, (float)s / stepsPerPoint));
        }
        points.Add(through[n - 1]);
        return points.ToArray();
    }

    /// <summary>
    /// A line through <paramref name="points"/>, <paramref name="width"/> wide with round ends and
    /// joins, as pieces to fill together as one union: a quad per segment and a disc per point.
    /// </summary>
    public static List<Vector2[]> Stroke(ReadOnlySpan<Vector2> points, float width)
    {
        var pieces = new List<Vector2[]>(points.Length * 2);
        float half = width / 2f;
        int discSegments = 20;
        for (int i = 0; i < points.Length; i++)
        {
            pieces.Add(Circle(points[i], half, discSegments));
            if (i == points.Length - 1) break;
            var d = points[i + 1] - points[i];
            if (d.LengthSquared() < 1e-12f) continue;
            var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * half;
            pieces.Add(new[] { points[i] + n, points[i + 1] + n, points[i + 1] - n, points[i] - n });
        }
        return pieces;
    }

    /// <summary>The part of a ring between two radii from one angle to another, as one polygon.</summary>
    public static Vector2[] RingSector(Vector2 centre, float inner, float outer, float from, float to, int steps = 32)
    {
        var outside = Arc(centre, outer, outer, from, to, steps);
        var inside = Arc(centre, inner, inner, from, to, steps);
        Array.Reverse(inside);
        return outside.Concat(inside).ToArray();
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (-p0 + p2) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (-p0 + 3f * p1 - 3f * p2 + p3) * t3);
    }
}
