using System.Numerics;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Text;

/// <summary>
/// The loaded UI font at several base sizes; measures and draws text with the base size nearest at
/// or above the requested one, so glyphs are only ever scaled down (and mipmapped). Load it with
/// <see cref="Load"/> after the window opens; dispose before closing the window.
/// </summary>
public sealed class UiFonts : ITextMeasurer, IDisposable
{
    private const float LineAdvanceFactor = 1.2f;

    private readonly Font[] fonts;
    private readonly bool ownsFonts;
    private readonly float spacingPerPx;
    private bool disposed;

    internal UiFonts(IEnumerable<Font> fonts, bool ownsFonts, float spacingPerPx)
    {
        this.fonts = fonts.OrderBy(f => f.BaseSize).ToArray();
        if (this.fonts.Length == 0) throw new ArgumentException("At least one font is needed.", nameof(fonts));
        this.ownsFonts = ownsFonts;
        this.spacingPerPx = spacingPerPx;
    }

    /// <summary>Finds and loads the UI font (see <see cref="FontLoader.LoadUiFonts"/>); the window must be open.</summary>
    public static UiFonts Load() => FontLoader.LoadUiFonts();

    /// <summary>True when no TrueType font was found and the built-in bitmap font is in use.</summary>
    public bool IsFallback => !ownsFonts;

    /// <summary>
    /// Window px per virtual px (≥ 0.1) when the canvas is drawn scaled straight to the window;
    /// glyphs are picked for the size they end up on screen. 1 when drawing into a 1920×1080 target.
    /// </summary>
    public float PixelScale { get; set; } = 1f;

    /// <summary>The font drawn for <paramref name="fontSize"/> virtual px.</summary>
    public Font FontFor(float fontSize)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        float onScreen = fontSize * Math.Max(0.1f, PixelScale);
        foreach (var font in fonts)
        {
            if (font.BaseSize >= onScreen) return font;
        }
        return fonts[^1];
    }

    public float MeasureWidth(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return 0f;
        return Raylib.MeasureTextEx(FontFor(fontSize), Drawable(text), fontSize, Spacing(fontSize)).X;
    }

    public float LineAdvance(float fontSize) => fontSize * LineAdvanceFactor;

    /// <summary>Draws one line with its top-left at <paramref name="position"/> (virtual px), <paramref name="fontSize"/> px tall. No opacity is applied here.</summary>
    public void Draw(string text, Vector2 position, float fontSize, Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        Raylib.DrawTextEx(FontFor(fontSize), Drawable(text), position, fontSize, Spacing(fontSize), color);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!ownsFonts) return;
        foreach (var font in fonts) Raylib.UnloadFont(font);
    }

    private float Spacing(float fontSize) => fontSize * spacingPerPx;

    // The built-in font has no typographic quotes, dashes or ellipsis; show their plain forms, not "?".
    private string Drawable(string text) => IsFallback ? TypographyFallback.ToAscii(text) : text;
}
