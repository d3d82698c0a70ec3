using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// A participant's colour in a small disc with a darker rim, with the colour's mark on it when the
/// colour-blind-safe option gives one. Lets the pointer through.
/// </summary>
internal sealed class ColorDot : Widget
{
    public Color Fill { get; set; } = Color.White;

    /// <summary>The mark of the colour, or null for a plain disc.</summary>
    public ColorMark? Mark { get; set; }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        float radius = Math.Min(b.Width, b.Height) / 2f;
        var centre = new Vector2(b.X + b.Width / 2f, b.Y + b.Height / 2f);
        if (Mark is { } mark)
        {
            ColorMarkArt.Chip(context, centre, radius, mark, Fill);
            base.Draw(context);
            return;
        }
        var fill = Fill;
        fill.A = 255;
        ArtShapes.Circle(context, centre, radius, RgbaColor.Scale(fill, 0.7f));
        ArtShapes.Circle(context, centre, radius - 4f, fill);
        base.Draw(context);
    }
}
