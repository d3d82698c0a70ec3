using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The table the board stands on: a cloth top in the map's colour inside a wooden frame with rounded
/// corners, its lamp light and the board's soft shadow baked into one texture (<see cref="TableBake"/>),
/// so it costs one cheap draw. Beyond its edge the room is dark. Draw it after the board: then the
/// depth test skips all it would paint under the board. Needs the window; owns its GPU memory until disposed.
/// </summary>
public sealed class TableTop : IDisposable
{
    /// <summary>Width of the baked texture, texels; its height follows the table's proportions.</summary>
    public const int TextureWidth = 1024;

    private const float DetailScale = 1f / 2.5f;
    private const int CornerSegments = 10;
    private static readonly Color FrameWood = new(176, 122, 76, 255);
    /// <summary>The dark room beyond the table before a map's cloth tints it.</summary>
    public static readonly Color Room = new(13, 12, 15, 255);

    private readonly Shader shader;
    private readonly int viewPosLoc;
    private readonly int fogColorLoc;
    private readonly int fogRangeLoc;
    private readonly SceneLight lighting;
    // The light worked out for painting, held only until the next paint: it is larger than the texture.
    private TableBake? bake;
    private readonly Texture2D detail;
    private Texture2D baked;
    private Model model;
    private (Color Cloth, Color Slab)? painted;
    private bool disposed;

    /// <summary>Bakes the light of <paramref name="lighting"/> with the slab of <see cref="BoardModels"/> as the shadow's caster, and uploads the mesh; the texture is painted by the first <see cref="Refresh"/>.</summary>
    public unsafe TableTop(SceneLight lighting)
    {
        shader = Raylib.LoadShaderFromMemory(TableShaderSource.Vertex, TableShaderSource.Fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The table's shader did not compile or link; see the raylib log.");
        }
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.ColorDiffuse] = Raylib.GetShaderLocation(shader, "colDiffuse");
        shader.Locs[(int)ShaderLocationIndex.MapAlbedo] = Raylib.GetShaderLocation(shader, "texture0");
        shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(shader, "texture1");
        viewPosLoc = Raylib.GetShaderLocation(shader, "viewPos");
        fogColorLoc = Raylib.GetShaderLocation(shader, "fogColor");
        fogRangeLoc = Raylib.GetShaderLocation(shader, "fogRange");
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "detailScale"), DetailScale, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "detailMean"), ProceduralTextures.FeltMean, ShaderUniformDataType.Float);

        this.lighting = lighting;
        bake = Bake(lighting);
        detail = ProceduralTextures.Felt(512);
        // The faint fibre reads the same from its nearest level: half the texels a blend of two levels fetches.
        Raylib.SetTextureFilter(detail, TextureFilter.Bilinear);

        model = Raylib.LoadModelFromMesh(BuildTop());
        model.Materials[0].Shader = shader;
        Raylib.SetMaterialTexture(ref model.Materials[0], MaterialMapIndex.Metalness, detail);
    }

    /// <summary>The colour (sRGB) of the dark room beyond the table: clear the screen with it, and fog into it.</summary>
    public Color Background { get; private set; } = Room;

    /// <summary>Paints the table for a map's cloth and slab colours (sRGB) unless it already shows them; call outside any texture or 3D mode.</summary>
    public unsafe void Refresh(Color cloth, Color slab)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var wanted = (cloth, slab);
        if (painted.HasValue && painted.Value.Equals(wanted)) return;
        painted = wanted;
        // The frame is a lighter cut of the board's own wood, so the two read as a set.
        var light = bake ?? Bake(lighting);
        bake = null;
        var pixels = light.Paint(cloth, RgbaColor.Mix(slab, FrameWood, 0.6f));
        if (baked.Id != 0) Raylib.UnloadTexture(baked);
        baked = Upload(pixels, light.Width, light.Height);
        Raylib.SetMaterialTexture(ref model.Materials[0], MaterialMapIndex.Albedo, baked);
        Background = RgbaColor.Mix(Room, cloth, 0.16f);
    }

    /// <summary>Draws the table; call inside the 3D pass, after the board, with the eye's position and the scene's fog range (world units).</summary>
    public void Draw(Vector3 eye, float fogStart, float fogEnd)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (baked.Id == 0) throw new InvalidOperationException("The table is drawn before it was painted.");
        Raylib.SetShaderValue(shader, viewPosLoc, eye, ShaderUniformDataType.Vec3);
        var fog = Background;
        Raylib.SetShaderValue(shader, fogColorLoc, new Vector3(fog.R, fog.G, fog.B) / 255f, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogRangeLoc, new Vector2(fogStart, fogEnd), ShaderUniformDataType.Vec2);
        Raylib.DrawModel(model, Vector3.Zero, 1f, Color.White);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.UnloadModel(model);
        if (baked.Id != 0) Raylib.UnloadTexture(baked);
        Raylib.UnloadTexture(detail);
        Raylib.UnloadShader(shader);
    }

    private static TableBake Bake(SceneLight lighting)
    {
        int height = (int)MathF.Round(TextureWidth * TableBake.Size.Y / TableBake.Size.X);
        return new TableBake(TextureWidth, height, lighting, BoardModels.SlabBounds, Rules.BoardLayout.SurfaceY - BoardModels.TableY);
    }

    private static Texture2D Upload(byte[] pixels, int width, int height)
    {
        // Trilinear only: the baked light is smooth and the fine grain is the detail texture's, and
        // anisotropic filtering over the whole table cost a software renderer about a fifth of each frame.
        return MipmappedTexture.Upload(pixels, width, height, TextureWrap.Clamp);
    }

    // The top as a fan round its centre, following the rounded outline, at the table's height.
    private static Mesh BuildTop()
    {
        var (min, max) = TableBake.Top;
        var builder = new MeshBuilder
        {
            Projection = p => new Vector2((p.X - TableBake.Min.X) / TableBake.Size.X, (p.Z - TableBake.Min.Y) / TableBake.Size.Y),
        };
        float r = TableBake.CornerRadius;
        var corners = new[]
        {
            (new Vector2(max.X - r, max.Y - r), 0f),
            (new Vector2(min.X + r, max.Y - r), MathF.PI / 2f),
            (new Vector2(min.X + r, min.Y + r), MathF.PI),
            (new Vector2(max.X - r, min.Y + r), 1.5f * MathF.PI),
        };
        var outline = new List<Vector3>();
        foreach (var (centre, from) in corners)
        {
            for (int s = 0; s <= CornerSegments; s++)
            {
                float a = from + s * (MathF.PI / 2f) / CornerSegments;
                outline.Add(new Vector3(centre.X + r * MathF.Cos(a), BoardModels.TableY, centre.Y + r * MathF.Sin(a)));
            }
        }
        var middle = new Vector3((min.X + max.X) / 2f, BoardModels.TableY, (min.Y + max.Y) / 2f);
        for (int i = 0; i < outline.Count; i++)
            builder.AddTriangle(middle, outline[i], outline[(i + 1) % outline.Count], Vector3.UnitY);
        return builder.Build();
    }
}
