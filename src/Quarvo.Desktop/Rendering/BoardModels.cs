using System.Numerics;
using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The board's meshes and surface textures, generated in code and lit by <see cref="LitShader"/>:
/// the thick wooden slab whose chamfered rim frames the tiles, the inset centre panel and one tile
/// shape drawn once per ring cell. The table under it is <see cref="TableTop"/>. World units;
/// heights are relative to the tile tops at <see cref="BoardLayout.SurfaceY"/>. Owns GPU buffers until disposed.
/// </summary>
/// <remarks>
/// Texture coordinates, laid out for render textures (whose rows are stored bottom up), so a
/// face painted upright in a render target reads upright on the board:
/// the tile's top face and chamfer together span [0, 1]² in the tile's local frame (see
/// <see cref="BoardLayout"/>): u = 0 on the local +x side, growing in the reading direction
/// (local −x); v = 0 at the board's outer edge, growing towards the centre, so the painting's
/// top lies at the inner edge and it reads upright from outside that side; the upright sides
/// repeat the border texels. The centre panel spans [0, 1]² the same way as seen from the default
/// camera: painted upright, it reads upright from there (u grows towards −x, v towards +z).
/// </remarks>
public sealed class BoardModels : IDisposable
{
    /// <summary>Height of a tile from its sunk base to its top, world units.</summary>
    public const float TileHeight = 0.08f;

    /// <summary>Width of the grout between neighbouring tiles, world units.</summary>
    public const float GroutWidth = 0.05f;

    /// <summary>Height of the slab's top face (the rim and the grout floor between tiles), world units.</summary>
    public const float SlabTopY = -0.055f;

    /// <summary>Height of the table top the slab rests on, world units.</summary>
    public const float TableY = -0.5f;

    /// <summary>How far the slab's rim reaches beyond the outer edge of the tiles, world units.</summary>
    public const float RimWidth = 0.4f;

    private const float RimBevel = 0.16f;
    private const float TileBevel = 0.022f;
    private readonly Texture2D wood;
    private readonly Texture2D card;
    private readonly Texture2D panel;
    private bool disposed;

    /// <summary>Builds and uploads every mesh and texture (needs a window) and points the materials at <paramref name="shader"/>.</summary>
    public BoardModels(LitShader shader)
    {
        wood = ProceduralTextures.Wood(512);
        card = ProceduralTextures.Card(512);
        panel = ProceduralTextures.CentrePanel(1024);
        Slab = Load(BuildSlab(), shader, wood);
        Centre = Load(BuildCentre(), shader, panel);
        Tile = Load(BuildTile(), shader, card);
    }

    /// <summary>The board's slab including its rim; already in world position.</summary>
    public Model Slab { get; }

    /// <summary>The centre area's inset panel; already in world position.</summary>
    public Model Centre { get; }

    /// <summary>One tile, centred on the origin in its local frame with its top at y = 0; place it with <see cref="BoardLayout.TileCentre"/> and <see cref="BoardLayout.TileRotationY"/>.</summary>
    public Model Tile { get; }

    /// <summary>The tile's own surface texture (a faint card grain), to restore after drawing a tile with another.</summary>
    public Texture2D TileTexture => card;

    /// <summary>The centre panel's own surface texture (card with a thin frame), to restore after drawing the panel with another.</summary>
    public Texture2D CentreTexture => panel;

    /// <summary>Footprint of the slab on the xz plane (Vector2.Y holds z), world units.</summary>
    public static (Vector2 Min, Vector2 Max) SlabBounds =>
        (new Vector2(BoardLayout.MinX - RimWidth, BoardLayout.MinZ - RimWidth),
         new Vector2(BoardLayout.MinX + BoardLayout.Width + RimWidth, BoardLayout.MinZ + BoardLayout.Width + RimWidth));

    /// <summary>Footprint of the centre panel on the xz plane (Vector2.Y holds z), world units.</summary>
    public static (Vector2 Min, Vector2 Max) CentreBounds
    {
        get
        {
            float inset = BoardLayout.CellSize + GroutWidth / 2f;
            return (new Vector2(BoardLayout.MinX + inset, BoardLayout.MinZ + inset),
                new Vector2(BoardLayout.MinX + BoardLayout.Width - inset, BoardLayout.MinZ + BoardLayout.Width - inset));
        }
    }

    /// <summary>Releases the meshes' and textures' GPU memory.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        Raylib.UnloadModel(Slab);
        Raylib.UnloadModel(Centre);
        Raylib.UnloadModel(Tile);
        Raylib.UnloadTexture(wood);
        Raylib.UnloadTexture(card);
        Raylib.UnloadTexture(panel);
    }

    private static unsafe Model Load(Mesh mesh, LitShader shader, Texture2D texture)
    {
        var model = Raylib.LoadModelFromMesh(mesh);
        shader.Apply(model);
        Raylib.SetMaterialTexture(ref model.Materials[0], MaterialMapIndex.Albedo, texture);
        return model;
    }

    /// <summary>
    /// The slab as four mitred quarters, each built as the near side and turned into place, so the
    /// wood grain runs along every side of the frame like a real mitred board.
    /// </summary>
    private static Mesh BuildSlab()
    {
        float h = BoardLayout.HalfWidth + RimWidth;
        float inner = h - RimBevel;
        float top = SlabTopY;
        float shoulder = top - RimBevel;
        float height = top - TableY;
        var builder = new MeshBuilder
        {
            // Darker towards the table: the slab's foot sits in its own contact shadow.
            Occlusion = p => 0.55f + 0.45f * Math.Clamp((p.Y - TableY) / height, 0f, 1f),
        };
        for (int quarter = 0; quarter < 4; quarter++)
        {
            builder.Transform = Matrix4x4.CreateRotationY(quarter * MathF.PI / 2f) * Matrix4x4.CreateTranslation(BoardLayout.Centre);
            builder.Projection = p => new Vector2(p.X, p.Z) * 0.22f;
            builder.AddTriangle(new(-inner, top, -inner), new(inner, top, -inner), new(0f, top, 0f), Vector3.UnitY);
            builder.AddQuad(new(-inner, top, -inner), new(inner, top, -inner),
                new(h, shoulder, -h), new(-h, shoulder, -h), new(0f, 1f, -1f));
            // The upright side shows the grain as it runs along the edge.
            builder.Projection = p => new Vector2(p.X * 0.22f, p.Y * 0.5f);
            builder.AddQuad(new(-h, shoulder, -h), new(h, shoulder, -h),
                new(h, TableY, -h), new(-h, TableY, -h), -Vector3.UnitZ);
        }
        return builder.Build();
    }

    private static Mesh BuildCentre()
    {
        var (low, high) = CentreBounds;
        var min = new Vector3(low.X, SlabTopY - 0.02f, low.Y);
        var max = new Vector3(high.X, BoardLayout.CentreFloorY, high.Y);
        var builder = new MeshBuilder
        {
            Projection = p => new Vector2((max.X - p.X) / (max.X - min.X), (p.Z - min.Z) / (max.Z - min.Z)),
            Occlusion = p => p.Y < SlabTopY ? 0.5f : 1f,
        };
        builder.AddBevelledBox(min, max, 0.012f, withBottom: false);
        return builder.Build();
    }

    private static Mesh BuildTile()
    {
        float half = (BoardLayout.CellSize - GroutWidth) / 2f;
        float bottom = BoardLayout.SurfaceY - TileHeight;
        var builder = new MeshBuilder
        {
            Projection = p => new Vector2(
                Math.Clamp((half - p.X) / (2f * half), 0f, 1f),
                Math.Clamp((p.Z + half) / (2f * half), 0f, 1f)),
            // The grout between tiles is a narrow crevice: little ambient light reaches its floor.
            Occlusion = p => 0.3f + 0.7f * Math.Clamp((p.Y - bottom) / (TileHeight - TileBevel), 0f, 1f),
        };
        builder.AddBevelledBox(new(-half, bottom, -half), new(half, BoardLayout.SurfaceY, half), TileBevel, withBottom: false);
        return builder.Build();
    }
}
