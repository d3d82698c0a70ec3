/*
 * Draws a currency icon and an amount on a rounded strip, the currency fixed at construction and
 * Value read at each draw.
 */
using Quarvo.Desktop.Panels.Rewards;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu.Casino;

/// <summary>One balance of the casino: the currency's picture and the amount.</summary>
internal sealed class BalancePill : Widget
{
    private readonly RewardKind kind;

    public BalancePill(RewardKind kind, Rectangle bounds)
    {
        this.kind = kind;
        Bounds = bounds;
    }

    public string Value { get; set; } = "";

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        context.FillRounded(b, b.Height / 2f, UiTheme.Quiet);
        // The icon's side follows the height: at 60 it is 52 wide, ending where the text's gap of
        // 6 begins.
        RewardIcons.Draw(context, kind, new Rectangle(b.X + 8f, b.Y + 4f, b.Height - 8f, b.Height - 8f));
        context.DrawText(Value, new Rectangle(b.X + b.Height + 6f, b.Y, b.Width - b.Height - 20f, b.Height), 30f, UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);
    }
}
