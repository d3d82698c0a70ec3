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

    /// <summary>Copies the triangles into raylib-owned memory and uploads them; the mesh is then freed by <c>UnloadMesh</c>/<c>UnloadModel</c>.</summary>
    public unsafe Mesh Build()
    {
        int count = positions.Count;
        if (count == 0)
        {
            throw new InvalidOperationException("A mesh needs at least one triangle.");
        }
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = count / 3,
            // raylib frees these with its own allocator, so they must come from it.
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(count * 4)),
        };
        for (int i = 0; i < count; i++)
        {
            mesh.Vertices[i * 3] = positions[i].X;
            mesh.Vertices[i * 3 + 1] = positions[i].Y;
            mesh.Vertices[i * 3 + 2] = positions[i].Z;
            mesh.Normals[i * 3] = normals[i].X;
            mesh.Normals[i * 3 + 1] = normals[i].Y;
            mesh.Normals[i * 3 + 2] = normals[i].Z;
            mesh.TexCoords[i * 2] = texCoords[i].X;
            mesh.TexCoords[i * 2 + 1] = texCoords[i].Y;
            mesh.Colors[i * 4] = shades[i];
            mesh.Colors[i * 4 + 1] = shades[i];
            mesh.Colors[i * 4 + 2] = shades[i];
            mesh.Colors[i * 4 + 3] = 255;
        }
        Raylib.UploadMesh(&mesh, false);
        return mesh;
    }
}
