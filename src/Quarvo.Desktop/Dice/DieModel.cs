using System.Numerics;
using Quarvo.Match;
using Raylib_cs;

namespace Quarvo.Desktop.Dice;

/// <summary>
/// A die as a raylib model: a cube of <see cref="DicePhysics.Edge"/> with rounded edges and
/// corners, centred on the origin in the die's own frame, each face textured with the pips that
/// <see cref="DiceFaces.Normal"/> puts there, so the drawn top face is the value the game reads.
/// Smooth normals, indexed. Owns GPU buffers until disposed; needs a window.
/// </summary>
public sealed class DieModel : IDisposable
{
    /// <summary>Radius of the rounded edges, world units.</summary>
    public const float Rounding = 0.06f;

    // Quads across each rounded band and across the flat middle of a face.
    private const int BandSegments = 6;
    private const int FlatSegments = 2;

    private readonly Texture2D atlas;
    private bool disposed;

    /// <summary>Builds and uploads the mesh and its pip texture; every material is pointed at <paramref name="shader"/>.</summary>
    public unsafe DieModel(Shader shader)
    {
        atlas = DiePips.Atlas(256);
        Model = Raylib.LoadModelFromMesh(BuildMesh(DicePhysics.Edge / 2f, Rounding));
        for (int i = 0; i < Model.MaterialCount; i++)
        {
            Model.Materials[i].Shader = shader;
        }
        Raylib.SetMaterialTexture(ref Model.Materials[0], MaterialMapIndex.Albedo, atlas);
    }

    /// <summary>The model, in the die's own frame (right +x, up +y, forward −z), one world unit per unit.</summary>
    public Model Model { get; }

    /// <summary>
    /// Positions along one face axis, from −half to +half: the flat middle in a few steps, and each
    /// band within <paramref name="rounding"/> of an edge in even steps of angle round that edge.
    /// A face carries the half of each rounded edge nearest to it (0° to 45°); its neighbour, the rest.
    /// </summary>
    internal static float[] Stations(float half, float rounding)
    {
        float flat = half - rounding;
        var band = new float[BandSegments + 1];
        for (int i = 0; i <= BandSegments; i++)
        {
            band[i] = flat + rounding * MathF.Tan(MathF.PI / 4f * i / BandSegments);
        }
        var stations = new List<float>();
        for (int i = BandSegments; i > 0; i--) stations.Add(-band[i]);
        for (int i = 0; i < FlatSegments; i++) stations.Add(-flat + 2f * flat * i / FlatSegments);
        stations.AddRange(band);
        return stations.ToArray();
    }

    private static unsafe Mesh BuildMesh(float half, float rounding)
    {
        var stations = Stations(half, rounding);
        int n = stations.Length;
        int perFace = n * n;
        int vertexCount = 6 * perFace;
        int triangleCount = 6 * (n - 1) * (n - 1) * 2;
        var mesh = new Mesh
        {
            VertexCount = vertexCount,
            TriangleCount = triangleCount,
            // raylib frees these with its own allocator, so they must come from it.
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(vertexCount * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(triangleCount * 3 * sizeof(ushort))),
        };
        float flat = half - rounding;
        int v = 0, t = 0;
        for (int value = 1; value <= 6; value++)
        {
            var normal = DiceFaces.Normal(value);
            // Face axes with along × across = normal, so the grid below winds counter-clockwise seen from outside.
            var across = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var along = Vector3.Cross(across, normal);
            int first = v;
            for (int j = 0; j < n; j++)
            {
                for (int i = 0; i < n; i++)
                {
                    var onCube = normal * half + along * stations[i] + across * stations[j];
                    var core = Vector3.Clamp(onCube, new Vector3(-flat), new Vector3(flat));
                    var outward = Vector3.Normalize(onCube - core);
                    var at = core + outward * rounding;
                    var uv = DiePips.TexCoord(value, new Vector2((stations[i] + half) / (2f * half), 1f - (stations[j] + half) / (2f * half)));
                    mesh.Vertices[v * 3] = at.X;
                    mesh.Vertices[v * 3 + 1] = at.Y;
                    mesh.Vertices[v * 3 + 2] = at.Z;
                    mesh.Normals[v * 3] = outward.X;
                    mesh.Normals[v * 3 + 1] = outward.Y;
                    mesh.Normals[v * 3 + 2] = outward.Z;
                    mesh.TexCoords[v * 2] = uv.X;
                    mesh.TexCoords[v * 2 + 1] = uv.Y;
                    // Baked occlusion: a shade darker where the edges round away.
                    byte shade = (byte)MathF.Round(255f * (0.82f + 0.18f * MathF.Pow(Vector3.Dot(outward, normal), 2f)));
                    mesh.Colors[v * 4] = shade;
                    mesh.Colors[v * 4 + 1] = shade;
                    mesh.Colors[v * 4 + 2] = shade;
                    mesh.Colors[v * 4 + 3] = 255;
                    v++;
                }
            }
            for (int j = 0; j < n - 1; j++)
            {
                for (int i = 0; i < n - 1; i++)
                {
                    int a = first + j * n + i, b = a + 1, c = a + n + 1, d = a + n;
                    foreach (var index in (ReadOnlySpan<int>)[a, b, c, a, c, d])
                    {
                        mesh.Indices[t++] = (ushort)index;
                    }
                }
            }
        }
        Raylib.UploadMesh(&mesh, false);
        return mesh;
    }

    /// <summary>Releases the mesh and its texture.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        Raylib.UnloadModel(Model);
        Raylib.UnloadTexture(atlas);
    }
}
