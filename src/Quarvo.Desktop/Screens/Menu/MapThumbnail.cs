using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// A map's board seen from above, small: its table, slab, the ring of 40 tiles with the streets'
/// colour bands on their inner edge, and the centre with its emblem, all in the map's own colours.
/// Tile 1 is the bottom-right corner and the walk runs along the bottom to the left, as from the
/// match's first camera.
/// </summary>
internal static class MapThumbnail
{
    /// <summary>Draws <paramref name="map"/> (the default look when null) filling <paramref name="area"/> (virtual px); <paramref name="tiles"/> give the bands' colours.</summary>
    public static void Draw(UiDrawContext ctx, ScenarioInput? map, IReadOnlyList<TileInput> tiles, Rectangle area)
    {
        var look = map == null ? BoardLookColors.Default : BoardLookColors.From(map);
        var table = Opaque(look.Table);
        ctx.FillRounded(area, 14f, table);
        // A soft light on the cloth, brighter under the board.
        ctx.FillRounded(Inset(area, area.Height * 0.06f), 12f, ColorMath.Fade(RgbaColor.Mix(table, Color.White, 0.12f), 0.6f));

        float side = MathF.Min(area.Width, area.Height) * 0.86f;
        var board = new Rectangle(area.X + (area.Width - side) / 2f, area.Y + (area.Height - side) / 2f, side, side);
        ctx.FillRounded(new Rectangle(board.X, board.Y + side * 0.025f, side, side), side * 0.03f, ColorMath.Fade(UiTheme.Shadow, 1f));
        ctx.FillRounded(board, side * 0.03f, Opaque(look.Slab));

        var inner = Inset(board, side * 0.03f);
        float cell = inner.Width / BoardLayout.CellsPerSide;
        float gap = Math.Max(0.6f, cell * 0.07f);
        var paper = Opaque(look.Tiles.Paper);
        for (int id = 1; id <= BoardLayout.TileCount; id++)
        {
            var (column, row) = Cell(id);
            var rect = new Rectangle(inner.X + column * cell + gap / 2f, inner.Y + row * cell + gap / 2f, cell - gap, cell - gap);
            ctx.FillRect(rect, paper);
            var tile = id - 1 < tiles.Count ? tiles[id - 1] : null;
            if (tile is { type: TileTypeEnum.Street }) ctx.FillRect(Band(rect, BoardLayout.TileSide(id)), Opaque(tile.headerColor.ToColor()));
            else if (BoardLayout.IsCorner(id)) ctx.FillRect(Inset(rect, rect.Width * 0.3f), ColorMath.Fade(look.Tiles.Accent, 0.8f));
        }

        var centre = new Rectangle(inner.X + cell + gap, inner.Y + cell + gap, inner.Width - 2f * cell - 2f * gap, inner.Height - 2f * cell - 2f * gap);
        ctx.FillRect(centre, Opaque(look.Centre));
        float emblem = centre.Width * 0.28f;
        var mid = new Vector2(centre.X + centre.Width / 2f, centre.Y + centre.Height / 2f);
        Span<Vector2> diamond = stackalloc Vector2[]
        {
            mid + new Vector2(0f, -emblem), mid + new Vector2(emblem, 0f),
            mid + new Vector2(0f, emblem), mid + new Vector2(-emblem, 0f),
        };
        ArtShapes.Polygon(ctx, diamond, Opaque(look.Tiles.Accent));
    }

    // Screen column and row (0 at the top-left) of a tile, as BoardLayout walks the ring.
    private static (int Column, int Row) Cell(int id)
    {
        const int last = BoardLayout.CellsPerSide - 1;
        return BoardLayout.TileSide(id) switch
        {
            0 => (last - (id - 1), last),
            1 => (0, last - (id - 11)),
            2 => (id - 21, 0),
            _ => (last, id - 31),
        };
    }

    // The colour band runs along the edge that faces the centre.
    private static Rectangle Band(Rectangle r, int side)
    {
        float depth = r.Height * BoardLayout.BandFraction * 1.3f;
        return side switch
        {
            0 => new Rectangle(r.X, r.Y, r.Width, depth),
            1 => new Rectangle(r.X + r.Width - depth, r.Y, depth, r.Height),
            2 => new Rectangle(r.X, r.Y + r.Height - depth, r.Width, depth),
            _ => new Rectangle(r.X, r.Y, depth, r.Height),
        };
    }

    private static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y + by, Math.Max(0f, r.Width - 2f * by), Math.Max(0f, r.Height - 2f * by));

    private static Color Opaque(Color c) => new(c.R, c.G, c.B, (byte)255);
}
