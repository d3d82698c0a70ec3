using System.Numerics;
using Quarvo.Presentation;
using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// Draws the walk's lit path (<see cref="WalkPathLights"/>): over each lit tile a soft square of
/// light in the walker's colour, brightest at its rim, fading as the tile's glow fades; a corner's
/// larger effect spreads past its edges. Only the tiles lit in the last moment cost a draw.
/// Needs the window; owns its mesh and texture until disposed.
/// </summary>
public sealed class PathGlowRenderer : IDisposable
{
    /// <summary>Height of the glow above the tile tops, world units: clear of the print, under any pawn.</summary>
    public const float Lift = 0.004f;

    /// <summary>How far a corner's glow reaches, as a share of its tile.</summary>
    public const float LargeSpread = 1.45f;

    private const int TextureSize = 128;
    private readonly Texture2D glow;
    private readonly Model quad;
    private bool disposed;

    public unsafe PathGlowRenderer()
    {
        glow = MakeGlow();
        float half = (BoardLayout.CellSize - BoardModels.GroutWidth) / 2f;
        var builder = new MeshBuilder { Projection = p => new Vector2(p.X / (2f * half) + 0.5f, p.Z / (2f * half) + 0.5f) };
        builder.AddQuad(new(-half, 0f, -half), new(half, 0f, -half), new(half, 0f, half), new(-half, 0f, half), Vector3.UnitY);
        quad = Raylib.LoadModelFromMesh(builder.Build());
        Raylib.SetMaterialTexture(ref quad.Materials[0], MaterialMapIndex.Albedo, glow);
    }

    /// <summary>Draws the glow of every lit tile; call inside the 3D pass, after everything solid.</summary>
    public void Draw(WalkPathLights? lights)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (lights == null) return;
        bool begun = false;
        for (int id = 1; id <= BoardLayout.TileCount; id++)
        {
            var lit = lights.GlowNow(id);
            if (lit.Strength <= 0f) continue;
            if (!begun)
            {
                // The glows only lie over things; they must not hide one another.
                Rlgl.DisableDepthMask();
                Raylib.BeginBlendMode(BlendMode.Alpha);
                begun = true;
            }
            var colour = RgbaColor.Mix(lit.Colour.ToColor(), Color.White, 0.1f);
            colour.A = (byte)MathF.Round(255f * Math.Clamp(lit.Strength, 0f, 1f));
            float scale = lit.Large ? LargeSpread : 1f;
            float degrees = BoardLayout.TileRotationY(id) * (180f / MathF.PI);
            Raylib.DrawModelEx(quad, BoardLayout.TileCentre(id) + new Vector3(0f, Lift, 0f), Vector3.UnitY, degrees, new Vector3(scale, 1f, scale), colour);
        }
        if (!begun) return;
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.UnloadModel(quad);
        Raylib.UnloadTexture(glow);
    }

    // White, its alpha a bright rim just inside the edge over a faint fill, both soft.
    private static unsafe Texture2D MakeGlow()
    {
        var pixels = new byte[TextureSize * TextureSize * 4];
        for (int y = 0; y < TextureSize; y++)
        {
            for (int x = 0; x < TextureSize; x++)
            {
                float u = (x + 0.5f) / TextureSize * 2f - 1f;
                float v = (y + 0.5f) / TextureSize * 2f - 1f;
                // Distance from a rounded square's outline; 0 on it, negative inside.
                var d = new Vector2(MathF.Abs(u), MathF.Abs(v)) - new Vector2(0.78f);
                float edge = Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - 0.12f;
                float rim = MathF.Exp(-MathF.Pow(edge / 0.09f, 2f));
                float fill = edge < 0f ? 0.4f : 0f;
                float fade = 1f - SceneLight.SmoothStep(0.02f, 0.1f, edge);
                float a = Math.Clamp(MathF.Max(rim, fill) * fade + rim * 0.2f, 0f, 1f);
                int k = (y * TextureSize + x) * 4;
                pixels[k] = pixels[k + 1] = pixels[k + 2] = 255;
                pixels[k + 3] = (byte)MathF.Round(a * 255f);
            }
        }
        return MipmappedTexture.Upload(pixels, TextureSize, TextureSize, TextureWrap.Clamp);
    }
}
