using Quarvo.Desktop.Panels.Rewards;
using Quarvo.Desktop.Ui;
using Quarvo.Shop;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu.Shop;

/// <summary>
/// The picture of a shop card, fitted in a square of the area (virtual px): the map's board, the
/// painted avatar, the pawn in the first colour of the set in use, the colour set's colours, or
/// for an exchange offer what it gives.
/// </summary>
internal static class ShopPictures
{
    public static void Draw(UiDrawContext ctx, ShopProduct card, int colorSetInUse, Rectangle area)
    {
        switch (card.SpecialProduct)
        {
            case ShopSpecialProduct.Buy_Gem:
                RewardIcons.Draw(ctx, RewardKind.Gems, Inset(area, 0.12f));
                return;
            case ShopSpecialProduct.Buy_Ticket:
                RewardIcons.Draw(ctx, RewardKind.Tickets, Inset(area, 0.06f));
                return;
        }
        var kind = card.thisProduct.section switch
        {
            ShopSection.Maps => CollectionKind.Maps,
            ShopSection.Avatars => CollectionKind.Avatars,
            ShopSection.Pawns => CollectionKind.Pawns,
            _ => CollectionKind.ColorSets,
        };
        CollectionPictures.Draw(ctx, kind, card.thisProduct.id, colorSetInUse, area);
    }

    // A square in the middle of the area, shrunk by a share of its side on every edge.
    private static Rectangle Inset(Rectangle area, float share)
    {
        float side = MathF.Min(area.Width, area.Height);
        float s = side * (1f - 2f * share);
        return new Rectangle(area.X + (area.Width - s) / 2f, area.Y + (area.Height - s) / 2f, s, s);
    }
}
