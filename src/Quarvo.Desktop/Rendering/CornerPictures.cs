using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The pictures of the four corners, drawn from shapes: the Start arrow pointing the way round,
/// a barred jail window, a parking sign and an arrow heading into the bars. Each fills a square
/// box centred where it is asked for, in the current (possibly turned) drawing frame.
/// </summary>
internal static class CornerPictures
{
    private static readonly Color White = new(255, 255, 255, 255);
    private static readonly Color SignBlue = new(47, 109, 181, 255);

    /// <summary>Draws <paramref name="picture"/> in the square of edge <paramref name="size"/> px centred on <paramref name="centre"/>; other pictures are drawn by <see cref="SpecialPictures"/>.</summary>
    public static void Draw(TilePicture picture, Vector2 centre, float size, TilePalette palette, TileFont font)
    {
        var s = new Sketch(centre, size);
        switch (picture)
        {
            case TilePicture.Start: StartArrow(s, palette); break;
            case TilePicture.Jail: Bars(s, palette, 1f); break;
            case TilePicture.Parking: Sign(s, palette, font); break;
            case TilePicture.GoToJail: ArrowIntoBars(s, palette); break;
        }
    }

    // Points to the left of the drawing frame: the way the pawns walk on from Start.
    private static void StartArrow(Sketch s, TilePalette p)
    {
        var shade = RgbaColor.Scale(p.Accent, 0.72f);
        ArrowLeft(s, 0.03f, 0.04f, shade);
        ArrowLeft(s, 0f, 0f, p.Accent);
    }

    private static void ArrowLeft(Sketch s, float dx, float dy, Color color)
    {
        s.Rect(-0.12f + dx, -0.13f + dy, 0.48f + dx, 0.13f + dy, color);
        s.Triangle(new(-0.5f + dx, dy), new(-0.08f + dx, -0.36f + dy), new(-0.08f + dx, 0.36f + dy), color);
    }

    private static void Bars(Sketch s, TilePalette p, float scale)
    {
        float h = 0.44f * scale;
        s.Rounded(-h, -h, h, h, 0.06f * scale, p.Ink);
        s.Rect(-h + 0.06f * scale, -h + 0.06f * scale, h - 0.06f * scale, h - 0.06f * scale, RgbaColor.Mix(p.Paper, p.Accent, 0.35f));
        for (int i = 0; i < 4; i++)
        {
            float x = (-0.24f + i * 0.16f) * scale;
            s.Rect(x - 0.03f * scale, -h, x + 0.03f * scale, h, p.Ink);
        }
        s.Rect(-h, -0.05f * scale, h, 0.02f * scale, p.Ink);
    }

    private static void Sign(Sketch s, TilePalette p, TileFont font)
    {
        s.Rect(-0.04f, 0.22f, 0.04f, 0.5f, p.Soft);
        s.Rounded(-0.36f, -0.46f, 0.36f, 0.26f, 0.1f, SignBlue);
        s.RoundedOutline(-0.32f, -0.42f, 0.32f, 0.22f, 0.07f, 0.03f, White);
        font.DrawCentred("P", s.P(0f, -0.09f), s.L(0.56f), 0f, White);
    }

    private static void ArrowIntoBars(Sketch s, TilePalette p)
    {
        var inner = new Sketch(s.P(0.19f, 0.03f), s.L(0.64f));
        Bars(inner, p, 1f);
        var shade = RgbaColor.Scale(p.Accent, 0.72f);
        foreach (var (d, colour) in new[] { (0.025f, shade), (0f, p.Accent) })
        {
            s.Rect(-0.5f + d, -0.1f + d, -0.2f + d, 0.1f + d, colour);
            s.Triangle(new(-0.04f + d, d), new(-0.24f + d, -0.24f + d), new(-0.24f + d, 0.24f + d), colour);
        }
    }
}
