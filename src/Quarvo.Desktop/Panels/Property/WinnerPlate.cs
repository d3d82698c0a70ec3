/*
 * Paints the plate for a sold tile from values its owner sets as properties, and keeps no game
 * state of its own. Draw runs in one pass from background to price, with later shapes covering
 * earlier ones, and calls the base class last. Positions are design units multiplied by a scale
 * taken from PropertyCardView.DesignWidth, so equal widths give both widgets the same scale.
 */
using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>
/// What takes the auctioned card's place once it is sold: a card of the same size with the tile's
/// band and name, the winner's avatar ringed in their colour, their nickname and the price paid.
/// Lets the pointer through.
/// </summary>
public sealed class WinnerPlate : Widget
{
    private readonly TextFitCache titleLayout = new();

    public string TileName { get; set; } = "";

    public Color Header { get; set; } = Color.White;

    public AvatarInput? Avatar { get; set; }

    public string Nickname { get; set; } = "";

    /// <summary>The winner's colour.</summary>
    public Color Colour { get; set; } = UiTheme.Accent;

    /// <summary>The price paid, with "$".</summary>
    public string Price { get; set; } = "";

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        // Only the width sets the scale: a plate 150 wide gives 0.5 and halves each offset below.
        // The height affects just the card's background, so it must leave room for the price row,
        // which ends at 360 units.
        float s = b.Width / PropertyCardView.DesignWidth;
        context.DrawShadow(b, 16f * s, 12f * s, 8f * s, UiTheme.Shadow);
        context.FillRounded(b, 16f * s, UiTheme.Card);
        context.StrokeRounded(b, 16f * s, 2f * s, UiTheme.CardBorder);

        // Color is a struct, so forcing the alpha here leaves the property untouched.
        var header = Header;
        header.A = 255;
        var band = new Rectangle(b.X + 12f * s, b.Y + 12f * s, b.Width - 24f * s, 78f * s);
        context.FillRounded(band, 10f * s, header);
        var ink = RgbaColor.Luma(header) > 0.6f ? UiTheme.Ink : Color.White;
        var area = new Rectangle(band.X + 12f * s, band.Y + 6f * s, band.Width - 24f * s, band.Height - 12f * s);
        var title = titleLayout.Get(context.Measurer, new TextFitRequest(TileName, area.Width, area.Height, 28f * s, 15f * s, Wrap: true, Shrink: true));
        context.DrawTextBlock(title, area, ink, TextAlign.Center, VerticalAlign.Middle);

        var colour = Colour;
        colour.A = 255;
        // With a ring radius of 78 units the circle spans 98 to 254, between the band's end at 90
        // and the nickname's start at 262.
        var centre = new Vector2(b.X + b.Width / 2f, b.Y + 176f * s);
        float radius = 70f * s;
        ArtShapes.Circle(context, centre + new Vector2(0f, 4f * s), radius + 8f * s, ColorMath.Fade(UiTheme.Shadow, 0.6f));
        // The ring is two filled discs: the card-coloured one, 6 units smaller, covers the middle
        // of this one, and the avatar goes on top.
        ArtShapes.Circle(context, centre, radius + 8f * s, colour);
        ArtShapes.Circle(context, centre, radius + 2f * s, UiTheme.Card);
        AvatarArt.Draw(context, Avatar, new Rectangle(centre.X - radius, centre.Y - radius, 2f * radius, 2f * radius));

        var nameArea = new Rectangle(b.X + 20f * s, b.Y + 262f * s, b.Width - 40f * s, 40f * s);
        context.DrawText(TextFitter.Shorten(context.Measurer, Nickname, nameArea.Width, 30f * s), nameArea, 30f * s, UiTheme.Ink, TextAlign.Center, VerticalAlign.Middle);
        var priceArea = new Rectangle(b.X + 20f * s, b.Y + 304f * s, b.Width - 40f * s, 56f * s);
        context.DrawText(Price, priceArea, 46f * s, UiTheme.Ink, TextAlign.Center, VerticalAlign.Middle);
        base.Draw(context);
    }
}
