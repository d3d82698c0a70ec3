using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The colours of <see cref="PawnPaint"/> as one row of texels: a detail's vertices all sample the
/// centre of their paint's texel, so one texture colours every detail of every pawn.
/// </summary>
internal static class PawnPalette
{
    private static readonly Color[] Colors =
    {
        new(38, 38, 44, 255), // tyre rubber
        new(206, 210, 216, 255), // chrome
        new(74, 104, 130, 255), // tinted glass
        new(246, 240, 226, 255), // sailcloth
        new(156, 108, 66, 255), // varnished wood
        new(222, 176, 62, 255), // gold
        new(255, 238, 176, 255), // lamp
        new(64, 66, 74, 255), // dark metal
    };

    /// <summary>Texture coordinate of <paramref name="paint"/>'s texel.</summary>
    public static Vector2 Uv(PawnPaint paint) => new(((int)paint + 0.5f) / Colors.Length, 0.5f);

    /// <summary>Makes the palette texture (needs the window); sampled without filtering, so each texel stays one colour.</summary>
    public static unsafe Texture2D Load()
    {
        var data = (byte*)Raylib.MemAlloc((uint)(Colors.Length * 4));
        for (int i = 0; i < Colors.Length; i++)
        {
            data[i * 4] = Colors[i].R;
            data[i * 4 + 1] = Colors[i].G;
            data[i * 4 + 2] = Colors[i].B;
            data[i * 4 + 3] = 255;
        }
        var image = new Image { Data = data, Width = Colors.Length, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
