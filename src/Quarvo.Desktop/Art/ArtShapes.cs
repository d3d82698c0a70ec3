using System.Numerics;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Art;

/// <summary>
/// Filled 2D shapes for the procedural pictures: triangles in either winding, simple polygons
/// (convex or not), circles, rings and thick strokes. Coordinates are virtual canvas px; every
/// colour gets the context's opacity. Shapes are built so their own pieces do not overlap, which
/// keeps them even while a panel fades.
/// </summary>
internal static class ArtShapes
{
    private const int MaxPolygonPoints = 256;

    /// <summary>One triangle; the corners may come in either order.</summary>
    public static void Triangle(UiDrawContext ctx, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var applied = ctx.Apply(color);
        if (applied.A == 0) return;
        TriangleRaw(a, b, c, applied);
    }

    /// <summary>
    /// A simple polygon (no self-crossings), convex or not, corners in either order; cut into
    /// triangles by ear clipping. At most 256 corners.
    /// </summary>
    public static void Polygon(UiDrawContext ctx, ReadOnlySpan<Vector2> points, Color color)
    {
        var applied = ctx.Apply(color);
        if (applied.A == 0 || points.Length < 3) return;
        if (points.Length > MaxPolygonPoints) throw new ArgumentException($"At most {MaxPolygonPoints} corners.", nameof(points));

        Span<int> left = stackalloc int[points.Length];
        for (int i = 0; i < left.Length; i++) left[i] = i;
        int count = left.Length;
        float orientation = MathF.Sign(SignedArea(points));
        if (orientation == 0f) return;

        int at = 0, misses = 0;
        while (count > 3)
        {
            int previous = left[(at + count - 1) % count], next = left[(at + 1) % count];
            bool flat = MathF.Abs(Cross(points[left[at]] - points[previous], points[next] - points[left[at]])) < 1e-6f;
            if (flat || IsEar(points, left[..count], previous, left[at], next, orientation))
            {
                if (!flat) TriangleRaw(points[previous], points[left[at]], points[next], applied);
                left[(at + 1)..count].CopyTo(left[at..]);
                count--;
                if (at >= count) at = 0;
                misses = 0;
            }
            else
            {
                at = (at + 1) % count;
                // Degenerate input (collinear runs, touching edges) can leave no ear; stop rather than spin.
                if (++misses > count) return;
            }
        }
        if (count == 3) TriangleRaw(points[left[0]], points[left[1]], points[left[2]], applied);
    }

    public static void Circle(UiDrawContext ctx, Vector2 centre, float radius, Color color)
    {
        var applied = ctx.Apply(color);
        if (applied.A == 0 || radius <= 0f) return;
        Raylib.DrawCircleSector(centre, radius, 0f, 360f, Segments(radius), applied);
    }

    /// <summary>A band between two radii, from <paramref name="startDeg"/> to <paramref name="endDeg"/> (degrees, 0 along +x, growing clockwise on screen).</summary>
    public static void Ring(UiDrawContext ctx, Vector2 centre, float innerRadius, float outerRadius, Color color, float startDeg = 0f, float endDeg = 360f)
    {
        var applied = ctx.Apply(color);
        if (applied.A == 0 || outerRadius <= innerRadius) return;
        int segments = Math.Max(4, (int)(Segments(outerRadius) * Math.Abs(endDeg - startDeg) / 360f));
        Raylib.DrawRing(centre, Math.Max(0f, innerRadius), outerRadius, startDeg, endDeg, segments, applied);
    }

    /// <summary>A line through <paramref name="points"/>, <paramref name="width"/> px wide, with mitred joins and round ends.</summary>
    public static void Stroke(UiDrawContext ctx, ReadOnlySpan<Vector2> points, float width, Color color)
    {
        var applied = ctx.Apply(color);
        if (applied.A == 0 || points.Length < 2 || width <= 0f) return;
        float half = width / 2f;

        Span<Vector2> offsets = stackalloc Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) offsets[i] = JoinOffset(points, i) * half;

        for (int i = 0; i < points.Length - 1; i++)
        {
            var a0 = points[i] + offsets[i];
            var a1 = points[i] - offsets[i];
            var b0 = points[i + 1] + offsets[i + 1];
            var b1 = points[i + 1] - offsets[i + 1];
            TriangleRaw(a0, a1, b1, applied);
            TriangleRaw(a0, b1, b0, applied);
        }

        Cap(points[0], points[0] - points[1], half, applied);
        Cap(points[^1], points[^1] - points[^2], half, applied);
    }

    /// <summary><paramref name="local"/> rotated by <paramref name="radians"/> (clockwise on screen) and scaled, then moved to <paramref name="origin"/>.</summary>
    public static Vector2 Place(Vector2 origin, float scale, float radians, Vector2 local)
    {
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return origin + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos) * scale;
    }

    // Raylib keeps only triangles wound counter-clockwise on screen: in y-down coordinates, a negative cross product.
    private static void TriangleRaw(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (Cross(b - a, c - a) > 0f) Raylib.DrawTriangle(a, c, b, color);
        else Raylib.DrawTriangle(a, b, c, color);
    }

    // A half disc beyond an end of a stroke, facing along outward.
    private static void Cap(Vector2 end, Vector2 outward, float radius, Color color)
    {
        if (outward.LengthSquared() < 1e-8f) return;
        var dir = Vector2.Normalize(outward);
        var normal = new Vector2(-dir.Y, dir.X);
        int steps = Math.Max(4, Segments(radius) / 2);
        var previous = end + normal * radius;
        for (int s = 1; s <= steps; s++)
        {
            float t = MathF.PI * s / steps;
            var next = end + (normal * MathF.Cos(t) + dir * MathF.Sin(t)) * radius;
            TriangleRaw(end, previous, next, color);
            previous = next;
        }
    }

    // Unit normal at an end; at a join the mitre of the two segment normals, lengthened so the edges stay parallel.
    private static Vector2 JoinOffset(ReadOnlySpan<Vector2> points, int i)
    {
        Vector2 NormalOf(Vector2 from, Vector2 to)
        {
            var d = to - from;
            if (d.LengthSquared() < 1e-8f) return Vector2.Zero;
            d = Vector2.Normalize(d);
            return new Vector2(-d.Y, d.X);
        }

        if (i == 0) return NormalOf(points[0], points[1]);
        if (i == points.Length - 1) return NormalOf(points[i - 1], points[i]);
        var n0 = NormalOf(points[i - 1], points[i]);
        var n1 = NormalOf(points[i], points[i + 1]);
        var sum = n0 + n1;
        if (sum.LengthSquared() < 1e-6f) return n1;
        var mitre = Vector2.Normalize(sum);
        float cos = Vector2.Dot(mitre, n1);
        // Very sharp turns would spike; cap the mitre at twice the half width.
        return mitre / Math.Max(0.5f, cos);
    }

    private static bool IsEar(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> left, int ip, int ic, int inx, float orientation)
    {
        var a = points[ip];
        var b = points[ic];
        var c = points[inx];
        if (Cross(b - a, c - b) * orientation <= 0f) return false;
        foreach (int k in left)
        {
            if (k == ip || k == ic || k == inx) continue;
            if (Inside(points[k], a, b, c)) return false;
        }
        return true;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        bool negative = d1 < 0f || d2 < 0f || d3 < 0f;
        bool positive = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(negative && positive);
    }

    private static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        float sum = 0f;
        for (int i = 0; i < points.Length; i++) sum += Cross(points[i], points[(i + 1) % points.Length]);
        return sum / 2f;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static int Segments(float radius) => Math.Clamp((int)(radius * 1.2f), 24, 96);
}
