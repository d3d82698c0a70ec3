using Quarvo.Desktop.Ui;
using Quarvo.Shop;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu.Shop;

/// <summary>The top of the purchase question: the item's picture and what it costs, side by side in the middle.</summary>
public sealed class PurchaseArt : Widget
{
    private const float TagHeight = 54f;

    /// <summary>The card asked about; kept after the question closes, for its fade.</summary>
    public ShopProduct? Product { get; set; }

    /// <summary>The prices as they read, each empty when that price is 0.</summary>
    public string Coins { get; set; } = "";

    public string Gems { get; set; } = "";

    public int ColorSetInUse { get; set; } = 1;

    public override void Draw(UiDrawContext context)
    {
        if (Product == null) return;
        var b = AbsoluteBounds;
        float side = b.Height;
        var tags = new List<(string Figure, bool Gems)>();
        if (Coins.Length > 0) tags.Add((Coins, false));
        if (Gems.Length > 0) tags.Add((Gems, true));
        var widths = tags.Select(t => PriceTag.Width(context, t.Figure, TagHeight)).ToList();
        float total = side + widths.Sum() + 24f * tags.Count;
        float x = b.X + (b.Width - total) / 2f;
        var picture = new Rectangle(x, b.Y, side, side);
        context.FillRounded(picture, 18f, ColorMath.Fade(UiTheme.Backdrop, 0.55f));
        ShopPictures.Draw(context, Product, ColorSetInUse, new Rectangle(x + 8f, b.Y + 8f, side - 16f, side - 16f));
        x += side + 24f;
        for (int i = 0; i < tags.Count; i++)
        {
            PriceTag.Draw(context, new Rectangle(x, b.Y + (side - TagHeight) / 2f, widths[i], TagHeight), tags[i].Figure, tags[i].Gems);
            x += widths[i] + 24f;
        }
    }
}
