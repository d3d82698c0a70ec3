using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Ui;

/// <summary>
/// Soft drop shadows drawn from one pre-blurred picture of a rounded card's shadow, cut in nine:
/// the corners stretched to the shadow's radius and spread, the edges and the middle to its size.
/// Every pixel is blended once, where stacked translucent layers blended each pixel many times.
/// Needs the window for its first draw; owns its texture until disposed.
/// </summary>
public sealed class ShadowSlices : IDisposable
{
    /// <summary>Texels of a corner: the rounded part of the card and the fall-off beyond it, half each.</summary>
    public const int Corner = 64;

    private const int Middle = 2;
    private const int Size = 2 * Corner + Middle;

    private Texture2D texture;

    /// <summary>
    /// The shadow's opacity at texel (x, y) of the picture, [0, 1]: full over the card, falling
    /// smoothly to nothing across the spread beyond its rounded outline.
    /// </summary>
    public static float Opacity(int x, int y)
    {
        const float radius = Corner / 2f;
        const float spread = Corner / 2f;
        // Distance outside the card's outline, whose rounded corner is centred a corner's width in.
        float dx = MathF.Max(0f, Corner - (Math.Min(x, Size - 1 - x) + 0.5f));
        float dy = MathF.Max(0f, Corner - (Math.Min(y, Size - 1 - y) + 0.5f));
        float outside = MathF.Max(0f, new Vector2(dx, dy).Length() - radius);
        float t = Math.Clamp(outside / spread, 0f, 1f);
        return 1f - t * t * (3f - 2f * t);
    }

    /// <summary>
    /// The shadow of a card at <paramref name="area"/> with corners of <paramref name="radius"/>, spread
    /// <paramref name="spread"/> px beyond it and moved down by <paramref name="offsetY"/> px, in
    /// <paramref name="color"/> (its alpha is the darkness under the card).
    /// </summary>
    public void Draw(Rectangle area, float radius, float spread, float offsetY, Color color)
    {
        if (texture.Id == 0) texture = Make();
        spread = MathF.Max(0f, spread);
        var outer = new Rectangle(area.X - spread, area.Y - spread + offsetY, area.Width + 2f * spread, area.Height + 2f * spread);
        if (outer.Width <= 0f || outer.Height <= 0f) return;
        // The picture's corner is half card radius, half spread; a shadow of another shape stretches it.
        float corner = MathF.Min(MathF.Max(1f, MathF.Max(0f, radius) + spread), MathF.Min(outer.Width, outer.Height) / 2f);
        float[] xs = [outer.X, outer.X + corner, outer.X + outer.Width - corner, outer.X + outer.Width];
        float[] ys = [outer.Y, outer.Y + corner, outer.Y + outer.Height - corner, outer.Y + outer.Height];
        float[] us = [0f, Corner, Corner + Middle, Size];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var dest = new Rectangle(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                if (dest.Width <= 0f || dest.Height <= 0f) continue;
                var source = new Rectangle(us[column], us[row], us[column + 1] - us[column], us[row + 1] - us[row]);
                Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, color);
            }
        }
    }

    public void Dispose()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        texture = default;
    }

    private static unsafe Texture2D Make()
    {
        var pixels = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                int k = (y * Size + x) * 4;
                pixels[k] = pixels[k + 1] = pixels[k + 2] = 255;
                pixels[k + 3] = (byte)MathF.Round(255f * Opacity(x, y));
            }
        }
        Texture2D made;
        fixed (byte* data = pixels)
        {
            made = Raylib.LoadTextureFromImage(new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
        Raylib.SetTextureFilter(made, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(made, TextureWrap.Clamp);
        return made;
    }
}
