using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Panels.Property;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Trade;

/// <summary>The trade pictogram on a disc in the trade mode's colour, beside the trade panel's title. Lets the pointer through.</summary>
public sealed class TradeTitleDisc : Widget
{
    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        var centre = new Vector2(b.X + b.Width / 2f, b.Y + b.Height / 2f);
        var accent = ModeIcons.ColourOf(ViewModeEnum.Trading);
        ArtShapes.Circle(context, centre + new Vector2(0f, 3f), b.Width / 2f, ColorMath.Fade(UiTheme.Shadow, 0.9f));
        ArtShapes.Circle(context, centre, b.Width / 2f, accent);
        float icon = b.Width * 0.68f;
        ModeIcons.Draw(context, ViewModeEnum.Trading, new Rectangle(centre.X - icon / 2f, centre.Y - icon / 2f, icon, icon), accent);
        DrawChildren(context);
    }
}
