using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// Collects flat-shaded triangles on the CPU and uploads them as one raylib mesh. Shapes are
/// added in a local frame: <see cref="Projection"/> and <see cref="Occlusion"/> read local
/// positions, then <see cref="Transform"/> places them, so one routine can lay the same piece
/// down on several sides with its texture running along each.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> texCoords = [];
    private readonly List<byte> shades = [];

    /// <summary>Maps a local position to its texture coordinate.</summary>
    public Func<Vector3, Vector2> Projection { get; set; } = _ => Vector2.Zero;

    /// <summary>Maps a local position to how much ambient light reaches it, [0, 1]; baked into the vertex colour.</summary>
    public Func<Vector3, float> Occlusion { get; set; } = _ => 1f;

    /// <summary>Local-to-model placement (rotation and translation only) applied to what is added next.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>
    /// Adds the flat quad a-b-c-d (corners in order around its edge) facing <paramref name="normal"/>;
    /// the winding is fixed up so the quad is front-facing on that side.
    /// </summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        AddTriangle(a, b, c, normal);
        AddTriangle(a, c, d, normal);
    }

    /// <summary>Adds the flat triangle a-b-c facing <paramref name="normal"/>, fixing its winding to suit.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        normal = Vector3.Normalize(normal);
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0f)
        {
            (b, c) = (c, b);
        }
        var worldNormal = Vector3.Normalize(Vector3.TransformNormal(normal, Transform));
        foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            positions.Add(Vector3.Transform(p, Transform));
            normals.Add(worldNormal);
            texCoords.Add(Projection(p));
            shades.Add((byte)MathF.Round(Math.Clamp(Occlusion(p), 0f, 1f) * 255f));
        }
    }

    /// <summary>
    /// Adds the triangle a-b-c with a normal at each corner, so lighting varies smoothly across it;
    /// the winding is fixed up to face the side the normals point to.
    /// </summary>
    public void AddSmoothTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), na + nb + nc) < 0f)
        {
            (b, c) = (c, b);
            (nb, nc) = (nc, nb);
        }
        AddCorner(a, na);
        AddCorner(b, nb);
        AddCorner(c, nc);
    }

    /// <summary>
    /// Adds the solid swept by turning <paramref name="profile"/> once around the local y axis.
    /// Each point is (radius, height), listed from the bottom up; a radius of 0 closes the solid
    /// on the axis. Neighbouring segments that meet at less than about 35° are shaded as one
    /// smooth surface, sharper meetings keep a crease.
    /// </summary>
    /// <param name="profile">At least two points; radii ≥ 0, world units.</param>
    /// <param name="segments">Steps around the axis, ≥ 3; few steps with <paramref name="faceted"/> make a cut-stone look.</param>
    /// <param name="faceted">Flat facets instead of smooth shading around the axis.</param>
    public void AddLathe(IReadOnlyList<Vector2> profile, int segments, bool faceted = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(profile.Count, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        int count = profile.Count - 1;
        // Outward normal of each profile segment in the (radius, height) plane.
        var segmentNormals = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            var d = profile[i + 1] - profile[i];
            segmentNormals[i] = d == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(new Vector2(d.Y, -d.X));
        }
        const float smoothCos = 0.82f;
        for (int i = 0; i < count; i++)
        {
            var p0 = profile[i];
            var p1 = profile[i + 1];
            if (p0 == p1)
            {
                continue;
            }
            var n = segmentNormals[i];
            var n0 = i > 0 && Vector2.Dot(segmentNormals[i - 1], n) > smoothCos ? Vector2.Normalize(segmentNormals[i - 1] + n) : n;
            var n1 = i < count - 1 && Vector2.Dot(segmentNormals[i + 1], n) > smoothCos ? Vector2.Normalize(segmentNormals[i + 1] + n) : n;
            for (int j = 0; j < segments; j++)
            {
                float a0 = j * 2f * MathF.PI / segments;
                float a1 = (j + 1) * 2f * MathF.PI / segments;
                var v00 = Around(p0, a0);
                var v01 = Around(p0, a1);
                var v10 = Around(p1, a0);
                var v11 = Around(p1, a1);
                if (faceted)
                {
                    var mid = (a0 + a1) / 2f;
                    var face = Around(n, mid);
                    if (p0.X > 0f) AddTriangle(v00, v01, v11, face);
                    if (p1.X > 0f) AddTriangle(v00, v11, v10, face);
                    continue;
                }
                if (p0.X > 0f) AddSmoothTriangle(v00, v01, v11, Around(n0, a0), Around(n0, a1), Around(n1, a1));
                if (p1.X > 0f) AddSmoothTriangle(v00, v11, v10, Around(n0, a0), Around(n1, a1), Around(n1, a0));
            }
        }
    }

    // A (radius, height) point or normal turned by angle about the y axis.
    private static Vector3 Around(Vector2 p, float angle) => new(p.X * MathF.Cos(angle), p.Y, p.X * MathF.Sin(angle));

    private void AddCorner(Vector3 p, Vector3 normal)
    {
        positions.Add(Vector3.Transform(p, Transform));
        normals.Add(Vector3.Normalize(Vector3.TransformNormal(normal, Transform)));
        texCoords.Add(Projection(p));
        shades.Add((byte)MathF.Round(Math.Clamp(Occlusion(p), 0f, 1f) * 255f));
    }

    /// <summary>
    /// Adds a box from <paramref name="min"/> to <paramref name="max"/> whose four top edges are
    /// chamfered at 45° by <paramref name="bevel"/> units. The bottom face is left out when it
    /// rests on something and can never be seen.
    /// </summary>
    public void AddBevelledBox(Vector3 min, Vector3 max, float bevel, bool withBottom)
    {
        float b = bevel;
        float shoulder = max.Y - b;
        AddQuad(new(min.X + b, max.Y, min.Z + b), new(max.X - b, max.Y, min.Z + b),
            new(max.X - b, max.Y, max.Z - b), new(min.X + b, max.Y, max.Z - b), Vector3.UnitY);

        // Chamfers: trapezoids from the top face's edge down to the sides' upper edge.
        AddQuad(new(min.X + b, max.Y, min.Z + b), new(max.X - b, max.Y, min.Z + b),
            new(max.X, shoulder, min.Z), new(min.X, shoulder, min.Z), new(0f, 1f, -1f));
        AddQuad(new(max.X - b, max.Y, max.Z - b), new(min.X + b, max.Y, max.Z - b),
            new(min.X, shoulder, max.Z), new(max.X, shoulder, max.Z), new(0f, 1f, 1f));
        AddQuad(new(min.X + b, max.Y, max.Z - b), new(min.X + b, max.Y, min.Z + b),
            new(min.X, shoulder, min.Z), new(min.X, shoulder, max.Z), new(-1f, 1f, 0f));
        AddQuad(new(max.X - b, max.Y, min.Z + b), new(max.X - b, max.Y, max.Z - b),
            new(max.X, shoulder, max.Z), new(max.X, shoulder, min.Z), new(1f, 1f, 0f));

        AddQuad(new(min.X, shoulder, min.Z), new(max.X, shoulder, min.Z),
            new(max.X, min.Y, min.Z), new(min.X, min.Y, min.Z), -Vector3.UnitZ);
        AddQuad(new(max.X, shoulder, max.Z), new(min.X, shoulder, max.Z),
            new(min.X, min.Y, max.Z), new(max.X, min.Y, max.Z), Vector3.UnitZ);
        AddQuad(new(min.X, shoulder, max.Z), new(min.X, shoulder, min.Z),
            new(min.X, min.Y, min.Z), new(min.X, min.Y, max.Z), -Vector3.UnitX);
        AddQuad(new(max.X, shoulder, min.Z), new(max.X, shoulder, max.Z),
            new(max.X, min.Y, max.Z), new(max.X, min.Y, min.Z), Vector3.UnitX);

        if (withBottom)
        {
            AddQuad(new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z),
                new(max.X, min.Y, max.Z), new(min.X, min.Y, max.Z), -Vector3.UnitY);
        }
    }

    /// <summary>
    /// Copies the triangles into raylib-owned memory and uploads them; the mesh is then freed by
    /// <c>UnloadMesh</c>/<c>UnloadModel</c>. Corners alike in every attribute are stored once and the
    /// triangles index them: a software rasteriser shades each stored vertex on the drawing thread, and
    /// a smooth solid repeats each of its corners about six times.
    /// </summary>
    public unsafe Mesh Build()
    {
        int count = positions.Count;
        if (count == 0)
        {
            throw new InvalidOperationException("A mesh needs at least one triangle.");
        }
        var (order, kept) = Weld();
        // Indices are 16-bit: a mesh with more distinct corners stays a plain list of triangles.
        bool indexed = kept.Count <= ushort.MaxValue + 1;
        int stored = indexed ? kept.Count : count;
        var mesh = new Mesh
        {
            VertexCount = stored,
            TriangleCount = count / 3,
            // raylib frees these with its own allocator, so they must come from it.
            Vertices = (float*)Raylib.MemAlloc((uint)(stored * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(stored * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(stored * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(stored * 4)),
        };
        for (int v = 0; v < stored; v++)
        {
            int i = indexed ? kept[v] : v;
            mesh.Vertices[v * 3] = positions[i].X;
            mesh.Vertices[v * 3 + 1] = positions[i].Y;
            mesh.Vertices[v * 3 + 2] = positions[i].Z;
            mesh.Normals[v * 3] = normals[i].X;
            mesh.Normals[v * 3 + 1] = normals[i].Y;
            mesh.Normals[v * 3 + 2] = normals[i].Z;
            mesh.TexCoords[v * 2] = texCoords[i].X;
            mesh.TexCoords[v * 2 + 1] = texCoords[i].Y;
            mesh.Colors[v * 4] = shades[i];
            mesh.Colors[v * 4 + 1] = shades[i];
            mesh.Colors[v * 4 + 2] = shades[i];
            mesh.Colors[v * 4 + 3] = 255;
        }
        if (indexed)
        {
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(count * sizeof(ushort)));
            for (int i = 0; i < count; i++) mesh.Indices[i] = (ushort)order[i];
        }
        Raylib.UploadMesh(&mesh, false);
        return mesh;
    }

    /// <summary>
    /// The corners stored once: for each corner of the triangle list, the index of its stored copy
    /// (<c>Order</c>), and for each stored copy, the first corner it stands for (<c>Kept</c>).
    /// </summary>
    internal (int[] Order, List<int> Kept) Weld()
    {
        int count = positions.Count;
        var order = new int[count];
        var first = new Dictionary<Corner, int>(count);
        var kept = new List<int>(count);
        for (int i = 0; i < count; i++)
        {
            var corner = new Corner(positions[i], normals[i], texCoords[i], shades[i]);
            if (!first.TryGetValue(corner, out var index))
            {
                index = kept.Count;
                first.Add(corner, index);
                kept.Add(i);
            }
            order[i] = index;
        }
        return (order, kept);
    }

    /// <summary>The corners of the triangle list as added, for checks.</summary>
    internal IReadOnlyList<Vector3> Positions => positions;

    internal IReadOnlyList<Vector3> Normals => normals;

    private readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 TexCoord, byte Shade);
}
