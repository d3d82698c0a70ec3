/*
 * Draws the pictograms about travel, each method layering flat shapes from back to front in
 * fractions of the icon square. Most of the shading comes from the deck's style, so the same
 * method suits either deck. Both arrow pictures go through one method that mirrors its x
 * coordinates, while the loop computes its arrowhead from the angle where its ring ends.
 */
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Cards;

// Moves about the board: a map pin, arrows, the loop back to Start, a bus.
public static partial class DeckPictures
{
    private static void MapPin(UiDrawContext ctx, IconSquare s, DeckStyle style)
    {
        // The outline runs along the top edge left to right, then back along the bottom. The fold
        // reuses its four middle points, so a change here must be made there too.
        Span<Vector2> map = stackalloc Vector2[]
        {
            s.P(0.08f, 0.62f), s.P(0.36f, 0.56f), s.P(0.64f, 0.64f), s.P(0.92f, 0.58f),
            s.P(0.92f, 0.88f), s.P(0.64f, 0.94f), s.P(0.36f, 0.86f), s.P(0.08f, 0.92f),
        };
        ArtShapes.Polygon(ctx, map, style.Light);
        Span<Vector2> fold = stackalloc Vector2[] { s.P(0.36f, 0.56f), s.P(0.64f, 0.64f), s.P(0.64f, 0.94f), s.P(0.36f, 0.86f) };
        ArtShapes.Polygon(ctx, fold, ColorMath.Fade(style.Ground, 0.55f));
        ArtShapes.Circle(ctx, s.P(0.5f, 0.34f), s.L(0.22f), style.Deep);
        // The upper corners lie about 0.21 from the disc's centre, just within its 0.22 radius, so
        // disc and triangle merge into one pin.
        Span<Vector2> tip = stackalloc Vector2[] { s.P(0.31f, 0.43f), s.P(0.69f, 0.43f), s.P(0.5f, 0.8f) };
        ArtShapes.Polygon(ctx, tip, style.Deep);
        ArtShapes.Circle(ctx, s.P(0.5f, 0.34f), s.L(0.09f), Paper);
    }

    private static void Arrow(UiDrawContext ctx, IconSquare s, DeckStyle style, bool forward)
    {
        // Drawn pointing right; the backward arrow mirrors every x.
        float X(float x) => forward ? x : 1f - x;
        // Mirroring swaps left and right ends, and a rectangle needs its left one, hence Min:
        // forward starts at 0.16, backward at 0.38 (1 - 0.62), both 0.46 wide. The shaft reaches
        // 0.06 into the head.
        ctx.FillRounded(s.R(Math.Min(X(0.16f), X(0.62f)), 0.41f, 0.46f, 0.18f), s.L(0.05f), style.Deep);
        Span<Vector2> head = stackalloc Vector2[] { s.P(X(0.56f), 0.2f), s.P(X(0.9f), 0.5f), s.P(X(0.56f), 0.8f) };
        ArtShapes.Polygon(ctx, head, style.Deep);
        ctx.FillRounded(s.R(Math.Min(X(0.06f), X(0.3f)), 0.27f, 0.24f, 0.06f), s.L(0.03f), style.Light);
        ctx.FillRounded(s.R(Math.Min(X(0.1f), X(0.3f)), 0.67f, 0.2f, 0.06f), s.L(0.03f), style.Light);
    }

    private static void StartLoop(UiDrawContext ctx, IconSquare s, DeckStyle style)
    {
        var centre = s.P(0.5f, 0.52f);
        const float startDeg = 40f, endDeg = 300f;
        ArtShapes.Ring(ctx, centre, s.L(0.25f), s.L(0.34f), style.Deep, startDeg, endDeg);
        // At 300 degrees radial is about (0.5, -0.87), up and to the right as y grows downwards.
        // Turning it a quarter gives along, (0.87, 0.5), the direction of growing angle, so the
        // head points on into the ring's gap.
        float a = endDeg * MathF.PI / 180f;
        var radial = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var along = new Vector2(-radial.Y, radial.X);
        // 0.295 is the middle of the ring's band, (0.25 + 0.34) / 2; changing either radius means
        // changing this as well.
        var at = centre + radial * s.L(0.295f);
        Span<Vector2> head = stackalloc Vector2[] { at + radial * s.L(0.13f), at + along * s.L(0.15f), at - radial * s.L(0.13f) };
        ArtShapes.Polygon(ctx, head, style.Deep);
        ctx.FillRect(s.R(0.45f, 0.36f, 0.04f, 0.32f), Wood);
        Span<Vector2> flag = stackalloc Vector2[] { s.P(0.49f, 0.36f), s.P(0.66f, 0.43f), s.P(0.49f, 0.5f) };
        ArtShapes.Polygon(ctx, flag, Gold);
    }

    private static void Bus(UiDrawContext ctx, IconSquare s, DeckStyle style)
    {
        var body = new Color(242, 190, 58, 255);
        ctx.FillRounded(s.R(0.08f, 0.28f, 0.84f, 0.46f), s.L(0.09f), body);
        for (int i = 0; i < 4; i++) ctx.FillRounded(s.R(0.14f + i * 0.18f, 0.35f, 0.14f, 0.15f), s.L(0.02f), new Color(184, 216, 240, 255));
        ctx.FillRect(s.R(0.08f, 0.56f, 0.84f, 0.05f), style.Deep);
        foreach (float x in new[] { 0.28f, 0.72f })
        {
            ArtShapes.Circle(ctx, s.P(x, 0.75f), s.L(0.1f), new Color(48, 52, 58, 255));
            ArtShapes.Circle(ctx, s.P(x, 0.75f), s.L(0.04f), Steel);
        }
    }
}
