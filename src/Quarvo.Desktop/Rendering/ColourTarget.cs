using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// A render texture with a colour attachment only. Pictures painted in 2D never test depth, so the
/// depth buffer raylib's own render textures carry would only hold memory (as much again as the colour).
/// With <c>mipmaps</c> the texture's whole chain of levels is allocated at once. Unload it with
/// <c>Raylib.UnloadRenderTexture</c>.
/// </summary>
public static class ColourTarget
{
    /// <summary>An RGBA8 target of <paramref name="width"/> × <paramref name="height"/> texels; throws when the driver refuses it. Needs the window.</summary>
    public static unsafe RenderTexture2D Load(int width, int height, bool mipmaps = true)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) throw new InvalidOperationException("The driver gave no framebuffer for a painted texture.");
        Rlgl.EnableFramebuffer(framebuffer);
        int levels = mipmaps ? 1 + (int)Math.Floor(Math.Log2(Math.Max(width, height))) : 1;
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, levels);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (!complete)
        {
            Raylib.UnloadRenderTexture(target);
            throw new InvalidOperationException($"The driver could not render into a {width}x{height} texture.");
        }
        return target;
    }
}
