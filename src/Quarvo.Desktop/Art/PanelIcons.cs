/*
 * Draws flat icons, each based on one given colour, through a UiDrawContext. The methods are
 * independent and share no state: they fit an IconSquare to the area, derive shades from the
 * colour and place shapes by fractions of the square's side. Later shapes cover earlier ones, so
 * the order of calls matters, and neighbouring parts often overlap slightly to leave no gap. Radii
 * and stroke widths are multiplied by s.Side, so an icon keeps its proportions at different sizes.
 */
using System.Numerics;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Art;

/// <summary>
/// Small flat pictograms for the match panels: house, hotel, station, light and water companies,
/// coin, jail bars, trophy and flag. Each is fitted centred in a square of the given area
/// (virtual px) and drawn in one colour with darker and lighter shades of it; geometry is written
/// in units of that square's side, (0, 0) at its top-left corner.
/// </summary>
public static class PanelIcons
{
    public static void House(UiDrawContext ctx, Rectangle area, Color color)
    {
        var s = new IconSquare(area);
        var dark = RgbaColor.Scale(color, 0.72f);
        Span<Vector2> roof = stackalloc Vector2[] { s.P(0.08f, 0.5f), s.P(0.5f, 0.1f), s.P(0.92f, 0.5f) };
        ArtShapes.Polygon(ctx, roof, dark);
        // The walls start at 0.48, just above the roof's base at 0.5, so no seam shows, and end at
        // 0.9, where the door also ends (0.64 + 0.26).
        ctx.FillRect(s.R(0.2f, 0.48f, 0.6f, 0.42f), color);
        ctx.FillRect(s.R(0.42f, 0.64f, 0.16f, 0.26f), dark);
    }

    public static void Hotel(UiDrawContext ctx, Rectangle area, Color color)
    {
        var s = new IconSquare(area);
        var dark = RgbaColor.Scale(color, 0.7f);
        ctx.FillRounded(s.R(0.08f, 0.22f, 0.84f, 0.12f), s.Side * 0.04f, dark);
        ctx.FillRect(s.R(0.12f, 0.32f, 0.76f, 0.58f), color);
        var window = RgbaColor.Mix(color, Color.White, 0.55f);
        for (int row = 0; row < 2; row++)
        {
            // Columns start at x = 0.2, 0.42 and 0.64, rows at y = 0.4 and 0.57. The lower row
            // ends at 0.67, clear of the door's top at 0.74.
            for (int col = 0; col < 3; col++) ctx.FillRect(s.R(0.2f + col * 0.22f, 0.4f + row * 0.17f, 0.14f, 0.1f), window);
        }
        ctx.FillRect(s.R(0.42f, 0.74f, 0.16f, 0.16f), dark);
    }

    /// <summary>A small locomotive: the station's sign.</summary>
    public static void Train(UiDrawContext ctx, Rectangle area, Color color)
    {
        var s = new IconSquare(area);
        var dark = RgbaColor.Scale(color, 0.65f);
        ctx.FillRounded(s.R(0.1f, 0.4f, 0.56f, 0.3f), s.Side * 0.06f, color);
        // Overlaps the boiler from x = 0.56 to 0.66 to hide its rounded right end; both stop at y
        // = 0.7, where the dark strip below begins.
        ctx.FillRounded(s.R(0.56f, 0.22f, 0.32f, 0.48f), s.Side * 0.05f, color);
        ctx.FillRect(s.R(0.62f, 0.3f, 0.2f, 0.14f), RgbaColor.Mix(color, Color.White, 0.6f));
        ctx.FillRect(s.R(0.2f, 0.24f, 0.1f, 0.18f), dark);
        ctx.FillRect(s.R(0.06f, 0.7f, 0.88f, 0.05f), dark);
        foreach (float x in new[] { 0.24f, 0.46f, 0.74f })
        {
            ArtShapes.Circle(ctx, s.P(x, 0.78f), s.Side * 0.1f, dark);
            ArtShapes.Circle(ctx, s.P(x, 0.78f), s.Side * 0.04f, color);
        }
    }

    /// <summary>A light bulb with rays: the power company.</summary>
    public static void Bulb(UiDrawContext ctx, Rectangle area, Color color)
    {
        var s = new IconSquare(area);
        var dark = RgbaColor.Scale(color, 0.62f);
        ArtShapes.Circle(ctx, s.P(0.5f, 0.42f), s.Side * 0.24f, color);
        Span<Vector2> neck = stackalloc Vector2[] { s.P(0.34f, 0.54f), s.P(0.66f, 0.54f), s.P(0.6f, 0.7f), s.P(0.4f, 0.7f) };
        ArtShapes.Polygon(ctx, neck, color);
        ctx.FillRounded(s.R(0.38f, 0.7f, 0.24f, 0.08f), s.Side * 0.03f, dark);
        ctx.FillRounded(s.R(0.4f, 0.8f, 0.2f, 0.07f), s.Side * 0.03f, dark);
        ArtShapes.Circle(ctx, s.P(0.43f, 0.35f), s.Side * 0.06f, RgbaColor.Mix(color, Color.White, 0.6f));
        // Allocated once outside the loop and refilled for each ray, since stackalloc memory is
        // not released until the method returns.
        Span<Vector2> ray = stackalloc Vector2[2];
        for (int i = 0; i < 5; i++)
        {
            // Gives 198, 234, 270, 306 and 342 degrees: with y pointing down, a fan centred on
            // straight up. The rays start at 0.31 of the side, leaving a gap of 0.07 around the
            // bulb's radius of 0.24.
            float a = MathF.PI * (1.1f + 0.2f * i);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            ray[0] = s.P(0.5f, 0.42f) + dir * s.Side * 0.31f;
            ray[1] = s.P(0.5f, 0.42f) + dir * s.Side * 0.41f;
            ArtShapes.Stroke(ctx, ray, s.Side * 0.045f, color);
        }
    }

    /// <summary>A water drop: the water company.</summary>
    public static void Drop(UiDrawContext ctx, Rectangle area, Color color)
    {
        var s = new IconSquare(area);
        ArtShapes.Circle(ctx, s.P(0.5f, 0.6f), s.Side * 0.26f, color);
        // At the triangle's base, y = 0.5, the circle reaches about 0.24 to either side of the
        // centre and the triangle 0.235, so the straight edges run into the round part with no
        // visible step.
        Span<Vector2> tip = stackalloc Vector2[] { s.P(0.5f, 0.1f), s.P(0.735f, 0.5f), s.P(0.265f, 0.5f) };
        ArtShapes.Polygon(ctx, tip, color);
        Span<Vector2> shine = stackalloc Vector2[] { s.P(0.38f, 0.56f), s.P(0.4f, 0.68f), s.P(0.47f, 0.75f) };
        ArtShapes.Stroke(ctx, shine, s.Side * 0.05f, RgbaColor.Mix(color, Color.White, 0.6f));
    }

    /// <summary>A gold coin with a rim.</summary>
    public static void Coin(UiDrawContext ctx, Rectangle area, Color color)
    {
        var s = new IconSquare(area);
        var dark = RgbaColor.Scale(color, 0.74f);
        // The same circle set 0.04 lower shows below the face as the coin's thickness.
        ArtShapes.Circle(ctx, s.P(0.5f, 0.54f), s.Side * 0.4f, dark);
        ArtShapes.Circle(ctx, s.P(0.5f, 0.5f), s.Side * 0.4f, color);
        ArtShapes.Ring(ctx, s.P(0.5f, 0.5f), s.Side * 0.29f, s.Side * 0.33f, dark);
        float size = s.Side * 0.42f;
        var mark = s.R(0.2f, 0.29f, 0.6f, 0.42f);
        ctx.DrawText("$", mark, size, dark, TextAlign.Center, VerticalAlign.Middle);
    }

    /// <summary>A barred window: jail.</summary>
    public static void Bars(UiDrawContext ctx, Rectangle area, Color color)
    {
        var s = new IconSquare(area);
        var dark = RgbaColor.Scale(color, 0.6f);
        ctx.StrokeRounded(s.R(0.12f, 0.12f, 0.76f, 0.76f), s.Side * 0.08f, s.Side * 0.07f, color);
        for (int i = 0; i < 4; i++) ctx.FillRect(s.R(0.25f + i * 0.15f, 0.16f, 0.06f, 0.68f), color);
        ctx.FillRect(s.R(0.16f, 0.47f, 0.68f, 0.05f), dark);
    }

    /// <summary>A cup on a stand: the win.</summary>
    public static void Trophy(UiDrawContext ctx, Rectangle area, Color color)
    {
        var s = new IconSquare(area);
        var dark = RgbaColor.Scale(color, 0.72f);
        // The angles are in degrees, with 180 pointing left: 90 to 270 is the left half and -90 to
        // 90 the right, so the handles bow outwards.
        ArtShapes.Ring(ctx, s.P(0.24f, 0.34f), s.Side * 0.09f, s.Side * 0.14f, dark, 90f, 270f);
        ArtShapes.Ring(ctx, s.P(0.76f, 0.34f), s.Side * 0.09f, s.Side * 0.14f, dark, -90f, 90f);
        Span<Vector2> cup = stackalloc Vector2[]
        {
            s.P(0.24f, 0.16f), s.P(0.76f, 0.16f), s.P(0.72f, 0.42f), s.P(0.6f, 0.56f), s.P(0.4f, 0.56f), s.P(0.28f, 0.42f),
        };
        ArtShapes.Polygon(ctx, cup, color);
        // The stem runs from y = 0.55 to 0.71, reaching 0.01 into both the cup above and the base
        // below.
        ctx.FillRect(s.R(0.45f, 0.55f, 0.1f, 0.16f), dark);
        ctx.FillRounded(s.R(0.3f, 0.7f, 0.4f, 0.08f), s.Side * 0.03f, color);
        ctx.FillRounded(s.R(0.24f, 0.78f, 0.52f, 0.08f), s.Side * 0.03f, dark);
        ArtShapes.Circle(ctx, s.P(0.4f, 0.27f), s.Side * 0.04f, RgbaColor.Mix(color, Color.White, 0.6f));
    }

    /// <summary>A flag on a pole, its cloth drooping: the loss.</summary>
    public static void Flag(UiDrawContext ctx, Rectangle area, Color color)
    {
        var s = new IconSquare(area);
        var dark = RgbaColor.Scale(color, 0.62f);
        ctx.FillRect(s.R(0.22f, 0.12f, 0.06f, 0.76f), dark);
        ArtShapes.Circle(ctx, s.P(0.25f, 0.12f), s.Side * 0.05f, dark);
        // The cloth starts at x = 0.28, the pole's right edge (0.22 + 0.06). Its far edge steps in
        // to 0.74 between 0.78 and 0.8, so the outline is concave and looks rippled.
        Span<Vector2> cloth = stackalloc Vector2[]
        {
            s.P(0.28f, 0.18f), s.P(0.5f, 0.24f), s.P(0.78f, 0.2f), s.P(0.74f, 0.38f), s.P(0.8f, 0.56f), s.P(0.52f, 0.58f), s.P(0.28f, 0.52f),
        };
        ArtShapes.Polygon(ctx, cloth, color);
        ctx.FillRounded(s.R(0.12f, 0.86f, 0.26f, 0.05f), s.Side * 0.02f, dark);
    }
}
