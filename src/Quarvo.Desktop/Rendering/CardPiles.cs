using System.Numerics;
using Quarvo.Desktop.Panels.Cards;
using Quarvo.Desktop.Text;
using Quarvo.Desktop.Ui;
using Quarvo.Rules;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The two card decks lying face down in the board's centre, one across each of two opposite
/// corners of the centre area: a few cards stacked a little askew, the top one showing the deck's
/// back with its name, as the deck's panel draws it. Both piles are one mesh with one texture, so
/// they cost one draw. Lit like the board. Needs the window; owns its GPU memory until disposed.
/// </summary>
public sealed class CardPiles : IDisposable
{
    /// <summary>A card's footprint across and along, and its thickness, world units; it has the deck panel's proportions.</summary>
    public static readonly Vector3 CardSize = new(1.45f, 0.01f, 1.45f * DeckCardPanel.CardHeight / DeckCardPanel.CardWidth);

    /// <summary>Cards in each pile.</summary>
    public const int CardsPerPile = 6;

    // The atlas: the Luck back, the Community back, then a strip of plain card stock for the edges.
    private const int ArtWidth = (int)DeckCardPanel.CardWidth;
    private const int ArtHeight = (int)DeckCardPanel.CardHeight;
    private const int StockWidth = 24;
    private const int AtlasWidth = 2 * ArtWidth + StockWidth;
    private static readonly Color Stock = new(238, 231, 214, 255);
    private static readonly DeckKind[] Kinds = [DeckKind.Luck, DeckKind.Community];

    private readonly TileFont font;
    private readonly LitShader shader;
    private Texture2D atlas;
    private Model model;
    private (string Luck, string Community)? painted;
    private bool disposed;

    /// <summary>Builds the piles; <paramref name="font"/> prints the decks' names and <paramref name="shader"/> lights them, both outliving this object.</summary>
    public unsafe CardPiles(TileFont font, LitShader shader)
    {
        this.font = font;
        this.shader = shader;
        model = Raylib.LoadModelFromMesh(BuildPiles());
        shader.Apply(model);
    }

    /// <summary>
    /// Where a deck's pile lies: the centre of its footprint on the board (x, z) and its turn about
    /// +y, radians. Both lie across the diagonal from the far-left to the near-right corner, their
    /// backs' tops pointing to the far-left, so the names read from the seat's side.
    /// </summary>
    public static (Vector2 Centre, float Yaw) Place(DeckKind kind)
    {
        const float off = 2.9f;
        var centre = new Vector2(BoardLayout.Centre.X, BoardLayout.Centre.Z);
        var at = kind == DeckKind.Luck ? centre + new Vector2(-off, off) : centre + new Vector2(off, -off);
        return (at, MathF.PI / 4f);
    }

    /// <summary>The four corners (x, z) of a card lying at <paramref name="centre"/> turned by <paramref name="yaw"/>, grown by <paramref name="margin"/> on every side.</summary>
    public static Vector2[] Footprint(Vector2 centre, float yaw, float margin = 0f)
    {
        var across = new Vector2(MathF.Cos(yaw), -MathF.Sin(yaw)) * (CardSize.X / 2f + margin);
        var along = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw)) * (CardSize.Z / 2f + margin);
        return [centre - across - along, centre + across - along, centre + across + along, centre - across + along];
    }

    /// <summary>Paints the backs again when the decks' names have changed (a new language); call outside any texture or 3D mode.</summary>
    public unsafe void Refresh()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var names = (NameOf(DeckStyle.Luck), NameOf(DeckStyle.Community));
        if (painted.HasValue && painted.Value.Equals(names)) return;
        painted = names;

        var fonts = new UiFonts([font.Font], ownsFonts: false, spacingPerPx: 0f);
        using var context = new UiDrawContext(fonts, new Vector2(AtlasWidth, ArtHeight));
        if (atlas.Id != 0) Raylib.UnloadTexture(atlas);
        atlas = PaintedPicture.Paint(AtlasWidth, ArtHeight, () => PaintBacks(context, names));
        Raylib.SetMaterialTexture(ref model.Materials[0], MaterialMapIndex.Albedo, atlas);
    }

    private static void PaintBacks(UiDrawContext context, (string Luck, string Community) names)
    {
        OpaquePaint.Begin();
        Raylib.ClearBackground(Stock);
        for (int i = 0; i < Kinds.Length; i++)
        {
            var style = DeckStyle.For(Kinds[i]);
            var card = new Rectangle(i * ArtWidth, 0, ArtWidth, ArtHeight);
            // The card is square-cornered here; its rounded border's corners take the border's colour.
            Raylib.DrawRectangleRec(card, style.Deep);
            DeckCardArt.DrawBack(context, card, style, Kinds[i], i == 0 ? names.Item1 : names.Item2);
        }
        OpaquePaint.End();
    }

    /// <summary>Draws both piles; call inside the 3D pass.</summary>
    public void Draw()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        shader.SetSurface(0.12f, 24f);
        Raylib.DrawModel(model, Vector3.Zero, 1f, Color.White);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.UnloadModel(model);
        if (atlas.Id != 0) Raylib.UnloadTexture(atlas);
    }

    private static string NameOf(DeckStyle style) => GameMultiLang.GetTraduction(style.NameKey);

    // Each card a thin slab; the tops show the deck's back, the edges plain stock. Already in world position.
    private static Mesh BuildPiles()
    {
        var builder = new MeshBuilder();
        float hx = CardSize.X / 2f, hz = CardSize.Z / 2f, t = CardSize.Y;
        var stock = new Vector2((2 * ArtWidth + StockWidth / 2f) / AtlasWidth, 0.5f);
        for (int k = 0; k < Kinds.Length; k++)
        {
            var (centre, yaw) = Place(Kinds[k]);
            float column = k * ArtWidth / (float)AtlasWidth;
            for (int i = 0; i < CardsPerPile; i++)
            {
                // A fixed, gentle disorder: the same every run, drawn from no random source.
                float twist = 0.045f * MathF.Sin(i * 2.3f + k * 1.7f);
                var shift = new Vector2(0.035f * MathF.Sin(i * 1.9f + k), 0.03f * MathF.Cos(i * 2.7f + 2f * k));
                float bottom = BoardLayout.CentreFloorY + i * t;
                builder.Transform = Matrix4x4.CreateRotationY(yaw + twist)
                    * Matrix4x4.CreateTranslation(centre.X + shift.X, bottom, centre.Y + shift.Y);
                // Cards low in the pile sit in the shade of those above.
                float shade = 0.7f + 0.3f * (i + 1) / CardsPerPile;
                builder.Occlusion = p => p.Y > t * 0.5f ? 1f : shade;
                // Read as the panel shows it: u grows towards local −x, v towards local +z (the back's top).
                builder.Projection = p => new Vector2(column + (hx - p.X) / (2f * hx) * ArtWidth / AtlasWidth, (p.Z + hz) / (2f * hz));
                builder.AddQuad(new(-hx, t, -hz), new(hx, t, -hz), new(hx, t, hz), new(-hx, t, hz), Vector3.UnitY);
                builder.Projection = _ => stock;
                builder.AddQuad(new(-hx, t, -hz), new(hx, t, -hz), new(hx, 0f, -hz), new(-hx, 0f, -hz), -Vector3.UnitZ);
                builder.AddQuad(new(-hx, t, hz), new(hx, t, hz), new(hx, 0f, hz), new(-hx, 0f, hz), Vector3.UnitZ);
                builder.AddQuad(new(-hx, t, -hz), new(-hx, t, hz), new(-hx, 0f, hz), new(-hx, 0f, -hz), -Vector3.UnitX);
                builder.AddQuad(new(hx, t, -hz), new(hx, t, hz), new(hx, 0f, hz), new(hx, 0f, -hz), Vector3.UnitX);
            }
        }
        return builder.Build();
    }
}
