/*
 * Checks the controls and interruptions around a match: game speed, sound and music, the doubled
 * reward, a lost connection and a dropped participant. Each test starts a match on the local
 * human's turn, drives the interface or the simulated host, and reads the state left in the
 * interface, the clock or the player's profile.
 */
using Quarvo.Match;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Presentation;

public class InterfaceOptionsTests
{
    /// <summary>
    /// The scale doubles until the result would exceed five, then returns to one. From 1.25 it goes
    /// to 2.5 and then 5, which is still allowed, and 10 wraps to 1; from 1.5 it goes to 3, and 6
    /// wraps to 1.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 2f, 4f, 1f })]
    [InlineData(1.25f, new[] { 2.5f, 5f, 1f })]
    [InlineData(1.5f, new[] { 3f, 1f, 2f })]
    public void The_fast_forward_control_doubles_the_time_scale_and_wraps_to_one_past_five(float start, float[] sequence)
    {
        using var match = new MatchHarness(7).QuickMatch().UntilStarted().MyTurn();
        match.Host.Clock.TimeScale = start;

        // Select is lazy, so the presses happen only when ToArray runs; enumerating twice would
        // press the control twice as often.
        var seen = sequence.Select(_ =>
        {
            match.Ui.ChangeGameSpeed();
            return match.Host.Clock.TimeScale;
        });

        Assert.Equal(sequence, seen.ToArray());
    }

    [Fact]
    public void Sound_and_music_switches_are_kept_in_the_profile_and_fade_their_icons()
    {
        using var match = new MatchHarness(7).QuickMatch().UntilStarted().MyTurn();
        var ui = match.Ui;

        ui.ToggleSound();
        Assert.False(Quarvo.Core.Player.useSound);
        // An icon at 0.3 means its switch is off, at 1 that it is on.
        Assert.Equal((0.3f, 1f), (ui.optionsSoundAlpha, ui.optionsMusicAlpha));
        Assert.Equal(0f, match.Engine.soundVolume);

        ui.ToggleMusic();
        ui.ToggleSound();
        Assert.Equal((true, false), (Quarvo.Core.Player.useSound, Quarvo.Core.Player.useMusic));
        Assert.Equal((1f, 0.3f), (ui.optionsSoundAlpha, ui.optionsMusicAlpha));
        Assert.Equal(0f, match.Engine.musicVolume);
    }

    [Fact]
    public void The_double_reward_buttons_wait_for_the_advertisement_and_come_back_without_a_reward()
    {
        using var match = new MatchHarness(7).QuickMatch().UntilStarted().MyTurn();
        var ui = match.Ui;
        var asked = 0;
        ui.X2Requested += () => asked++;
        ui.ShowPaneFinishWin();
        Assert.True(ui.x3Buttons);

        // The first request takes the buttons away, so the second raises no further event and
        // asked stays at 1.
        ui.RequestX2();
        ui.RequestX2();
        Assert.Equal((false, 1), (ui.x3Buttons, asked));
        ui.RequestX2Response(false);
        Assert.True(ui.x3Buttons);
    }

    [Theory]
    [InlineData(6.0, false)]
    [InlineData(25.0, true)]
    public void A_lost_connection_freezes_the_match_then_catches_up_or_puts_the_local_seat_out(double backAfter, bool out_)
    {
        var web = new SwitchableWeb();
        using var match = new MatchHarness(7, web: web).QuickMatch().UntilStarted().MyTurn();
        match.Game.isOnline = true;
        var clock = match.Host.Clock;
        var gameTime = clock.Time;

        match.Host.Device.NetworkReachable = false;
        Assert.True(match.Host.RunUntil(() => match.Ui.panelDisconnected.shown, 10));
        var lostAt = clock.RealTime;
        // Measured in real time because the frozen clock has a time scale of 0. The cap of 19.5
        // keeps the 25-second case just inside the 20-second countdown, so the checks below still
        // see a frozen match.
        match.Host.RunUntil(() => clock.RealTime - lostAt >= Math.Min(backAfter, 19.5), 30);
        Assert.Equal(0f, clock.TimeScale);
        Assert.InRange(match.Ui.disconnectionCountdown, 0, 20);
        // In the losing case both stay down, so the countdown runs out and the local seat is
        // disconnected.
        web.Up = !out_;
        match.Host.Device.NetworkReachable = !out_;

        Assert.True(match.Host.RunUntil(() => !match.Ui.panelDisconnected.shown, 30));
        if (out_)
        {
            Assert.Equal(PlayerStatusEnum.Disconnected, match.Me.status);
            Assert.True(match.Ui.panelFinishLose.shown);
            Assert.Equal(1f, clock.TimeScale);
            return;
        }
        var catchUpFrom = clock.RealTime;
        var elapsed = catchUpFrom - lostAt;
        // The connection returns after about 6 seconds, and the panel may take up to 3.6 more to
        // notice it and close.
        Assert.InRange(elapsed, 6.0, 9.6);
        Assert.Equal(4f, clock.TimeScale);
        Assert.True(match.Host.RunUntil(() => clock.TimeScale == 1f, 10));
        // At four times the speed, the missed time is made up in a quarter of it: 6 seconds away
        // take about 1.5 to catch up.
        Assert.InRange(clock.RealTime - catchUpFrom, elapsed * 0.25 - 0.05, elapsed * 0.25 + 0.05);
        Assert.True(web.Requests >= 2);
    }

    [Fact]
    public void Dropping_a_participant_closes_the_purchase_and_rent_panels_and_withdraws_the_offer_being_composed()
    {
        using var match = new MatchHarness(7).QuickMatch().UntilStarted().MyTurn();
        match.Engine.FinalizeDices();
        match.Engine.turnDone = true;
        var ui = match.Ui;
        ui.panelAskBuy.Show(ui.Now);
        ui.OpenTrading();
        var offer = ui.trading.thisTrade!;

        ui.CloseAllPanelsLocked();

        Assert.False(ui.panelAskBuy.shown || ui.panelTrade.shown);
        Assert.Equal(Quarvo.Trading.TradingStatus.Canceled, offer.status);
    }
}
