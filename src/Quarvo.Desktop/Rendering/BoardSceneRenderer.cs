using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The whole 3D board scene of a match: the table, the lit board in its map's colours with the
/// tiles' printed faces, the centre print and the decks' piles, the pieces on the tiles, the pawns
/// and the walk's lit path. Reads the tiles' views, the lit path and the pawns it is given and
/// changes none of them. Owns every renderer, the shaders and the print font; needs the window and
/// is disposed before it closes.
/// </summary>
public sealed class BoardSceneRenderer : IDisposable
{
    private readonly LitShader shader = new();
    private readonly TileFont font = new();
    private readonly BoardRenderer board;
    private readonly TableTop table;
    private readonly TileFaces faces;
    private readonly CentrePanel centre;
    private readonly CardPiles piles;
    private readonly TilePiecesRenderer pieces;
    private readonly PathGlowRenderer path = new();
    private readonly PawnRenderer pawns;
    private readonly Dice.DieRenderer dice;
    private readonly TileController?[] byId = new TileController?[BoardLayout.TileCount];
    private bool disposed;

    public BoardSceneRenderer()
    {
        board = new BoardRenderer(shader);
        table = new TableTop(shader.Lighting);
        faces = new TileFaces(font);
        centre = new CentrePanel(font);
        piles = new CardPiles(font, shader);
        pieces = new TilePiecesRenderer(shader);
        pawns = new PawnRenderer(shader);
        dice = new Dice.DieRenderer(shader.Shader);
        board.CentreTexture = centre.Texture;
    }

    /// <summary>The colour to clear the screen with before <see cref="Draw"/>: the dark room beyond the table.</summary>
    public Color Background => table.Background;

    /// <summary>
    /// Brings the board's colours and printed textures up to date with the map and the tile views
    /// (painting only what changed). Call once a frame outside any texture or 3D mode.
    /// </summary>
    public void Prepare(BoardLookColors look, IReadOnlyList<TileController> tiles)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        table.Refresh(look.Table, look.Slab);
        board.FogColor = table.Background;
        board.SlabColor = look.Slab;
        board.CentreColor = look.Centre;
        centre.Refresh(look.Name, look.Centre, look.Tiles.Accent, look.Tiles.Ink);
        piles.Refresh();
        faces.Refresh(tiles, look.Tiles);
        Array.Clear(byId);
        foreach (var tile in tiles)
        {
            if (tile.id >= 1 && tile.id <= BoardLayout.TileCount) byId[tile.id - 1] ??= tile;
        }
    }

    /// <summary>Draws the scene through <paramref name="camera"/>, as last prepared, with <paramref name="pawnViews"/> on it.</summary>
    public void Draw(Camera3D camera, IReadOnlyList<TileController> tiles, IReadOnlyList<PawnView> pawnViews, IReadOnlyList<Match.DiceThrowing>? diceInPlay = null)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        Raylib.BeginMode3D(camera);
        board.Draw(camera, TileTint, faces.Face);
        piles.Draw();
        pieces.Draw(tiles);
        pawns.Draw(pawnViews);
        if (diceInPlay is { Count: > 0 })
        {
            // A duller surface keeps the pips dark when seen from above.
            shader.SetSurface(0.2f, 32f);
            foreach (var die in diceInPlay) dice.Draw(die);
        }
        // Last of the solids: the depth test then spares every pixel the board and its pieces cover.
        table.Draw(camera.Position, BoardRenderer.FogStart, BoardRenderer.FogEnd);
        // The walk's lit path is the board's own view state, like the tiles'.
        path.Draw(Presentation.WalkPathLights.instance);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        path.Dispose();
        dice.Dispose();
        pawns.Dispose();
        pieces.Dispose();
        piles.Dispose();
        centre.Dispose();
        faces.Dispose();
        board.Dispose();
        table.Dispose();
        font.Dispose();
        shader.Dispose();
    }

    // The face carries the body colour's hue; its darkness dims the whole tile, band and print too.
    private Color TileTint(int id)
    {
        var view = byId[id - 1];
        float dim = view == null ? 1f : TileFacePainter.Dimming(view.bodyColor);
        return RgbaColor.Scale(Color.White, dim);
    }
}
