using Quarvo.Match;
using Quarvo.Net.Window;
using Quarvo.Rewards;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Net;

public class TablePayoutTests
{
    // The card pays in the table engine's profile, which is thrown away: the window's own must get the match and every coin once.
    [Fact]
    public void A_table_cards_payout_reaches_the_windows_profile_once_with_its_bonus()
    {
        using var match = new MatchHarness(7).QuickMatch().UntilStarted().Quiet();
        var profile = Core.Player;
        var (coins, tickets) = (profile.coins, profile.casinoTickets);
        var card = new FinishGamePanel();
        var payout = new TablePayout();

        payout.Follow(card);
        Assert.Equal(0, profile.statistics.vsFriends.played);

        (card.paid, card.won, card.rewardCoins, card.rewardTickets) = (true, true, 6, 2);
        payout.Follow(card);
        payout.Follow(card);
        Assert.Equal((1, 1), (profile.statistics.vsFriends.played, profile.statistics.vsFriends.won));
        Assert.Equal((coins + 6, tickets + 2), (profile.coins, profile.casinoTickets));

        // The bonus triples the card's payout; the rest of it arrives once.
        (card.rewardCoins, card.rewardTickets) = (18, 6);
        payout.Follow(card);
        payout.Follow(card);
        Assert.Equal((coins + 18, tickets + 6), (profile.coins, profile.casinoTickets));
        Assert.Equal(1, profile.statistics.vsFriends.played);
    }

    // The match's end is the same on every peer; each window's card shows how it ended for its own seat.
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_tables_end_card_is_chosen_and_paid_by_the_windows_own_seat(bool engineSaysWon, bool seatStillPlaying)
    {
        using var match = new MatchHarness(7).QuickMatch().UntilStarted().Quiet();
        var game = match.Game;
        (game.isOnline, game.isNetwork) = (true, true);
        var seat = game.players.First(p => p != match.Me);
        game.localSeat = seat.id;
        foreach (var other in game.players.Where(p => p != seat)) other.status = seatStillPlaying ? PlayerStatusEnum.Bankrupt : PlayerStatusEnum.Playing;
        if (!seatStillPlaying) seat.status = PlayerStatusEnum.Bankrupt;

        if (engineSaysWon) match.Ui.ShowPaneFinishWin();
        else match.Ui.ShowPaneFinishLose();

        Assert.Equal(seatStillPlaying, match.Ui.panelFinishWin.shown);
        Assert.Equal(!seatStillPlaying, match.Ui.panelFinishLose.shown);
        Assert.Equal(seatStillPlaying, match.Ui.finishGamePanel.won);
    }
}
