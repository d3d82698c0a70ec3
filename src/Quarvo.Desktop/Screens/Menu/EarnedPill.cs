/*
 * Shares a pill between a child label, placed in Layout, and a coin or gem picture painted in Draw
 * beneath it. The currency is fixed at construction, while the text can change later.
 */
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>A currency earned over the profile's life, beside its coin or gem picture. Lets the pointer through.</summary>
public sealed class EarnedPill : Widget
{
    private static readonly Color Gold = new(250, 214, 110, 255);
    private static readonly Color GemBlue = new(110, 206, 236, 255);

    private readonly bool coins;
    private readonly Label caption;

    /// <param name="coins">True for coins, false for gems.</param>
    public EarnedPill(bool coins)
    {
        this.coins = coins;
        caption = Add(new Label("", 24f) { VerticalAlign = VerticalAlign.Middle, AutoShrink = true });
    }

    /// <summary>"Coins earned: 120".</summary>
    public string Text
    {
        get => caption.Text;
        set => caption.Text = value;
    }

    public override void Layout()
    {
        // Must match the picture side in Draw, or text and picture drift apart. At height 56 the
        // picture is 40 wide and ends at x = 50, the caption starts at 64, and 16 stays free on
        // the right.
        float icon = Bounds.Height - 16f;
        caption.Bounds = new Rectangle(icon + 24f, 0f, Bounds.Width - icon - 40f, Bounds.Height);
        base.Layout();
    }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        // A radius of half the height makes the ends full half circles.
        context.FillRounded(b, b.Height / 2f, ColorMath.Fade(UiTheme.Backdrop, 0.85f));
        float side = b.Height - 16f;
        var icon = new Rectangle(b.X + 10f, b.Y + 8f, side, side);
        if (coins) PanelIcons.Coin(context, icon, Gold);
        else MenuIcons.Gem(context, icon, GemBlue);
        base.Draw(context);
    }
}
