/*
 * Opens reward panels through Engine.CreateReward with hand-made prizes and checks the grant, the
 * sounds, the effect and the doubling. The grant is there as soon as the panel is created, while
 * sounds and effects follow as match.Wait moves time on, so checks before and after a wait tell
 * them apart. Results are read from the static Core.Player and Speaker.instance, which the harness
 * must have set up first.
 */
using Quarvo.Content;
using Quarvo.Services;
using Quarvo.Services.Ads;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Rewards;

public class PrizePanelTests
{
    /// <summary>
    /// The default quantity of 3 keeps a single grant (3) apart from a doubled one (6) in the
    /// balances.
    /// </summary>
    private static CasinoPrize Prize(PrizeType type, int quantity = 3, string effect = "") =>
        new() { type = type, quantity = quantity, image = "prize-" + type, probabilities = 100, effect = effect };

    private static (int coins, int gems, int tickets) Balances() => (Core.Player.coins, Core.Player.gems, Core.Player.casinoTickets);

    // Currency prizes are credited and can be doubled once after a watched break; items cannot.
    [Theory]
    [InlineData(PrizeType.Coins, SoundType.GetRewardCoin, 3, 0, 0)]
    [InlineData(PrizeType.Gems, SoundType.GetRewardGem, 0, 3, 0)]
    [InlineData(PrizeType.CasinoTicket, SoundType.GetRewardTicket, 0, 0, 3)]
    public void A_currency_prize_is_granted_with_its_sounds_and_doubles_once(PrizeType type, SoundType grant, int coins, int gems, int tickets)
    {
        using var match = new MatchHarness(5);
        AdsController.instance!.show = false;
        var speaker = Speaker.instance!;
        speaker.history.Clear();

        var panel = match.Engine.CreateReward(Prize(type));
        Assert.Equal(("x3", true), (panel.quantityLabel, panel.x2Interactable));
        Assert.Equal((coins, gems, tickets), Balances());
        Assert.Empty(speaker.history);
        // Waits add up: at 0.2 seconds the panel's own sound has played alone, and at 0.8 the
        // sound of the grant has joined it.
        match.Wait(0.2);
        Assert.Equal([SoundType.RewardAppear], speaker.history.Select(s => s.Type));
        Assert.Equal(0.5f, speaker.history[0].Volume);
        match.Wait(0.6);
        Assert.Equal([SoundType.RewardAppear, grant], speaker.history.Select(s => s.Type));

        // Both requests come before any time passes, so they compete for one doubling: 3 must
        // become 6, not 9 or 12.
        panel.RequestX2();
        panel.RequestX2();
        match.Wait(1);
        Assert.Equal((coins * 2, gems * 2, tickets * 2), Balances());
        Assert.Equal(grant, speaker.history[^1].Type);
        Assert.False(panel.x2Interactable);
    }

    [Theory]
    [InlineData(PrizeType.Avatar)]
    [InlineData(PrizeType.Pawn)]
    [InlineData(PrizeType.ColorSet)]
    public void An_item_prize_gives_one_unowned_item_of_its_kind_and_cannot_be_doubled(PrizeType type)
    {
        using var match = new MatchHarness(5);
        var owned = Owned(type);
        // Owned returns the profile's own list, which the grant changes in place, so the earlier
        // contents have to be copied before the panel is created.
        var before = owned.ToList();

        var panel = match.Engine.CreateReward(Prize(type));

        Assert.False(panel.x2Interactable);
        Assert.NotNull(panel.itemGiven);
        Assert.Equal(before.Append(panel.itemGiven!.Value), owned);
        // The avatar, skin and colour set in use stay at 1: winning an item does not put it on.
        Assert.Equal((1, 1, 1), (Core.Player.avatar, Core.Player.skin, Core.Player.colorSet));
        match.Wait(1);
        Assert.Equal(SoundType.GetRewardSpecial, Speaker.instance!.history[^1].Type);
    }

    [Fact]
    public void An_item_prize_when_every_item_of_its_kind_is_owned_grants_nothing()
    {
        using var match = new MatchHarness(5);
        var all = Inputs.instance!.avatars.Select(a => a.id).ToList();
        // The profile gets a second copy. If it shared the list with all, a wrongly added item
        // would appear in both and the comparison below would still pass.
        Core.Player.avatarsPurchased = all.ToList();

        var panel = match.Engine.CreateReward(Prize(PrizeType.Avatar));

        Assert.Null(panel.itemGiven);
        Assert.Equal(all, Core.Player.avatarsPurchased);
        Assert.True(panel.shown);
    }

    [Fact]
    public void The_effect_shows_a_second_after_opening_and_at_once_after_a_doubling()
    {
        using var match = new MatchHarness(5);
        AdsController.instance!.show = false;
        var late = match.Engine.CreateReward(Prize(PrizeType.Coins, effect: "stars"));
        match.Wait(0.9);
        Assert.False(late.effectShown);
        match.Wait(0.2);
        Assert.True(late.effectShown);

        var doubled = match.Engine.CreateReward(Prize(PrizeType.Gems, effect: "stars"));
        doubled.RequestX2();
        // At 0.55 seconds the ordinary one-second delay cannot have run out, so the doubling must
        // have brought the effect forward.
        match.Wait(0.55);
        Assert.True(doubled.effectShown);
    }

    [Fact]
    public void The_newest_panel_on_screen_takes_the_doubling_and_closed_ones_go()
    {
        using var match = new MatchHarness(5);
        var first = match.Engine.CreateReward(Prize(PrizeType.Coins));
        var second = match.Engine.CreateReward(Prize(PrizeType.Coins));
        Assert.Same(second, match.Engine.CurrentRewardPanel);

        // Disabling the newest panel hands the doubling back to the one opened before it; the
        // destroyed panel is looked for in the list after a frame has run.
        second.DisableThis();
        Assert.Same(first, match.Engine.CurrentRewardPanel);
        first.DestroyMe();
        match.Host.Frame();
        Assert.DoesNotContain(first, match.Engine.rewardPanels);
        Assert.Null(match.Engine.CurrentRewardPanel);
    }

    /// <summary>
    /// The last arm serves ColorSet but also takes any other type, so call this with item kinds and
    /// not with currencies.
    /// </summary>
    private static List<int> Owned(PrizeType type) => type switch
    {
        PrizeType.Avatar => Core.Player.avatarsPurchased,
        PrizeType.Pawn => Core.Player.skinsPurchased,
        _ => Core.Player.colorSetPurchased,
    };
}
