using Raylib_cs;

namespace Quarvo.Desktop.Ui;

/// <summary>
/// How well text reads on its backing, by the WCAG 2 formulas: relative luminance of sRGB colours
/// and the contrast ratio between two of them, from 1 (none) to 21 (black on white). Body text wants
/// at least <see cref="BodyText"/>.
/// </summary>
public static class Contrast
{
    /// <summary>The ratio ordinary text should reach against its backing.</summary>
    public const float BodyText = 4.5f;

    /// <summary>Relative luminance of <paramref name="color"/>'s RGB (alpha ignored), in [0, 1].</summary>
    public static float Luminance(Color color) =>
        0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);

    /// <summary>The contrast ratio of two opaque colours, in [1, 21], whichever is lighter.</summary>
    public static float Ratio(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    /// <summary><paramref name="top"/> laid over <paramref name="below"/> at <paramref name="top"/>'s alpha: the colour the eye gets.</summary>
    public static Color Over(Color top, Color below)
    {
        float a = top.A / 255f;
        var mixed = ColorMath.Lerp(below, top, a);
        mixed.A = 255;
        return mixed;
    }

    /// <summary>Of the theme's dark ink and white, the one that reads better on <paramref name="backing"/>.</summary>
    public static Color InkOn(Color backing) =>
        Ratio(UiTheme.Ink, backing) >= Ratio(Color.White, backing) ? UiTheme.Ink : Color.White;

    private static float Linear(byte channel)
    {
        float c = channel / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }
}
