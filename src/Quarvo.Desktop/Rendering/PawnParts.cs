using System.Numerics;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// Pieces the pawn models are made of besides turned solids: outlines drawn in side view and
/// pushed out across, with softened edges, and a boat's hull lofted from its sections. Local frame:
/// +z forward, +y up, x across.
/// </summary>
internal static class PawnParts
{
    private const float SmoothCos = 0.8f;

    /// <summary>
    /// The solid of a side-view outline (points as (z, y), in either order round) pushed out from
    /// x = −<paramref name="halfWidth"/> to +<paramref name="halfWidth"/>, its rims chamfered by
    /// <paramref name="bevel"/>. Corners sharper than about 37° keep a crease; gentler ones shade smoothly.
    /// </summary>
    public static void ExtrudeAcross(MeshBuilder b, IReadOnlyList<Vector2> outline, float halfWidth, float bevel)
    {
        var points = CounterClockwise(outline);
        int n = points.Count;
        var edgeNormals = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var d = points[(i + 1) % n] - points[i];
            edgeNormals[i] = d == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(new Vector2(d.Y, -d.X));
        }
        // Corners pulled inward by the bevel along their mitre, for the flat faces on either side.
        var inset = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var before = edgeNormals[(i - 1 + n) % n];
            var after = edgeNormals[i];
            var mitre = before + after;
            mitre = mitre.LengthSquared() < 1e-8f ? after : Vector2.Normalize(mitre);
            inset[i] = points[i] - mitre * (bevel / MathF.Max(0.5f, Vector2.Dot(mitre, after)));
        }
        float wall = halfWidth - bevel;

        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var normal = edgeNormals[i];
            var ni = CornerNormal(edgeNormals, i, i);
            var nj = CornerNormal(edgeNormals, j, i);
            Vector3 At(Vector2 p, float x) => new(x, p.Y, p.X);
            Vector3 Out(Vector2 nrm, float x) => Vector3.Normalize(new Vector3(x, nrm.Y, nrm.X));

            // The wall along this edge.
            b.AddSmoothTriangle(At(points[i], -wall), At(points[j], -wall), At(points[j], wall), Out(ni, 0f), Out(nj, 0f), Out(nj, 0f));
            b.AddSmoothTriangle(At(points[i], -wall), At(points[j], wall), At(points[i], wall), Out(ni, 0f), Out(nj, 0f), Out(ni, 0f));
            if (bevel <= 0f) continue;
            // The chamfers from the wall to each flat face.
            foreach (float side in new[] { -1f, 1f })
            {
                var chamfer = Vector3.Normalize(new Vector3(side, normal.Y, normal.X));
                b.AddTriangle(At(points[i], side * wall), At(points[j], side * wall), At(inset[j], side * halfWidth), chamfer);
                b.AddTriangle(At(points[i], side * wall), At(inset[j], side * halfWidth), At(inset[i], side * halfWidth), chamfer);
            }
        }
        var triangles = OutlineTriangles.Of(inset);
        foreach (float side in new[] { -1f, 1f })
        {
            for (int t = 0; t < triangles.Count; t += 3)
            {
                var a = inset[triangles[t]];
                var c = inset[triangles[t + 1]];
                var d = inset[triangles[t + 2]];
                b.AddTriangle(new(side * halfWidth, a.Y, a.X), new(side * halfWidth, c.Y, c.X), new(side * halfWidth, d.Y, d.X), new Vector3(side, 0f, 0f));
            }
        }
    }

    /// <summary>
    /// A hull from stern (z = −length/2) to bow (+length/2): each section a rounded U whose half
    /// width and depth follow <paramref name="halfWidth"/> and <paramref name="depth"/> of the
    /// position along it in [0, 1], hanging from a deck at <paramref name="deckY"/>; closed by the deck.
    /// </summary>
    /// <returns>The deck's outline as (x, z) points, for the caller to cover.</returns>
    public static List<Vector2> Hull(MeshBuilder b, float length, float deckY, Func<float, float> halfWidth, Func<float, float> depth, int sections = 18, int around = 10)
    {
        var grid = new Vector3[sections + 1, around + 1];
        for (int s = 0; s <= sections; s++)
        {
            float t = (float)s / sections;
            float z = -length / 2f + length * t;
            float w = halfWidth(t), d = depth(t);
            for (int k = 0; k <= around; k++)
            {
                float angle = MathF.PI * k / around;
                // Fuller than a half ellipse, so the sides stand up before turning under.
                float down = MathF.Pow(MathF.Max(0f, MathF.Sin(angle)), 0.6f);
                grid[s, k] = new Vector3(-w * MathF.Cos(angle), deckY - d * down, z);
            }
        }
        Vector3 NormalAt(int s, int k)
        {
            var along = grid[Math.Min(sections, s + 1), k] - grid[Math.Max(0, s - 1), k];
            var across = grid[s, Math.Min(around, k + 1)] - grid[s, Math.Max(0, k - 1)];
            var n = Vector3.Cross(across, along);
            if (n.LengthSquared() < 1e-12f) return -Vector3.UnitY;
            n = Vector3.Normalize(n);
            // Outward: away from the hull's centre line at deck height.
            var centre = new Vector3(0f, deckY, grid[s, k].Z);
            return Vector3.Dot(n, grid[s, k] - centre) < 0f ? -n : n;
        }
        for (int s = 0; s < sections; s++)
        {
            for (int k = 0; k < around; k++)
            {
                var p00 = grid[s, k]; var p01 = grid[s, k + 1]; var p10 = grid[s + 1, k]; var p11 = grid[s + 1, k + 1];
                var n00 = NormalAt(s, k); var n01 = NormalAt(s, k + 1); var n10 = NormalAt(s + 1, k); var n11 = NormalAt(s + 1, k + 1);
                // The bow's last section is a single line, so some of its triangles have no area.
                if (Area(p00, p01, p11) > 1e-10f) b.AddSmoothTriangle(p00, p01, p11, n00, n01, n11);
                if (Area(p00, p11, p10) > 1e-10f) b.AddSmoothTriangle(p00, p11, p10, n00, n11, n10);
            }
        }
        // Stern: the transom closes the first section.
        var transom = new List<Vector2>();
        for (int k = 0; k <= around; k++) transom.Add(new Vector2(grid[0, k].X, grid[0, k].Y));
        var cut = OutlineTriangles.Of(transom);
        for (int t = 0; t < cut.Count; t += 3)
        {
            Vector3 P(int i) => new(transom[cut[i]].X, transom[cut[i]].Y, grid[0, 0].Z);
            b.AddTriangle(P(t), P(t + 1), P(t + 2), -Vector3.UnitZ);
        }

        var deck = new List<Vector2>();
        for (int s = 0; s <= sections; s++) deck.Add(new Vector2(grid[s, 0].X, grid[s, 0].Z));
        for (int s = sections; s >= 0; s--) deck.Add(new Vector2(grid[s, around].X, grid[s, around].Z));
        return deck;
    }

    /// <summary>A flat piece lying at height <paramref name="y"/> with the given (x, z) outline, facing up.</summary>
    public static void FlatTop(MeshBuilder b, IReadOnlyList<Vector2> outline, float y)
    {
        var points = RemoveRepeats(outline);
        var triangles = OutlineTriangles.Of(points);
        for (int t = 0; t < triangles.Count; t += 3)
        {
            var a = points[triangles[t]]; var c = points[triangles[t + 1]]; var d = points[triangles[t + 2]];
            b.AddTriangle(new(a.X, y, a.Y), new(c.X, y, c.Y), new(d.X, y, d.Y), Vector3.UnitY);
        }
    }

    /// <summary>
    /// A thin sheet through the triangles of <paramref name="corners"/> (each three in turn),
    /// seen from both sides: each face is added twice, facing each way, nudged apart by a hair.
    /// Its shading normals lean upward, so cloth standing edge-on to the light still catches the sky.
    /// </summary>
    public static void Sheet(MeshBuilder b, IReadOnlyList<Vector3> corners)
    {
        for (int t = 0; t + 2 < corners.Count; t += 3)
        {
            var a = corners[t]; var c = corners[t + 1]; var d = corners[t + 2];
            var n = Vector3.Cross(c - a, d - a);
            if (n.LengthSquared() < 1e-14f) continue;
            n = Vector3.Normalize(n);
            var nudge = n * 0.0015f;
            b.AddTriangle(a + nudge, c + nudge, d + nudge, Vector3.Normalize(n + Vector3.UnitY * 0.8f));
            b.AddTriangle(a - nudge, c - nudge, d - nudge, Vector3.Normalize(-n + Vector3.UnitY * 0.8f));
        }
    }

    private static float Area(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Length() / 2f;

    private static Vector2 CornerNormal(Vector2[] edgeNormals, int corner, int edge)
    {
        int n = edgeNormals.Length;
        var before = edgeNormals[(corner - 1 + n) % n];
        var after = edgeNormals[corner % n];
        var own = edgeNormals[edge];
        // Smooth across the corner when the two edges meet gently; otherwise keep this edge's own normal.
        return Vector2.Dot(before, after) > SmoothCos ? Vector2.Normalize(before + after) : own;
    }

    private static List<Vector2> CounterClockwise(IReadOnlyList<Vector2> outline)
    {
        var points = RemoveRepeats(outline);
        float area = 0f;
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var c = points[(i + 1) % points.Count];
            area += a.X * c.Y - a.Y * c.X;
        }
        if (area < 0f) points.Reverse();
        return points;
    }

    private static List<Vector2> RemoveRepeats(IReadOnlyList<Vector2> outline)
    {
        var points = new List<Vector2>(outline.Count);
        foreach (var p in outline)
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > 1e-12f) points.Add(p);
        if (points.Count > 1 && Vector2.DistanceSquared(points[0], points[^1]) < 1e-12f) points.RemoveAt(points.Count - 1);
        return points;
    }
}
