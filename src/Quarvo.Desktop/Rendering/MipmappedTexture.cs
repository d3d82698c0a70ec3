using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// Uploads a picture with its whole chain of mipmap levels worked out on the CPU, into storage
/// allocated once for all of them (<c>glTexStorage2D</c>) where the driver has it. A texture given
/// its levels one at a time, or made to generate them, is allocated anew by the software driver as
/// each level arrives, and the memory it held first is not given back: about 2.4 MB for a 512²
/// texture whose levels need 1.4 MB. Without the call the levels go up raylib's way. Needs the window.
/// </summary>
public static unsafe class MipmappedTexture
{
    private const uint Texture2DTarget = 0x0DE1;
    private const uint Rgba8 = 0x8058;
    private const uint Rgba = 0x1908;
    private const uint Rg8 = 0x822B;
    private const uint Rg = 0x8227;
    private const uint UnsignedByte = 0x1401;
    private const uint SwizzleRgba = 0x8E46;
    private const int Red = 0x1903;
    private const int Green = 0x1904;

    private static GlCalls? calls;
    private static bool looked;

    /// <summary>
    /// A texture of <paramref name="image"/> (RGBA8, or grey and alpha as font atlases are; one level;
    /// left as it is, the caller still owns it) with all its mipmap levels, trilinear filtering and the given wrap.
    /// </summary>
    public static Texture2D Upload(Image image, TextureWrap wrap)
    {
        if (image.Format is not (PixelFormat.UncompressedR8G8B8A8 or PixelFormat.UncompressedGrayAlpha) || image.Mipmaps != 1)
            throw new ArgumentException("An RGBA8 or grey-and-alpha picture of one level is needed.", nameof(image));
        var levels = Raylib.ImageCopy(image);
        Raylib.ImageMipmaps(ref levels);
        var texture = Stored(levels) ?? Raylib.LoadTextureFromImage(levels);
        Raylib.UnloadImage(levels);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, wrap);
        return texture;
    }

    /// <summary>Uploads pixels in raylib's memory (RGBA8, <paramref name="width"/> × <paramref name="height"/>) and frees them.</summary>
    public static Texture2D UploadAndFree(void* pixels, int width, int height, TextureWrap wrap)
    {
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Upload(image, wrap);
        Raylib.UnloadImage(image);
        return texture;
    }

    /// <summary>Uploads managed RGBA8 pixels, <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static Texture2D Upload(byte[] pixels, int width, int height, TextureWrap wrap)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height * 4);
        fixed (byte* data = pixels)
        {
            return Upload(new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, wrap);
        }
    }

    // Immutable storage filled level by level; null where the driver lacks it, so raylib's way is taken.
    private static Texture2D? Stored(Image levels)
    {
        var gl = Calls();
        if (gl == null) return null;
        uint id;
        gl.GenTextures(1, &id);
        gl.BindTexture(Texture2DTarget, id);
        // Errors left by earlier calls would be taken for this one's.
        for (int i = 0; i < 16 && gl.GetError() != 0; i++)
        {
        }
        bool grey = levels.Format == PixelFormat.UncompressedGrayAlpha;
        int texelBytes = grey ? 2 : 4;
        gl.TexStorage2D(Texture2DTarget, levels.Mipmaps, grey ? Rg8 : Rgba8, levels.Width, levels.Height);
        if (gl.GetError() != 0)
        {
            gl.BindTexture(Texture2DTarget, 0);
            gl.DeleteTextures(1, &id);
            calls = null;
            return null;
        }
        var data = (byte*)levels.Data;
        int w = levels.Width, h = levels.Height;
        for (int level = 0; level < levels.Mipmaps; level++)
        {
            gl.TexSubImage2D(Texture2DTarget, level, 0, 0, w, h, grey ? Rg : Rgba, UnsignedByte, data);
            data += (long)w * h * texelBytes;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        if (grey)
        {
            // Grey in red, alpha in green, read back as raylib's own grey-and-alpha textures are.
            int* swizzle = stackalloc int[] { Red, Red, Red, Green };
            gl.TexParameteriv(Texture2DTarget, SwizzleRgba, swizzle);
        }
        gl.BindTexture(Texture2DTarget, 0);
        return new Texture2D { Id = id, Width = levels.Width, Height = levels.Height, Mipmaps = levels.Mipmaps, Format = levels.Format };
    }

    private static GlCalls? Calls()
    {
        if (looked) return calls;
        looked = true;
        if (GlLibrary.Find("glTexStorage2D", "glTexSubImage2D", "glGenTextures", "glDeleteTextures", "glBindTexture", "glGetError", "glTexParameteriv") is { } f)
            calls = new GlCalls(f[0], f[1], f[2], f[3], f[4], f[5], f[6]);
        return calls;
    }

    private sealed class GlCalls(nint storage, nint sub, nint gen, nint delete, nint bind, nint error, nint parameter)
    {
        public void TexParameteriv(uint target, uint name, int* values) => ((delegate* unmanaged<uint, uint, int*, void>)parameter)(target, name, values);

        public void TexStorage2D(uint target, int levels, uint format, int width, int height) =>
            ((delegate* unmanaged<uint, int, uint, int, int, void>)storage)(target, levels, format, width, height);

        public void TexSubImage2D(uint target, int level, int x, int y, int width, int height, uint format, uint type, void* data) =>
            ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)sub)(target, level, x, y, width, height, format, type, data);

        public void GenTextures(int n, uint* ids) => ((delegate* unmanaged<int, uint*, void>)gen)(n, ids);

        public void DeleteTextures(int n, uint* ids) => ((delegate* unmanaged<int, uint*, void>)delete)(n, ids);

        public void BindTexture(uint target, uint id) => ((delegate* unmanaged<uint, uint, void>)bind)(target, id);

        public uint GetError() => ((delegate* unmanaged<uint>)error)();
    }
}
