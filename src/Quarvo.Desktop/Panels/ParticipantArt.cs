using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// How a participant is shown wherever a notice names it: its avatar inside a ring of its colour,
/// and its nickname on a pill of its colour, the ink chosen to read on it.
/// </summary>
public static class ParticipantArt
{
    /// <summary>Ring width as a share of the badge's radius.</summary>
    private const float RingShare = 0.14f;

    /// <summary>The ink that reads on <paramref name="fill"/>: dark on light colours, white on dark ones.</summary>
    public static Color InkOn(Color fill) => RgbaColor.Luma(fill) > 0.6f ? UiTheme.Ink : Color.White;

    /// <summary>
    /// Draws <paramref name="avatar"/> in a disc of <paramref name="radius"/> px around
    /// <paramref name="centre"/>, ringed in <paramref name="colour"/>; <paramref name="faded"/> greys
    /// the face (a participant who is out).
    /// </summary>
    public static void Badge(UiDrawContext context, AvatarInput? avatar, Color colour, Vector2 centre, float radius, bool faded = false)
    {
        if (radius <= 0f) return;
        colour.A = 255;
        ArtShapes.Circle(context, centre + new Vector2(0f, 3f), radius, ColorMath.Fade(UiTheme.Shadow, 0.8f));
        ArtShapes.Circle(context, centre, radius, colour);
        float inner = radius * (1f - RingShare);
        context.PushAlpha(faded ? 0.55f : 1f);
        try
        {
            AvatarArt.Draw(context, avatar, new Rectangle(centre.X - inner, centre.Y - inner, 2f * inner, 2f * inner));
        }
        finally
        {
            context.PopAlpha();
        }
    }

    /// <summary>Draws <paramref name="name"/> on a rounded pill of <paramref name="colour"/>, centred in <paramref name="area"/> and no wider than it.</summary>
    public static void NamePill(UiDrawContext context, string name, Color colour, Rectangle area, float fontSize)
    {
        colour.A = 255;
        const float pad = 12f;
        string line = TextFitter.Shorten(context.Measurer, name ?? "", Math.Max(0f, area.Width - 2f * pad), fontSize);
        float width = Math.Min(area.Width, context.Measurer.MeasureWidth(line, fontSize) + 2f * pad);
        var pill = new Rectangle(area.X + (area.Width - width) / 2f, area.Y, width, area.Height);
        context.FillRounded(pill, pill.Height / 2f, colour);
        context.DrawText(line, pill, fontSize, InkOn(colour), TextAlign.Center, VerticalAlign.Middle);
    }
}
