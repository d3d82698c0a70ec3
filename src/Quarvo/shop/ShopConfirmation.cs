using System.Globalization;
using Quarvo.Presentation;
using Quarvo.Services;

namespace Quarvo.Shop;

/// <summary>
/// The question asked before a purchase: which card, what it costs, and the two answers. It
/// answers once: the first confirmation closes it and forgets the card, so a second one (a double
/// click, a repeated key) finds nothing to buy.
/// </summary>
public sealed class ShopConfirmation
{
    public readonly PanelState panel = new();

    /// <summary>The card asked about while the question is open, else null.</summary>
    public ShopProduct? product { get; private set; }

    public string title = "", body = "";

    /// <summary>The coins and the gems it costs as they read, each empty when that price is 0.</summary>
    public string coinsPrice = "", gemsPrice = "";

    /// <summary>Asks about <paramref name="card"/>; the question asked last is the one open.</summary>
    public void Ask(ShopProduct card, double now)
    {
        product = card;
        var p = card.thisProduct;
        title = GameMultiLang.GetTraduction("SHOP_CONFIRM_TITLE");
        body = card.SpecialProduct switch
        {
            ShopSpecialProduct.Buy_Gem => GameMultiLang.GetTraduction("SHOP_CONFIRM_GEM", ShopController.GemPrice),
            ShopSpecialProduct.Buy_Ticket => GameMultiLang.GetTraduction("SHOP_CONFIRM_TICKET", ShopController.TicketPrice),
            _ => GameMultiLang.GetTraduction("SHOP_CONFIRM_" + ((int)p.section).ToString(CultureInfo.InvariantCulture)),
        };
        coinsPrice = p.coinsCost > 0 ? p.coinsCost.ToString(CultureInfo.InvariantCulture) : "";
        gemsPrice = p.gemsCost > 0 ? p.gemsCost.ToString(CultureInfo.InvariantCulture) : "";
        panel.Show(now);
    }

    /// <summary>Closes the question and hands back the card it was about (null when it was not open).</summary>
    public ShopProduct? Take()
    {
        var card = panel.shown ? product : null;
        product = null;
        panel.Hide();
        return card;
    }
}
