/*
 * Paints one round picture plate whose size is driven by time. The public Draw turns Age into a
 * scale, and the plate and the square for the picture both take their size from it, so they grow
 * together. The private Draw then picks the drawing for Picture, either a shared icon or one of
 * the small scenes composed here. BreakPanel supplies the two inputs: Picture once per opening,
 * and Age after every tick. Nothing else is remembered between frames.
 */
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Quarvo.Services.Ads;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Break;

/// <summary>
/// The tip's picture: a round plate with a small drawing of what the tip is about (a house, a
/// coin, the jail's bars, a gavel, a station, keys…). It pops in as the card opens. Lets the pointer through.
/// </summary>
internal sealed class TipArt : Widget
{
    /// <summary>
    /// Also the starting value of Age, so a widget whose Age is never set is drawn at the end of
    /// its pop rather than invisible.
    /// </summary>
    public const float PopSeconds = 0.45f;

    private static readonly Color Plate = new(232, 222, 196, 255);
    private static readonly Color Ink = new(40, 58, 56, 255);
    private static readonly Color Green = new(74, 150, 108, 255);
    private static readonly Color Red = new(196, 70, 56, 255);
    private static readonly Color Gold = new(236, 178, 60, 255);
    private static readonly Color Steel = new(96, 112, 122, 255);
    private static readonly Color Blue = new(62, 118, 176, 255);

    /// <summary>
    /// BreakPanel sets this only as it opens, so the picture stays the same while the card fades
    /// out.
    /// </summary>
    public TipPicture Picture { get; set; }

    /// <summary>Seconds since the card opened.</summary>
    public float Age { get; set; } = PopSeconds;

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        // Age keeps growing while the card is open, so the ratio runs past 1: 0.9 s gives 2.
        float scale = Motion.BackOut(Age / PopSeconds);
        // Leaves before a zero or negative scale could reach the radius and the picture's square.
        if (scale <= 0.01f) return;
        var centre = new Vector2(b.X + b.Width / 2f, b.Y + b.Height / 2f);
        float radius = Math.Min(b.Width, b.Height) / 2f * scale;
        ArtShapes.Circle(context, centre + new Vector2(0f, 5f), radius, ColorMath.Fade(UiTheme.Shadow, 0.9f));
        ArtShapes.Circle(context, centre, radius, UiTheme.Accent);
        // The smaller disc leaves a rim of accent colour a tenth of the radius wide: 10 px at
        // radius 100.
        ArtShapes.Circle(context, centre, radius * 0.9f, Plate);
        // Keeps the square's corners on the plate: at radius 100 the side is 120, so a corner lies
        // about 85 from the centre, inside the plate's 90.
        float side = radius * 1.2f;
        Draw(context, Picture, new Rectangle(centre.X - side / 2f, centre.Y - side / 2f, side, side));
        base.Draw(context);
    }

    private static void Draw(UiDrawContext context, TipPicture picture, Rectangle area)
    {
        // There is no default case: a picture without an entry here shows an empty plate.
        switch (picture)
        {
            case TipPicture.House: PanelIcons.House(context, area, Green); break;
            case TipPicture.Hotel: PanelIcons.Hotel(context, area, Red); break;
            case TipPicture.Coin: PanelIcons.Coin(context, area, Gold); break;
            case TipPicture.Bars: PanelIcons.Bars(context, area, Steel); break;
            case TipPicture.Gavel: Property.AuctionClock.Gavel(context, Centre(area), area.Width); break;
            case TipPicture.Train: PanelIcons.Train(context, area, Blue); break;
            case TipPicture.Bulb: PanelIcons.Bulb(context, area, Gold); break;
            case TipPicture.Flag: PanelIcons.Flag(context, area, Red); break;
            case TipPicture.Handshake: Swap(context, area); break;
            case TipPicture.Dice: Dice(context, area); break;
            case TipPicture.Keys: Keys(context, area); break;
            case TipPicture.Marks: Marks(context, area); break;
            case TipPicture.Book: Book(context, area); break;
        }
    }

    private static Vector2 Centre(Rectangle r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    // Two arrows passing each other: a trade.
    private static void Swap(UiDrawContext context, Rectangle area)
    {
        var s = new IconSquare(area);
        Arrow(context, s, 0.34f, s.P(0.12f, 0f).X, s.P(0.78f, 0f).X, Green);
        Arrow(context, s, 0.66f, s.P(0.88f, 0f).X, s.P(0.22f, 0f).X, Blue);
    }

    private static void Arrow(UiDrawContext context, IconSquare s, float y, float from, float to, Color colour)
    {
        // Start and end are horizontal positions already on the canvas, while y is still a share
        // of the square and is converted here.
        float row = s.P(0f, y).Y;
        // 1 for an arrow pointing right, -1 for left; it mirrors the head, so Swap only has to
        // exchange the ends.
        float dir = Math.Sign(to - from);
        // Lives on the stack, so no array is allocated per frame; the span is valid only until
        // this method returns.
        Span<Vector2> shaft = stackalloc Vector2[] { new(from, row), new(to, row) };
        ArtShapes.Stroke(context, shaft, s.L(0.1f), colour);
        // The head's base sits 0.04 behind the shaft's end, so the two overlap without a gap, and
        // its tip reaches 0.12 beyond.
        ArtShapes.Triangle(context, new Vector2(to + dir * s.L(0.12f), row), new Vector2(to - dir * s.L(0.04f), row - s.L(0.13f)), new Vector2(to - dir * s.L(0.04f), row + s.L(0.13f)), colour);
    }

    // Two dice, one a little higher than the other.
    private static void Dice(UiDrawContext context, Rectangle area)
    {
        var s = new IconSquare(area);
        var body = new Color(250, 246, 236, 255);
        DieFaceArt.Draw(context, 5, s.R(0.04f, 0.12f, 0.5f, 0.5f), body, Ink);
        // Drawn second so that this die lies over the first where they meet.
        DieFaceArt.Draw(context, 3, s.R(0.46f, 0.4f, 0.5f, 0.5f), body, Ink);
    }

    // Two small keys over a long space bar.
    private static void Keys(UiDrawContext context, Rectangle area)
    {
        var s = new IconSquare(area);
        Key(context, s.R(0.08f, 0.14f, 0.38f, 0.34f), s);
        Key(context, s.R(0.54f, 0.14f, 0.38f, 0.34f), s);
        Key(context, s.R(0.08f, 0.56f, 0.84f, 0.3f), s);
    }

    private static void Key(UiDrawContext context, Rectangle cap, IconSquare s)
    {
        // Painted from back to front: a darker copy 0.04 lower shows under the cap as its
        // thickness. Offsets come from the whole icon, not the cap, so the wide key gets the same
        // edges as the small ones.
        context.FillRounded(new Rectangle(cap.X, cap.Y + s.L(0.04f), cap.Width, cap.Height), s.L(0.07f), RgbaColor.Scale(Steel, 0.8f));
        context.FillRounded(cap, s.L(0.07f), new Color(246, 242, 232, 255));
        // The inset top leaves 0.05 at each side, 0.04 above and 0.08 below (0.12 less the 0.04
        // shift).
        context.FillRounded(new Rectangle(cap.X + s.L(0.05f), cap.Y + s.L(0.04f), cap.Width - s.L(0.1f), cap.Height - s.L(0.12f)), s.L(0.05f), new Color(228, 222, 208, 255));
    }

    // Three seats' colours, each with its shape.
    private static void Marks(UiDrawContext context, Rectangle area)
    {
        var s = new IconSquare(area);
        // At 0.2 the chips stay apart: the upper two have centres 0.46 apart against 0.4 for two
        // radii.
        float r = s.L(0.2f);
        ColorMarkArt.Chip(context, s.P(0.27f, 0.34f), r, ColorMark.Circle, Red);
        ColorMarkArt.Chip(context, s.P(0.73f, 0.34f), r, ColorMark.Triangle, Blue);
        ColorMarkArt.Chip(context, s.P(0.5f, 0.72f), r, ColorMark.Square, Green);
    }

    // An open book: the rules, the log.
    private static void Book(UiDrawContext context, Rectangle area)
    {
        var s = new IconSquare(area);
        // The cover goes first; the pages then hide all but its border and a thin strip between
        // them, from 0.49 to 0.51.
        context.FillRounded(s.R(0.06f, 0.2f, 0.88f, 0.64f), s.L(0.06f), RgbaColor.Scale(Blue, 0.8f));
        context.FillRounded(s.R(0.1f, 0.16f, 0.39f, 0.62f), s.L(0.04f), new Color(250, 246, 236, 255));
        context.FillRounded(s.R(0.51f, 0.16f, 0.39f, 0.62f), s.L(0.04f), new Color(250, 246, 236, 255));
        for (int line = 0; line < 4; line++)
        {
            // Rows start at 0.28, 0.39, 0.50 and 0.61, so the last ends at 0.645, above the pages'
            // lower edge at 0.78.
            float y = 0.28f + line * 0.11f;
            context.FillRect(s.R(0.16f, y, 0.27f, 0.035f), ColorMath.Fade(Ink, 0.5f));
            context.FillRect(s.R(0.57f, y, 0.27f, 0.035f), ColorMath.Fade(Ink, 0.5f));
        }
    }
}
