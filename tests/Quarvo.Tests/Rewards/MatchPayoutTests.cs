using Quarvo.Match;
using Quarvo.Services.Ads;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Rewards;

public class MatchPayoutTests
{
    // The end card pays for having played: a win more than a loss, online more than offline, and
    // counts the match in the record of its kind.
    [Theory]
    [InlineData(false, true, 4, 2)]
    [InlineData(false, false, 2, 1)]
    [InlineData(true, true, 6, 2)]
    [InlineData(true, false, 3, 1)]
    public void The_end_card_pays_by_outcome_and_kind_and_counts_the_match(bool online, bool won, int coins, int tickets)
    {
        using var match = new MatchHarness(7).QuickMatch().UntilStarted().Quiet();
        match.Game.isOnline = online;
        if (!won) match.Me.status = PlayerStatusEnum.Bankrupt;

        if (won) match.Ui.ShowPaneFinishWin();
        else match.Ui.ShowPaneFinishLose();

        var panel = match.Ui.finishGamePanel;
        var p = Core.Player;
        Assert.Equal((coins, tickets), (p.coins, p.casinoTickets));
        Assert.Equal(("+" + coins, "+" + tickets, "x3"), (panel.coinsLabel, panel.ticketsLabel, panel.multiplierLabel));
        var (counted, other) = online ? (p.statistics.vsOnline, p.statistics.vsCPU) : (p.statistics.vsCPU, p.statistics.vsOnline);
        Assert.Equal((1, won ? 1 : 0, 0), (counted.played, counted.won, counted.abandoned));
        Assert.Equal(0, other.played);
        Assert.Equal(coins, p.totalCoinsEarned);
        Assert.False(match.Engine.gameStarted);
    }

    [Fact]
    public void The_card_pays_once_however_often_the_end_is_announced()
    {
        using var match = new MatchHarness(7).QuickMatch().UntilStarted().Quiet();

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
        ui.finishGamePanel.RequestX2Response(false);
        Assert.True(ui.finishGamePanel.x2Interactable);
        Assert.Equal((4, 2), (Core.Player.coins, Core.Player.casinoTickets));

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
        match.Host.Frame();

        Assert.Equal((0, 0, 0), (Core.Player.coins, Core.Player.statistics.vsCPU.played, Core.Player.statistics.vsCPU.abandoned));
    }
}
