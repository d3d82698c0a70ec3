using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Panels.Property;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Trade;

/// <summary>
/// The rule between the two sides of the trade panel, broken by a disc with the trade pictogram:
/// what is above goes one way, what is below the other. Lets the pointer through.
/// </summary>
public sealed class TradeSwapMark : Widget
{
    private const float Radius = 19f;

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        var centre = new Vector2(b.X + b.Width / 2f, b.Y + b.Height / 2f);
        var line = ColorMath.Fade(UiTheme.SurfaceBorder, 0.55f);
        float gap = Radius + 10f;
        context.FillRounded(new Rectangle(b.X, centre.Y - 1f, b.Width / 2f - gap, 2f), 1f, line);
        context.FillRounded(new Rectangle(centre.X + gap, centre.Y - 1f, b.Width / 2f - gap, 2f), 1f, line);
        var accent = ModeIcons.ColourOf(ViewModeEnum.Trading);
        ArtShapes.Circle(context, centre + new Vector2(0f, 3f), Radius + 1f, ColorMath.Fade(UiTheme.Shadow, 0.9f));
        ArtShapes.Circle(context, centre, Radius + 3f, UiTheme.SurfaceBorder);
        ArtShapes.Circle(context, centre, Radius, accent);
        float icon = Radius * 1.3f;
        // The pictogram's arrows run sideways; turned a quarter they point at the two sides.
        using (new Cards.CanvasTransform(centre, 1f, 1f, 90f))
        {
            ModeIcons.Draw(context, ViewModeEnum.Trading, new Rectangle(centre.X - icon / 2f, centre.Y - icon / 2f, icon, icon), accent);
        }
        DrawChildren(context);
    }
}
