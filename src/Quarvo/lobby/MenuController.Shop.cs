using Quarvo.Presentation;
using Quarvo.Services;
using Quarvo.Shop;

namespace Quarvo.Lobby;

public sealed partial class MenuController
{
    /// <summary>The shop over the menu.</summary>
    public readonly PanelState panelShop = new();

    /// <summary>What the shop shows.</summary>
    public readonly ShopController shop = new();

    /// <summary>The avatar picker over the profile screen.</summary>
    public readonly PanelState panelAvatars = new();

    public readonly AvatarShowroom avatarShowroom = new();

    /// <summary>Opens the shop on <paramref name="section"/> (<see cref="ShopSection"/>); already open, it turns to that section.</summary>
    public void OpenShop(int section = 0)
    {
        shop.ChooseSection(section);
        if (panelShop.shown) return;
        RefreshUI();
        panelShop.Show(Clock.Time);
        PlayAudio(SoundType.Click);
    }

    /// <summary>Closes the shop, and with it any question it was asking.</summary>
    public void CloseShop()
    {
        if (!panelShop.shown) return;
        shop.confirmation.Take();
        panelShop.Hide();
        PlayAudio(SoundType.GoBackOrClose);
    }

    /// <summary>A section button of the shop.</summary>
    public void ChooseShopSection(int section)
    {
        if (!panelShop.shown || section == shop.currentSection || !Enum.IsDefined((ShopSection)section)) return;
        PlayAudio(SoundType.Click);
        shop.ChooseSection(section);
    }

    /// <summary>A card's buy control: the question before the purchase opens.</summary>
    public void BuyInShop(ShopProduct card)
    {
        if (panelShop.shown) shop.Buy(card, Clock.Time);
    }

    /// <summary>The question's yes; a second press finds it closed and buys nothing.</summary>
    public void ConfirmPurchase() => shop.Confirm();

    /// <summary>The question's no, or Escape.</summary>
    public void CancelPurchase() => shop.Cancel();

    /// <summary>A card's use control.</summary>
    public void UseInShop(ShopProduct card)
    {
        if (panelShop.shown && card.useEnabled) card.UseItem();
    }

    /// <summary>Opens the avatar picker from the profile screen.</summary>
    public void OpenAvatarPicker()
    {
        if (panelAvatars.shown) return;
        avatarShowroom.page = 0;
        avatarShowroom.Refresh();
        panelAvatars.Show(Clock.Time);
        PlayAudio(SoundType.Click);
    }

    public void CloseAvatarPicker()
    {
        if (!panelAvatars.shown) return;
        panelAvatars.Hide();
        PlayAudio(SoundType.GoBackOrClose);
    }
}
