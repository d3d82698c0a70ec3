using System.Numerics;
using Quarvo.Content;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// Draws the pawns: each model's body lit by the <see cref="LitShader"/> and tinted in its
/// participant's colour, its details in their own colours, standing in a soft contact shadow. Owns
/// the pawn meshes, the details' palette and the shadow's texture; borrows the shader. Needs the window.
/// </summary>
public sealed class PawnRenderer : IDisposable
{
    // Raised above the tile top enough to stay clear of it in the depth buffer at the board's distance.
    private const float ShadowLift = 0.006f;
    private const float ShadowDiameter = PawnMeshes.BaseRadius * 3.4f;

    private readonly LitShader shader;
    private readonly Dictionary<PawnShape, Model> bodies = new();
    private readonly Dictionary<PawnShape, Model> details = new();
    private readonly Texture2D palette;
    private readonly Model shadow;
    private readonly Texture2D shadowTexture;
    private bool disposed;

    /// <summary>Builds every pawn solid; <paramref name="shader"/> must outlive this renderer.</summary>
    public unsafe PawnRenderer(LitShader shader)
    {
        this.shader = shader;
        palette = PawnPalette.Load();
        foreach (var shape in Enum.GetValues<PawnShape>())
        {
            var solid = PawnMeshes.Build(shape);
            var body = Raylib.LoadModelFromMesh(solid.Body);
            shader.Apply(body);
            bodies[shape] = body;
            if (solid.Details is not { } mesh) continue;
            var detail = Raylib.LoadModelFromMesh(mesh);
            shader.Apply(detail);
            Raylib.SetMaterialTexture(ref detail.Materials[0], MaterialMapIndex.Albedo, palette);
            details[shape] = detail;
        }
        var image = Raylib.GenImageGradientRadial(64, 64, 0.15f, new Color(0, 0, 0, 255), new Color(0, 0, 0, 0));
        shadowTexture = MipmappedTexture.Upload(image, TextureWrap.Repeat);
        Raylib.UnloadImage(image);
        shadow = Raylib.LoadModelFromMesh(Raylib.GenMeshPlane(1f, 1f, 1, 1));
        Raylib.SetMaterialTexture(ref shadow.Materials[0], MaterialMapIndex.Albedo, shadowTexture);
    }

    /// <summary>Draws <paramref name="pawns"/>; call inside the 3D pass, after the board.</summary>
    public void Draw(IReadOnlyList<PawnView> pawns)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // Shadows first and without depth writes, so overlapping shadows darken together instead of cutting each other.
        Rlgl.DisableDepthMask();
        foreach (var pawn in pawns)
        {
            var at = pawn.Position + new Vector3(0f, ShadowLift, 0f);
            Raylib.DrawModelEx(shadow, at, Vector3.UnitY, 0f, new Vector3(ShadowDiameter, 1f, ShadowDiameter), new Color(255, 255, 255, 190));
        }
        Rlgl.EnableDepthMask();

        // Glossy plastic.
        shader.SetSurface(0.6f, 56f);
        foreach (var pawn in pawns)
        {
            float degrees = pawn.Yaw * (180f / MathF.PI);
            var shape = bodies.ContainsKey(pawn.Shape) ? pawn.Shape : PawnShape.Cone;
            Raylib.DrawModelEx(bodies[shape], pawn.Position, Vector3.UnitY, degrees, Vector3.One, pawn.Tint);
            if (details.TryGetValue(shape, out var detail)) Raylib.DrawModelEx(detail, pawn.Position, Vector3.UnitY, degrees, Vector3.One, Color.White);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // Unloading a model leaves its textures, so the shared palette is freed once, after them.
        foreach (var model in details.Values) Raylib.UnloadModel(model);
        foreach (var model in bodies.Values) Raylib.UnloadModel(model);
        Raylib.UnloadTexture(palette);
        Raylib.UnloadModel(shadow);
        Raylib.UnloadTexture(shadowTexture);
    }
}
