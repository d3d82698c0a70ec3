using System.Numerics;
using Quarvo.Desktop.Text;
using Raylib_cs;

namespace Quarvo.Desktop.Ui;

/// <summary>
/// What widgets draw with during one <see cref="UiRoot.Draw"/>: the fonts, the canvas size and the
/// current opacity. Every drawing helper multiplies the colour's alpha by <see cref="Alpha"/>, so
/// widgets pass their plain colours. Coordinates are virtual canvas px; call between the host's
/// begin and end of the canvas pass. Dispose it before the window closes.
/// </summary>
public sealed class UiDrawContext : IDisposable
{
    private const int CornerSegments = 12;
    private const int ShadowLayers = 6;

    private readonly Stack<float> alphaStack = new();
    private readonly ShadowSlices shadows = new();

    public UiDrawContext(UiFonts fonts)
        : this(fonts, new Vector2(UiTheme.CanvasWidth, UiTheme.CanvasHeight))
    {
    }

    public UiDrawContext(UiFonts fonts, Vector2 canvasSize)
    {
        Fonts = fonts ?? throw new ArgumentNullException(nameof(fonts));
        CanvasSize = canvasSize;
    }

    public UiFonts Fonts { get; }

    /// <summary>The metrics text layout uses; the same font that draws.</summary>
    public ITextMeasurer Measurer => Fonts;

    /// <summary>Size of the virtual canvas in px (what a modal dims); the window sets it every frame from its shape.</summary>
    public Vector2 CanvasSize { get; set; }

    /// <summary>Current opacity multiplier in [0, 1]: the product of all pushed group alphas.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>Multiplies <see cref="Alpha"/> by <paramref name="factor"/> (clamped to [0, 1]) until the matching <see cref="PopAlpha"/>.</summary>
    public void PushAlpha(float factor)
    {
        alphaStack.Push(Alpha);
        Alpha *= Math.Clamp(factor, 0f, 1f);
    }

    public void PopAlpha()
    {
        if (alphaStack.Count == 0) throw new InvalidOperationException("PopAlpha without a matching PushAlpha.");
        Alpha = alphaStack.Pop();
    }

    public void Dispose() => shadows.Dispose();

    /// <summary><paramref name="color"/> with the current opacity applied.</summary>
    public Color Apply(Color color) => ColorMath.Fade(color, Alpha);

    public void FillRect(Rectangle area, Color color)
    {
        var c = Apply(color);
        if (c.A > 0) Raylib.DrawRectangleRec(area, c);
    }

    /// <summary>Fills <paramref name="area"/> with corners of <paramref name="radius"/> virtual px.</summary>
    public void FillRounded(Rectangle area, float radius, Color color)
    {
        var c = Apply(color);
        if (c.A == 0 || area.Width <= 0f || area.Height <= 0f) return;
        Raylib.DrawRectangleRounded(area, Roundness(area, radius), CornerSegments, c);
    }

    /// <summary>Outlines <paramref name="area"/> with a border <paramref name="thickness"/> px wide lying inside it.</summary>
    public void StrokeRounded(Rectangle area, float radius, float thickness, Color color)
    {
        var c = Apply(color);
        if (c.A == 0 || thickness <= 0f) return;
        // The native outline grows outward from the rectangle, so draw it around an inset copy.
        var inner = new Rectangle(area.X + thickness, area.Y + thickness, area.Width - 2f * thickness, area.Height - 2f * thickness);
        if (inner.Width <= 0f || inner.Height <= 0f) return;
        Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(inner, Math.Max(0f, radius - thickness)), CornerSegments, thickness, c);
    }

    /// <summary>
    /// A soft shadow under <paramref name="area"/>, fading out over <paramref name="spread"/> px beyond
    /// it, moved down by <paramref name="offsetY"/> px (one pre-blurred picture, <see cref="ShadowSlices"/>).
    /// </summary>
    public void DrawShadow(Rectangle area, float radius, float spread, float offsetY, Color color)
    {
        var c = Apply(color);
        if (c.A == 0) return;
        shadows.Draw(area, radius, spread, offsetY, new Color(c.R, c.G, c.B, ShadowDarkness(c.A)));
    }

    /// <summary>
    /// The darkness under a card whose shadow is asked for with opacity <paramref name="alpha"/>: what
    /// the six stacked layers, each a sixth of it, used to leave there, so every shadow keeps its weight.
    /// </summary>
    public static byte ShadowDarkness(byte alpha)
    {
        if (alpha == 0) return 0;
        float layer = Math.Max(1, alpha / ShadowLayers) / 255f;
        return (byte)MathF.Round(255f * (1f - MathF.Pow(1f - layer, ShadowLayers)));
    }

    /// <summary>Draws the <paramref name="source"/> texels of <paramref name="texture"/> stretched onto <paramref name="dest"/>.</summary>
    public void DrawTexture(Texture2D texture, Rectangle source, Rectangle dest, Color tint)
    {
        var c = Apply(tint);
        if (c.A == 0 || dest.Width <= 0f || dest.Height <= 0f) return;
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, c);
    }

    /// <summary>One line of text with its top-left at <paramref name="position"/>, <paramref name="fontSize"/> virtual px tall.</summary>
    public void DrawText(string text, Vector2 position, float fontSize, Color color)
    {
        var c = Apply(color);
        if (c.A == 0 || string.IsNullOrEmpty(text)) return;
        Fonts.Draw(text, Snap(position), fontSize, c);
    }

    /// <summary>One line of text placed in <paramref name="area"/> by the alignments, not wrapped or shrunk.</summary>
    public void DrawText(string text, Rectangle area, float fontSize, Color color, TextAlign align = TextAlign.Left, VerticalAlign verticalAlign = VerticalAlign.Top)
    {
        float width = Fonts.MeasureWidth(text, fontSize);
        var block = new TextBlock(new[] { text }, new[] { width }, fontSize, Fonts.LineAdvance(fontSize), Fits: true);
        DrawTextBlock(block, area, color, align, verticalAlign);
    }

    /// <summary>Draws a laid-out block in <paramref name="area"/>, each line aligned on its own.</summary>
    public void DrawTextBlock(TextBlock block, Rectangle area, Color color, TextAlign align, VerticalAlign verticalAlign)
    {
        var c = Apply(color);
        if (c.A == 0) return;
        float top = verticalAlign switch
        {
            VerticalAlign.Middle => area.Y + (area.Height - block.Height) / 2f,
            VerticalAlign.Bottom => area.Y + area.Height - block.Height,
            _ => area.Y,
        };
        for (int i = 0; i < block.Lines.Count; i++)
        {
            if (block.Lines[i].Length == 0) continue;
            float width = block.LineWidths[i];
            float left = align switch
            {
                TextAlign.Center => area.X + (area.Width - width) / 2f,
                TextAlign.Right => area.X + area.Width - width,
                _ => area.X,
            };
            Fonts.Draw(block.Lines[i], Snap(new Vector2(left, top + i * block.LineAdvance)), block.FontSize, c);
        }
    }

    // The native call takes roundness as a fraction of half the shorter side.
    private static float Roundness(Rectangle r, float radius)
    {
        float half = Math.Min(r.Width, r.Height) / 2f;
        return half <= 0f ? 0f : Math.Clamp(radius / half, 0f, 1f);
    }

    // Glyph origins on whole window pixels keep filtered text sharp.
    private Vector2 Snap(Vector2 p)
    {
        float scale = Math.Max(0.1f, Fonts.PixelScale);
        return new(MathF.Round(p.X * scale) / scale, MathF.Round(p.Y * scale) / scale);
    }
}
