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
    private readonly Queue<Action> steps = new();
    private readonly TileController?[] byId = new TileController?[BoardLayout.TileCount];
    private LitShader? shader;
    private TileFont? font;
    private BoardRenderer? board;
    private TableTop? table;
    private TileFaces? faces;
    private CentrePanel? centre;
    private CardPiles? piles;
    private TilePiecesRenderer? pieces;
    private PathGlowRenderer? path;
    private PawnRenderer? pawns;
    private Dice.DieRenderer? dice;
    private bool disposed;

    /// <summary>
    /// Plans the scene's parts without building any: they are built by <see cref="BuildStep"/>, a
    /// part at a time (in idle frames elsewhere), or all at once when the scene is first prepared.
    /// </summary>
    public BoardSceneRenderer()
    {
        steps.Enqueue(() =>
        {
            shader = new LitShader();
            font = new TileFont();
        });
        steps.Enqueue(() => board = new BoardRenderer(shader!));
        steps.Enqueue(() => table = new TableTop(shader!.Lighting));
        steps.Enqueue(() => faces = new TileFaces(font!));
        // The faces are many: a few at a time keeps each step short.
        for (int from = 0; from < BoardLayout.TileCount; from += FacesPerStep)
        {
            int first = from;
            steps.Enqueue(() => faces!.PrepareBlank(first, FacesPerStep));
        }
        steps.Enqueue(() => centre = new CentrePanel(font!));
        steps.Enqueue(() =>
        {
            piles = new CardPiles(font!, shader!);
            pieces = new TilePiecesRenderer(shader!);
            path = new PathGlowRenderer();
        });
        steps.Enqueue(() => pawns = new PawnRenderer(shader!));
        steps.Enqueue(() => dice = new Dice.DieRenderer(shader!.Shader));
    }

    private const int FacesPerStep = 5;

    /// <summary>Whether every part is built.</summary>
    public bool Built => steps.Count == 0;

    /// <summary>Builds the next part, if any is left; call outside any texture or 3D mode.</summary>
    /// <returns>Whether parts are left to build.</returns>
    public bool BuildStep()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!steps.TryDequeue(out var step)) return false;
        step();
        if (steps.Count > 0) return true;
        // Building leaves tens of MB of pictures and meshes worked out on the CPU behind: give them
        // back now, in one pause, rather than let the heap grow on them through the match.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return false;
    }

    /// <summary>The colour to clear the screen with before <see cref="Draw"/>: the dark room beyond the table.</summary>
    public Color Background => table?.Background ?? TableTop.Room;

    /// <summary>
    /// Brings the board's colours and printed textures up to date with the map and the tile views
    /// (painting only what changed). Call once a frame outside any texture or 3D mode.
    /// </summary>
    public void Prepare(BoardLookColors look, IReadOnlyList<TileController> tiles)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        while (BuildStep())
        {
        }
        table!.Refresh(look.Table, look.Slab);
        board!.FogColor = table.Background;
        board.SlabColor = look.Slab;
        board.CentreColor = look.Centre;
        centre!.Refresh(look.Name, look.Centre, look.Tiles.Accent, look.Tiles.Ink);
        board.CentreTexture = centre.Texture;
        piles!.Refresh();
        faces!.Refresh(tiles, look.Tiles);
        Array.Clear(byId);
        foreach (var tile in tiles)
        {
            if (tile.id >= 1 && tile.id <= BoardLayout.TileCount) byId[tile.id - 1] ??= tile;
        }
    }

    /// <summary>Draws the scene through <paramref name="camera"/>, as last prepared (<see cref="Prepare"/> first), with <paramref name="pawnViews"/> on it.</summary>
    public void Draw(Camera3D camera, IReadOnlyList<TileController> tiles, IReadOnlyList<PawnView> pawnViews, IReadOnlyList<Match.DiceThrowing>? diceInPlay = null)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!Built) throw new InvalidOperationException("The board scene is drawn before it was prepared.");
        Raylib.BeginMode3D(camera);
        board!.Draw(camera, TileTint, faces!.Face);
        piles!.Draw();
        pieces!.Draw(tiles);
        pawns!.Draw(pawnViews);
        if (diceInPlay is { Count: > 0 })
        {
            // A duller surface keeps the pips dark when seen from above.
            shader!.SetSurface(0.2f, 32f);
            foreach (var die in diceInPlay) dice!.Draw(die);
        }
        // Last of the solids: the depth test then spares every pixel the board and its pieces cover.
        table!.Draw(camera.Position, BoardRenderer.FogStart, BoardRenderer.FogEnd);
        // The walk's lit path is the board's own view state, like the tiles'.
        path!.Draw(Presentation.WalkPathLights.instance);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        steps.Clear();
        path?.Dispose();
        dice?.Dispose();
        pawns?.Dispose();
        pieces?.Dispose();
        piles?.Dispose();
        centre?.Dispose();
        faces?.Dispose();
        board?.Dispose();
        table?.Dispose();
        font?.Dispose();
        shader?.Dispose();
    }

    // The face carries the body colour's hue; its darkness dims the whole tile, band and print too.
    private Color TileTint(int id)
    {
        var view = byId[id - 1];
        float dim = view == null ? 1f : TileFacePainter.Dimming(view.bodyColor);
        return RgbaColor.Scale(Color.White, dim);
    }
}
