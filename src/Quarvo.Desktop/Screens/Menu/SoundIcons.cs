/*
 * Builds two option icons from simple shapes placed by fractions of a square, so they scale with
 * the area they are given.
 */
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>The options' pictures, a loudspeaker and a pair of notes, fitted centred in a square of the area (virtual px).</summary>
internal static class SoundIcons
{
    public static void Speaker(UiDrawContext ctx, Rectangle area, Color color)
    {
        var s = new IconSquare(area);
        ctx.FillRounded(s.R(0.12f, 0.38f, 0.18f, 0.24f), s.L(0.03f), color);
        // The cone starts at 0.28, inside the body that ends at 0.12 + 0.18 = 0.30, so no gap
        // shows between them.
        Span<Vector2> cone = stackalloc Vector2[] { s.P(0.28f, 0.38f), s.P(0.5f, 0.18f), s.P(0.5f, 0.82f), s.P(0.28f, 0.62f) };
        ArtShapes.Polygon(ctx, cone, color);
        // Both sound waves share one centre and differ in radius and sweep.
        ArtShapes.Ring(ctx, s.P(0.5f, 0.5f), s.L(0.14f), s.L(0.2f), color, -45f, 45f);
        ArtShapes.Ring(ctx, s.P(0.5f, 0.5f), s.L(0.28f), s.L(0.34f), color, -50f, 50f);
    }

    public static void Notes(UiDrawContext ctx, Rectangle area, Color color)
    {
        var s = new IconSquare(area);
        var dark = RgbaColor.Scale(color, 0.85f);
        ctx.FillRect(s.R(0.34f, 0.22f, 0.07f, 0.52f), color);
        ctx.FillRect(s.R(0.74f, 0.16f, 0.07f, 0.52f), color);
        // The beam spans from the left stem's outer edge to the right one's, 0.74 + 0.07 = 0.81.
        Span<Vector2> beam = stackalloc Vector2[] { s.P(0.34f, 0.22f), s.P(0.81f, 0.14f), s.P(0.81f, 0.26f), s.P(0.34f, 0.34f) };
        ArtShapes.Polygon(ctx, beam, color);
        // Each head is centred at its stem's foot, 0.22 + 0.52 = 0.74 here, and drawn last to
        // cover it.
        ArtShapes.Circle(ctx, s.P(0.27f, 0.74f), s.L(0.11f), dark);
        ArtShapes.Circle(ctx, s.P(0.67f, 0.68f), s.L(0.11f), dark);
    }
}
