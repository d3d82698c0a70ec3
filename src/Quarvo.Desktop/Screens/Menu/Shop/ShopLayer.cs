using Quarvo.Desktop.Screens.Menu;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Services;

namespace Quarvo.Desktop.Screens.Menu.Shop;

/// <summary>The shop, the question before a purchase (over the shop), and the profile screen's avatar picker.</summary>
public sealed class ShopLayer
{
    private readonly PurchaseArt art = new();

    /// <summary>Adds the three panels to <paramref name="ui"/>, the question above the shop.</summary>
    public ShopLayer(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        Panel = ui.Add(new ShopPanel());
        Question = ui.Add(new PromptPanel(art, () => MenuController.instance?.CancelPurchase(), () => MenuController.instance?.ConfirmPurchase()));
        Question.Secondary.GoesBack = true;
        Picker = ui.Add(new AvatarPickerPanel());
    }

    public ShopPanel Panel { get; }

    /// <summary>Cancel (left, Escape too) or buy (right).</summary>
    public PromptPanel Question { get; }

    public AvatarPickerPanel Picker { get; }

    /// <summary>What the question shows now (kept while it fades out).</summary>
    public PurchaseArt Art => art;

    public void LoadTexts()
    {
        Panel.LoadTexts();
        Picker.LoadTexts();
    }

    /// <summary>Copies the rules' shop, question and picker; only reads them.</summary>
    public void Refresh(MenuController? menu)
    {
        Panel.Refresh(menu);
        Picker.Refresh(menu);
        var question = menu?.shop.confirmation;
        if (question?.product is { } card)
        {
            art.Product = card;
            art.Coins = question.coinsPrice;
            art.Gems = question.gemsPrice;
            art.ColorSetInUse = Quarvo.Core.Player.colorSet;
            Question.SetTexts(question.title, question.body, GameMultiLang.GetTraduction("SHOP_CONFIRM_NO"), GameMultiLang.GetTraduction("SHOP_CONFIRM_YES"));
        }
        Question.Refresh(question?.panel);
    }
}
