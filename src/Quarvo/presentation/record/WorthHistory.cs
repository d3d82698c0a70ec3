using Quarvo.Match;

namespace Quarvo.Presentation;

/// <summary>
/// Every participant's worth over the match, one sample as each turn begins and one as the match
/// ends: what the end card's chart draws. A participant who is out is worth nothing from then on.
/// </summary>
public sealed class WorthHistory
{
    private readonly List<WorthSample> samples = new();
    private readonly List<int> participants = new();

    /// <summary>The samples, oldest first.</summary>
    public IReadOnlyList<WorthSample> Samples => samples;

    /// <summary>Participant ids in the match's list order, as first sampled.</summary>
    public IReadOnlyList<int> Participants => participants;

    /// <summary>The highest worth any participant reached; 0 before the first sample.</summary>
    public int Highest { get; private set; }

    /// <summary>Samples every participant of <paramref name="game"/> as it stands, for turn <paramref name="turn"/>.</summary>
    public void Sample(int turn, Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var worths = new Dictionary<int, int>();
        foreach (var player in game.players)
        {
            if (!participants.Contains(player.id)) participants.Add(player.id);
            var worth = player.status == PlayerStatusEnum.Playing ? Worth.Of(player.id, player.money, game.tiles) : 0;
            worths[player.id] = worth;
            Highest = Math.Max(Highest, worth);
        }
        // A second sample of the same turn (the match ending as a turn begins) replaces the first.
        if (samples.Count > 0 && samples[^1].Turn == turn) samples[^1] = new WorthSample(turn, worths);
        else samples.Add(new WorthSample(turn, worths));
    }

    /// <summary>The worth of participant <paramref name="id"/> at each sample (0 where it was not sampled).</summary>
    public IReadOnlyList<int> SeriesOf(int id) => samples.Select(s => s.Worths.GetValueOrDefault(id)).ToList();
}
