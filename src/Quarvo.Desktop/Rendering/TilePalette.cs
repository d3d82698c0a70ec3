using Quarvo.Content;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>The inks a map's tiles are printed in: the face, the text, the trim and a soft secondary ink (sRGB).</summary>
/// <param name="Paper">The tile face under its print.</param>
/// <param name="Ink">Names, prices and outlines.</param>
/// <param name="Accent">Trim: the corner marks and the centre's emblem.</param>
/// <param name="Soft">Secondary print: hatching, screw threads, shadows of drawn objects.</param>
public readonly record struct TilePalette(Color Paper, Color Ink, Color Accent, Color Soft)
{
    private static readonly Color DefaultInk = new(35, 38, 47, 255);

    /// <summary>The look used when no map is known: cream tiles, near-black ink, warm orange trim.</summary>
    public static TilePalette Default { get; } = new(new Color(251, 243, 226, 255), DefaultInk, new Color(224, 122, 63, 255), new Color(120, 116, 108, 255));

    /// <summary>The palette of a map's board look.</summary>
    public static TilePalette From(BoardLook look)
    {
        var paper = look.tileFace.ToColor();
        return new TilePalette(paper, DefaultInk, look.accent.ToColor(), RgbaColor.Mix(paper, DefaultInk, 0.45f));
    }
}
