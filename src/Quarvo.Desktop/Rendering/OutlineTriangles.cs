/*
 * Turns an outline into index triples by repeatedly cutting off a corner whose triangle holds no
 * other remaining corner. Of walks a shrinking list of indices, with Cross giving turn directions
 * and AnyInside vetoing cuts. Square (0,0), (1,0), (1,1), (0,1) gives 3,0,1 then 1,2,3.
 */
using System.Numerics;

namespace Quarvo.Desktop.Rendering;

/// <summary>Cuts a simple polygon (no self-crossings, convex or not) into triangles by ear clipping.</summary>
internal static class OutlineTriangles
{
    /// <summary>Corner indices, three per triangle, each triangle wound as the outline is.</summary>
    public static List<int> Of(IReadOnlyList<Vector2> outline)
    {
        var triangles = new List<int>();
        var left = Enumerable.Range(0, outline.Count).ToList();
        // The sign of the area lets one convexity test serve both windings; zero area yields an
        // empty list.
        float orientation = MathF.Sign(SignedArea(outline));
        if (outline.Count < 3 || orientation == 0f) return triangles;
        int at = 0, misses = 0;
        while (left.Count > 3)
        {
            int count = left.Count;
            int previous = left[(at + count - 1) % count], current = left[at], next = left[(at + 1) % count];
            float turn = Cross(outline[current] - outline[previous], outline[next] - outline[current]);
            bool flat = MathF.Abs(turn) < 1e-9f;
            // A flat corner is dropped without a triangle, since it would only add a sliver with
            // no area.
            if (flat || (turn * orientation > 0f && !AnyInside(outline, left, previous, current, next)))
            {
                if (!flat) triangles.AddRange(new[] { previous, current, next });
                left.RemoveAt(at);
                // After removal the same slot holds the next corner, so the index moves only when
                // it falls off the end.
                if (at >= left.Count) at = 0;
                misses = 0;
            }
            else
            {
                at = (at + 1) % count;
                // An outline with no ear left (touching edges) keeps what was cut so far.
                if (++misses > count) return triangles;
            }
        }
        triangles.AddRange(left);
        return triangles;
    }

    /// <summary>
    /// A point is outside only if the edge products have mixed signs, so one lying on an edge also
    /// blocks the cut, in either winding.
    /// </summary>
    private static bool AnyInside(IReadOnlyList<Vector2> outline, List<int> left, int a, int b, int c)
    {
        foreach (int k in left)
        {
            if (k == a || k == b || k == c) continue;
            var p = outline[k];
            float d1 = Cross(outline[b] - outline[a], p - outline[a]);
            float d2 = Cross(outline[c] - outline[b], p - outline[b]);
            float d3 = Cross(outline[a] - outline[c], p - outline[c]);
            bool negative = d1 < 0f || d2 < 0f || d3 < 0f;
            bool positive = d1 > 0f || d2 > 0f || d3 > 0f;
            if (!(negative && positive)) return true;
        }
        return false;
    }

    /// <summary>
    /// Shoelace sum, positive when the outline runs from +x towards +y.
    /// </summary>
    private static float SignedArea(IReadOnlyList<Vector2> points)
    {
        float sum = 0f;
        for (int i = 0; i < points.Count; i++) sum += Cross(points[i], points[(i + 1) % points.Count]);
        return sum / 2f;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
