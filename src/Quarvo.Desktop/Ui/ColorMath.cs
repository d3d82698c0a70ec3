using Raylib_cs;

namespace Quarvo.Desktop.Ui;

/// <summary>Colour arithmetic done in managed code (no native calls), so layout and tests can use it.</summary>
public static class ColorMath
{
    /// <summary><paramref name="color"/> with its alpha multiplied by <paramref name="factor"/> in [0, 1].</summary>
    public static Color Fade(Color color, float factor) =>
        new(color.R, color.G, color.B, (byte)MathF.Round(color.A * Math.Clamp(factor, 0f, 1f)));

    /// <summary>Component-wise blend from <paramref name="from"/> (t = 0) to <paramref name="to"/> (t = 1).</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(Mix(from.R, to.R, t), Mix(from.G, to.G, t), Mix(from.B, to.B, t), Mix(from.A, to.A, t));
    }

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
