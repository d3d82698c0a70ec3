/*
 * Paints a folder with an exclamation mark from overlapping shapes, back to front, inside the
 * largest centred square of the widget's bounds.
 */
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>The picture of the stored-data notice: a folder with an exclamation mark, in the accent colour.</summary>
internal sealed class StoreNoticeArt : Widget
{
    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        // Bounds of 300 by 200 give a side of 200, inset 50 px from the left.
        float side = Math.Min(b.Width, b.Height);
        var s = new IconSquare(new Rectangle(b.X + (b.Width - side) / 2f, b.Y + (b.Height - side) / 2f, side, side));
        var dark = RgbaColor.Scale(UiTheme.Accent, 0.55f);
        context.FillRounded(s.R(0.08f, 0.16f, 0.34f, 0.16f), s.L(0.04f), dark);
        // Drawn after the tab, whose lower part it covers from 0.24 to 0.32.
        context.FillRounded(s.R(0.08f, 0.24f, 0.84f, 0.62f), s.L(0.06f), UiTheme.Accent);
        context.FillRounded(s.R(0.455f, 0.34f, 0.09f, 0.3f), s.L(0.04f), dark);
        ArtShapes.Circle(context, s.P(0.5f, 0.75f), s.L(0.05f), dark);
    }
}
