using Quarvo.Match;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>Turns the rules side's colours (channels 0 to 1) into raylib's 8-bit colours.</summary>
public static class RgbaColor
{
    /// <summary><paramref name="c"/> as an 8-bit sRGB colour; channels outside [0, 1] are clamped.</summary>
    public static Color ToColor(this Rgba c) => new(Channel(c.r), Channel(c.g), Channel(c.b), Channel(c.a));

    /// <summary>The colour a share <paramref name="t"/> in [0, 1] of the way from <paramref name="a"/> to <paramref name="b"/>, alpha included.</summary>
    public static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        static byte Lerp(byte x, byte y, float t) => (byte)MathF.Round(x + (y - x) * t);
        return new Color(Lerp(a.R, b.R, t), Lerp(a.G, b.G, t), Lerp(a.B, b.B, t), Lerp(a.A, b.A, t));
    }

    /// <summary><paramref name="c"/> with its red, green and blue scaled by <paramref name="factor"/> (≥ 0, clamped at white); alpha kept.</summary>
    public static Color Scale(Color c, float factor)
    {
        static byte S(byte x, float f) => (byte)Math.Clamp(MathF.Round(x * f), 0f, 255f);
        return new Color(S(c.R, factor), S(c.G, factor), S(c.B, factor), c.A);
    }

    /// <summary>Perceived brightness of <paramref name="c"/> in [0, 1] (Rec. 601 weights on the sRGB values).</summary>
    public static float Luma(Color c) => (0.299f * c.R + 0.587f * c.G + 0.114f * c.B) / 255f;

    private static byte Channel(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
