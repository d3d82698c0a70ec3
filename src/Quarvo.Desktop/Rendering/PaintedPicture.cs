using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// A picture drawn with 2D calls into a texture with mipmaps: painted on a colour-only canvas that
/// is let go at once, then copied out with its levels (<see cref="MipmappedTexture"/>). Kept as a
/// plain texture, it holds neither the canvas's depth buffer nor what the driver's own mipmap
/// generation would hold. Needs the window; call outside any texture or 3D mode.
/// </summary>
public static class PaintedPicture
{
    /// <summary>Paints <paramref name="width"/> × <paramref name="height"/> texels by <paramref name="paint"/> (inside texture mode) and returns the texture, trilinear and anisotropic.</summary>
    public static Texture2D Paint(int width, int height, Action paint, TextureWrap wrap = TextureWrap.Clamp)
    {
        var canvas = ColourTarget.Load(width, height, mipmaps: false);
        try
        {
            Raylib.BeginTextureMode(canvas);
            paint();
            Raylib.EndTextureMode();
            // The rows come back in the canvas's own order, so the copy is laid out as the canvas was.
            var image = Raylib.LoadImageFromTexture(canvas.Texture);
            var texture = MipmappedTexture.Upload(image, wrap);
            Raylib.UnloadImage(image);
            // Seen at a glancing angle and from afar: anisotropy keeps small print from shimmering.
            Raylib.SetTextureFilter(texture, TextureFilter.Anisotropic16X);
            return texture;
        }
        finally
        {
            Raylib.UnloadRenderTexture(canvas);
        }
    }
}
