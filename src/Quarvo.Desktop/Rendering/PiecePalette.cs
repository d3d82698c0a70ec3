using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The buildings' colours as a one-row texture: each part of a building mesh maps all its corners
/// to the middle of one texel, so a two-coloured house is still one mesh with one material.
/// </summary>
internal static class PiecePalette
{
    public const int HouseWall = 0;
    public const int HouseRoof = 1;
    public const int HotelWall = 2;
    public const int HotelRoof = 3;
    public const int Window = 4;

    /// <summary>The colours (sRGB), indexed by the constants above.</summary>
    public static readonly Color[] Colours =
    [
        new(122, 204, 128, 255),
        new(46, 140, 70, 255),
        new(232, 96, 78, 255),
        new(172, 48, 42, 255),
        new(250, 232, 170, 255),
    ];

    /// <summary>The texture coordinate of texel <paramref name="index"/>'s middle.</summary>
    public static Vector2 Texel(int index) => new((index + 0.5f) / Colours.Length, 0.5f);

    /// <summary>Uploads the palette, sampled nearest so no colour bleeds into its neighbour; the caller unloads it.</summary>
    public static unsafe Texture2D Upload()
    {
        var pixels = new byte[Colours.Length * 4];
        for (int i = 0; i < Colours.Length; i++)
        {
            pixels[i * 4] = Colours[i].R;
            pixels[i * 4 + 1] = Colours[i].G;
            pixels[i * 4 + 2] = Colours[i].B;
            pixels[i * 4 + 3] = 255;
        }
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Colours.Length, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
