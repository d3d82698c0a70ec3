using System.Globalization;
using Quarvo.Platform;

namespace Quarvo.Match;

/// <summary>
/// A match's random streams, each derived by name from the match's seed, so a draw for one concern
/// (a bot's whim, a card) never shifts another's (the dice). The same seed gives the same streams.
/// </summary>
public sealed class MatchRandom
{
    private readonly RandomSource root;
    private readonly Dictionary<int, RandomSource> bots = new();
    private readonly Dictionary<string, RandomSource> named;

    public MatchRandom(ulong seed)
    {
        root = new RandomSource(seed);
        Dice = root.Derive("dice");
        Cards = root.Derive("cards");
        Deal = root.Derive("deal");
        Ids = root.Derive("ids");
        Trades = root.Derive("trades");
        Auction = root.Derive("auction");
        Order = root.Derive("order");
        Delays = root.Derive("delays");
        named = new() { ["dice"] = Dice, ["cards"] = Cards, ["deal"] = Deal, ["ids"] = Ids, ["trades"] = Trades, ["auction"] = Auction, ["order"] = Order, ["delays"] = Delays };
    }

    /// <summary>Where every stream stands, by name, for a saved match.</summary>
    public Dictionary<string, ulong[]> Positions()
    {
        var positions = named.ToDictionary(n => n.Key, n => n.Value.Position);
        foreach (var (id, stream) in bots) positions[BotName(id)] = stream.Position;
        return positions;
    }

    /// <summary>
    /// Goes on from saved positions; a stream the record lacks, or whose position is damaged, starts
    /// from the seed as it would in a new match.
    /// </summary>
    public void Resume(IReadOnlyDictionary<string, ulong[]> positions)
    {
        foreach (var (name, position) in positions)
        {
            if (position == null) continue;
            if (named.TryGetValue(name, out var stream)) stream.Resume(position);
            else if (name.StartsWith("bot ", StringComparison.Ordinal)
                     && int.TryParse(name.AsSpan(4), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
                Bot(id).Resume(position);
        }
    }

    private static string BotName(int id) => "bot " + id.ToString(CultureInfo.InvariantCulture);

    public ulong Seed => root.Seed;

    /// <summary>Throws of the dice, physical or drawn.</summary>
    public RandomSource Dice { get; }

    /// <summary>Which card is drawn and what a card picks.</summary>
    public RandomSource Cards { get; }

    /// <summary>A board dealt out at the start (the simulator's).</summary>
    public RandomSource Deal { get; }

    /// <summary>Participant ids.</summary>
    public RandomSource Ids { get; }

    /// <summary>Trade offer ids.</summary>
    public RandomSource Trades { get; }

    /// <summary>Which bot bids in an auction, how much it will go to and when it answers.</summary>
    public RandomSource Auction { get; }

    /// <summary>The seating shuffle and the turn-order roll.</summary>
    public RandomSource Order { get; }

    /// <summary>The pacing pauses of online matches.</summary>
    public RandomSource Delays { get; }

    /// <summary>The simulated drop-outs of an online match: whether a round drops anyone, whom and when.</summary>
    public RandomSource DropOuts => dropOuts ??= root.Derive("dropouts");

    private RandomSource? dropOuts;

    /// <summary>The choices of the bot with participant id <paramref name="id"/>, apart from every other bot's.</summary>
    public RandomSource Bot(int id)
    {
        if (!bots.TryGetValue(id, out var stream)) bots[id] = stream = root.Derive(BotName(id));
        return stream;
    }
}
