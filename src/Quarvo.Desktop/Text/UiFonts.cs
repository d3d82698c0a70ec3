using System.Numerics;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Text;

/// <summary>
/// The UI font at several base sizes; measures and draws text with the base size nearest at or
/// above the requested one, so glyphs are only ever scaled down (and mipmapped). A size is loaded
/// when it is first asked for. Load it with <see cref="Load"/> after the window opens; dispose
/// before closing the window.
/// </summary>
public sealed class UiFonts : ITextMeasurer, IDisposable
{
    private const float LineAdvanceFactor = 1.2f;

    private readonly int[] sizes;
    private readonly Font?[] fonts;
    private readonly bool[] tried;
    private readonly Func<int, Font?>? load;
    private readonly bool ownsFonts;
    private readonly float spacingPerPx;
    private bool disposed;

    internal UiFonts(IEnumerable<Font> fonts, bool ownsFonts, float spacingPerPx)
    {
        var loaded = fonts.OrderBy(f => f.BaseSize).ToArray();
        if (loaded.Length == 0) throw new ArgumentException("At least one font is needed.", nameof(fonts));
        sizes = loaded.Select(f => f.BaseSize).ToArray();
        this.fonts = loaded.Select(f => (Font?)f).ToArray();
        tried = Enumerable.Repeat(true, loaded.Length).ToArray();
        this.ownsFonts = ownsFonts;
        this.spacingPerPx = spacingPerPx;
    }

    /// <summary>A font of the given base sizes (px), each loaded by <paramref name="load"/> when first needed (null when it cannot be); the first must load.</summary>
    internal UiFonts(IReadOnlyList<int> baseSizes, Func<int, Font?> load)
    {
        sizes = baseSizes.Order().ToArray();
        if (sizes.Length == 0) throw new ArgumentException("At least one size is needed.", nameof(baseSizes));
        fonts = new Font?[sizes.Length];
        tried = new bool[sizes.Length];
        this.load = load;
        ownsFonts = true;
        if (Loaded(0) == null) throw new ArgumentException("The smallest size must load.", nameof(load));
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
        int wanted = sizes.Length - 1;
        for (int i = 0; i < sizes.Length; i++)
        {
            if (sizes[i] >= onScreen)
            {
                wanted = i;
                break;
            }
        }
        // A size that could not be loaded gives way to the next larger one, else the next smaller.
        for (int i = wanted; i < sizes.Length; i++)
        {
            if (Loaded(i) is { } font) return font;
        }
        for (int i = wanted - 1; i >= 0; i--)
        {
            if (Loaded(i) is { } font) return font;
        }
        throw new InvalidOperationException("No size of the font could be loaded.");
    }

    private Font? Loaded(int index)
    {
        if (!tried[index])
        {
            tried[index] = true;
            fonts[index] = load!(sizes[index]);
        }
        return fonts[index];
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
        foreach (var font in fonts)
        {
            if (font is { } loaded) Raylib.UnloadFont(loaded);
        }
    }

    private float Spacing(float fontSize) => fontSize * spacingPerPx;

    // The built-in font has no typographic quotes, dashes or ellipsis; show their plain forms, not "?".
    private string Drawable(string text) => IsFallback ? TypographyFallback.ToAscii(text) : text;
}
