/*
 * Checks whose countdown runs, for which decision, and what suspends, pauses or ends it. Landed
 * gives a match whose human has only the end of the turn left, and OfferShownToMe interrupts that
 * state with a bot's offer. In the timer, type and playerId describe the current countdown, while
 * holdTurnPlayerId and prevTurnTimeleft keep the suspended end of turn until it resumes. Game time
 * advances through the match's host, so remaining times are compared as ranges that leave room for
 * whole frames.
 */
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Presentation;
using Quarvo.Tests.Match;
using Quarvo.Tests.Trading;
using Quarvo.Trading;

namespace Quarvo.Tests.Timers;

public class TimerControllerTests
{
    // The human's move is done on the free parking: the end-of-turn countdown runs and nothing else waits.
    private static MatchHarness Landed(bool online = true)
    {
        var match = TimedMatch.Start(online);
        match.HumanLandsOn(21, (1, 2));
        return match;
    }

    /// <summary>
    /// The bot must own tile 12 before it can give it. The returned object is the one stored in the
    /// match, so a test can follow its status as the answer comes in.
    /// </summary>
    private static TradingOffer OfferShownToMe(MatchHarness match)
    {
        var bot = match.Bot();
        match.Own(bot, 12);
        var offer = match.Offer(bot, match.Me, gives: new[] { 12 }, asks: Array.Empty<int>(), asksMoney: 10);
        match.Engine.notices.OnTradeOfferedToLocal(offer);
        return offer;
    }

    [Fact]
    public void The_pawns_stop_starts_a_sixty_second_end_of_turn_countdown_whose_gauge_empties_on_the_owners_card_only()
    {
        using var match = Landed();
        var timers = match.Timers();
        Assert.Equal((true, TimerType.EndTurn, match.Me.id), (timers.running, timers.type, timers.playerId));
        Assert.InRange(timers.TimeLeft, 59, 60);

        match.Wait(30);
        // Thirty of sixty seconds leave the gauge near 0.5. The bot has no countdown, and its card
        // reads a full 1, not 0.
        Assert.InRange(timers.GaugeOf(match.Me.id), 0.48f, 0.52f);
        Assert.True(timers.IconShownFor(match.Me.id));
        Assert.False(timers.IconShownFor(match.Bot().id));
        Assert.Equal(1f, timers.GaugeOf(match.Bot().id));
    }

    /// <summary>
    /// Both rows must end alike, with the offer rejected and the turn's countdown back. The second
    /// submits nothing and waits one second beyond the answer's limit.
    /// </summary>
    public static TheoryData<string, Action<MatchHarness>> AnswerEnds => new()
    {
        { "answered", m => MatchActions.instance!.Submit(new RejectTrade(m.Me.id)) },
        { "left to run out", m => m.Host.RunUntil(() => m.Timers().type == TimerType.EndTurn, TimerController.AnswerSeconds + 1) },
    };

    [Theory]
    [MemberData(nameof(AnswerEnds))]
    public void An_offer_suspends_the_end_of_turn_countdown_which_resumes_with_its_forty_seconds_and_its_gauge_at_two_thirds(string how, Action<MatchHarness> end)
    {
        using var match = Landed();
        var timers = match.Timers();
        // Twenty of the sixty seconds are used up, so about forty must be held while the answer is
        // pending.
        match.Wait(20);

        var offer = OfferShownToMe(match);
        Assert.Equal((TimerType.AnswerTrade, match.Me.id, TimerController.AnswerSeconds), (timers.type, timers.playerId, timers.duration));
        Assert.Equal(match.Me.id, timers.holdTurnPlayerId);
        Assert.InRange(timers.prevTurnTimeleft, 39.9f, 40.1f);

        // The time the answer takes is not the turn's: it comes back as it was suspended.
        end(match);
        Assert.True(match.Host.RunUntil(() => timers.type == TimerType.EndTurn && offer.status != TradingStatus.Sended, 30), how);
        Assert.Equal(TradingStatus.Rejected, offer.status);
        Assert.InRange(timers.TimeLeft, 39.8, 40.1);
        Assert.InRange(timers.gauge, 39.8f / 60, 40.1f / 60);
        // The duration returns as the full sixty seconds, not the forty left. That keeps the gauge
        // at 40/60, about 0.67; measured against forty it would jump back to full.
        Assert.Equal(TimerController.EndTurnSeconds, timers.duration);
        Assert.Equal((0, 0f), (timers.holdTurnPlayerId, timers.prevTurnTimeleft));
    }

    [Fact]
    public void A_second_offer_in_a_row_still_hands_the_suspended_end_of_turn_back()
    {
        using var match = Landed();
        var timers = match.Timers();
        match.Wait(20);
        OfferShownToMe(match);
        match.Wait(5);
        // A new answer countdown replaces the first before it is answered.
        timers.InitTimer(match.Me.id, TimerController.AnswerSeconds, TimerType.AnswerTrade);
        // The held time must still be the turn's forty seconds. Had the second countdown suspended
        // the first answer's, that answer's remaining time would be stored here and the turn's
        // lost.
        Assert.Equal(match.Me.id, timers.holdTurnPlayerId);
        Assert.InRange(timers.prevTurnTimeleft, 39.9f, 40.1f);

        timers.FinishTimer();
        Assert.Equal(TimerType.EndTurn, timers.type);
        Assert.InRange(timers.TimeLeft, 39.9, 40.1);
    }

    [Fact]
    public void The_human_sending_an_offer_leaves_the_bots_answer_countdown_running()
    {
        using var match = Landed();
        // The bots of a timed match have no driver, so one is created here to answer the offer.
        match.Host.Create<Quarvo.Bots.IAController>();
        var timers = match.Timers();
        var bot = match.Bot();
        match.Own(bot, 12);
        match.Ui.OpenTrading();
        match.Ui.trading.ChangeTargetPlayer(bot.turnOrder);
        match.Ui.trading.AddProperty(match.Tile(12));
        match.Ui.trading.ChangeAmountPlayer1(100);
        match.Ui.trading.ActionSend();

        // Checked straight after sending, with no frame between, so the bot's countdown must begin
        // within the send itself.
        Assert.Equal((true, TimerType.AnswerTrade, bot.id), (timers.running, timers.type, timers.playerId));
        Assert.Equal(match.Me.id, timers.holdTurnPlayerId);
        // The bot answers within its own time, and the human's end of turn comes back.
        Assert.True(match.Host.RunUntil(() => timers.type == TimerType.EndTurn, TimerController.AnswerSeconds));
        Assert.Equal(match.Me.id, timers.playerId);
    }

    [Fact]
    public void A_countdown_paused_with_four_seconds_left_still_has_four_seconds_thirty_seconds_later()
    {
        using var match = TimedMatch.Start();
        match.HumanTurnFrom(18);
        var timers = match.Timers();
        Assert.Equal(TimerType.ThrowDice, timers.type);
        match.Wait(TimerController.ThrowSeconds - 4);

        // A board mode hides the throw controls, which holds the throw's countdown.
        match.Engine.viewMode = ViewModeEnum.Mortgage;
        // The mode is set directly on the engine, so the buttons must be refreshed by hand; the
        // pause follows from that refresh.
        match.Ui.RefreshActionButtonStatus();
        Assert.True(timers.isPaused);
        var gauge = timers.gauge;
        match.Wait(30);
        Assert.InRange(timers.TimeLeft, 3.95, 4.05);
        Assert.Equal(gauge, timers.gauge);
        Assert.False(match.Engine.dice1!.thrown);

        match.Engine.viewMode = ViewModeEnum.Normal;
        match.Ui.RefreshActionButtonStatus();
        Assert.False(timers.isPaused);
        Assert.InRange(timers.TimeLeft, 3.9, 4.05);
        // With four seconds left, 3.5 must not throw the dice, while one more second makes 4.5 and
        // must.
        match.Wait(3.5);
        Assert.False(match.Engine.dice1!.thrown);
        match.Wait(1);
        Assert.True(match.Engine.dice1 == null || match.Engine.dice1.thrown);
    }

    [Fact]
    public void A_match_that_is_not_online_never_shows_a_gauge_nor_makes_a_default_move()
    {
        using var match = TimedMatch.Start(online: false);
        var timers = match.Timers();
        match.HumanTurnFrom(18);
        var gauges = new List<float>();
        // Sampled second by second, so a gauge or icon that appears for a while and goes again is
        // more likely to be caught than by one look at the end.
        for (var second = 0; second < 30; second++)
        {
            match.Wait(1);
            gauges.Add(timers.GaugeOf(match.Me.id));
            Assert.False(timers.running);
            Assert.False(timers.IconShownFor(match.Me.id));
        }
        Assert.All(gauges, g => Assert.Equal(1f, g));
        Assert.False(match.Engine.dice1!.thrown);

        match.Ui.ThrowDices();
        Assert.True(match.Host.RunUntil(() => match.Engine.turnDone && !match.Me.chip!.moving, 20));
        // Twice the online end-of-turn time, and the turn must still be the human's.
        match.Wait(120);
        Assert.False(timers.running);
        Assert.Same(match.Me, match.Engine.currentPlayer);
    }

    [Fact]
    public void The_next_turn_and_the_throw_finish_the_countdown()
    {
        using var match = TimedMatch.Start();
        var timers = match.Timers();
        match.HumanTurnFrom(18);
        match.ForceThrows((1, 2));
        match.Ui.ThrowDices();
        // The throw must stop the countdown at once, before any frame runs; an iconFor of 0 means
        // no player's card shows the icon.
        Assert.False(timers.running);
        Assert.Equal(0, timers.iconFor);

        Assert.True(match.Host.RunUntil(() => match.Engine.turnDone && !match.Me.chip!.moving, 20));
        Assert.True(timers.running);
        // The end of the turn is submitted only after its panel shows, which can be some frames
        // after the pawn stops.
        Assert.True(match.Host.RunUntil(() => match.Ui.panelEndTurn.shown, 2));
        MatchActions.instance!.Submit(new EndTurn(match.Me.id));
        Assert.True(match.Host.RunUntil(() => match.Engine.currentPlayer != match.Me, 3));
        // The bot's own throw countdown is the one that runs now.
        Assert.Equal((TimerType.ThrowDice, match.Bot().id), (timers.type, timers.playerId));
    }
}
