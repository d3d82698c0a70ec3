using System.Numerics;
using Quarvo.Desktop.Text;
using Quarvo.Desktop.Ui;
using Quarvo.Platform;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The narrow bold face printed on the tiles: long street names must fit a square tile in large
/// letters. Rasterised once at a large size and mipmapped, since it is only drawn into the tiles'
/// textures at about 30 to 130 texture px. Falls back to the UI family, then to raylib's built-in font.
/// Needs the window; dispose before closing it.
/// </summary>
public sealed class TileFont : ITextMeasurer, IDisposable
{
    /// <summary>The pattern asked of fontconfig: condensed bold, for long names in big letters.</summary>
    public const string Pattern = "DejaVu Sans Condensed:bold";

    private const int BaseSize = 128;
    private readonly bool owned;
    private readonly float spacingPerPx;
    private bool disposed;

    /// <summary>Finds and loads the face (see <see cref="Pattern"/>); the window must be open.</summary>
    public TileFont()
    {
        string? path = FontLoader.FindFontFile(Pattern, out string problem)
            ?? FontLoader.FindFontFile(FontLoader.PreferredFamily, out problem);
        if (path != null)
        {
            int[] codepoints = FontLoader.Codepoints();
            if (FontLoader.LoadAt(path, BaseSize, codepoints, TextureFilter.Trilinear) is { } font)
            {
                Font = font;
                owned = true;
                return;
            }
            problem = $"\"{path}\" could not be loaded";
        }
        Log.Error($"No TrueType tile font: {problem}; the tiles use the built-in bitmap font.");
        Font = Raylib.GetFontDefault();
        spacingPerPx = 0.1f;
    }

    /// <summary>The loaded face.</summary>
    public Font Font { get; }

    /// <summary>True when no TrueType face was found and the built-in bitmap font is in use.</summary>
    public bool IsFallback => !owned;

    public float MeasureWidth(string text, float fontSize) =>
        string.IsNullOrEmpty(text) ? 0f : Raylib.MeasureTextEx(Font, Drawable(text), fontSize, fontSize * spacingPerPx).X;

    /// <summary>Line pitch of the tile print: tighter than the UI's, names are short blocks.</summary>
    public float LineAdvance(float fontSize) => fontSize * 1.06f;

    /// <summary>Draws one line with its top-left at <paramref name="position"/>, <paramref name="fontSize"/> px tall.</summary>
    public void Draw(string text, Vector2 position, float fontSize, Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        Raylib.DrawTextEx(Font, Drawable(text), position, fontSize, fontSize * spacingPerPx, color);
    }

    /// <summary>Draws one line centred on <paramref name="centre"/> and turned by <paramref name="degrees"/> (clockwise on the texture).</summary>
    public void DrawCentred(string text, Vector2 centre, float fontSize, float degrees, Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        var size = new Vector2(MeasureWidth(text, fontSize), fontSize);
        Raylib.DrawTextPro(Font, Drawable(text), centre, size / 2f, degrees, fontSize, fontSize * spacingPerPx, color);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (owned) Raylib.UnloadFont(Font);
    }

    private string Drawable(string text) => owned ? text : TypographyFallback.ToAscii(text);
}
