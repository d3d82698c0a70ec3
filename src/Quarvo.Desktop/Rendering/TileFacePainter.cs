using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// Lays out and draws one tile's face into the bound render target, as a square of
/// <see cref="Size"/> px with its top at the tile's inner edge: a street's colour band with the
/// name under it and the price at the outer edge; a special tile's name, picture and price; a
/// corner's name across its diagonal with its picture towards the centre of the board.
/// </summary>
internal sealed class TileFacePainter
{
    /// <summary>Edge of a tile face, texture px.</summary>
    public const int Size = 384;

    private const float Side = 0.06f * Size;
    private const float PriceCentre = 0.8f * Size;
    private const float PriceFont = 0.15f * Size;

    // The company whose picture is the water drop; the other one is lit by the bulb.
    private const int WaterCompanyId = 29;

    /// <summary>Depth of the colour band, texture px: the band's share of the cell, over the tile, which is the cell less the grout.</summary>
    public static readonly float BandDepth = BoardLayout.BandFraction * BoardLayout.CellSize / (BoardLayout.CellSize - BoardModels.GroutWidth) * Size;

    private readonly TileFont font;
    private readonly Texture2D grain;

    /// <param name="font">The tile print's face.</param>
    /// <param name="grain">A near-white tiling card texture laid under the print.</param>
    public TileFacePainter(TileFont font, Texture2D grain)
    {
        this.font = font;
        this.grain = grain;
    }

    /// <summary>
    /// How much a body colour dims the whole tile, [0.6, 1]: 1 for white or red, less for the
    /// grey of a tile that cannot be chosen. Apply it as the tile's tint when drawing.
    /// </summary>
    public static float Dimming(Rgba body) => 1f - 0.8f * (1f - Math.Clamp(Math.Max(body.r, Math.Max(body.g, body.b)), 0f, 1f));

    /// <summary>
    /// Paints <paramref name="view"/> (a blank face when null) over the whole bound target;
    /// call between <c>BeginTextureMode</c> and <c>EndTextureMode</c> of a <see cref="Size"/>² target.
    /// </summary>
    public void Paint(TileController? view, TilePalette palette)
    {
        OpaquePaint.Begin();
        bool corner = view != null && BoardLayout.IsCorner(view.id);
        var paper = FaceColour(view, palette, corner);
        Raylib.ClearBackground(paper);
        Raylib.DrawTexturePro(grain, new Rectangle(0, 0, grain.Width, grain.Height), new Rectangle(0, 0, Size, Size), Vector2.Zero, 0f, paper);
        if (view?.tileInfo != null)
        {
            var printed = palette with { Paper = paper };
            if (corner) PaintCorner(view, printed);
            else if (view.headerVisible || view.titleVisible) PaintStreet(view, printed);
            else PaintSpecial(view, printed);
            if (view.actionSymbolVisible)
                ActionSymbols.Draw(view.actionSymbol, new Vector2(Size / 2f, (BandDepth + PriceCentre) / 2f - 0.03f * Size), 0.4f * Size, printed, font);
        }
        OpaquePaint.End();
    }

    /// <summary>The picture a non-street tile carries.</summary>
    public static TilePicture PictureOf(Tile tile) => tile.type switch
    {
        TileTypeEnum.Station => TilePicture.Station,
        TileTypeEnum.Company => tile.id == WaterCompanyId ? TilePicture.WaterCompany : TilePicture.LightCompany,
        TileTypeEnum.Tax => TilePicture.Tax,
        TileTypeEnum.Luck => TilePicture.Luck,
        TileTypeEnum.Community => TilePicture.Community,
        TileTypeEnum.Start => TilePicture.Start,
        TileTypeEnum.Jail => TilePicture.Jail,
        TileTypeEnum.Parking => TilePicture.Parking,
        TileTypeEnum.GoToJail => TilePicture.GoToJail,
        _ => TilePicture.None,
    };

    // The face colour carries the body colour's hue (red when mortgaged); its darkness is left to the tint.
    private static Color FaceColour(TileController? view, TilePalette palette, bool corner)
    {
        var paper = corner ? RgbaColor.Mix(palette.Paper, palette.Accent, 0.1f) : palette.Paper;
        if (view == null) return paper;
        var body = view.bodyColor;
        float top = Math.Max(body.r, Math.Max(body.g, body.b));
        if (top <= 0f) return paper;
        var hue = new Color(
            (byte)MathF.Round(paper.R * body.r / top),
            (byte)MathF.Round(paper.G * body.g / top),
            (byte)MathF.Round(paper.B * body.b / top),
            (byte)255);
        return RgbaColor.Mix(paper, hue, 0.65f);
    }

    private void PaintStreet(TileController view, TilePalette palette)
    {
        if (view.headerVisible)
        {
            var band = view.headerColor.ToColor();
            band.A = 255;
            Raylib.DrawRectangleRec(new Rectangle(0, 0, Size, BandDepth), band);
            Raylib.DrawRectangleRec(new Rectangle(0, BandDepth - 5f, Size, 5f), RgbaColor.Scale(band, 0.7f));
        }
        if (view.titleVisible)
        {
            var area = new Rectangle(Side, BandDepth + 0.035f * Size, Size - 2f * Side, PriceCentre - PriceFont / 2f - BandDepth - 0.07f * Size);
            DrawFitted(view.title, area, 0.17f * Size, 0.075f * Size, palette.Ink);
        }
        DrawPrice(view.cost, palette);
    }

    private void PaintSpecial(TileController view, TilePalette palette)
    {
        bool priced = view.cost.Length > 0;
        if (view.specialTitleVisible)
            DrawFitted(view.specialTitle, new Rectangle(Side, 0.05f * Size, Size - 2f * Side, 0.23f * Size), 0.15f * Size, 0.07f * Size, palette.Ink);
        if (view.specialImageVisible)
        {
            var centre = new Vector2(Size / 2f, (priced ? 0.5f : 0.6f) * Size);
            SpecialPictures.Draw(PictureOf(view.tileInfo!), centre, (priced ? 0.36f : 0.46f) * Size, palette, font);
        }
        DrawPrice(view.cost, palette);
    }

    // A corner is read from its outer corner (the face's lower right), so its print is turned by
    // 45° to lie along the diagonal, upright for that reader; its picture sits towards the board's
    // centre. The Start arrow alone stays square to the tile: it points the way round the board.
    private void PaintCorner(TileController view, TilePalette palette)
    {
        var frame = new Rectangle(0.045f * Size, 0.045f * Size, 0.91f * Size, 0.91f * Size);
        Raylib.DrawRectangleLinesEx(frame, 0.012f * Size, RgbaColor.Mix(palette.Paper, palette.Accent, 0.7f));
        var picture = PictureOf(view.tileInfo!);
        const float pictureAlong = 0.29f;
        if (picture == TilePicture.Start)
        {
            float at = (0.5f - pictureAlong / MathF.Sqrt(2f)) * Size;
            CornerPictures.Draw(picture, new Vector2(at, at), 0.36f * Size, palette, font);
        }
        Rlgl.PushMatrix();
        Rlgl.Translatef(Size / 2f, Size / 2f, 0f);
        Rlgl.Rotatef(-45f, 0f, 0f, 1f);
        // In this frame the face is a diamond reaching Size/√2 from the centre along each axis.
        if (picture != TilePicture.Start)
            CornerPictures.Draw(picture, new Vector2(0f, -pictureAlong * Size), 0.36f * Size, palette, font);
        DrawFitted(view.cornerTitle, new Rectangle(-0.5f * Size, -0.07f * Size, Size, 0.3f * Size), 0.2f * Size, 0.09f * Size, palette.Ink);
        Rlgl.PopMatrix();
    }

    private void DrawPrice(string cost, TilePalette palette)
    {
        if (cost.Length == 0) return;
        var area = new Rectangle(Side, PriceCentre - PriceFont / 2f, Size - 2f * Side, PriceFont);
        DrawFitted(cost, area, PriceFont, 0.08f * Size, palette.Ink);
    }

    /// <summary>
    /// Wraps and shrinks <paramref name="text"/> to fit <paramref name="area"/>, then draws it
    /// centred both ways. A hyphenated name may also break after its hyphens, when that lets it
    /// print larger ("Champs-" over "Elysées").
    /// </summary>
    private void DrawFitted(string text, Rectangle area, float largest, float smallest, Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        var block = Fit(text, area, largest, smallest);
        if (text.Contains('-'))
        {
            var broken = Fit(text.Replace("-", "-\n"), area, largest, smallest);
            if (broken.Fits && broken.FontSize > block.FontSize) block = broken;
        }
        float top = area.Y + (area.Height - block.Height) / 2f;
        for (int i = 0; i < block.Lines.Count; i++)
        {
            float left = area.X + (area.Width - block.LineWidths[i]) / 2f;
            font.Draw(block.Lines[i], new Vector2(left, top + i * block.LineAdvance), block.FontSize, color);
        }
    }

    private TextBlock Fit(string text, Rectangle area, float largest, float smallest) =>
        TextFitter.Fit(font, new TextFitRequest(text, area.Width, area.Height, largest, smallest, Wrap: true, Shrink: true));
}
