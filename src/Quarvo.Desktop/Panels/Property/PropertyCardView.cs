/*
 * Draws one property card per frame from whatever Card holds, keeping only captions and text
 * layouts between frames. Draw checks that there is a card with a tile, then DrawCard paints the
 * face, the header band, the street or the reduced body, and the footer, later steps over earlier
 * ones. Each step takes its positions in design units through a Space, which turns them into
 * canvas px, so the fixed y values in the methods form a single column that has to be kept free of
 * overlaps by hand. The rent lines come from PropertyCardRows, and their kind decides how each one
 * is drawn.
 */
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>
/// A tile's property card drawn from the rules' <see cref="CardDetail"/>: the band in the tile's
/// header colour with its name, the price, the rent table with the row of the current level lit,
/// the building costs (streets), the mortgage value, and the owner, visits and earnings. Stations
/// and companies get the reduced layout under a medallion with their sign. Laid out on a card
/// <see cref="DesignWidth"/> × <see cref="DesignHeight"/> and scaled to the bounds' width. Only
/// reads the card and the match; lets the pointer through.
/// </summary>
public sealed class PropertyCardView : Widget
{
    /// <summary>
    /// The scale comes from the width alone, so bounds with another aspect ratio do not stretch the
    /// card. HeightFor gives the matching height: a width of 360 gives 360 × 486 / 300 = 583.2.
    /// </summary>
    public const float DesignWidth = 300f;
    public const float DesignHeight = 486f;

    /// <summary>
    /// Left and Right are the text margins shared by the rows, the price, the mortgage and the
    /// footer; changing one moves them all together.
    /// </summary>
    private const float Left = 28f;
    private const float Right = 272f;
    /// <summary>
    /// Seven street lines (alone, colour set, four house counts, hotel) end by 146 + 7 × 29 = 349,
    /// just above the divider that DrawStreet puts at 355. A larger pitch or an extra line would
    /// run into it.
    /// </summary>
    private const float StreetRowsTop = 146f;
    private const float StreetPitch = 29f;
    /// <summary>
    /// Under the medallion, four stations reach 234 + 4 × 34 = 370 and two companies 234 + 2 × 62 =
    /// 358, both above the divider at 384.
    /// </summary>
    private const float ReducedRowsTop = 234f;
    private const float StationPitch = 34f;
    private const float CompanyPitch = 62f;

    private static readonly Color Muted = new(104, 112, 104, 255);
    private static readonly Color Rule = new(214, 200, 170, 255);
    /// <summary>
    /// The building colours serve both the rent lines and the cost line below them, so the same
    /// icon reads the same in both places.
    /// </summary>
    private static readonly Color HouseGreen = new(58, 146, 86, 255);
    private static readonly Color HotelRed = new(196, 72, 60, 255);
    private static readonly Color MortgageRed = new(190, 56, 50, 255);
    private static readonly Color BulbAmber = new(232, 172, 46, 255);
    private static readonly Color DropBlue = new(58, 136, 204, 255);
    private static readonly Color DiceFill = new(252, 249, 240, 255);

    private readonly TextFitCache titleLayout = new();
    /// <summary>
    /// One cache per company line, because the two lines can ask for different sentences within the
    /// same frame.
    /// </summary>
    private readonly TextFitCache[] companyLayouts = { new(), new() };
    /// <summary>
    /// Null until something first reads Captions or calls ReloadCaptions; after that the same
    /// captions stay in use until they are set or reloaded.
    /// </summary>
    private PropertyCardCaptions? captions;

    /// <summary>The card drawn; null, or a card with no tile yet, draws nothing.</summary>
    public CardDetail? Card { get; set; }

    /// <summary>The captions in use; read on first draw when none were given.</summary>
    public PropertyCardCaptions Captions
    {
        get => captions ??= PropertyCardCaptions.Load();
        set => captions = value;
    }

    /// <summary>Height in virtual px of the card drawn <paramref name="width"/> px wide.</summary>
    public static float HeightFor(float width) => width * DesignHeight / DesignWidth;

    /// <summary>The rent table of <see cref="Card"/> as drawn; empty with no card.</summary>
    public IReadOnlyList<RentRow> Rows => Card is { tileInfo: not null } card ? PropertyCardRows.Of(card) : Array.Empty<RentRow>();

    /// <summary>Reads the captions again, for a panel that opens after the language may have changed.</summary>
    public void ReloadCaptions() => captions = PropertyCardCaptions.Load();

    public override void Draw(UiDrawContext context)
    {
        // The pattern binds both the card and its tile as non-null, so the drawing methods below
        // take them without checking again.
        if (Card is { tileInfo: { } tile } card) DrawCard(context, card, tile);
        base.Draw(context);
    }

    private void DrawCard(UiDrawContext context, CardDetail card, Tile tile)
    {
        // Built anew on each draw, so a moved or resized card follows at once. At a width of 360
        // the scale is 1.2, and a 16-unit corner becomes 19.2 px.
        var space = new Space(AbsoluteOrigin, Bounds.Width / DesignWidth);
        var page = space.R(0f, 0f, DesignWidth, DesignHeight);
        context.DrawShadow(page, space.L(16f), space.L(12f), space.L(8f), UiTheme.Shadow);
        context.FillRounded(page, space.L(16f), UiTheme.Card);
        context.StrokeRounded(page, space.L(16f), space.L(2f), UiTheme.CardBorder);

        var header = card.header.ToColor();
        // The alpha is forced to opaque because this colour also fills the band and tints the lit
        // row, where a see-through value would let the card show.
        header.A = 255;
        DrawBand(context, space, card, header);
        // Drawn after the band because the tag spans y 80 to 102 and must lie over the band's
        // lower edge at 90.
        if (tile.mortgaged) DrawMortgagedTag(context, space);

        // The street layout wins if both flags are set; with neither, the card shows just its band
        // and footer.
        if (card.streetStuff) DrawStreet(context, space, card, header);
        else if (card.reducedStuff) DrawReduced(context, space, card, header);
        DrawFooter(context, space, card, tile);
    }

    private void DrawBand(UiDrawContext context, Space space, CardDetail card, Color header)
    {
        var band = space.R(12f, 12f, 276f, 78f);
        context.FillRounded(band, space.L(10f), header);
        // A lighter sheen along the top edge gives the band a printed, glossy feel.
        context.FillRounded(space.R(18f, 16f, 264f, 10f), space.L(5f), ColorMath.Fade(Color.White, 0.16f));
        context.StrokeRounded(band, space.L(10f), space.L(1.5f), RgbaColor.Scale(header, 0.78f));
        // The title turns dark on a light band and white on the rest, with the switch at a luma of
        // 0.6.
        var ink = RgbaColor.Luma(header) > 0.6f ? UiTheme.Ink : Color.White;
        var area = space.R(24f, 18f, 252f, 66f);
        // The size limits go through L like the area does, so the title wraps and shrinks in the
        // same proportions at any card width.
        var title = titleLayout.Get(context.Measurer, new TextFitRequest(card.titleHeader, area.Width, area.Height, space.L(28f), space.L(15f), Wrap: true, Shrink: true));
        context.DrawTextBlock(title, area, ink, TextAlign.Center, VerticalAlign.Middle);
    }

    private void DrawMortgagedTag(UiDrawContext context, Space space)
    {
        float size = space.L(15f);
        // The measured text is already in canvas px because size is scaled, so just the 26 units
        // of padding go through L.
        float width = context.Measurer.MeasureWidth(Captions.Mortgaged, size) + space.L(26f);
        // The x is found from the card's middle, 150 of 300, less half the measured width, which
        // keeps the tag centred for a caption of any length.
        var pill = new Rectangle(space.P(150f, 0f).X - width / 2f, space.P(0f, 80f).Y, width, space.L(22f));
        context.FillRounded(pill, pill.Height / 2f, MortgageRed);
        context.DrawText(Captions.Mortgaged, pill, size, Color.White, TextAlign.Center, VerticalAlign.Middle);
    }

    private void DrawStreet(UiDrawContext context, Space space, CardDetail card, Color header)
    {
        PriceRow(context, space, card, 100f);
        Divider(context, space, 138f);
        // The rows are asked for again on each draw, so the lit line follows the card's current
        // state.
        var rows = PropertyCardRows.Of(card);
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // The area is 2 units shorter than the pitch, which leaves a gap between a lit
            // background and the next line.
            var area = space.R(16f, StreetRowsTop + i * StreetPitch, 268f, StreetPitch - 2f);
            // The background has to come before the label and value, or it would cover them.
            if (row.Lit) LitBackground(context, space, area, header);
            var label = new Rectangle(space.P(Left, 0f).X, area.Y, space.L(180f), area.Height);
            switch (row.Kind)
            {
                case RentRowKind.Alone:
                    Caption(context, Captions.Rent, label, space.L(18f), UiTheme.Ink);
                    break;
                case RentRowKind.ColourSet:
                    Caption(context, Captions.ColourSet, label, space.L(18f), UiTheme.Ink);
                    break;
                case RentRowKind.Houses:
                    // Houses sit 24 units apart and are 22 wide, so four of them end at 28 + 3 ×
                    // 24 + 22 = 122, well clear of the value at the right.
                    for (int k = 0; k < row.Count; k++) PanelIcons.House(context, new Rectangle(label.X + k * space.L(24f), area.Y + space.L(3f), space.L(22f), space.L(22f)), HouseGreen);
                    break;
                default:
                    PanelIcons.Hotel(context, new Rectangle(label.X, area.Y + space.L(1f), space.L(26f), space.L(26f)), HotelRed);
                    break;
            }
            Value(context, row.Value, space, area, space.L(20f), row.Lit);
        }
        Divider(context, space, 355f);

        // Top of the building cost line; 28 units high, it ends at 389, ahead of the mortgage row
        // at 393.
        float y = 361f;
        PanelIcons.House(context, space.R(Left, y + 3f, 22f, 22f), HouseGreen);
        context.DrawText($"{card.houseCost} {Captions.Each}", space.R(Left + 30f, y, 110f, 28f), space.L(18f), UiTheme.Ink, TextAlign.Left, VerticalAlign.Middle);
        PanelIcons.Hotel(context, space.R(160f, y + 1f, 26f, 26f), HotelRed);
        context.DrawText(card.hotelCost, space.R(192f, y, 80f, 28f), space.L(18f), UiTheme.Ink, TextAlign.Left, VerticalAlign.Middle);
        MortgageRow(context, space, card, 393f);
    }

    private void DrawReduced(UiDrawContext context, Space space, CardDetail card, Color header)
    {
        // With a radius of 40 the medallion covers y 103 to 183, between the band's end at 90 and
        // the price row at 188.
        var centre = space.P(150f, 143f);
        ArtShapes.Circle(context, centre + new Vector2(0f, space.L(3f)), space.L(40f), ColorMath.Fade(UiTheme.Shadow, 0.5f));
        ArtShapes.Circle(context, centre, space.L(40f), RgbaColor.Mix(UiTheme.Card, header, 0.16f));
        ArtShapes.Ring(context, centre, space.L(36f), space.L(40f), header);
        var icon = space.R(150f - 28f, 143f - 28f, 56f, 56f);
        // The first flag set picks the sign; if none is set the medallion stays empty.
        if (card.stationIcon) PanelIcons.Train(context, icon, RgbaColor.Scale(header, 0.9f));
        else if (card.suppliesLightIcon) PanelIcons.Bulb(context, icon, BulbAmber);
        else if (card.suppliesWaterIcon) PanelIcons.Drop(context, icon, DropBlue);

        PriceRow(context, space, card, 188f);
        Divider(context, space, 226f);
        var rows = PropertyCardRows.Of(card);
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // The row's kind also picks the pitch, so this relies on a card's rows being all
            // stations or all companies.
            if (row.Kind == RentRowKind.Stations) DrawStationRow(context, space, row, ReducedRowsTop + i * StationPitch, header);
            else DrawCompanyRow(context, space, row, i, ReducedRowsTop + i * CompanyPitch, header);
        }
        Divider(context, space, 384f);
        MortgageRow(context, space, card, 391f);
    }

    private void DrawStationRow(UiDrawContext context, Space space, RentRow row, float y, Color header)
    {
        var area = space.R(16f, y, 268f, StationPitch - 3f);
        if (row.Lit) LitBackground(context, space, area, header);
        PanelIcons.Train(context, new Rectangle(space.P(Left, 0f).X, area.Y + space.L(2f), space.L(27f), space.L(27f)), RgbaColor.Scale(header, 0.9f));
        // The caption starts 36 units in to clear the 27-unit train icon.
        Caption(context, Captions.Stations(row.Count), new Rectangle(space.P(Left + 36f, 0f).X, area.Y, space.L(140f), area.Height), space.L(18f), UiTheme.Ink);
        Value(context, row.Value, space, area, space.L(20f), row.Lit);
    }

    private void DrawCompanyRow(UiDrawContext context, Space space, RentRow row, int index, float y, Color header)
    {
        var area = space.R(16f, y, 268f, CompanyPitch - 6f);
        if (row.Lit) LitBackground(context, space, area, header);
        string text = row.Count >= 2 ? Captions.CompanyBoth : Captions.CompanyOne;
        var textArea = new Rectangle(space.P(Left, 0f).X, area.Y + space.L(3f), space.L(184f), area.Height - space.L(6f));
        // The index is clamped to the last cache, so a further row would share it instead of
        // failing.
        var block = companyLayouts[Math.Min(index, companyLayouts.Length - 1)].Get(context.Measurer,
            new TextFitRequest(text, textArea.Width, textArea.Height, space.L(18f), space.L(13f), Wrap: true, Shrink: true));
        context.DrawTextBlock(block, textArea, UiTheme.Ink, TextAlign.Left, VerticalAlign.Middle);
        // Two small dice at the end of the line: the rent is a multiple of their total.
        float die = space.L(24f);
        float top = area.Y + (area.Height - die) / 2f;
        // The faces 3 and 5 are fixed and do not follow the match's roll. The dice take x 218 to
        // 242 and 246 to 270, between the text's end at 212 and the right margin at 272.
        DieFaceArt.Draw(context, 3, new Rectangle(space.P(218f, 0f).X, top, die, die), DiceFill, UiTheme.Ink);
        DieFaceArt.Draw(context, 5, new Rectangle(space.P(246f, 0f).X, top, die, die), DiceFill, UiTheme.Ink);
    }

    private void PriceRow(UiDrawContext context, Space space, CardDetail card, float y)
    {
        var row = space.R(Left, y, Right - Left, 32f);
        Caption(context, Captions.Price, row, space.L(19f), Muted);
        context.DrawText(card.purchasePrice, row, space.L(25f), UiTheme.Ink, TextAlign.Right, VerticalAlign.Middle);
    }

    private void MortgageRow(UiDrawContext context, Space space, CardDetail card, float y)
    {
        // Callers pass 393 for streets and 391 for the reduced layout; at 26 units high the row
        // ends before the footer's divider at 426.
        var row = space.R(Left, y, Right - Left, 26f);
        Caption(context, Captions.Mortgage, row, space.L(17f), Muted);
        context.DrawText(card.mortgageValue, row, space.L(19f), Muted, TextAlign.Right, VerticalAlign.Middle);
    }

    private void DrawFooter(UiDrawContext context, Space space, CardDetail card, Tile tile)
    {
        Divider(context, space, 426f);
        // An owner of 0 means nobody holds the tile, so no lookup is made; with no owner found,
        // the owner line is left out.
        var owner = tile.owner != 0 ? GameController.instance?.Participant(tile.owner) : null;
        float statsY = 443f;
        if (owner != null)
        {
            // The statistics move down 12 units to make room for the owner line, which ends at
            // 452.
            statsY = 455f;
            var dot = space.P(Left + 7f, 442f);
            var colour = owner.assignedColor.ToColor();
            colour.A = 255;
            if (InterfaceController.instance is { colorBlindMarks: true }) ColorMarkArt.Chip(context, dot, space.L(9f), ColorMarks.Of(owner), colour);
            else
            {
                // The darker disc of radius 8 under one of radius 6 leaves a 2-unit rim around the
                // owner's colour.
                ArtShapes.Circle(context, dot, space.L(8f), RgbaColor.Scale(colour, 0.75f));
                ArtShapes.Circle(context, dot, space.L(6f), colour);
            }
            Caption(context, Captions.OwnedBy(owner.nickname), space.R(Left + 20f, 432f, Right - Left - 20f, 20f), space.L(17f), UiTheme.Ink);
        }
        float half = (Right - Left) / 2f;
        context.DrawText(card.visits, space.R(Left, statsY, half, 20f), space.L(16f), Muted, TextAlign.Left, VerticalAlign.Middle);
        context.DrawText(card.totalEarned, space.R(Left + half, statsY, half, 20f), space.L(16f), Muted, TextAlign.Right, VerticalAlign.Middle);
    }

    // The lit row: a tint of the band's colour, edged, with a pointer in the card's margin.
    private static void LitBackground(UiDrawContext context, Space space, Rectangle row, Color header)
    {
        context.FillRounded(row, space.L(8f), RgbaColor.Mix(UiTheme.Card, header, 0.3f));
        context.StrokeRounded(row, space.L(8f), space.L(1.5f), RgbaColor.Scale(header, 0.8f));
        float mid = row.Y + row.Height / 2f;
        // The triangle lies to the left of the row: with the row at x 16 it spans x 7 to 14, still
        // inside the card.
        Span<Vector2> pointer = stackalloc Vector2[]
        {
            new(row.X - space.L(9f), mid - space.L(6f)), new(row.X - space.L(2f), mid), new(row.X - space.L(9f), mid + space.L(6f)),
        };
        ArtShapes.Polygon(context, pointer, RgbaColor.Scale(header, 0.8f));
    }

    private static void Value(UiDrawContext context, string value, Space space, Rectangle row, float size, bool lit)
    {
        // The lit row reaches x 284, but the value's area is cut at Right, so rents line up with
        // the price and the mortgage value.
        var area = new Rectangle(row.X, row.Y, space.P(Right, 0f).X - row.X, row.Height);
        context.DrawText(value, area, size, UiTheme.Ink, TextAlign.Right, VerticalAlign.Middle);
        // The lit value is set a touch heavier by a second pass half a pixel over.
        if (lit) context.DrawText(value, new Rectangle(area.X + 0.6f, area.Y, area.Width, area.Height), size, UiTheme.Ink, TextAlign.Right, VerticalAlign.Middle);
    }

    private static void Caption(UiDrawContext context, string text, Rectangle area, float size, Color color)
    {
        // The text is shortened to the area's width at a fixed size, so a long nickname or
        // translation is cut, not shrunk.
        string line = TextFitter.Shorten(context.Measurer, text, area.Width, size);
        context.DrawText(line, area, size, color, TextAlign.Left, VerticalAlign.Middle);
    }

    /// <summary>
    /// The line runs 4 units past the text margins on both sides, from x 24 to 276.
    /// </summary>
    private static void Divider(UiDrawContext context, Space space, float y) =>
        context.FillRect(space.R(Left - 4f, y, Right - Left + 8f, 1.5f), Rule);

    /// <summary>Design units of the card turned into canvas px: the card's top-left and its scale.</summary>
    private readonly struct Space
    {
        private readonly Vector2 origin;
        private readonly float scale;

        public Space(Vector2 origin, float scale)
        {
            this.origin = origin;
            this.scale = scale;
        }

        /// <summary>
        /// Points take both scale and origin: with the origin at (100, 50) and a scale of 1.2,
        /// P(28, 146) is (133.6, 225.2).
        /// </summary>
        public Vector2 P(float x, float y) => origin + new Vector2(x, y) * scale;

        public Rectangle R(float x, float y, float w, float h) => new(origin.X + x * scale, origin.Y + y * scale, w * scale, h * scale);

        /// <summary>
        /// Lengths take the scale without the origin. Use it for sizes, radii and offsets, and P or
        /// R for places; a value that is already in canvas px must not go through it again.
        /// </summary>
        public float L(float length) => length * scale;
    }
}
