/*
 * Draws a heading as two passes of the same centred text, a shadow and then the accent colour,
 * with a centred row of coloured bands beneath. Every position is worked out from the widget's
 * absolute bounds and FontSize on each draw, so nothing is kept between frames.
 */
using System.Numerics;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>The game's name in large type with a soft shadow, over a row of four street-coloured bands. Lets the pointer through.</summary>
internal sealed class MenuTitle : Widget
{
    private static readonly Color[] Bands = { new(226, 92, 72, 255), new(246, 196, 70, 255), new(92, 184, 116, 255), new(72, 148, 226, 255) };

    public string Text { get; set; } = "";

    /// <summary>Type size in virtual px.</summary>
    public float FontSize { get; set; } = 150f;

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        var text = new Rectangle(b.X, b.Y, b.Width, FontSize * 1.2f);
        context.DrawText(Text, new Rectangle(text.X, text.Y + 6f, text.Width, text.Height), FontSize, ColorMath.Fade(UiTheme.Shadow, 1.4f), TextAlign.Center, VerticalAlign.Middle);
        context.DrawText(Text, text, FontSize, UiTheme.Accent, TextAlign.Center, VerticalAlign.Middle);

        const float bandWidth = 64f, bandHeight = 10f, gap = 10f;
        // Four bands and three gaps take 4 * 64 + 3 * 10 = 286 px; a 1120 px wide title starts
        // them 417 px in.
        float total = Bands.Length * bandWidth + (Bands.Length - 1) * gap;
        var at = new Vector2(b.X + (b.Width - total) / 2f, text.Y + text.Height + 4f);
        for (int i = 0; i < Bands.Length; i++)
            context.FillRounded(new Rectangle(at.X + i * (bandWidth + gap), at.Y, bandWidth, bandHeight), bandHeight / 2f, Bands[i]);
        // The base draw comes last, after the title's own painting.
        base.Draw(context);
    }
}
