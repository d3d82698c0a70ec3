using System.Numerics;
using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Dice;

/// <summary>
/// A soft dark blot on the board under a die, so a die in the air is seen to be in the air and a
/// die at rest sits on the board: the lit shader casts no shadows of its own. Unlit, alpha-blended,
/// drawn without writing depth. Owns a quad and its texture until disposed; needs a window.
/// </summary>
internal sealed class DieShadow : IDisposable
{
    // Height above the surface it lies on, world units: clear of the surface without visibly floating.
    private const float Lift = 0.004f;

    // Height at which the blot has faded away, world units above the surface.
    private const float FadeHeight = 2.5f;

    private readonly Texture2D blot;
    private readonly Model quad;
    private bool disposed;

    public unsafe DieShadow()
    {
        blot = Blot(128);
        quad = Raylib.LoadModelFromMesh(Raylib.GenMeshPlane(1f, 1f, 1, 1));
        Raylib.SetMaterialTexture(ref quad.Materials[0], MaterialMapIndex.Albedo, blot);
    }

    /// <summary>Draws the blot under a die centred at <paramref name="position"/>; call inside the 3D pass, before the die.</summary>
    /// <param name="position">Centre of the die, world units.</param>
    /// <param name="edge">Edge of the die, world units.</param>
    public void Draw(Vector3 position, float edge)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        float surface = BoardLayout.TileAt(position.X, position.Z) == 0 ? BoardLayout.CentreFloorY : BoardLayout.SurfaceY;
        float height = MathF.Max(0f, position.Y - edge / 2f - surface);
        float fade = Math.Clamp(1f - height / FadeHeight, 0f, 1f);
        if (fade <= 0f)
        {
            return;
        }
        // Wider and fainter the higher the die: a penumbra that opens with distance.
        float size = edge * (1.9f + 0.8f * height);
        var tint = new Color(255, 255, 255, (int)MathF.Round(150f * fade * fade));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Raylib.DrawModelEx(quad, new Vector3(position.X, surface + Lift, position.Z), Vector3.UnitY, 0f, new Vector3(size, 1f, size), tint);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        Raylib.UnloadModel(quad);
        Raylib.UnloadTexture(blot);
    }

    // Black, its opacity falling smoothly from the middle to nothing at the rim.
    private static unsafe Texture2D Blot(int size)
    {
        var pixels = (byte*)Raylib.MemAlloc((uint)(size * size * 4));
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(1f - r, 0f, 1f);
                byte* p = pixels + (y * size + x) * 4;
                p[0] = p[1] = p[2] = 0;
                p[3] = (byte)MathF.Round(255f * a * a * (3f - 2f * a));
            }
        }
        var image = new Image { Data = pixels, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
