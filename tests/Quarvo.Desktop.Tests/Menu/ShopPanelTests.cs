/*
 * Exercises the shop and the avatar picker through real clicks and keys: browsing sections, buying
 * through the confirming question, putting a product in use and closing layer by layer. Opened
 * starts most tests with the shop on its Maps section, Tab moves to another section, and CardOf
 * then finds a card among those shown. Results are checked both on the widgets and in the static
 * Quarvo.Core.Player, which holds the coins, gems and avatar that the shop changes.
 */
using Quarvo.Desktop.Screens.Menu.Shop;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Quarvo.Shop;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Menu;

[Collection("game")]
public class ShopPanelTests
{
    private static readonly UiKeys Escape = new(Escape: true);

    /// <summary>
    /// The optional callback adjusts the player's profile, for instance its coins, before the menu
    /// is used. The caller disposes the harness.
    /// </summary>
    private static MenuHarness Opened(Action<Quarvo.Profile.Player>? profile = null)
    {
        var menu = new MenuHarness(profile);
        menu.ClickShown(menu.Overlay.Mode.Shop);
        menu.Run(0.5);
        Assert.True(menu.Overlay.Shop.Panel.IsOpen, "the shop did not open");
        return menu;
    }

    /// <summary>
    /// Looks only among the cards of the section now shown, so switch sections first: id 2 is a map
    /// under Maps and an avatar under Avatars. Single throws if the id is missing or appears twice.
    /// </summary>
    private static ProductCard CardOf(MenuHarness menu, int id) => menu.Overlay.Shop.Panel.Shown.Single(c => c.Product!.thisProduct.id == id);

    /// <summary>
    /// The section's enum value serves as the tab's index, so the panel's tabs must stand in the
    /// order of ShopSection.
    /// </summary>
    private static void Tab(MenuHarness menu, ShopSection section)
    {
        menu.ClickShown(menu.Overlay.Shop.Panel.Tabs[(int)section]);
        menu.Run(0.3);
    }

    [Fact]
    public void The_shop_tile_opens_the_maps_where_the_map_in_use_is_marked_and_the_other_is_for_sale()
    {
        using var menu = Opened();
        var panel = menu.Overlay.Shop.Panel;

        Assert.Equal(("Shop", "Maps"), (panel.Title, panel.Header));
        Assert.Equal(new[] { false, true, false, false, false }, panel.Tabs.Select(t => t.Active));
        Assert.Equal(new[] { "Exchange", "Maps", "Avatars", "Pawns", "Colour sets" }, panel.Tabs.Select(t => t.Text));
        Assert.True(CardOf(menu, 1).InUseShown);
        var other = CardOf(menu, 2);
        // With the harness's own profile the price is out of reach, so the button shows but is
        // disabled; with 500 coins the Escape test clicks this same button.
        Assert.True(other.BuyButton.Visible && !other.BuyButton.Enabled && !other.UseButton.Visible);
        Assert.Equal("Belle Rive", other.Product!.name);
    }

    [Fact]
    public void An_avatar_is_bought_through_its_question_and_put_in_use_by_clicks()
    {
        using var menu = Opened(p => p.coins = 100);
        Tab(menu, ShopSection.Avatars);
        var panel = menu.Overlay.Shop.Panel;
        Assert.Equal("100", panel.Coins.Text);

        menu.ClickShown(CardOf(menu, 3).BuyButton);
        menu.Run(0.4);
        var question = menu.Overlay.Shop.Question;
        Assert.True(question.IsOpen);
        Assert.Equal("Confirm your purchase", question.Title);
        // The price of 40 explains the balance checked later: 100 - 40 = 60.
        Assert.Equal("40", menu.Overlay.Shop.Art.Coins);
        // Modal: the cards beneath take no click while it asks.
        Assert.NotSame(CardOf(menu, 2).BuyButton, menu.Ui.HitTest(CardOf(menu, 2).BuyButton.AbsoluteCenter));

        menu.ClickShown(question.Primary);
        menu.Run(0.4);
        Assert.False(question.IsOpen);
        Assert.Equal(60, Quarvo.Core.Player.coins);
        Assert.Equal("60", panel.Coins.Text);
        // The card is looked up again after the purchase, so the test does not rely on the panel
        // keeping the same card object.
        var bought = CardOf(menu, 3);
        // Buying does not put the avatar in use; that takes the separate click below.
        Assert.True(bought.UseButton.Visible && !bought.BuyButton.Visible && !bought.InUseShown);

        menu.ClickShown(bought.UseButton);
        menu.Run(0.3);
        Assert.Equal(3, Quarvo.Core.Player.avatar);
        Assert.True(CardOf(menu, 3).InUseShown && !CardOf(menu, 3).UseButton.Visible);
        // Avatar 1 was in use until now. It stays owned, so its card offers Use again.
        Assert.True(CardOf(menu, 1).UseButton.Visible && CardOf(menu, 1).UseButton.Enabled);
        // The menu's corner shows the avatar at once.
        Assert.Equal(3, menu.Menu.avatar);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_quick_clicks_or_a_repeating_Enter_on_the_questions_buy_charge_once(bool keys)
    {
        using var menu = Opened(p => p.coins = 500);
        Tab(menu, ShopSection.Exchange);
        // Found by its special product rather than by id, so the test does not depend on how the
        // exchange numbers its products.
        var gem = menu.Overlay.Shop.Panel.Shown.Single(c => c.Product!.SpecialProduct == ShopSpecialProduct.Buy_Gem);
        menu.ClickShown(gem.BuyButton);
        var yes = menu.Overlay.Shop.Question.Primary;
        menu.Run(0.4);

        if (keys)
        {
            // Only the question's answers take the focus while it asks.
            while (!ReferenceEquals(menu.Ui.Focus.Focused, yes)) menu.Frame(controlKeys: new UiKeys(Tab: true));
            // Four frames in a row with Enter down stand for a key that repeats: the first answers
            // the question, and the rest must not answer it again.
            for (int i = 0; i < 4; i++) menu.Frame(controlKeys: new UiKeys(Enter: true));
        }
        else
        {
            // Both clicks go to a fixed point with no time run between them, so the second lands
            // while the question is still closing.
            menu.ClickAt(yes.AbsoluteCenter);
            menu.ClickAt(yes.AbsoluteCenter);
        }
        menu.Run(0.5);

        // One purchase takes 100 of the 500 coins and gives one gem; a second charge would leave
        // 300 coins and two gems.
        Assert.Equal((400, 1), (Quarvo.Core.Player.coins, Quarvo.Core.Player.gems));
        Assert.False(menu.Overlay.Shop.Question.IsOpen);
        Assert.True(menu.Overlay.Shop.Panel.IsOpen);
    }

    [Fact]
    public void Escape_closes_the_question_first_and_then_the_shop()
    {
        using var menu = Opened(p => p.coins = 500);
        menu.ClickShown(CardOf(menu, 2).BuyButton);
        menu.Run(0.4);
        Assert.True(menu.Overlay.Shop.Question.IsOpen);

        menu.Frame(controlKeys: Escape);
        menu.Run(0.4);
        Assert.False(menu.Overlay.Shop.Question.IsOpen);
        Assert.True(menu.Overlay.Shop.Panel.IsOpen);
        // Leaving the question by Escape counts as a refusal, so nothing has been paid.
        Assert.Equal(500, Quarvo.Core.Player.coins);

        menu.Frame(controlKeys: Escape);
        menu.Run(0.4);
        Assert.False(menu.Overlay.Shop.Panel.IsOpen);
        Assert.Same(menu.Overlay.Mode.Play, menu.Ui.HitTest(menu.Overlay.Mode.Play.AbsoluteCenter));
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1920f, 1080f)]
    [InlineData(1000f, 1000f)]
    public void Every_section_fits_the_window_its_cards_inside_the_shop_and_clear_of_each_other_and_the_controls(float width, float height)
    {
        using var menu = Opened();
        var canvas = UiSpace.ForWindow(width, height).Canvas;
        // The size changes while the shop is already open, so the panel has to lay itself out anew
        // for this canvas.
        menu.Ui.Size = canvas;
        var panel = menu.Overlay.Shop.Panel;
        foreach (var section in Enum.GetValues<ShopSection>())
        {
            Tab(menu, section);
            var shop = panel.AbsoluteBounds;
            Assert.True(shop.X >= 0f && shop.Y >= 0f && shop.X + shop.Width <= canvas.X && shop.Y + shop.Height <= canvas.Y, $"the shop {shop} leaves the {canvas} canvas");
            // The first child and the labels are left out; the remaining visible children must
            // keep clear of each other.
            var parts = panel.Children.Skip(1).Where(w => w.Visible && w is not Label).ToList();
            // Every product of the section needs a card on show at once, so none may be dropped to
            // make the others fit.
            Assert.Equal(menu.Menu.shop.products.Count, panel.Shown.Count());
            foreach (var part in parts) Assert.True(Inside(part.AbsoluteBounds, shop), $"{section}: {part.GetType().Name} at {part.AbsoluteBounds} leaves the shop");
            for (int i = 0; i < parts.Count; i++)
            {
                for (int j = i + 1; j < parts.Count; j++)
                    Assert.False(Overlap(parts[i].AbsoluteBounds, parts[j].AbsoluteBounds), $"{section}: {parts[i].GetType().Name} and {parts[j].GetType().Name} overlap");
            }
            foreach (var card in panel.Shown)
            {
                // A card may show either button or neither, as when its product is in use; with
                // none visible the check below passes with nothing to compare.
                var visible = new[] { card.BuyButton, card.UseButton }.Where(b => b.Visible);
                Assert.All(visible, b => Assert.True(Inside(b.AbsoluteBounds, card.AbsoluteBounds), $"{section}: a control leaves its card"));
            }
        }
    }

    [Fact]
    public void The_profile_screen_opens_the_picker_of_the_owned_avatars_where_a_click_changes_the_avatar_everywhere()
    {
        // Five owned avatars with gaps in their ids show that the picker lists what the player
        // owns and not a plain range.
        using var menu = new MenuHarness(p => p.avatarsPurchased = [1, 2, 4, 7, 9]);
        menu.ClickShown(menu.Overlay.Profile.Badge);
        menu.Run(0.5);
        var screen = menu.Overlay.ProfileScreen;
        Assert.Equal("Change avatar", screen.ChangeAvatar.Text);

        menu.ClickShown(screen.ChangeAvatar);
        menu.Run(0.5);
        var picker = menu.Overlay.Shop.Picker;
        Assert.True(picker.IsOpen);
        Assert.Equal("Choose your avatar", picker.Title);
        Assert.Equal(new[] { 1, 2, 4, 7, 9 }, picker.Shown.Select(c => c.AvatarId));
        Assert.Equal(new[] { true, false, false, false, false }, picker.Shown.Select(c => c.Checked));
        // Three rows: two, two, one.
        Assert.Equal(3, picker.Shown.Select(c => c.Bounds.Y).Distinct().Count());

        // A click applies the choice at once, with no question, and the check mark moves from
        // avatar 1 to avatar 7.
        menu.ClickShown(picker.Shown.Single(c => c.AvatarId == 7));
        menu.Run(0.2);
        Assert.Equal(7, Quarvo.Core.Player.avatar);
        Assert.Equal(new[] { 7 }, picker.Shown.Where(c => c.Checked).Select(c => c.AvatarId));

        // Escape closes only the topmost layer: the picker goes, and the profile screen beneath
        // stays open with the new avatar.
        menu.Frame(controlKeys: Escape);
        menu.Run(0.5);
        Assert.False(picker.IsOpen);
        Assert.True(screen.IsOpen);
        Assert.Equal(7, screen.Avatar.Avatar!.id);
    }

    /// <summary>
    /// The margin of 0.01 on each side lets a part flush with its container pass despite float
    /// rounding.
    /// </summary>
    private static bool Inside(Rectangle inner, Rectangle outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.X + inner.Width <= outer.X + outer.Width + 0.01f && inner.Y + inner.Height <= outer.Y + outer.Height + 0.01f;

    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
