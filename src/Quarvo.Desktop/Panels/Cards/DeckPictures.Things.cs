/*
 * Draws the pictograms of everyday objects, mostly for the community deck's cards. Each method
 * receives the square already fitted by Draw and paints from back to front, using overlap to hide
 * joins and to suggest depth. Methods that take a style tint part of the picture with the deck's
 * shades; the others use only the fixed colours shared by the class, so they look the same in
 * either deck.
 */
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Cards;

// Things of neighbourhood life: a gift, a paw, a flame, a flower, a tag, a wallet, a key, books, a cap, a broom.
public static partial class DeckPictures
{
    private static void Gift(UiDrawContext ctx, IconSquare s, DeckStyle style)
    {
        ctx.FillRect(s.R(0.18f, 0.46f, 0.64f, 0.4f), style.Ground);
        // The lid overhangs the box by 0.05 on each side and overlaps its top by 0.02, which
        // closes the seam.
        ctx.FillRounded(s.R(0.13f, 0.34f, 0.74f, 0.14f), s.L(0.03f), style.Deep);
        ctx.FillRect(s.R(0.45f, 0.34f, 0.1f, 0.52f), Gold);
        Span<Vector2> left = stackalloc Vector2[] { s.P(0.5f, 0.33f), s.P(0.28f, 0.16f), s.P(0.26f, 0.34f) };
        Span<Vector2> right = stackalloc Vector2[] { s.P(0.5f, 0.33f), s.P(0.72f, 0.16f), s.P(0.74f, 0.34f) };
        ArtShapes.Polygon(ctx, left, Gold);
        ArtShapes.Polygon(ctx, right, Gold);
        // The knot comes last because it covers the point (0.5, 0.33) where the two bow loops
        // meet.
        ArtShapes.Circle(ctx, s.P(0.5f, 0.32f), s.L(0.055f), GoldDeep);
    }

    private static void Paw(UiDrawContext ctx, IconSquare s, DeckStyle style)
    {
        ArtShapes.Circle(ctx, s.P(0.5f, 0.64f), s.L(0.19f), style.Deep);
        // Widens the lower half of the pad. The 0.1 radius is half the height, giving fully round
        // ends that blend with the disc above.
        ctx.FillRounded(s.R(0.28f, 0.66f, 0.44f, 0.2f), s.L(0.1f), style.Deep);
        ArtShapes.Circle(ctx, s.P(0.22f, 0.44f), s.L(0.085f), style.Deep);
        ArtShapes.Circle(ctx, s.P(0.38f, 0.28f), s.L(0.09f), style.Deep);
        ArtShapes.Circle(ctx, s.P(0.62f, 0.28f), s.L(0.09f), style.Deep);
        ArtShapes.Circle(ctx, s.P(0.78f, 0.44f), s.L(0.085f), style.Deep);
    }

    private static void Flame(UiDrawContext ctx, IconSquare s)
    {
        // Points go round the outline from the tip. The dip to (0.4, 0.48) between two higher
        // points cuts a notch that splits off a small tongue on the left.
        Span<Vector2> outer = stackalloc Vector2[]
        {
            s.P(0.5f, 0.08f), s.P(0.64f, 0.28f), s.P(0.76f, 0.46f), s.P(0.78f, 0.64f), s.P(0.7f, 0.8f), s.P(0.58f, 0.9f),
            s.P(0.42f, 0.9f), s.P(0.3f, 0.8f), s.P(0.22f, 0.64f), s.P(0.26f, 0.46f), s.P(0.34f, 0.34f), s.P(0.4f, 0.48f), s.P(0.46f, 0.3f),
        };
        ArtShapes.Polygon(ctx, outer, Fire);
        Span<Vector2> inner = stackalloc Vector2[]
        {
            s.P(0.5f, 0.44f), s.P(0.6f, 0.6f), s.P(0.62f, 0.72f), s.P(0.56f, 0.84f), s.P(0.44f, 0.84f), s.P(0.38f, 0.72f), s.P(0.4f, 0.6f),
        };
        ArtShapes.Polygon(ctx, inner, Gold);
    }

    private static void Flower(UiDrawContext ctx, IconSquare s, DeckStyle style)
    {
        Span<Vector2> stem = stackalloc Vector2[] { s.P(0.5f, 0.5f), s.P(0.5f, 0.92f) };
        ArtShapes.Stroke(ctx, stem, s.L(0.05f), LeafDeep);
        Span<Vector2> leaf = stackalloc Vector2[] { s.P(0.5f, 0.78f), s.P(0.68f, 0.62f), s.P(0.8f, 0.64f), s.P(0.66f, 0.76f) };
        ArtShapes.Polygon(ctx, leaf, Leaf);
        var petal = RgbaColor.Mix(style.Ground, new Color(226, 104, 140, 255), 0.7f);
        var centre = s.P(0.5f, 0.36f);
        // Petals sit 60 degrees apart on a circle of 0.15, which also puts neighbouring centres
        // 0.15 apart. With a radius of 0.1 they overlap, and they cover the stem's top at (0.5,
        // 0.5). They reach in to 0.05 from the middle, so the 0.09 gold disc drawn last closes the
        // hole.
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.Tau * i / 6f;
            ArtShapes.Circle(ctx, centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * s.L(0.15f), s.L(0.1f), petal);
        }
        ArtShapes.Circle(ctx, centre, s.L(0.09f), Gold);
    }

    private static void PriceTag(UiDrawContext ctx, IconSquare s, DeckStyle style)
    {
        // The cord starts at the hole's centre but is painted before the tag, so it shows only
        // beyond the tag's edge. The hole is drawn at the same point afterwards.
        Span<Vector2> cord = stackalloc Vector2[] { s.P(0.68f, 0.54f), s.P(0.78f, 0.34f), s.P(0.86f, 0.16f) };
        ArtShapes.Stroke(ctx, cord, s.L(0.02f), Wood);
        Span<Vector2> tag = stackalloc Vector2[] { s.P(0.14f, 0.34f), s.P(0.6f, 0.34f), s.P(0.84f, 0.54f), s.P(0.6f, 0.74f), s.P(0.14f, 0.74f) };
        ArtShapes.Polygon(ctx, tag, style.Deep);
        ArtShapes.Circle(ctx, s.P(0.68f, 0.54f), s.L(0.045f), Paper);
        ctx.DrawText("$", s.R(0.16f, 0.36f, 0.4f, 0.36f), s.L(0.3f), Paper, TextAlign.Center, VerticalAlign.Middle);
    }

    private static void Wallet(UiDrawContext ctx, IconSquare s)
    {
        // The wallet's body starts at 0.3 and covers the lower half of this note, leaving 0.1
        // sticking out.
        ctx.FillRounded(s.R(0.2f, 0.2f, 0.5f, 0.2f), s.L(0.02f), Leaf);
        ctx.FillRounded(s.R(0.1f, 0.3f, 0.76f, 0.52f), s.L(0.08f), Wood);
        // The clasp runs to 0.92, past the body's right edge at 0.86, so it seems to wrap round.
        ctx.FillRounded(s.R(0.56f, 0.46f, 0.36f, 0.2f), s.L(0.06f), RgbaColor.Scale(Wood, 0.75f));
        ArtShapes.Circle(ctx, s.P(0.66f, 0.56f), s.L(0.045f), Gold);
        ctx.FillRect(s.R(0.14f, 0.38f, 0.4f, 0.02f), RgbaColor.Mix(Wood, Color.White, 0.25f));
    }

    private static void Key(UiDrawContext ctx, IconSquare s)
    {
        ArtShapes.Ring(ctx, s.P(0.3f, 0.46f), s.L(0.08f), s.L(0.18f), Gold);
        // The shaft begins at 0.45, inside the bow's outer edge at 0.48, and the teeth start 0.02
        // within the shaft, so the gold parts read as one piece.
        ctx.FillRounded(s.R(0.45f, 0.42f, 0.45f, 0.08f), s.L(0.03f), Gold);
        ctx.FillRect(s.R(0.72f, 0.48f, 0.06f, 0.14f), Gold);
        ctx.FillRect(s.R(0.83f, 0.48f, 0.06f, 0.1f), Gold);
        ArtShapes.Ring(ctx, s.P(0.3f, 0.46f), s.L(0.08f), s.L(0.1f), GoldDeep);
    }

    private static void Books(UiDrawContext ctx, IconSquare s, DeckStyle style)
    {
        (float x, float y, float w, Color c)[] stack =
        {
            (0.12f, 0.68f, 0.72f, new Color(196, 72, 60, 255)),
            (0.2f, 0.53f, 0.62f, Leaf),
            (0.15f, 0.38f, 0.68f, style.Deep),
        };
        // Books are 0.14 high and 0.15 apart, leaving a thin gap. The page block and title strip
        // are placed from each book's own x and w, so they follow when a row of the table changes.
        foreach (var (x, y, w, c) in stack)
        {
            ctx.FillRounded(s.R(x, y, w, 0.14f), s.L(0.025f), c);
            ctx.FillRect(s.R(x + w - 0.08f, y + 0.025f, 0.06f, 0.09f), Paper);
            ctx.FillRect(s.R(x + 0.06f, y + 0.055f, 0.2f, 0.03f), ColorMath.Fade(Paper, 0.7f));
        }
        // The ribbon stands on the top book's upper edge, y 0.38; its middle point at 0.24 cuts
        // the notch in the end.
        Span<Vector2> ribbon = stackalloc Vector2[] { s.P(0.56f, 0.38f), s.P(0.62f, 0.38f), s.P(0.62f, 0.2f), s.P(0.59f, 0.24f), s.P(0.56f, 0.2f) };
        ArtShapes.Polygon(ctx, ribbon, Gold);
    }

    private static void Cap(UiDrawContext ctx, IconSquare s, DeckStyle style)
    {
        // Painted first and slightly darker, so the board hides its top and stays distinct from
        // it.
        ctx.FillRounded(s.R(0.3f, 0.44f, 0.4f, 0.24f), s.L(0.06f), RgbaColor.Scale(style.Deep, 0.85f));
        Span<Vector2> board = stackalloc Vector2[] { s.P(0.5f, 0.2f), s.P(0.92f, 0.4f), s.P(0.5f, 0.6f), s.P(0.08f, 0.4f) };
        ArtShapes.Polygon(ctx, board, style.Deep);
        // The cord bends at (0.8, 0.46), almost exactly on the board's lower edge, and so appears
        // to hang over the rim.
        Span<Vector2> tassel = stackalloc Vector2[] { s.P(0.5f, 0.4f), s.P(0.8f, 0.46f), s.P(0.8f, 0.7f) };
        ArtShapes.Stroke(ctx, tassel, s.L(0.025f), Gold);
        ArtShapes.Circle(ctx, s.P(0.5f, 0.4f), s.L(0.035f), Gold);
        ctx.FillRounded(s.R(0.77f, 0.68f, 0.06f, 0.12f), s.L(0.02f), Gold);
    }

    private static void Broom(UiDrawContext ctx, IconSquare s)
    {
        Span<Vector2> handle = stackalloc Vector2[] { s.P(0.76f, 0.1f), s.P(0.44f, 0.58f) };
        ArtShapes.Stroke(ctx, handle, s.L(0.06f), Wood);
        Span<Vector2> bristles = stackalloc Vector2[] { s.P(0.36f, 0.54f), s.P(0.54f, 0.64f), s.P(0.4f, 0.92f), s.P(0.12f, 0.8f) };
        ArtShapes.Polygon(ctx, bristles, Gold);
        // Runs parallel to the bristles' upper edge and is drawn after them, covering the joint
        // with the handle.
        Span<Vector2> band = stackalloc Vector2[] { s.P(0.35f, 0.56f), s.P(0.53f, 0.66f) };
        ArtShapes.Stroke(ctx, band, s.L(0.05f), new Color(196, 72, 60, 255));
        foreach (var (x, y, r) in new[] { (0.66f, 0.86f, 0.03f), (0.76f, 0.8f, 0.02f), (0.72f, 0.92f, 0.015f) })
            ArtShapes.Circle(ctx, s.P(x, y), s.L(r), ColorMath.Fade(Steel, 0.6f));
    }
}
