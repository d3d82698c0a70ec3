/*
 * Runs the same match online and offline to check that the pace controls are offered, allowed and
 * effective only offline.
 */
using Quarvo.Match.Actions;
using Quarvo.Presentation;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Timers;

public class OnlinePaceTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_match_that_is_not_online_offers_the_pace_controls_and_takes_their_moves(bool online)
    {
        using var match = TimedMatch.Start(online);
        var me = match.Me.id;

        Assert.Equal(!online, match.Ui.FastForwardOffered);
        Assert.Equal(!online, ActionLegality.Allows(new FastForward(me)));
        Assert.Equal(!online, ActionLegality.Allows(new SetGameSpeed(me, 1.5f)));

        // Submitted even when online, where the clock must stay at 1; offline, this and the speed
        // change end at 4.
        MatchActions.instance!.Submit(new FastForward(me));
        match.Host.Frame();
        match.Ui.ChangeGameSpeed();
        Assert.Equal(online ? 1f : 4f, match.Host.Clock.TimeScale);
    }
}
