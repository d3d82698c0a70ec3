/*
 * Paints the pictures of the mode tiles from plain shapes, with no state kept between calls. Draw
 * is the way in: it wraps the given area in an IconSquare, whose R, P and L turn fractions of the
 * square into rectangles, points and lengths, then picks the picture by ModeIcon. Dice and pawns
 * carry their own palette and are painted inside the switch, while the other pictures have a
 * private method that derives its tones from the caller's colour. Later shapes cover earlier ones,
 * so the order of calls within a picture matters.
 */
using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The mode tiles' pictures, fitted centred in a square of the given area (virtual px). A faded
/// picture (an unavailable mode) is drawn in one grey instead of its colours.
/// </summary>
internal static class ModeIcons
{
    private static readonly Color DieBody = new(250, 246, 236, 255);
    private static readonly Color DiePips = new(34, 44, 48, 255);
    /// <summary>
    /// Read with the same index as PawnShapes by the four-step loop in Draw, so both arrays need at
    /// least four entries.
    /// </summary>
    private static readonly Color[] PawnColors = { new(226, 92, 72, 255), new(72, 148, 226, 255), new(246, 196, 70, 255), new(92, 184, 116, 255) };
    private static readonly PawnShape[] PawnShapes = { PawnShape.Cone, PawnShape.Tower, PawnShape.Car, PawnShape.Rocket };

    /// <summary>
    /// The faded flag changes only the dice and pawns, which otherwise ignore the colour; the rest
    /// are tinted by it either way, so the caller must pass the grey too, as ModeTile does for a
    /// locked tile.
    /// </summary>
    public static void Draw(UiDrawContext ctx, ModeIcon icon, Rectangle area, Color color, bool faded)
    {
        var s = new IconSquare(area);
        switch (icon)
        {
            case ModeIcon.Dice:
                // Faded pips take half the body's brightness, or they would vanish into a die of
                // the same grey. The second die starts at 0.44, 0.4, inside the first one's 0.58,
                // 0.62 corner, and so lies on top.
                DieFaceArt.Draw(ctx, 5, s.R(0.04f, 0.08f, 0.54f, 0.54f), faded ? color : DieBody, faded ? RgbaColor.Scale(color, 0.5f) : DiePips);
                DieFaceArt.Draw(ctx, 3, s.R(0.44f, 0.4f, 0.5f, 0.5f), faded ? color : DieBody, faded ? RgbaColor.Scale(color, 0.5f) : DiePips);
                break;
            case ModeIcon.Table:
                for (int i = 0; i < 4; i++)
                    PawnSilhouette.Draw(ctx, PawnShapes[i], s.R(0.02f + i * 0.24f, 0.14f + (i % 2) * 0.08f, 0.24f, 0.72f), faded ? color : PawnColors[i]);
                break;
            case ModeIcon.Globe: Globe(ctx, s, color); break;
            case ModeIcon.Beacon: Beacon(ctx, s, color); break;
            case ModeIcon.Doorway: Doorway(ctx, s, color); break;
            case ModeIcon.Bag: Bag(ctx, s, color); break;
            case ModeIcon.Chip: Chip(ctx, s, color); break;
            // Gift has no case of its own, so a new ModeIcon member shows the gift until it gets
            // one.
            default: Gift(ctx, s, color); break;
        }
    }

    private static void Globe(UiDrawContext ctx, IconSquare s, Color color)
    {
        var centre = s.P(0.5f, 0.5f);
        float r = s.L(0.38f), line = s.L(0.05f);
        ArtShapes.Ring(ctx, centre, r - line, r, color);
        Span<Vector2> meridian = stackalloc Vector2[25];
        for (int i = 0; i < meridian.Length; i++)
        {
            // Dividing by 24 steps puts the ends exactly at -90 and 90 degrees, on the vertical
            // axis; step 12 gives 0, the widest point at 0.42 of the radius.
            float a = -MathF.PI / 2f + MathF.PI * i / (meridian.Length - 1);
            meridian[i] = centre + new Vector2(MathF.Cos(a) * r * 0.42f, MathF.Sin(a) * (r - line / 2f));
        }
        ArtShapes.Stroke(ctx, meridian, line * 0.8f, color);
        // Mirrors the points in place about the centre for the other meridian, so the first must
        // already be stroked.
        for (int i = 0; i < meridian.Length; i++) meridian[i] = new Vector2(2f * centre.X - meridian[i].X, meridian[i].Y);
        ArtShapes.Stroke(ctx, meridian, line * 0.8f, color);
        Span<Vector2> chord = stackalloc Vector2[2];
        foreach (float y in new[] { -0.42f, 0f, 0.42f })
        {
            // Half the circle's width at that height, to the middle of the outline: 0.42 gives
            // about 0.91 of that radius, 0 gives all of it.
            float half = MathF.Sqrt(Math.Max(0f, 1f - y * y)) * (r - line / 2f);
            chord[0] = centre + new Vector2(-half, y * r);
            chord[1] = centre + new Vector2(half, y * r);
            ArtShapes.Stroke(ctx, chord, line * 0.8f, color);
        }
    }

    private static void Beacon(UiDrawContext ctx, IconSquare s, Color color)
    {
        var centre = s.P(0.5f, 0.5f);
        ArtShapes.Circle(ctx, centre, s.L(0.1f), color);
        for (int i = 1; i <= 2; i++)
        {
            // In fractions of the square the rings span 0.24 to 0.295, then 0.38 to 0.435.
            float inner = s.L(0.1f + 0.14f * i), outer = inner + s.L(0.055f);
            var ring = i == 1 ? color : RgbaColor.Scale(color, 0.8f);
            ArtShapes.Ring(ctx, centre, inner, outer, ring, -45f, 45f);
            ArtShapes.Ring(ctx, centre, inner, outer, ring, 135f, 225f);
        }
        // The top edge at 0.58 overlaps the dot, which reaches 0.6, so no gap shows.
        Span<Vector2> stand = stackalloc Vector2[] { s.P(0.44f, 0.58f), s.P(0.56f, 0.58f), s.P(0.62f, 0.9f), s.P(0.38f, 0.9f) };
        ArtShapes.Polygon(ctx, stand, RgbaColor.Scale(color, 0.75f));
    }

    private static void Doorway(UiDrawContext ctx, IconSquare s, Color color)
    {
        var centre = s.P(0.6f, 0.5f);
        ArtShapes.Ring(ctx, centre, s.L(0.27f), s.L(0.33f), color);
        // The shaft ends at 0.5, past the arrowhead's back edge at 0.46, so the head drawn next
        // hides the joint.
        Span<Vector2> shaft = stackalloc Vector2[] { s.P(0.06f, 0.5f), s.P(0.5f, 0.5f) };
        ArtShapes.Stroke(ctx, shaft, s.L(0.09f), RgbaColor.Scale(color, 0.85f));
        ArtShapes.Triangle(ctx, s.P(0.46f, 0.34f), s.P(0.7f, 0.5f), s.P(0.46f, 0.66f), color);
    }

    private static void Bag(UiDrawContext ctx, IconSquare s, Color color)
    {
        // Centred on the body's top edge at 0.38, so both ends of the half ring meet the bag.
        ArtShapes.Ring(ctx, s.P(0.5f, 0.38f), s.L(0.12f), s.L(0.17f), RgbaColor.Scale(color, 0.75f), 180f, 360f);
        Span<Vector2> body = stackalloc Vector2[] { s.P(0.2f, 0.38f), s.P(0.8f, 0.38f), s.P(0.86f, 0.88f), s.P(0.14f, 0.88f) };
        ArtShapes.Polygon(ctx, body, color);
        ctx.FillRect(s.R(0.2f, 0.38f, 0.6f, 0.06f), RgbaColor.Scale(color, 0.8f));
    }

    private static void Chip(UiDrawContext ctx, IconSquare s, Color color)
    {
        var centre = s.P(0.5f, 0.5f);
        var light = RgbaColor.Mix(color, Color.White, 0.55f);
        ArtShapes.Circle(ctx, centre, s.L(0.4f), color);
        // Eight rim marks, each 20 degrees wide at 45 degree steps, leave 25 degrees of the base
        // colour between them.
        for (int i = 0; i < 8; i++) ArtShapes.Ring(ctx, centre, s.L(0.3f), s.L(0.4f), light, i * 45f - 10f, i * 45f + 10f);
        ArtShapes.Circle(ctx, centre, s.L(0.24f), RgbaColor.Scale(color, 0.78f));
        ArtShapes.Ring(ctx, centre, s.L(0.17f), s.L(0.2f), light);
    }

    private static void Gift(UiDrawContext ctx, IconSquare s, Color color)
    {
        var dark = RgbaColor.Scale(color, 0.72f);
        var ribbon = RgbaColor.Mix(color, Color.White, 0.5f);
        ctx.FillRect(s.R(0.18f, 0.46f, 0.64f, 0.42f), color);
        ctx.FillRounded(s.R(0.12f, 0.32f, 0.76f, 0.16f), s.L(0.03f), dark);
        // Drawn after box and lid to cross both, from 0.32 down to the box's bottom at 0.88.
        ctx.FillRect(s.R(0.45f, 0.32f, 0.1f, 0.56f), ribbon);
        Span<Vector2> left = stackalloc Vector2[] { s.P(0.5f, 0.32f), s.P(0.28f, 0.14f), s.P(0.26f, 0.3f) };
        Span<Vector2> right = stackalloc Vector2[] { s.P(0.5f, 0.32f), s.P(0.72f, 0.14f), s.P(0.74f, 0.3f) };
        ArtShapes.Polygon(ctx, left, ribbon);
        ArtShapes.Polygon(ctx, right, ribbon);
    }
}
