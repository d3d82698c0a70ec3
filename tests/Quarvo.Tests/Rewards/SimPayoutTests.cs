using Quarvo.Replays;
using Quarvo.Sim;

namespace Quarvo.Tests.Rewards;

public class SimPayoutTests
{
    // A headless match pays its end card like a window one; a match stopped at the turn limit never
    // reached it and counts nothing.
    [Theory]
    [InlineData(5UL)]
    [InlineData(10UL)]
    [InlineData(13UL)]
    public void A_simulated_match_counts_in_the_local_profile_as_its_end_card_paid(ulong seed)
    {
        var run = new MatchRun(seed, new MatchSetup { Dealt = true }).Play();

        var expected = !run.Finished ? new ProfileGain(0, 0, 0, 0)
            : run.Won == true ? new ProfileGain(1, 1, 4, 2)
            : new ProfileGain(1, 0, 2, 1);
        Assert.Equal(expected, run.Profile);
    }

    // Watching a recording to its end is no match played: the watcher's profile gains nothing.
    [Fact]
    public void A_replayed_match_pays_nothing()
    {
        var recording = new StringWriter();
        var played = new MatchRun(5, new MatchSetup { Dealt = true }, record: recording).Play();
        Assert.True(played.Finished, played.Report());
        Assert.True(played.Profile.played == 1, played.Report());

        var replay = ReplayFile.Parse(recording.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), "recording", out var problem);
        Assert.True(replay != null, problem);
        var watched = new MatchRun(replay!).Play();

        Assert.Equal(new ProfileGain(0, 0, 0, 0), watched.Profile);
    }
}
