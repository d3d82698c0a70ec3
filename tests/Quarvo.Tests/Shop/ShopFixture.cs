using Quarvo.Lobby;
using Quarvo.Services;
using Quarvo.Shop;
using Quarvo.Tests.Match;
using Player = Quarvo.Profile.Player;

namespace Quarvo.Tests.Shop;

/// <summary>The menu on the headless host with the shop open on one section, and what was heard.</summary>
public sealed class ShopFixture : IDisposable
{
    private readonly MatchHarness match;

    public ShopFixture(ShopSection section, Action<Player>? profile = null)
    {
        match = new MatchHarness(41, profile);
        Menu.RefreshUI();
        Menu.OpenShop((int)section);
    }

    public MenuController Menu => MenuController.instance!;

    public ShopController Shop => Menu.shop;

    public Player Player => Core.Player;

    public List<SoundRequest> Heard => Speaker.instance!.history;

    /// <summary>The card of catalogue item <paramref name="id"/> in the section shown.</summary>
    public ShopProduct Card(int id) => Shop.products.Single(p => p.thisProduct.id == id);

    /// <summary>The exchange card of <paramref name="kind"/>.</summary>
    public ShopProduct Offer(ShopSpecialProduct kind) => Shop.products.Single(p => p.SpecialProduct == kind);

    /// <summary>The buy control and the question's yes, as a player clicks them.</summary>
    public void BuyAndConfirm(ShopProduct card)
    {
        Menu.BuyInShop(card);
        Menu.ConfirmPurchase();
    }

    public (int Coins, int Gems, int Tickets) Balances => (Player.coins, Player.gems, Player.casinoTickets);

    public void Dispose() => match.Dispose();
}
