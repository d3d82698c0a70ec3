/*
 * Draws a property card from the strings and flags of a CardDetail, top to bottom: band, price,
 * table, mortgage value, footer. DrawCard owns the vertical layout and picks one of three table
 * painters by the card's kind; LitRowOf tells that painter which row to highlight. The tables
 * share one fixed height, so what follows them stays in place whichever is drawn. Measures are
 * design units multiplied by a scale s, which is passed down to the helpers. LoadTexts must run
 * before the first draw, because the captions are empty until then and drawing does not load them.
 */
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Rules;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The property card drawn from the rules' <see cref="CardDetail"/>: the colour band with the
/// name, the price, the rent table with the row of the tile's current level lit, the building
/// costs, the mortgage value, and the visits and earnings. Laid out for a card
/// <see cref="DesignWidth"/> × <see cref="DesignHeight"/> and scaled to its bounds' width. Only
/// reads the card; lets the pointer through.
/// </summary>
public sealed class PropertyCardView : Widget
{
    /// <summary>
    /// WinnerPlate divides by this width too, so changing it rescales both widgets.
    /// </summary>
    public const float DesignWidth = 300f;
    /// <summary>
    /// Must hold the fixed stack: the table starts at 138 units and ends at 387, the mortgage row
    /// ends at 423, and the footer's divider sits at 434.
    /// </summary>
    public const float DesignHeight = 474f;

    /// <summary>
    /// Also counted in the table's shared height, 7 × 29 + 6 + 8 + 32 = 249 units. The 23-unit
    /// house and hotel icons, placed 3 units down, need at least 26 of it.
    /// </summary>
    private const float RowHeight = 29f;

    // Height of the rent table and what follows it, the same for every kind so the card keeps one size.
    private const float TableHeight = 7 * RowHeight + 6f + 8f + 32f;

    private static readonly Color Muted = new(104, 112, 104, 255);
    private static readonly Color Rule = new(214, 200, 170, 255);
    private static readonly Color IconInk = new(70, 84, 80, 255);
    private static readonly Color HouseGreen = new(58, 146, 86, 255);
    private static readonly Color HotelRed = new(196, 72, 60, 255);

    private readonly TextFitCache titleLayout = new();
    /// <summary>
    /// One cache per company row: both rows are laid out in every draw with different texts, so a
    /// shared one would be asked for two requests in turn.
    /// </summary>
    private readonly TextFitCache[] companyLayouts = { new(), new() };
    private string priceLabel = "", mortgageLabel = "", rentLabel = "", setLabel = "", companyOne = "", companyBoth = "";

    /// <summary>The card drawn; null draws nothing.</summary>
    public CardDetail? Card { get; set; }

    /// <summary>The row lit in the rent table, counted from the table's first row, or −1 for none.</summary>
    public int LitRow => Card == null ? -1 : LitRowOf(Card);

    /// <summary>The lit row of <paramref name="card"/>: the street level, the station count less one, or the company count less one.</summary>
    public static int LitRowOf(CardDetail card)
    {
        // Null throws here, while LitRow checks for null first and answers −1.
        ArgumentNullException.ThrowIfNull(card);
        // Out-of-range levels light the nearest end: −1 gives row 0, the plain rent, and 9 gives
        // row 6, the hotel.
        if (card.streetStuff) return Math.Clamp(card.streetRow, 0, 6);
        // Passed through unchanged, so it must already count from zero. A value outside 0 to 3
        // matches no row and lights nothing.
        if (card.stationStuff) return card.stationRow;
        // Turns a count into a row: 0 gives −1, 1 gives row 0, and 2 or more gives row 1.
        if (card.suppliesStuff) return card.streetRow >= 1 ? Math.Min(card.streetRow, 2) - 1 : -1;
        return -1;
    }

    /// <summary>Reads the card's fixed captions in the profile's language.</summary>
    public void LoadTexts()
    {
        // The captions are stored as plain strings, so a change of language shows only after
        // another call.
        priceLabel = GameMultiLang.GetTraduction("CARD_PRICE");
        mortgageLabel = GameMultiLang.GetTraduction("CARD_MORTGAGE");
        rentLabel = GameMultiLang.GetTraduction("CARD_RENT");
        setLabel = GameMultiLang.GetTraduction("CARD_RENT_SET");
        companyOne = GameMultiLang.GetTraduction("CARD_COMPANY_ONE");
        companyBoth = GameMultiLang.GetTraduction("CARD_COMPANY_BOTH");
    }

    public override void Draw(UiDrawContext context)
    {
        // A card without tile information is skipped as well as a null one; the base class draws
        // in either case.
        if (Card is { } card && card.tileInfo != null) DrawCard(context, card);
        base.Draw(context);
    }

    private void DrawCard(UiDrawContext context, CardDetail card)
    {
        var b = AbsoluteBounds;
        float s = b.Width / DesignWidth;
        // The height comes from the width, not from the bounds: a card 150 wide is painted 237
        // high even if its bounds are taller or shorter.
        var page = new Rectangle(b.X, b.Y, b.Width, DesignHeight * s);
        context.DrawShadow(page, 16f * s, 12f * s, 8f * s, UiTheme.Shadow);
        context.FillRounded(page, 16f * s, UiTheme.Card);
        context.StrokeRounded(page, 16f * s, 2f * s, UiTheme.CardBorder);

        var header = card.header.ToColor();
        header.A = 255;
        var band = new Rectangle(b.X + 10f * s, b.Y + 10f * s, b.Width - 20f * s, 76f * s);
        context.FillRounded(band, 10f * s, header);
        context.StrokeRounded(band, 10f * s, 1.5f * s, RgbaColor.Scale(header, 0.8f));
        // Decides both the title's ink and the icon's colour, so the two switch together on a
        // light band.
        bool lightBand = RgbaColor.Luma(header) > 0.58f;
        var ink = lightBand ? UiTheme.Ink : Color.White;
        var titleArea = new Rectangle(band.X + 12f * s, band.Y + 6f * s, band.Width - 24f * s, band.Height - 12f * s);
        // Cards other than streets give up the band's left side to an icon. The title then starts
        // at 66 units instead of 12 from the band's left edge and narrows from 256 to 202, centred
        // in what remains. The space is reserved even if no icon flag is set.
        if (!card.streetStuff)
        {
            var icon = new Rectangle(band.X + 10f * s, band.Y + (band.Height - 48f * s) / 2f, 48f * s, 48f * s);
            DrawKindIcon(context, card, icon, lightBand ? IconInk : Color.White);
            titleArea = new Rectangle(icon.X + icon.Width + 8f * s, titleArea.Y, band.X + band.Width - 12f * s - (icon.X + icon.Width + 8f * s), titleArea.Height);
        }
        var title = titleLayout.Get(context.Measurer, new TextFitRequest(card.titleHeader, titleArea.Width, titleArea.Height, 27f * s, 14f * s, Wrap: true, Shrink: true));
        context.DrawTextBlock(title, titleArea, ink, TextAlign.Center, VerticalAlign.Middle);

        // The text column is 256 units wide, from 22 to 278. The rows' backgrounds reach 8 units
        // past it on either side.
        float left = b.X + 22f * s, right = b.X + b.Width - 22f * s, width = right - left;
        float y = band.Y + band.Height + 10f * s;
        Pair(context, priceLabel, card.purchasePrice, left, y, width, 24f * s, UiTheme.Ink, s);
        y += 34f * s;
        Divider(context, left, y, width, s);
        y += 8f * s;

        int lit = LitRowOf(card);
        // The painters receive their start by value, so their own steps down never come back here.
        // The position after the table is found from this saved top and the fixed height, which
        // also leaves a blank gap when no kind flag is set.
        float table = y;
        if (card.streetStuff) DrawStreetRows(context, card, lit, header, left, table, width, s);
        else if (card.stationStuff) DrawStationRows(context, card, lit, header, left, table, width, s);
        else if (card.suppliesStuff) DrawCompanyRows(context, lit, header, left, table, width, s);
        y = table + TableHeight * s;

        Divider(context, left, y, width, s);
        y += 8f * s;
        Pair(context, mortgageLabel, card.mortgageValue, left, y, width, 20f * s, Muted, s);

        // Measured up from the page's bottom edge rather than on from the mortgage row, so the
        // footer stays put if the rows above change.
        float footer = page.Y + page.Height - 36f * s;
        Divider(context, left, footer - 4f * s, width, s);
        context.DrawText(card.visits, new Rectangle(left, footer, width / 2f, 28f * s), 17f * s, Muted, TextAlign.Left, VerticalAlign.Middle);
        context.DrawText(card.totalEarned, new Rectangle(left + width / 2f, footer, width / 2f, 28f * s), 17f * s, Muted, TextAlign.Right, VerticalAlign.Middle);
    }

    private void DrawStreetRows(UiDrawContext context, CardDetail card, int lit, Color header, float left, float y, float width, float s)
    {
        // The order is a contract with LitRowOf and the label choice below: 0 is the plain rent, 1
        // the full-set rent, 2 to 5 one to four houses, 6 the hotel.
        string[] values = { card.rent, card.rentFull, card.rent1House, card.rent2House, card.rent3House, card.rent4House, card.rentHotel };
        for (int i = 0; i < values.Length; i++)
        {
            var row = new Rectangle(left - 8f * s, y + i * RowHeight * s, width + 16f * s, RowHeight * s);
            // The highlight is painted before the label and value, or it would cover them.
            if (i == lit) LitBackground(context, row, header, s);
            var labelArea = new Rectangle(left + 10f * s, row.Y, width * 0.6f, row.Height);
            if (i == 0) Text(context, rentLabel, labelArea, 20f * s, UiTheme.Ink);
            else if (i == 1) Text(context, setLabel, labelArea, 20f * s, UiTheme.Ink);
            else if (i < 6) Houses(context, i - 1, labelArea, s);
            else PanelIcons.Hotel(context, new Rectangle(labelArea.X, row.Y + 3f * s, 23f * s, 23f * s), HotelRed);
            // The value uses the full column and is aligned right, sharing the row with the label
            // on its left.
            context.DrawText(values[i], new Rectangle(left, row.Y, width, row.Height), 21f * s, UiTheme.Ink, TextAlign.Right, VerticalAlign.Middle);
        }
        // These steps repeat the terms of TableHeight: 203 for the rows, 6 before the divider, 8
        // after it. The 28-unit cost line then ends at 245 of 249. Adding a row means changing
        // both places.
        y += 7 * RowHeight * s + 6f * s;
        Divider(context, left, y, width, s);
        y += 8f * s;
        PanelIcons.House(context, new Rectangle(left, y + 2f * s, 24f * s, 24f * s), HouseGreen);
        context.DrawText(card.houseCost, new Rectangle(left + 30f * s, y, width / 2f, 28f * s), 20f * s, UiTheme.Ink, TextAlign.Left, VerticalAlign.Middle);
        // The hotel's cost takes the right half: the icon starts 10 units in, and the text 40
        // units in with its width cut by 40, so it ends at the column's edge.
        PanelIcons.Hotel(context, new Rectangle(left + width / 2f + 10f * s, y + 2f * s, 24f * s, 24f * s), HotelRed);
        context.DrawText(card.hotelCost, new Rectangle(left + width / 2f + 40f * s, y, width / 2f - 40f * s, 28f * s), 20f * s, UiTheme.Ink, TextAlign.Left, VerticalAlign.Middle);
    }

    // One row per number of stations held, the trains drawn instead of words.
    private static void DrawStationRows(UiDrawContext context, CardDetail card, int lit, Color header, float left, float y, float width, float s)
    {
        string[] values = { card.rentStation, card.stations2, card.stations3, card.stations4 };
        // Four rows share the 249 units at 62.25 each. The row's box is 8 shorter and starts 3
        // down, which leaves 8 units between neighbouring boxes.
        float pitch = TableHeight / values.Length;
        for (int i = 0; i < values.Length; i++)
        {
            var row = new Rectangle(left - 8f * s, y + (i * pitch + 3f) * s, width + 16f * s, (pitch - 8f) * s);
            if (i == lit) LitBackground(context, row, header, s);
            float icon = 34f * s;
            // Row i shows i + 1 trains. The fourth row needs 12 + 3 × 38 + 34 = 160 of the 256
            // units, leaving the right end for the rent.
            for (int k = 0; k <= i; k++) PanelIcons.Train(context, new Rectangle(left + 12f * s + k * (icon + 4f * s), row.Y + (row.Height - icon) / 2f, icon, icon), IconInk);
            context.DrawText(values[i], new Rectangle(left, row.Y, width, row.Height), 24f * s, UiTheme.Ink, TextAlign.Right, VerticalAlign.Middle);
        }
    }

    // One row per number of companies held: the multiplier of the dice, and what it takes.
    private void DrawCompanyRows(UiDrawContext context, int lit, Color header, float left, float y, float width, float s)
    {
        string[] lines = { companyOne, companyBoth };
        // Fixed captions, not read from the card. They pair by index with the lines and with
        // companyLayouts, so another row needs an entry in each of the three.
        string[] factors = { "4\u00D7", "10\u00D7" };
        float pitch = TableHeight / lines.Length;
        for (int i = 0; i < lines.Length; i++)
        {
            var row = new Rectangle(left - 8f * s, y + (i * pitch + 4f) * s, width + 16f * s, (pitch - 12f) * s);
            if (i == lit) LitBackground(context, row, header, s);
            var factor = new Rectangle(row.X + 18f * s, row.Y + 10f * s, 90f * s, 44f * s);
            context.DrawText(factors[i], factor, 40f * s, UiTheme.Ink, TextAlign.Center, VerticalAlign.Middle);
            float die = 30f * s;
            // Centres the two dice under the factor: 90 − 60 − 6 leaves 24 units, so the pair
            // starts 12 in.
            float dx = factor.X + (factor.Width - 2f * die - 6f * s) / 2f;
            // The faces are worked out from the row, not from a roll: 3 and 2 in the first row, 4
            // and 5 in the second.
            DieFaceArt.Draw(context, 3 + i, new Rectangle(dx, factor.Y + factor.Height + 6f * s, die, die), Color.White, UiTheme.Ink);
            DieFaceArt.Draw(context, 2 + 3 * i, new Rectangle(dx + die + 6f * s, factor.Y + factor.Height + 6f * s, die, die), Color.White, UiTheme.Ink);
            // The text gets what the factor leaves: it starts 122 units into the 272-unit row and
            // stops 14 short of its end, so it is 136 wide.
            var text = new Rectangle(factor.X + factor.Width + 14f * s, row.Y + 8f * s, row.X + row.Width - 14f * s - (factor.X + factor.Width + 14f * s), row.Height - 16f * s);
            var block = companyLayouts[i].Get(context.Measurer, new TextFitRequest(lines[i], text.Width, text.Height, 22f * s, 14f * s, Wrap: true, Shrink: true));
            context.DrawTextBlock(block, text, UiTheme.Ink, TextAlign.Left, VerticalAlign.Middle);
        }
    }

    /// <summary>
    /// The first flag that is set wins, and none draws nothing. Only the train takes the given
    /// colour; the bulb and the drop keep their own on light and dark bands alike.
    /// </summary>
    private static void DrawKindIcon(UiDrawContext context, CardDetail card, Rectangle area, Color color)
    {
        if (card.stationIcon) PanelIcons.Train(context, area, color);
        else if (card.suppliesLightIcon) PanelIcons.Bulb(context, area, new Color(236, 178, 52, 255));
        else if (card.suppliesWaterIcon) PanelIcons.Drop(context, area, new Color(64, 140, 206, 255));
    }

    // The lit row: a tint of the band's colour, edged, with a marker at its left end.
    private static void LitBackground(UiDrawContext context, Rectangle row, Color header, float s)
    {
        var tint = RgbaColor.Mix(UiTheme.Card, header, 0.38f);
        context.FillRounded(row, 8f * s, tint);
        context.StrokeRounded(row, 8f * s, 1.5f * s, RgbaColor.Scale(header, 0.75f));
        // A triangle pointing right, 3 to 10 units into the row. Labels and trains start at 18 or
        // more, so the marker never touches them.
        Span<Vector2> marker = stackalloc Vector2[]
        {
            new(row.X + 3f * s, row.Y + row.Height / 2f - 6f * s), new(row.X + 10f * s, row.Y + row.Height / 2f), new(row.X + 3f * s, row.Y + row.Height / 2f + 6f * s),
        };
        ArtShapes.Polygon(context, marker, UiTheme.Ink);
    }

    /// <summary>
    /// A count of zero draws nothing. Houses step by 25 units, so four take 3 × 25 + 23 = 98,
    /// within the label's 153.6.
    /// </summary>
    private static void Houses(UiDrawContext context, int count, Rectangle area, float s)
    {
        for (int k = 0; k < count; k++) PanelIcons.House(context, new Rectangle(area.X + k * 25f * s, area.Y + 3f * s, 23f * s, 23f * s), HouseGreen);
    }

    /// <summary>
    /// The given colour applies to the value alone; the label stays muted and is drawn at 85% of
    /// the size, so 24 gives 20.4.
    /// </summary>
    private static void Pair(UiDrawContext context, string label, string value, float left, float y, float width, float size, Color color, float s)
    {
        var row = new Rectangle(left, y, width, size + 8f * s);
        Text(context, label, row, size * 0.85f, Muted);
        context.DrawText(value, row, size, color, TextAlign.Right, VerticalAlign.Middle);
    }

    private static void Text(UiDrawContext context, string text, Rectangle area, float size, Color color)
    {
        // Cut to the area's width first, because the text is drawn as a single line without
        // wrapping.
        string line = TextFitter.Shorten(context.Measurer, text, area.Width, size);
        context.DrawText(line, area, size, color, TextAlign.Left, VerticalAlign.Middle);
    }

    /// <summary>
    /// The thickness never drops below 1, so the line stays visible on small cards: a scale of 0.5
    /// would otherwise give 0.75.
    /// </summary>
    private static void Divider(UiDrawContext context, float left, float y, float width, float s) =>
        context.FillRect(new Rectangle(left, y, width, Math.Max(1f, 1.5f * s)), Rule);
}
