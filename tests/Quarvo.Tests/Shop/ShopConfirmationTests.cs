/*
 * Checks the question asked between the buy control and the charge. BuyInShop opens it for a card,
 * ConfirmPurchase or CancelPurchase answers it, and the tests then compare balances, owned ids and
 * the sounds heard. Repeated, late and direct answers are tried as well, because only one open
 * question may lead to one charge. The last tests go past the menu to the card's ConfirmResponse,
 * which has to keep the balances right on its own.
 */
using Quarvo.Services;
using Quarvo.Shop;

namespace Quarvo.Tests.Shop;

public class ShopConfirmationTests
{
    [Fact]
    public void The_question_names_the_item_and_both_answers_close_it()
    {
        using var shop = new ShopFixture(ShopSection.Avatars, p => (p.coins, p.gems) = (500, 9));
        var card = shop.Card(8);

        shop.Menu.BuyInShop(card);
        var question = shop.Shop.confirmation;
        Assert.True(question.panel.shown);
        // The question must hold the very card that was pressed, since the later yes is given
        // without naming a card.
        Assert.Same(card, question.product);
        Assert.Equal(("Confirm your purchase", "This avatar joins your collection.", "", "4"), (question.title, question.body, question.coinsPrice, question.gemsPrice));
        // Nothing is charged while the player makes up their mind.
        Assert.Equal((500, 9, 0), shop.Balances);

        shop.Menu.CancelPurchase();
        Assert.False(question.panel.shown);
        Assert.Equal(SoundType.GoBackOrClose, shop.Heard[^1].Type);
        Assert.Equal((500, 9, 0), shop.Balances);
        Assert.DoesNotContain(8, shop.Player.avatarsPurchased);
    }

    /// <summary>What a player does once the question is open, and what the purchase must then have cost.</summary>
    public sealed record Case(string Name, Action<ShopFixture> Answers, int Coins, bool Owned, int PurchaseSounds)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Every case starts with 100 coins and the question already open for avatar 5, which costs 60.
    /// A second charge would not be affordable from the 40 left, so the owned count and the number
    /// of purchase sounds are checked along with the coins.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("one confirmation", f => f.Menu.ConfirmPurchase(), 100 - 60, true, 1),
        new Case("a double click on yes", f => { f.Menu.ConfirmPurchase(); f.Menu.ConfirmPurchase(); }, 100 - 60, true, 1),
        new Case("a held key repeating yes", f => { for (int i = 0; i < 6; i++) f.Menu.ConfirmPurchase(); }, 100 - 60, true, 1),
        new Case("no, then a late yes", f => { f.Menu.CancelPurchase(); f.Menu.ConfirmPurchase(); }, 100, false, 0),
        new Case("yes after the shop closed", f => { f.Menu.CloseShop(); f.Menu.ConfirmPurchase(); }, 100, false, 0),
        new Case("the buy control pressed twice, then yes twice", f =>
        {
            // The question is already open here, so this is the second press. The press after the
            // first yes finds the avatar owned, and the yes that follows it must cost nothing.
            f.Menu.BuyInShop(f.Card(5));
            f.Menu.ConfirmPurchase();
            f.Menu.BuyInShop(f.Card(5));
            f.Menu.ConfirmPurchase();
        }, 100 - 60, true, 1),
        new Case("the item owned by the time of the yes", f => { f.Player.avatarsPurchased.Add(5); f.Menu.ConfirmPurchase(); }, 100, true, 0),
        new Case("coins spent elsewhere before the yes", f => { f.Player.coins = 59; f.Menu.ConfirmPurchase(); }, 59, false, 0),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_purchase_is_charged_at_most_once_and_only_if_still_owed_and_affordable_at_the_yes(Case c)
    {
        using var shop = new ShopFixture(ShopSection.Avatars, p => p.coins = 100);
        shop.Menu.BuyInShop(shop.Card(5));

        c.Answers(shop);

        Assert.Equal(c.Coins, shop.Player.coins);
        Assert.Equal(c.Owned, shop.Player.avatarsPurchased.Contains(5));
        // A list that contains the id could still hold it twice, so the entries are counted. This
        // also covers the avatar added by hand before the yes, where the count has to stay at 1.
        Assert.Equal(c.Owned ? 1 : 0, shop.Player.avatarsPurchased.Count(id => id == 5));
        Assert.Equal(c.PurchaseSounds, shop.Heard.Count(s => s.Type == SoundType.PurchaseDone));
        Assert.False(shop.Shop.confirmation.panel.shown);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 2)]
    [InlineData(150, 3)]
    [InlineData(1000, 20)]
    public void However_often_every_card_of_every_section_is_bought_and_confirmed_no_balance_goes_below_zero(int coins, int gems)
    {
        using var shop = new ShopFixture(ShopSection.Exchange, p => (p.coins, p.gems) = (coins, gems));
        for (int round = 0; round < 3; round++)
        {
            foreach (var section in Enum.GetValues<ShopSection>())
            {
                shop.Shop.ChooseSection((int)section);
                // Loops over a copy, because a purchase that changed the product list during the
                // loop would make the enumeration throw.
                foreach (var card in shop.Shop.products.ToList())
                {
                    shop.Menu.BuyInShop(card);
                    shop.Menu.ConfirmPurchase();
                    shop.Menu.ConfirmPurchase();
                    // A purchase confirmed however it got past the control.
                    card.ConfirmResponse(true);
                    Assert.True(shop.Player.coins >= 0 && shop.Player.gems >= 0, $"{section} {card.thisProduct.id}: {shop.Balances}");
                }
            }
        }
        // Each list must hold an id once even after three rounds of repeated buying. The sum after
        // it turns everything back into coins: starting with 150 coins and 3 gems, one gem bought
        // gives 50 + (4 - 3 + 0) * 100 = 150.
        var lists = new[] { shop.Player.scenariosPurchased, shop.Player.avatarsPurchased, shop.Player.skinsPurchased, shop.Player.colorSetPurchased };
        Assert.All(lists, l => Assert.Equal(l.Count, l.Distinct().Count()));
        // What was spent is what was bought: coins paid for exchanges and items, gems for items.
        Assert.Equal(coins, shop.Player.coins + Spent(shop, c => c.coinsCost) + (shop.Player.gems - gems + Spent(shop, c => c.gemsCost)) * ShopController.GemPrice + shop.Player.casinoTickets * ShopController.TicketPrice);
    }

    [Fact]
    public void A_negative_answer_given_straight_to_a_card_changes_nothing_and_plays_nothing()
    {
        using var shop = new ShopFixture(ShopSection.Exchange, p => p.coins = 500);
        var heard = shop.Heard.Count;

        // The 500 coins would cover the gem's price of 100, so unchanged balances come from the
        // negative answer and not from a refusal for lack of coins.
        shop.Offer(ShopSpecialProduct.Buy_Gem).ConfirmResponse(false);

        Assert.Equal((500, 0, 0), shop.Balances);
        Assert.Equal(heard, shop.Heard.Count);
    }

    // The prices of the items bought beyond the starting ones.
    private static int Spent(ShopFixture shop, Func<(int coinsCost, int gemsCost), int> price)
    {
        var c = Quarvo.Content.Inputs.instance!;
        var p = shop.Player;
        var bought = c.scenarios.Where(m => p.scenariosPurchased.Contains(m.id)).Select(m => (m.coinsCost, m.gemsCost))
            .Concat(c.avatars.Where(a => p.avatarsPurchased.Contains(a.id)).Select(a => (a.coinsCost, a.gemsCost)))
            .Concat(c.skins.Where(s => p.skinsPurchased.Contains(s.id)).Select(s => (s.coinsCost, s.gemsCost)))
            .Concat(c.colorSets.Where(s => p.colorSetPurchased.Contains(s.id)).Select(s => (s.coinsCost, s.gemsCost)));
        // The starting items are in the purchased lists too and are summed with the rest, so the
        // total is right only while they cost nothing in the catalogue.
        return bought.Sum(price);
    }
}
