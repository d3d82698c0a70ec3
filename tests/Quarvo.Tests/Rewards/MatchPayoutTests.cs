/*
 * Takes a seeded quick match to its start, sets the outcome through flags and player statuses, and
 * checks what the end card credits to the static Core.Player profile. The end is raised through
 * the UI's finish panes, or by calling Pay on the panel directly; coins, tickets and statistics
 * are then read back. Expected balances are absolute, so they rely on the harness starting the
 * profile at zero.
 */
using Quarvo.Match;
using Quarvo.Rewards;
using Quarvo.Services.Ads;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Rewards;

public class MatchPayoutTests
{
    public enum Kind { Offline, Online, Friends }

    // The end card pays for having played: a win more than a loss, online or with people more than
    // offline, and counts the match in the record of its kind. A table's match is online as well as
    // a network one; it counts with friends alone.
    [Theory]
    [InlineData(Kind.Offline, true, 4, 2)]
    [InlineData(Kind.Offline, false, 2, 1)]
    [InlineData(Kind.Online, true, 6, 2)]
    [InlineData(Kind.Online, false, 3, 1)]
    [InlineData(Kind.Friends, true, 6, 2)]
    [InlineData(Kind.Friends, false, 3, 1)]
    public void The_end_card_pays_by_outcome_and_kind_and_counts_the_match(Kind kind, bool won, int coins, int tickets)
    {
        // Friends sets both flags, so (isOnline, isNetwork) runs (false, false), (true, false),
        // (true, true) over the kinds. A network match is therefore online too, and counting by
        // isOnline alone would put it in vsOnline.
        using var match = new MatchHarness(7).QuickMatch().UntilStarted().Quiet();
        match.Game.isOnline = kind != Kind.Offline;
        match.Game.isNetwork = kind == Kind.Friends;
        if (!won) match.Me.status = PlayerStatusEnum.Bankrupt;

        if (won) match.Ui.ShowPaneFinishWin();
        else match.Ui.ShowPaneFinishLose();

        var panel = match.Ui.finishGamePanel;
        var p = Core.Player;
        Assert.Equal((coins, tickets), (p.coins, p.casinoTickets));
        Assert.Equal(("+" + coins, "+" + tickets, "x3"), (panel.coinsLabel, panel.ticketsLabel, panel.multiplierLabel));
        // Keyed by kind so that the checks below can show one log counted and the other two left
        // at zero; a match counted twice under different kinds would fail here.
        var logs = new Dictionary<Kind, global::Quarvo.Profile.GamesLog> { [Kind.Offline] = p.statistics.vsCPU, [Kind.Online] = p.statistics.vsOnline, [Kind.Friends] = p.statistics.vsFriends };
        Assert.Equal((1, won ? 1 : 0, 0), (logs[kind].played, logs[kind].won, logs[kind].abandoned));
        Assert.All(logs.Where(l => l.Key != kind), l => Assert.Equal(0, l.Value.played));
        Assert.Equal((1, won ? 1 : 0), (Core.TotalGamesPlayed(), Core.TotalGamesWon()));
        Assert.Equal(coins, p.totalCoinsEarned);
        Assert.False(match.Engine.gameStarted);
    }

    // At a table the person's participant is its seat, not the profile's id.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_network_match_is_won_or_lost_by_the_persons_own_seat(bool seatStillPlaying)
    {
        using var match = new MatchHarness(7).QuickMatch().UntilStarted().Quiet();
        var game = match.Game;
        (game.isOnline, game.isNetwork) = (true, true);
        // Picks a seat other than match.Me, so a payout that judged by the profile's own
        // participant would see the opposite status: bankrupt when the seat wins, playing when it
        // loses.
        var seat = game.players.First(p => p != match.Me);
        foreach (var other in game.players.Where(p => p != seat)) other.status = seatStillPlaying ? PlayerStatusEnum.Bankrupt : PlayerStatusEnum.Playing;
        if (!seatStillPlaying) seat.status = PlayerStatusEnum.Bankrupt;

        // Pay is given no outcome, just the seat's id, so win or loss has to come from the
        // statuses set above.
        match.Ui.finishGamePanel.Pay(match.Engine, game, seat.id);

        var friends = Core.Player.statistics.vsFriends;
        Assert.Equal((1, seatStillPlaying ? 1 : 0), (friends.played, friends.won));
        Assert.Equal(seatStillPlaying ? RewardAmounts.WinCoinsFriends : RewardAmounts.LossCoinsFriends, Core.Player.coins);
    }

    [Fact]
    public void The_card_pays_once_however_often_the_end_is_announced()
    {
        using var match = new MatchHarness(7).QuickMatch().UntilStarted().Quiet();

        // The first announcement settles an offline win at 4 coins and 2 tickets. Paying the
        // second win too would give 8 coins, and paying the later loss 6.
        match.Ui.ShowPaneFinishWin();
        match.Ui.ShowPaneFinishWin();
        match.Ui.ShowPaneFinishLose();

        Assert.Equal((4, 2, 1), (Core.Player.coins, Core.Player.casinoTickets, Core.Player.statistics.vsCPU.played));
    }

    [Fact]
    public void A_watched_break_triples_the_payout_once_and_a_skipped_one_leaves_it()
    {
        using var match = new MatchHarness(7).QuickMatch().UntilStarted().Quiet();
        var ads = AdsController.instance!;
        ads.show = false;
        var ui = match.Ui;
        ui.ShowPaneFinishWin();

        // A break that was not sat through gives nothing and lets the control be used again.
        ui.RequestX2();
        ui.RequestX2Response(false);
        // The same refusal reaches the panel twice, through the UI and directly, and must neither
        // pay nor leave the control locked.
        ui.finishGamePanel.RequestX2Response(false);
        Assert.True(ui.finishGamePanel.x2Interactable);
        Assert.Equal((4, 2), (Core.Player.coins, Core.Player.casinoTickets));

        // Despite the X2 in its name, the request brings the payout to three times its size: 4
        // coins become 12 and 2 tickets become 6. The first payment counts towards that, so 8 and
        // 4 are added.
        ui.RequestX2();
        match.Wait(1);
        var panel = ui.finishGamePanel;
        Assert.Equal((12, 6), (Core.Player.coins, Core.Player.casinoTickets));
        Assert.Equal(("+12", "+6"), (panel.coinsLabel, panel.ticketsLabel));

        // Neither a second request nor a late answer pays again or opens the control.
        ui.RequestX2();
        panel.RequestX2Response(true);
        panel.RequestX2Response(false);
        match.Wait(1);
        Assert.Equal((12, 6, false), (Core.Player.coins, Core.Player.casinoTickets, panel.x2Interactable));
    }

    [Fact]
    public void Leaving_a_match_before_its_end_pays_nothing_and_counts_nothing()
    {
        using var match = new MatchHarness(7).QuickMatch().UntilStarted().Quiet();

        match.Ui.ExitGame();
        // One frame runs after leaving, so a payout put off until the next frame would show up in
        // the zeros checked below.
        match.Host.Frame();

        Assert.Equal((0, 0, 0), (Core.Player.coins, Core.Player.statistics.vsCPU.played, Core.Player.statistics.vsCPU.abandoned));
    }
}
