/*
 * Each picture is built painter-style from Sketch shapes in a unit box, so a later shape covers an
 * earlier one and the order of calls is part of the drawing. Draw makes one Sketch for the wanted
 * square and hands it to that picture's method. Outlines are mostly a larger ink shape with a
 * smaller coloured one on top. Sketch does not clip, and some parts reach slightly past ±0.5, such
 * as the smoke and the bulb's top ray, so leave a margin round the square.
 */
using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The pictures of the tiles that are not streets, drawn from shapes into a tile's texture: a
/// locomotive on its rail, a light bulb, a water drop, a tax receipt with a coin, a question-mark
/// card and a treasure chest. Each fills a square box centred where it is asked for.
/// </summary>
internal static class SpecialPictures
{
    /// <summary>
    /// These colours stay the same whatever the palette; everything taken from TilePalette changes
    /// with it.
    /// </summary>
    private static readonly Color White = new(255, 255, 255, 255);
    private static readonly Color Glass = new(246, 200, 66, 255);
    private static readonly Color Metal = new(150, 154, 160, 255);
    private static readonly Color Water = new(52, 136, 214, 255);
    private static readonly Color Gold = new(233, 184, 59, 255);
    private static readonly Color GoldDeep = new(186, 132, 30, 255);
    private static readonly Color Oak = new(160, 97, 47, 255);
    private static readonly Color OakDeep = new(122, 70, 32, 255);

    /// <summary>Draws <paramref name="picture"/> in the square of edge <paramref name="size"/> px centred on <paramref name="centre"/>; corner pictures are drawn by <see cref="CornerPictures"/>.</summary>
    public static void Draw(TilePicture picture, Vector2 centre, float size, TilePalette palette, TileFont font)
    {
        var s = new Sketch(centre, size);
        // A picture without a case here draws nothing and raises no error.
        switch (picture)
        {
            case TilePicture.Station: Locomotive(s, palette); break;
            case TilePicture.LightCompany: Bulb(s, palette); break;
            case TilePicture.WaterCompany: Drop(s, palette); break;
            case TilePicture.Tax: Receipt(s, palette, font); break;
            case TilePicture.Luck: QuestionCard(s, palette, font); break;
            case TilePicture.Community: Chest(s, palette); break;
        }
    }

    private static void Locomotive(Sketch s, TilePalette p)
    {
        var smoke = RgbaColor.Mix(p.Paper, p.Soft, 0.55f);
        s.Circle(-0.27f, -0.43f, 0.075f, smoke);
        s.Circle(-0.13f, -0.47f, 0.058f, smoke);
        s.Circle(-0.01f, -0.49f, 0.042f, smoke);

        // Rail and sleepers under the wheels.
        for (float x = -0.46f; x <= 0.47f; x += 0.13f) s.Rect(x - 0.035f, 0.385f, x + 0.035f, 0.43f, p.Soft);
        // Drawn after the sleepers so that it covers their top edges, from 0.385 to 0.395.
        s.Rect(-0.5f, 0.365f, 0.5f, 0.395f, p.Ink);

        s.Rect(-0.34f, -0.35f, -0.22f, -0.1f, p.Ink);
        s.Rect(-0.375f, -0.39f, -0.185f, -0.33f, p.Ink);
        s.Rounded(-0.45f, -0.15f, 0.16f, 0.14f, 0.1f, p.Ink);
        s.Circle(-0.04f, -0.15f, 0.07f, p.Ink);
        s.Rect(-0.2f, -0.13f, -0.17f, 0.12f, p.Soft);
        s.Rect(-0.02f, -0.13f, 0.01f, 0.12f, p.Soft);
        s.Rect(0.1f, -0.33f, 0.44f, 0.14f, p.Ink);
        s.Rect(0.06f, -0.39f, 0.48f, -0.32f, p.Accent);
        s.Rounded(0.18f, -0.25f, 0.36f, -0.07f, 0.02f, p.Paper);
        s.Triangle(new(-0.45f, 0.04f), new(-0.45f, 0.21f), new(-0.54f, 0.21f), p.Ink);
        s.Rect(-0.47f, 0.12f, 0.47f, 0.19f, p.Ink);

        // Centre height plus radius is 0.365 for each wheel (0.265 + 0.1 and 0.245 + 0.12), the
        // rail's top edge; change one and the other must follow, or the wheel floats or sinks.
        Wheel(s, -0.25f, 0.265f, 0.1f, p);
        Wheel(s, 0.01f, 0.265f, 0.1f, p);
        Wheel(s, 0.28f, 0.245f, 0.12f, p);
        s.Line(-0.25f, 0.265f, 0.28f, 0.245f, 0.03f, p.Accent);
    }

    private static void Wheel(Sketch s, float x, float y, float r, TilePalette p)
    {
        s.Circle(x, y, r, p.Ink);
        s.Circle(x, y, r * 0.62f, p.Soft);
        s.Circle(x, y, r * 0.28f, p.Ink);
    }

    private static void Bulb(Sketch s, TilePalette p)
    {
        for (int i = 0; i < 7; i++)
        {
            // Angles run from -165° to -15° in steps of 25°. With y down, negative angles point
            // up, so i = 3 gives -90°, the ray straight above the glass.
            float a = (-165f + i * 25f) * MathF.PI / 180f;
            float c = MathF.Cos(a), n = MathF.Sin(a);
            s.Line(c * 0.38f, -0.08f + n * 0.38f, c * 0.49f, -0.08f + n * 0.49f, 0.04f, p.Accent);
        }
        s.Rounded(-0.15f, 0.15f, 0.15f, 0.36f, 0.03f, Metal);
        for (float y = 0.2f; y < 0.35f; y += 0.055f) s.Line(-0.15f, y, 0.15f, y + 0.025f, 0.02f, p.Ink);
        s.Rounded(-0.07f, 0.35f, 0.07f, 0.43f, 0.03f, p.Ink);
        // Both ink shapes must come before both glass shapes: the glass then merges bulb and neck
        // into one area, leaving an outline of about 0.03 with no line across the join.
        s.Circle(0f, -0.08f, 0.31f, p.Ink);
        s.Rect(-0.15f, 0.06f, 0.15f, 0.17f, p.Ink);
        s.Circle(0f, -0.08f, 0.275f, Glass);
        s.Rect(-0.12f, 0.04f, 0.12f, 0.15f, Glass);
        // The filament: two posts and a zigzag between them.
        s.Line(-0.07f, 0.14f, -0.07f, -0.06f, 0.022f, p.Ink);
        s.Line(0.07f, 0.14f, 0.07f, -0.06f, 0.022f, p.Ink);
        // Four segments alternate between -0.06 and -0.13; an even number is needed for the last
        // to end at -0.06, on top of the right post.
        float[] zig = { -0.07f, -0.035f, 0f, 0.035f, 0.07f };
        for (int i = 0; i + 1 < zig.Length; i++)
            s.Line(zig[i], i % 2 == 0 ? -0.06f : -0.13f, zig[i + 1], i % 2 == 0 ? -0.13f : -0.06f, 0.022f, p.Ink);
        s.Ring(0f, -0.08f, 0.18f, 0.225f, 200f, 250f, new Color(255, 255, 255, 200));
    }

    private static void Drop(Sketch s, TilePalette p)
    {
        DropShape(s, 0.32f, -0.47f, p.Ink);
        DropShape(s, 0.285f, -0.41f, Water);
        s.Ring(0f, 0.1f, 0.17f, 0.215f, 195f, 245f, new Color(255, 255, 255, 210));
        s.Circle(0.1f, 0.22f, 0.04f, new Color(255, 255, 255, 120));
    }

    // A circle of radius r centred at (0, 0.1) drawn out to a point at height tip.
    private static void DropShape(Sketch s, float r, float tip, Color color)
    {
        const float cy = 0.1f;
        // The sides are tangents from the tip, touching the circle where the radius makes an angle
        // with the vertical whose cosine is r / d. For r = 0.32 and tip = -0.47, d is 0.57, cos
        // about 0.56 and sin about 0.83, so they touch at x = ±0.265, y = -0.08. The tip must lie
        // outside the circle (d > r), or the root is of a negative number.
        float d = cy - tip;
        float cos = r / d;
        float sin = MathF.Sqrt(1f - cos * cos);
        s.Circle(0f, cy, r, color);
        s.Triangle(new(0f, tip), new(-r * sin, cy - r * cos), new(r * sin, cy - r * cos), color);
    }

    private static void Receipt(Sketch s, TilePalette p, TileFont font)
    {
        const float left = -0.34f, right = 0.2f, top = -0.44f, bottom = 0.26f, tooth = 0.06f;
        // Outline first, one stroke larger than the paper, then the paper over it.
        const float o = 0.025f;
        s.Rect(left - o, top - o, right + o, bottom, p.Ink);
        // The width 0.54 holds nine teeth of 0.06; the 0.01 margin stops float rounding from
        // adding a tenth. Keep the width a multiple of the tooth.
        for (float x = left; x < right - 0.01f; x += tooth)
            s.Triangle(new(x - o, bottom - 0.001f), new(x + tooth + o, bottom - 0.001f), new(x + tooth / 2f, bottom + 0.065f + o), p.Ink);
        s.Rect(left, top, right, bottom, White);
        // These teeth start 0.002 inside the paper, hiding any seam.
        for (float x = left; x < right - 0.01f; x += tooth)
            s.Triangle(new(x, bottom - 0.002f), new(x + tooth, bottom - 0.002f), new(x + tooth / 2f, bottom + 0.06f), White);
        s.Rect(-0.27f, -0.36f, 0.02f, -0.31f, p.Ink);
        for (int i = 0; i < 4; i++)
        {
            float y = -0.23f + i * 0.09f;
            s.Rect(-0.27f, y, i % 2 == 0 ? 0.13f : 0.04f, y + 0.03f, p.Soft);
        }
        s.Circle(0.2f, 0.22f, 0.25f, p.Ink);
        s.Circle(0.2f, 0.22f, 0.225f, GoldDeep);
        s.Circle(0.2f, 0.22f, 0.19f, Gold);
        s.Ring(0.2f, 0.22f, 0.155f, 0.17f, 0f, 360f, GoldDeep);
        font.DrawCentred("$", s.P(0.2f, 0.22f), s.L(0.28f), 0f, GoldDeep);
    }

    private static void QuestionCard(Sketch s, TilePalette p, TileFont font)
    {
        var back = RgbaColor.Mix(p.Paper, p.Soft, 0.6f);
        var centre = s.P(0.07f, 0.02f);
        // Sketch has no rotated rectangle, so this converts to pixels itself. The origin is half
        // the card's size, which makes it turn about its centre.
        Raylib.DrawRectanglePro(new Rectangle(centre.X, centre.Y, s.L(0.54f), s.L(0.76f)), new Vector2(s.L(0.27f), s.L(0.38f)), 14f, back);
        s.Rounded(-0.3f, -0.41f, 0.25f, 0.37f, 0.07f, p.Accent);
        s.RoundedOutline(-0.27f, -0.38f, 0.22f, 0.34f, 0.05f, 0.018f, p.Paper);
        font.DrawCentred("?", s.P(-0.025f, -0.02f), s.L(0.62f), 0f, p.Paper);
    }

    private static void Chest(Sketch s, TilePalette p)
    {
        s.Rounded(-0.43f, -0.33f, 0.43f, 0.37f, 0.06f, p.Ink);
        // The lid reaches down to 0.06 so that the body, starting at -0.02, overlaps its rounded
        // bottom.
        s.Rounded(-0.4f, -0.3f, 0.4f, 0.06f, 0.2f, OakDeep);
        s.Rect(-0.4f, -0.02f, 0.4f, 0.34f, Oak);
        s.Rect(-0.4f, -0.02f, 0.4f, 0.02f, p.Ink);
        s.Rect(-0.31f, -0.3f, -0.22f, 0.34f, Gold);
        s.Rect(0.22f, -0.3f, 0.31f, 0.34f, Gold);
        s.Rounded(-0.09f, -0.08f, 0.09f, 0.13f, 0.03f, Gold);
        s.Circle(0f, 0.01f, 0.028f, p.Ink);
        s.Triangle(new(0f, 0.01f), new(-0.022f, 0.08f), new(0.022f, 0.08f), p.Ink);
    }
}
