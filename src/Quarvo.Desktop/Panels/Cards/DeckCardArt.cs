/*
 * Paints a deck card's back or face as a pile of filled shapes and text, so the order of the calls
 * is the layering: later ones cover earlier ones. DeckCardPanel picks one of the two public
 * methods per draw and calls it inside a CanvasTransform that does the squashing, so the code here
 * works on the flat, full-size rectangle. Positions mix fractions of the card with fixed pixel
 * insets and so suit a card near the panel's 380 by 540. No state is kept between calls; the
 * sentence's layout lives in the cache the caller passes.
 */
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Cards;

/// <summary>
/// The two sides of a deck card, drawn into a card-sized rectangle (virtual px): the back in the
/// deck's colour with a lattice, a medallion and the deck's name on a ribbon; the face on cream
/// with the name on a band, the card's picture in a medallion and its sentence.
/// </summary>
public static class DeckCardArt
{
    /// <summary>
    /// Nested fills take their inset off this radius so that their corners run parallel to the
    /// edge: 26 outside, 20 at an inset of 6. DeckCardPanel uses a literal 26 for the card's shadow
    /// and darkening, so change them together.
    /// </summary>
    private const float Corner = 26f;
    private const float LatticeStep = 34f;

    /// <summary>Draws the back of a card of <paramref name="style"/> in <paramref name="card"/>.</summary>
    public static void DrawBack(UiDrawContext ctx, Rectangle card, DeckStyle style, DeckKind kind, string name)
    {
        ctx.FillRounded(card, Corner, style.Deep);
        var ground = Inset(card, 6f);
        ctx.FillRounded(ground, Corner - 6f, style.Ground);
        var frame = Inset(card, 20f);
        ctx.StrokeRounded(frame, Corner - 14f, 3f, style.Light);
        Lattice(ctx, Inset(frame, 16f), style);

        var centre = new Vector2(card.X + card.Width / 2f, card.Y + card.Height * 0.43f);
        float radius = card.Width * 0.25f;
        // After the shadow the discs go from largest to smallest, each leaving a ring of the one
        // beneath: 6 px of Deep, then 4 px of Light.
        ArtShapes.Circle(ctx, centre + new Vector2(0f, 5f), radius + 10f, ColorMath.Fade(UiTheme.Shadow, 0.8f));
        ArtShapes.Circle(ctx, centre, radius + 10f, style.Deep);
        ArtShapes.Circle(ctx, centre, radius + 4f, style.Light);
        ArtShapes.Circle(ctx, centre, radius, UiTheme.Card);
        if (kind == DeckKind.Luck)
        {
            var mark = new Rectangle(centre.X - radius, centre.Y - radius, 2f * radius, 2f * radius);
            ctx.DrawText("?", new Rectangle(mark.X + 3f, mark.Y + 5f, mark.Width, mark.Height), radius * 1.45f, ColorMath.Fade(style.Deep, 0.5f), TextAlign.Center, VerticalAlign.Middle);
            ctx.DrawText("?", mark, radius * 1.45f, style.Ground, TextAlign.Center, VerticalAlign.Middle);
        }
        else
        {
            Chest(ctx, new IconSquare(new Rectangle(centre.X - radius * 0.78f, centre.Y - radius * 0.78f, radius * 1.56f, radius * 1.56f)), style);
        }

        // On a card 380 wide the band is 281 px and its tails add 26 on each side, 333 in all,
        // just inside the frame's 340.
        Ribbon(ctx, new Vector2(centre.X, card.Y + card.Height * 0.75f), card.Width * 0.74f, 60f, style, name.ToUpperInvariant());
    }

    /// <summary>Draws the face of card <paramref name="number"/> of <paramref name="kind"/> with its sentence laid out by <paramref name="layout"/>.</summary>
    public static void DrawFace(UiDrawContext ctx, Rectangle card, DeckStyle style, DeckKind kind, int number, string name, string sentence, TextFitCache layout)
    {
        ctx.FillRounded(card, Corner, style.Ground);
        var paper = Inset(card, 6f);
        ctx.FillRounded(paper, Corner - 6f, UiTheme.Card);
        var band = new Rectangle(paper.X + 12f, paper.Y + 12f, paper.Width - 24f, 64f);
        ctx.FillRounded(band, 14f, style.Ground);
        ctx.FillRounded(new Rectangle(band.X + 6f, band.Y + 4f, band.Width - 12f, 10f), 5f, ColorMath.Fade(Color.White, 0.18f));
        ctx.DrawText(name.ToUpperInvariant(), band, 32f, Color.White, TextAlign.Center, VerticalAlign.Middle);

        // The 0.26 here matches the radius below, which puts the disc's top 26 px under the band;
        // change both together.
        var centre = new Vector2(card.X + card.Width / 2f, band.Y + band.Height + 26f + card.Width * 0.26f);
        float radius = card.Width * 0.26f;
        ArtShapes.Circle(ctx, centre, radius + 4f, style.Light);
        ArtShapes.Circle(ctx, centre, radius, RgbaColor.Mix(UiTheme.Card, style.Light, 0.22f));
        float side = radius * 1.56f;
        DeckPictures.Draw(ctx, DeckPictures.PictureOf(kind, number), new Rectangle(centre.X - side / 2f, centre.Y - side / 2f, side, side), style);

        float top = centre.Y + radius + 22f;
        // What remains between the picture and a 40 px strip at the bottom kept for the dots: 308
        // by about 166 px on a 380 by 540 card.
        var area = new Rectangle(paper.X + 30f, top, paper.Width - 60f, paper.Y + paper.Height - 40f - top);
        var block = layout.Get(ctx.Measurer, new TextFitRequest(sentence, area.Width, area.Height, 28f, 17f, Wrap: true, Shrink: true));
        ctx.DrawTextBlock(block, area, UiTheme.Ink, TextAlign.Center, VerticalAlign.Middle);

        float dotsY = paper.Y + paper.Height - 22f;
        for (int i = -1; i <= 1; i++) ArtShapes.Circle(ctx, new Vector2(centre.X + i * 18f, dotsY), i == 0 ? 5f : 3.5f, style.Light);
    }

    // Small diamonds on a diagonal grid, kept clear of the edges.
    private static void Lattice(UiDrawContext ctx, Rectangle area, DeckStyle style)
    {
        var tone = ColorMath.Fade(style.Light, 0.35f);
        // Only whole steps are counted, and the remainder is split between both sides below: 308
        // px gives 9 steps of 34 with 1 px over at each side.
        int cols = (int)(area.Width / LatticeStep);
        int rows = (int)(area.Height / (LatticeStep / 2f));
        float left = area.X + (area.Width - cols * LatticeStep) / 2f;
        float top = area.Y + (area.Height - rows * LatticeStep / 2f) / 2f;
        Span<Vector2> diamond = stackalloc Vector2[4];
        for (int r = 0; r <= rows; r++)
        {
            float shift = r % 2 == 0 ? 0f : LatticeStep / 2f;
            for (int c = 0; c <= cols; c++)
            {
                float x = left + c * LatticeStep + shift;
                // A shifted row's last diamond would land up to half a step past the right edge,
                // so it is dropped. The test looks at the centre only; a kept diamond may reach 6
                // px beyond the area.
                if (x > area.X + area.Width) continue;
                var at = new Vector2(x, top + r * LatticeStep / 2f);
                // Corners run clockwise on screen, y pointing down, as Ribbon's tails do.
                diamond[0] = at + new Vector2(0f, -6f);
                diamond[1] = at + new Vector2(6f, 0f);
                diamond[2] = at + new Vector2(0f, 6f);
                diamond[3] = at + new Vector2(-6f, 0f);
                ArtShapes.Polygon(ctx, diamond, tone);
            }
        }
    }

    // A band with swallow-tailed ends carrying the deck's name.
    private static void Ribbon(UiDrawContext ctx, Vector2 centre, float width, float height, DeckStyle style, string text)
    {
        float half = width / 2f, h = height / 2f, notch = 16f;
        // One shape behind the band, 12 px lower. Its notches cut 16 px into the 26 px overhang,
        // leaving 10 px between band and notch.
        Span<Vector2> tails = stackalloc Vector2[]
        {
            new(centre.X - half - 26f, centre.Y - h + 12f), new(centre.X + half + 26f, centre.Y - h + 12f), new(centre.X + half + 26f - notch, centre.Y + 12f),
            new(centre.X + half + 26f, centre.Y + h + 12f), new(centre.X - half - 26f, centre.Y + h + 12f), new(centre.X - half - 26f + notch, centre.Y + 12f),
        };
        ArtShapes.Polygon(ctx, tails, RgbaColor.Scale(style.Deep, 0.8f));
        var band = new Rectangle(centre.X - half, centre.Y - h, width, height);
        ctx.FillRounded(new Rectangle(band.X, band.Y + 4f, band.Width, band.Height), 8f, ColorMath.Fade(UiTheme.Shadow, 0.8f));
        ctx.FillRounded(band, 8f, style.Deep);
        ctx.StrokeRounded(Inset(band, 4f), 5f, 1.5f, style.Light);
        ctx.DrawText(text, band, 34f, Color.White, TextAlign.Center, VerticalAlign.Middle);
    }

    // The Community back's emblem: a small chest.
    private static void Chest(UiDrawContext ctx, IconSquare s, DeckStyle style)
    {
        var wood = new Color(170, 110, 58, 255);
        // The lid reaches down to 0.50 while the body starts at 0.44, so the body drawn next hides
        // the lid's lower rounded corners.
        ctx.FillRounded(s.R(0.1f, 0.22f, 0.8f, 0.28f), s.L(0.12f), RgbaColor.Scale(wood, 0.85f));
        ctx.FillRect(s.R(0.1f, 0.44f, 0.8f, 0.38f), wood);
        ctx.FillRect(s.R(0.1f, 0.44f, 0.8f, 0.07f), style.Deep);
        ctx.FillRect(s.R(0.24f, 0.22f, 0.07f, 0.6f), style.Deep);
        ctx.FillRect(s.R(0.69f, 0.22f, 0.07f, 0.6f), style.Deep);
        ctx.FillRounded(s.R(0.42f, 0.42f, 0.16f, 0.2f), s.L(0.03f), new Color(236, 178, 52, 255));
        ArtShapes.Circle(ctx, s.P(0.5f, 0.5f), s.L(0.03f), style.Deep);
    }

    /// <summary>
    /// Keeps the centre; the inset must stay below half the shorter side, or a dimension becomes
    /// zero or negative.
    /// </summary>
    private static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y + by, r.Width - 2f * by, r.Height - 2f * by);
}
