/*
 * Draws pictograms of gain and loss for the dispatcher Draw, one private method to a picture. The
 * methods work in fractions of the icon square, which s.P turns into points, s.R into rectangles
 * (left, top, width, height) and s.L into lengths, so a picture scales with its area. Nothing is
 * kept between calls. Paint order carries the design: later shapes cover earlier ones, so moving a
 * line can hide a detail.
 */
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Cards;

// Money and fortune: coins, notes, a rising chart, a dinner bill, storm damage.
public static partial class DeckPictures
{
    private static void CoinStack(UiDrawContext ctx, IconSquare s)
    {
        // Builds from the bottom up, y going from 0.74 to 0.47. The 0.09 step is smaller than the
        // 0.12 coin height, so coins overlap; in reverse order the lower faces would cover the
        // dark edges above them.
        for (int i = 0; i < 4; i++)
        {
            float y = 0.74f - i * 0.09f;
            ctx.FillRounded(s.R(0.1f, y, 0.46f, 0.12f), s.L(0.06f), GoldDeep);
            ctx.FillRounded(s.R(0.1f, y - 0.025f, 0.46f, 0.11f), s.L(0.055f), Gold);
        }
        PanelIcons.Coin(ctx, s.R(0.44f, 0.2f, 0.46f, 0.46f), Gold);
    }

    private static void Banknote(UiDrawContext ctx, IconSquare s)
    {
        ctx.FillRounded(s.R(0.1f, 0.22f, 0.66f, 0.38f), s.L(0.05f), LeafDeep);
        // The front note's centre is (0.56, 0.58), which the disc and the "$" box share; move all
        // three together.
        var front = s.R(0.22f, 0.38f, 0.68f, 0.4f);
        ctx.FillRounded(front, s.L(0.05f), Leaf);
        ctx.StrokeRounded(s.R(0.26f, 0.42f, 0.6f, 0.32f), s.L(0.03f), s.L(0.02f), RgbaColor.Mix(Leaf, Color.White, 0.45f));
        ArtShapes.Circle(ctx, s.P(0.56f, 0.58f), s.L(0.11f), RgbaColor.Mix(Leaf, Color.White, 0.55f));
        ctx.DrawText("$", s.R(0.45f, 0.47f, 0.22f, 0.22f), s.L(0.18f), LeafDeep, TextAlign.Center, VerticalAlign.Middle);
    }

    private static void RisingChart(UiDrawContext ctx, IconSquare s, DeckStyle style)
    {
        ctx.FillRounded(s.R(0.1f, 0.82f, 0.8f, 0.05f), s.L(0.02f), style.Deep);
        // The three bars end at 0.83, just inside the baseline that starts at 0.82, so no gap
        // shows.
        ctx.FillRounded(s.R(0.18f, 0.6f, 0.15f, 0.23f), s.L(0.03f), style.Light);
        ctx.FillRounded(s.R(0.42f, 0.46f, 0.15f, 0.37f), s.L(0.03f), style.Ground);
        ctx.FillRounded(s.R(0.66f, 0.32f, 0.15f, 0.51f), s.L(0.03f), style.Deep);
        // The last point lies inside the arrowhead, which hides the line's blunt end.
        Span<Vector2> line = stackalloc Vector2[] { s.P(0.14f, 0.5f), s.P(0.36f, 0.34f), s.P(0.52f, 0.4f), s.P(0.76f, 0.16f) };
        ArtShapes.Stroke(ctx, line, s.L(0.045f), Gold);
        Span<Vector2> head = stackalloc Vector2[] { s.P(0.86f, 0.08f), s.P(0.82f, 0.26f), s.P(0.68f, 0.13f) };
        ArtShapes.Polygon(ctx, head, Gold);
    }

    private static void Dinner(UiDrawContext ctx, IconSquare s, DeckStyle style)
    {
        var centre = s.P(0.5f, 0.52f);
        ArtShapes.Circle(ctx, centre + new Vector2(0f, s.L(0.02f)), s.L(0.3f), ColorMath.Fade(UiTheme.Shadow, 0.4f));
        ArtShapes.Circle(ctx, centre, s.L(0.3f), Paper);
        ArtShapes.Ring(ctx, centre, s.L(0.27f), s.L(0.3f), style.Light);
        ArtShapes.Ring(ctx, centre, s.L(0.19f), s.L(0.205f), style.Light);
        ctx.FillRounded(s.R(0.085f, 0.46f, 0.05f, 0.4f), s.L(0.02f), Steel);
        // Tines start at 0.06, 0.10 and 0.14 and run down to 0.44, into the crossbar that begins
        // at 0.40.
        for (int i = 0; i < 3; i++) ctx.FillRounded(s.R(0.06f + i * 0.04f, 0.22f, 0.025f, 0.22f), s.L(0.012f), Steel);
        ctx.FillRounded(s.R(0.06f, 0.4f, 0.1f, 0.08f), s.L(0.03f), Steel);
        ctx.FillRounded(s.R(0.86f, 0.22f, 0.06f, 0.64f), s.L(0.03f), Steel);
    }

    private static void StormHouse(UiDrawContext ctx, IconSquare s, DeckStyle style)
    {
        PanelIcons.House(ctx, s.R(0.06f, 0.46f, 0.46f, 0.46f), style.Deep);
        var cloud = new Color(128, 140, 160, 255);
        ArtShapes.Circle(ctx, s.P(0.42f, 0.3f), s.L(0.12f), cloud);
        ArtShapes.Circle(ctx, s.P(0.6f, 0.22f), s.L(0.16f), cloud);
        ArtShapes.Circle(ctx, s.P(0.76f, 0.32f), s.L(0.11f), cloud);
        // Joins the three puffs into one cloud; a single opaque colour keeps the overlaps
        // invisible.
        ctx.FillRounded(s.R(0.32f, 0.28f, 0.56f, 0.15f), s.L(0.07f), cloud);
        Span<Vector2> bolt = stackalloc Vector2[]
        {
            s.P(0.66f, 0.42f), s.P(0.56f, 0.62f), s.P(0.64f, 0.62f), s.P(0.56f, 0.86f), s.P(0.8f, 0.56f), s.P(0.7f, 0.56f), s.P(0.76f, 0.42f),
        };
        ArtShapes.Polygon(ctx, bolt, Gold);
    }
}
