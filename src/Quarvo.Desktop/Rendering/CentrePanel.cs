using System.Numerics;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The print of the board's centre area: the map's centre colour with a double frame in its
/// trim colour, the game's name and the map's name set large across the middle, upright for the
/// default camera, and the soft shade the card piles cast where they lie. Painted into one render texture, again only when the map changes. Needs the
/// window; owns GPU memory until disposed.
/// </summary>
public sealed class CentrePanel : IDisposable
{
    /// <summary>Edge of the panel's texture, px.</summary>
    public const int Size = 1024;

    private const string Wordmark = "QUARVO";

    private readonly TileFont font;
    // The paper's grain, made ahead of the first paint and let go after each: a map's print is painted once.
    private Texture2D grain;
    private Texture2D texture;
    private (string Name, Color Centre, Color Accent, Color Ink)? painted;
    private bool disposed;

    /// <summary>Allocates the texture; <paramref name="font"/> must outlive this object.</summary>
    public CentrePanel(TileFont font)
    {
        this.font = font;
        grain = ProceduralTextures.CentrePanel(Size);
    }

    /// <summary>The painted print, laid out as <see cref="BoardModels"/> maps the centre panel; a new texture after each <see cref="Refresh"/> that paints, none before the first.</summary>
    public Texture2D Texture => texture;

    /// <summary>Paints the print for a map unless it already shows it; call outside any texture or 3D mode.</summary>
    /// <param name="name">The map's name; empty prints the game's name alone.</param>
    /// <param name="centre">The centre area's colour (sRGB).</param>
    /// <param name="accent">The trim colour (sRGB).</param>
    /// <param name="ink">The colour of the small print (sRGB).</param>
    public void Refresh(string name, Color centre, Color accent, Color ink)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var wanted = (name, centre, accent, ink);
        if (painted.HasValue && painted.Value.Equals(wanted)) return;
        painted = wanted;

        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        if (grain.Id == 0) grain = ProceduralTextures.CentrePanel(Size);
        texture = PaintedPicture.Paint(Size, Size, () => Print(name, centre, accent, ink));
        Raylib.UnloadTexture(grain);
        grain = default;
    }

    private void Print(string name, Color centre, Color accent, Color ink)
    {
        OpaquePaint.Begin();
        Raylib.ClearBackground(centre);
        Raylib.DrawTexturePro(grain, new Rectangle(0, 0, grain.Width, grain.Height), new Rectangle(0, 0, Size, Size), Vector2.Zero, 0f, centre);
        Raylib.DrawRectangleLinesEx(new Rectangle(58, 58, Size - 116, Size - 116), 7f, accent);
        Raylib.DrawRectangleLinesEx(new Rectangle(78, 78, Size - 156, Size - 156), 2.5f, accent);

        PileShadows();

        var mid = new Vector2(Size / 2f, Size / 2f);
        var soft = RgbaColor.Mix(centre, accent, 0.22f);
        Raylib.DrawPoly(mid, 4, 300f, 0f, soft);
        Raylib.DrawPolyLinesEx(mid, 4, 300f, 0f, 5f, accent);
        Raylib.DrawPolyLinesEx(mid, 4, 320f, 0f, 2f, accent);

        if (name.Length == 0)
        {
            FitLine(Wordmark, mid, 150f, 560f, accent);
        }
        else
        {
            FitLine(Wordmark, mid - new Vector2(0f, 120f), 64f, 380f, RgbaColor.Mix(ink, centre, 0.25f));
            FitLine(name, mid + new Vector2(0f, 10f), 132f, 620f, RgbaColor.Scale(accent, 0.9f));
            Raylib.DrawRectangleRec(new Rectangle(mid.X - 110f, mid.Y + 104f, 220f, 8f), accent);
        }
        OpaquePaint.End();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        if (grain.Id != 0) Raylib.UnloadTexture(grain);
    }

    // Layers of faint dark, each a little wider, laid just off each pile away from the key light.
    private static void PileShadows()
    {
        var (min, max) = BoardModels.CentreBounds;
        // The print's u runs towards −x and its top is the far (+z) edge, as BoardModels maps it.
        Vector2 ToPrint(Vector2 p) => new((max.X - p.X) / (max.X - min.X) * Size, (max.Y - p.Y) / (max.Y - min.Y) * Size);
        Rlgl.DisableBackfaceCulling();
        foreach (var kind in new[] { Panels.Cards.DeckKind.Luck, Panels.Cards.DeckKind.Community })
        {
            var (centre, yaw) = CardPiles.Place(kind);
            for (int layer = 0; layer < 7; layer++)
            {
                var c = Array.ConvertAll(CardPiles.Footprint(centre + new Vector2(-0.03f, 0.04f), yaw, 0.02f + 0.028f * layer), ToPrint);
                var shade = new Color(0, 0, 0, 16);
                Raylib.DrawTriangle(c[0], c[1], c[2], shade);
                Raylib.DrawTriangle(c[0], c[2], c[3], shade);
            }
        }
        Rlgl.EnableBackfaceCulling();
    }

    // One line centred on a point, shrunk until it is no wider than maxWidth.
    private void FitLine(string text, Vector2 centre, float fontSize, float maxWidth, Color color)
    {
        float width = font.MeasureWidth(text, fontSize);
        if (width > maxWidth) fontSize *= maxWidth / width;
        font.DrawCentred(text, centre, fontSize, 0f, color);
    }
}
