using Quarvo.Desktop.Art;
using Quarvo.Desktop.Panels.Rewards;
using Quarvo.Desktop.Screens.Menu;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu.Shop;

/// <summary>A price: the coin or gem picture and the figure beside it, on a dark pill.</summary>
internal static class PriceTag
{
    /// <summary>Width the tag of <paramref name="figure"/> takes at <paramref name="height"/> px tall.</summary>
    public static float Width(UiDrawContext ctx, string figure, float height) =>
        height + 14f + ctx.Measurer.MeasureWidth(figure, height * 0.56f) + height * 0.4f;

    /// <param name="gems">The gem picture rather than the coin.</param>
    public static void Draw(UiDrawContext ctx, Rectangle area, string figure, bool gems)
    {
        ctx.FillRounded(area, area.Height / 2f, ColorMath.Fade(UiTheme.Backdrop, 0.85f));
        float inset = area.Height * 0.14f;
        var icon = new Rectangle(area.X + inset, area.Y + inset, area.Height - 2f * inset, area.Height - 2f * inset);
        if (gems) MenuIcons.Gem(ctx, icon, RewardIcons.GemBlue);
        else PanelIcons.Coin(ctx, icon, RewardIcons.Gold);
        var text = new Rectangle(icon.X + icon.Width + 8f, area.Y, area.X + area.Width - icon.X - icon.Width - 8f - area.Height * 0.2f, area.Height);
        ctx.DrawText(figure, text, area.Height * 0.56f, UiTheme.Text, TextAlign.Center, VerticalAlign.Middle);
    }
}
