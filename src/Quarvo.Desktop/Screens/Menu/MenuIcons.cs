using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The menu's small pictograms: gem, lock, pencil, plus, cross, chevron and star. Each is fitted
/// centred in a square of the given area (virtual px) and drawn in one colour with shades of it;
/// geometry is in units of that square's side, (0, 0) its top-left corner.
/// </summary>
internal static class MenuIcons
{
    public static void Gem(UiDrawContext ctx, Rectangle area, Color color)
    {
        var s = new IconSquare(area);
        Span<Vector2> crown = stackalloc Vector2[] { s.P(0.1f, 0.38f), s.P(0.3f, 0.14f), s.P(0.7f, 0.14f), s.P(0.9f, 0.38f) };
        Span<Vector2> pavilion = stackalloc Vector2[] { s.P(0.1f, 0.38f), s.P(0.9f, 0.38f), s.P(0.5f, 0.9f) };
        ArtShapes.Polygon(ctx, crown, RgbaColor.Mix(color, Color.White, 0.35f));
        ArtShapes.Polygon(ctx, pavilion, color);
        var facet = RgbaColor.Scale(color, 0.7f);
        Span<Vector2> left = stackalloc Vector2[] { s.P(0.36f, 0.38f), s.P(0.5f, 0.86f) };
        Span<Vector2> right = stackalloc Vector2[] { s.P(0.64f, 0.38f), s.P(0.5f, 0.86f) };
        ArtShapes.Stroke(ctx, left, s.L(0.04f), facet);
        ArtShapes.Stroke(ctx, right, s.L(0.04f), facet);
    }

    /// <summary>A padlock: what is not open yet.</summary>
    public static void Lock(UiDrawContext ctx, Rectangle area, Color color)
    {
        var s = new IconSquare(area);
        ArtShapes.Ring(ctx, s.P(0.5f, 0.44f), s.L(0.17f), s.L(0.27f), color, 180f, 360f);
        ctx.FillRect(s.R(0.23f, 0.43f, 0.1f, 0.1f), color);
        ctx.FillRect(s.R(0.67f, 0.43f, 0.1f, 0.1f), color);
        ctx.FillRounded(s.R(0.16f, 0.5f, 0.68f, 0.42f), s.L(0.08f), color);
        var hole = RgbaColor.Scale(color, 0.45f);
        ArtShapes.Circle(ctx, s.P(0.5f, 0.67f), s.L(0.065f), hole);
        ctx.FillRect(s.R(0.475f, 0.68f, 0.05f, 0.13f), hole);
    }

    /// <summary>A pencil at a slant: the name can be edited.</summary>
    public static void Pencil(UiDrawContext ctx, Rectangle area, Color color)
    {
        var s = new IconSquare(area);
        var origin = s.P(0.5f, 0.5f);
        const float angle = -MathF.PI / 4f;
        Vector2 P(float x, float y) => ArtShapes.Place(origin, s.Side, angle, new Vector2(x, y));
        Span<Vector2> body = stackalloc Vector2[] { P(-0.22f, -0.1f), P(0.34f, -0.1f), P(0.34f, 0.1f), P(-0.22f, 0.1f) };
        Span<Vector2> tip = stackalloc Vector2[] { P(-0.22f, -0.1f), P(-0.22f, 0.1f), P(-0.42f, 0f) };
        ArtShapes.Polygon(ctx, body, color);
        ArtShapes.Polygon(ctx, tip, RgbaColor.Scale(color, 0.7f));
        Span<Vector2> band = stackalloc Vector2[] { P(0.22f, -0.1f), P(0.26f, -0.1f), P(0.26f, 0.1f), P(0.22f, 0.1f) };
        ArtShapes.Polygon(ctx, band, RgbaColor.Scale(color, 0.6f));
    }

    public static void Plus(UiDrawContext ctx, Rectangle area, Color color)
    {
        var s = new IconSquare(area);
        ctx.FillRounded(s.R(0.42f, 0.14f, 0.16f, 0.72f), s.L(0.08f), color);
        ctx.FillRounded(s.R(0.14f, 0.42f, 0.72f, 0.16f), s.L(0.08f), color);
    }

    public static void Cross(UiDrawContext ctx, Rectangle area, Color color)
    {
        var s = new IconSquare(area);
        Span<Vector2> a = stackalloc Vector2[] { s.P(0.26f, 0.26f), s.P(0.74f, 0.74f) };
        Span<Vector2> b = stackalloc Vector2[] { s.P(0.74f, 0.26f), s.P(0.26f, 0.74f) };
        ArtShapes.Stroke(ctx, a, s.L(0.13f), color);
        ArtShapes.Stroke(ctx, b, s.L(0.13f), color);
    }

    /// <summary>An arrow head pointing left (<paramref name="direction"/> −1) or right (+1).</summary>
    public static void Chevron(UiDrawContext ctx, Rectangle area, int direction, Color color)
    {
        var s = new IconSquare(area);
        float d = direction < 0 ? -1f : 1f;
        Span<Vector2> points = stackalloc Vector2[] { s.P(0.5f - 0.12f * d, 0.22f), s.P(0.5f + 0.14f * d, 0.5f), s.P(0.5f - 0.12f * d, 0.78f) };
        ArtShapes.Stroke(ctx, points, s.L(0.13f), color);
    }

    /// <summary>A five-pointed star; <paramref name="fill"/> in [0, 1] is how far it has popped in.</summary>
    public static void Star(UiDrawContext ctx, Rectangle area, Color color, float fill = 1f)
    {
        var s = new IconSquare(area);
        float grow = Math.Clamp(fill, 0f, 1.2f);
        if (grow <= 0f) return;
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float d = (i % 2 == 0 ? 0.48f : 0.2f) * grow;
            points[i] = s.P(0.5f + MathF.Cos(a) * d, 0.53f + MathF.Sin(a) * d);
        }
        ArtShapes.Polygon(ctx, points, color);
        // One lit half per arm folds the star.
        for (int i = 0; i < 10; i += 2)
            ArtShapes.Triangle(ctx, s.P(0.5f, 0.53f), points[i], points[(i + 1) % 10], RgbaColor.Mix(color, Color.White, 0.3f));
    }
}
