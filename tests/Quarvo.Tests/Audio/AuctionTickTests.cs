/*
 * Checks the sounds of an auction's closing seconds: three rising ticks, one second apart, and
 * then the gavel. Auctioned brings a match to an open auction in which only the test can bid.
 * Listen then steps the host frame by frame and collects the auction sounds with their times, and
 * AssertTicksOfTheLastThreeSeconds compares the ticks with the expected end. The speaker and the
 * auction are reached through static instances, so each test finishes with its match before
 * another is built.
 */
using Quarvo.Match;
using Quarvo.Services;
using Quarvo.Tests.Match;
using Quarvo.Trading;

namespace Quarvo.Tests.Audio;

public class AuctionTickTests
{
    /// <summary>The local human's tile 7 goes to auction; the bots have no money, so only the test bids.</summary>
    private static MatchHarness Auctioned()
    {
        // The order matters: the bots are emptied before the move, so none of them can bid by the
        // time the auction opens. Tile 5 plus a move of 2 puts the human on tile 7, where the buy
        // panel appears and its auction option is taken.
        var match = new MatchHarness(81).QuickMatch().UntilStarted().MyTurn();
        match.Engine.FinalizeDices();
        foreach (var bot in match.Game.players.Where(p => p.bot)) match.SetCash(bot, 0);
        match.Place(match.Me, 5);
        match.Engine.StartPlayerMovement(2, true, -1, false);
        Assert.True(match.Host.RunUntil(() => match.Ui.panelAskBuy.shown, 10));
        match.Ui.buyProperty.Auction();
        return match;
    }

    /// <summary>Runs <paramref name="seconds"/> of game time, noting each auction sound with the seconds since <paramref name="from"/> it played at.</summary>
    private static void Listen(MatchHarness match, double seconds, double from, List<(double at, SoundRequest sound)> heard)
    {
        var speaker = Speaker.instance!;
        var end = match.Host.Clock.Time + seconds;
        while (match.Host.Clock.Time < end)
        {
            // The history only grows here, so skipping the earlier count leaves just the sounds of
            // this one frame, stamped with the clock as it stands after the frame.
            var before = speaker.history.Count;
            match.Host.Frame();
            foreach (var sound in speaker.history.Skip(before).Where(s => s.Type is SoundType.AuctionTick or SoundType.AuctionFinish or SoundType.AuctionBid))
                heard.Add((match.Host.Clock.Time - from, sound));
        }
    }

    private static void AssertTicksOfTheLastThreeSeconds(List<(double at, SoundRequest sound)> ticks, double end)
    {
        Assert.Equal(3, ticks.Count);
        for (var i = 0; i < 3; i++)
        {
            // The clock looks every 0.1 s, so each tick lands within a look of its whole second.
            Assert.InRange(ticks[i].at, end - 3 + i, end - 3 + i + Auction.Tick + 0.02);
            Assert.Equal(AuctionTicks.Pitch(3 - i), ticks[i].sound.Pitch);
        }
        Assert.True(ticks[0].sound.Pitch < ticks[1].sound.Pitch && ticks[1].sound.Pitch < ticks[2].sound.Pitch, "the ticks should climb");
    }

    [Fact]
    public void An_auction_left_alone_ticks_once_a_second_over_its_last_three_seconds_then_the_gavel_falls()
    {
        using var match = Auctioned();
        var opened = match.Host.Clock.Time;
        var heard = new List<(double at, SoundRequest sound)>();

        Listen(match, Auction.Duration + 1, opened, heard);

        var ticks = heard.Where(h => h.sound.Type == SoundType.AuctionTick).ToList();
        AssertTicksOfTheLastThreeSeconds(ticks, Auction.Duration);
        var finish = Assert.Single(heard, h => h.sound.Type == SoundType.AuctionFinish);
        // The comparison is strict, so a tick in the same frame as the gavel fails too.
        Assert.True(finish.at > ticks[^1].at, "the last tick came after the gavel");
        Assert.True(Auction.instance!.finished);
    }

    [Fact]
    public void A_bid_in_the_last_seconds_stops_the_ticking_and_it_starts_again_from_three_before_the_new_end()
    {
        using var match = Auctioned();
        var opened = match.Host.Clock.Time;
        var heard = new List<(double at, SoundRequest sound)>();
        // After 3.5 s the ticks at Duration − 3 and Duration − 2 have sounded and the one at
        // Duration − 1 has not, so the bid comes in the middle of the countdown.
        Listen(match, 3.5, opened, heard);
        Assert.Equal(2, heard.Count(h => h.sound.Type == SoundType.AuctionTick));

        match.Ui.AuctionBid(25);
        // Times are now counted from the bid. Passing the same check against the full Duration
        // shows that the bid restarts the whole countdown, with no leftover tick from the old one.
        var bidAt = match.Host.Clock.Time;
        var after = new List<(double at, SoundRequest sound)>();
        Listen(match, Auction.Duration + 1, bidAt, after);

        var ticks = after.Where(h => h.sound.Type == SoundType.AuctionTick).ToList();
        AssertTicksOfTheLastThreeSeconds(ticks, Auction.Duration);
        Assert.Equal(match.Me.id, match.Tile(7).owner);
    }
}
