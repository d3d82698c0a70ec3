using System.Security.Cryptography;
using System.Text;
using Quarvo.Replays;
using Quarvo.Sim;
using Quarvo.Tests.Languages;

namespace Quarvo.Tests.Replays;

public class ReplayRunTests
{
    private static (List<string> events, string recording) Record(ulong seed, MatchSetup setup)
    {
        var events = new List<string>();
        var recording = new StringWriter();
        new MatchRun(seed, setup, events.Add, recording).Play();
        return (events, recording.ToString());
    }

    private static List<string> Replay(string recording)
    {
        var replay = ReplayFile.Parse(recording.Split('\n', StringSplitOptions.RemoveEmptyEntries), "recording", out var problem);
        Assert.True(replay != null, problem);
        var events = new List<string>();
        new MatchRun(replay!, events.Add).Play();
        return events;
    }

    public static TheoryData<ulong, MatchSetup> Matches => new()
    {
        { 31UL, new MatchSetup { MaxTurns = 80 } },
        { 9UL, new MatchSetup { Dealt = true } },
        { 5UL, new MatchSetup { PhysicsDice = true, MaxTurns = 30, Players = 3 } },
    };

    // The local seat's moves and the seed are all a replay holds: the bots, the dice and the cards must follow from them alone.
    [Theory]
    [MemberData(nameof(Matches))]
    public void A_recorded_match_replays_to_the_same_event_lines(ulong seed, MatchSetup setup)
    {
        var (events, recording) = Record(seed, setup);

        Assert.Equal(events, Replay(recording));
        Assert.Contains(events, l => l.Contains("\"type\":\"end\"") || l.Contains("\"type\":\"turn\""));
    }

    [Fact]
    public void A_replay_with_one_move_changed_gives_another_match()
    {
        var (events, recording) = Record(31, new MatchSetup { MaxTurns = 40 });
        var lines = recording.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        // Buying where the recording let a tile go to auction, or the other way round.
        var at = lines.FindIndex(l => l.Contains("\"action\":\"buy\"") || l.Contains("\"action\":\"auction\""));
        Assert.True(at > 0, "the recording has no purchase decision");
        lines[at] = lines[at].Contains("\"buy\"") ? lines[at].Replace("\"buy\"", "\"auction\"") : lines[at].Replace("\"auction\"", "\"buy\"");

        Assert.NotEqual(events, Replay(string.Join('\n', lines)));
    }

    // Recordings kept with the tests: the same seed and moves must keep giving the same lines. A change
    // that means to alter the stream records them again (README: "Golden replays").
    [Theory]
    [InlineData("plain-31")]
    [InlineData("dealt-9")]
    [InlineData("physics-5")]
    public void A_golden_replay_gives_the_event_lines_it_was_recorded_with(string name)
    {
        var folder = Path.Combine(SourceKeys.RepositoryRoot(), "tests", "Quarvo.Tests", "Replays", "golden");
        var recording = File.ReadAllText(Path.Combine(folder, name + ".replay"));
        var expected = File.ReadAllText(Path.Combine(folder, name + ".digest")).Trim();

        var lines = Replay(recording);
        var digest = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', lines))));

        Assert.Equal(expected, digest);
    }
}
