using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Shop;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu.Shop;

/// <summary>
/// One card of the shop, drawn from the rules' product card: the picture on a dark inset, the name
/// when the catalogue gives one, and at the foot either the price with the buy control, the use
/// control, or the in-use marker. The card's colour is the rules' background: the active colour
/// while the item is in use. Nothing shows while it holds no card.
/// </summary>
public sealed class ProductCard : Widget
{
    private const float Radius = 22f;
    private const float Pad = 14f;
    private const float FootHeight = 58f;
    private const float NameHeight = 38f;

    private string inUseText = "";

    public ProductCard(Action<ShopProduct> buy, Action<ShopProduct> use)
    {
        BlocksPointer = true;
        Visible = false;
        BuyButton = Add(new Button("", () => Pass(buy)) { FontSize = 26f, TextPadding = 10f });
        UseButton = Add(new Button("", () => Pass(use)) { FontSize = 26f, Style = ButtonStyle.Secondary });
    }

    /// <summary>The card shown, or null.</summary>
    public ShopProduct? Product { get; private set; }

    public Button BuyButton { get; }

    public Button UseButton { get; }

    /// <summary>The in-use marker is drawn.</summary>
    public bool InUseShown => Product is { inUseIcon: true } && Visible;

    /// <summary>Id of the colour set in use, which tints the pawns.</summary>
    public int ColorSetInUse { get; set; } = 1;

    public void SetTexts(string buy, string use, string inUse)
    {
        BuyButton.Text = buy;
        UseButton.Text = use;
        inUseText = inUse;
    }

    /// <summary>Shows <paramref name="product"/> as the rules left it; hides the card for null. Only reads it.</summary>
    public void Show(ShopProduct? product)
    {
        Product = product;
        Visible = product != null;
        if (product == null) return;
        BuyButton.Visible = product.panelPurchase;
        BuyButton.Enabled = product.buyEnabled;
        UseButton.Visible = product.panelUse && !product.inUseIcon;
        UseButton.Enabled = product.useEnabled;
    }

    public override void Layout()
    {
        var foot = Foot(Bounds with { X = 0f, Y = 0f });
        float buyWidth = MathF.Min(150f, foot.Width * 0.48f);
        BuyButton.Bounds = new Rectangle(foot.X + foot.Width - buyWidth, foot.Y, buyWidth, foot.Height);
        UseButton.Bounds = foot;
        base.Layout();
    }

    public override void Draw(UiDrawContext context)
    {
        var card = Product;
        if (card == null) return;
        var b = AbsoluteBounds;
        var fill = card.background.ToColor();
        var ink = Contrast.InkOn(fill);
        context.DrawShadow(b, Radius, 10f, 6f, UiTheme.Shadow);
        context.FillRounded(b, Radius, fill);
        context.StrokeRounded(b, Radius, card.inUseIcon ? 3f : 1.5f, card.inUseIcon ? UiTheme.AccentHover : ColorMath.Fade(UiTheme.SurfaceBorder, 0.7f));

        bool named = card.name.Length > 0;
        var foot = Foot(b);
        float pictureBottom = foot.Y - Pad - (named ? NameHeight : 0f);
        var inset = new Rectangle(b.X + Pad, b.Y + Pad, b.Width - 2f * Pad, pictureBottom - b.Y - Pad);
        context.FillRounded(inset, Radius - 6f, ColorMath.Fade(UiTheme.Backdrop, 0.8f));
        float side = MathF.Min(inset.Width, inset.Height) - 16f;
        var picture = new Rectangle(inset.X + (inset.Width - side) / 2f, inset.Y + (inset.Height - side) / 2f, side, side);
        ShopPictures.Draw(context, card, ColorSetInUse, picture);
        if (card.inUseIcon) CheckBadge.Draw(context, new Vector2(inset.X + inset.Width - 24f, inset.Y + 24f), 20f);

        if (named)
        {
            var nameArea = new Rectangle(b.X + Pad, pictureBottom + 4f, b.Width - 2f * Pad, NameHeight);
            string shown = TextFitter.Shorten(context.Measurer, card.name, nameArea.Width, 27f);
            context.DrawText(shown, nameArea, 27f, ink, TextAlign.Center, VerticalAlign.Middle);
        }

        if (card.panelPurchase)
        {
            bool gems = card.priceTypeIcon.Length > 0 && card.priceTypeIcon == Inputs.instance?.gem;
            float width = MathF.Min(PriceTag.Width(context, card.price, foot.Height - 8f), foot.Width - BuyButton.Bounds.Width - 10f);
            PriceTag.Draw(context, new Rectangle(foot.X, foot.Y + 4f, width, foot.Height - 8f), card.price, gems);
        }
        else if (card.inUseIcon)
        {
            context.FillRounded(foot, foot.Height / 2f, ColorMath.Fade(UiTheme.Backdrop, 0.8f));
            float textWidth = context.Measurer.MeasureWidth(inUseText, 26f);
            float left = foot.X + (foot.Width - textWidth - 40f) / 2f;
            CheckBadge.Draw(context, new Vector2(left + 14f, foot.Y + foot.Height / 2f), 14f);
            context.DrawText(inUseText, new Rectangle(left + 40f, foot.Y, textWidth + 2f, foot.Height), 26f, UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);
        }
        DrawChildren(context);
    }

    private static Rectangle Foot(Rectangle b) => new(b.X + Pad, b.Y + b.Height - Pad - FootHeight, b.Width - 2f * Pad, FootHeight);

    private void Pass(Action<ShopProduct> action)
    {
        if (Product != null) action(Product);
    }
}
