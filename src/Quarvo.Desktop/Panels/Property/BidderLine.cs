/*
 * Draws one row from its current properties: an optional two-tone disc, then the text shortened to
 * the width that is left.
 */
using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>One line of text led by a disc in a participant's colour (none when <see cref="Colour"/> is null). Lets the pointer through.</summary>
public sealed class BidderLine : Widget
{
    public string Text { get; set; } = "";

    public Color? Colour { get; set; }

    public float FontSize { get; set; } = 26f;

    public Color TextColour { get; set; } = UiTheme.Text;

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        float x = b.X;
        if (Colour is { } colour)
        {
            // The pattern variable is a copy of the struct, so forcing it opaque leaves the alpha
            // stored in Colour untouched.
            colour.A = 255;
            var centre = new Vector2(b.X + 11f, b.Y + b.Height / 2f);
            ArtShapes.Circle(context, centre, 11f, RgbaColor.Scale(colour, 0.7f));
            ArtShapes.Circle(context, centre, 8.5f, colour);
            x += 32f;
        }
        // With a disc, bounds 200 px wide leave 168 for the text; under 32 px the difference would
        // be negative, hence the floor of 0.
        float width = Math.Max(0f, b.X + b.Width - x);
        string line = TextFitter.Shorten(context.Measurer, Text, width, FontSize);
        context.DrawText(line, new Rectangle(x, b.Y, width, b.Height), FontSize, TextColour, TextAlign.Left, VerticalAlign.Middle);
        base.Draw(context);
    }
}
