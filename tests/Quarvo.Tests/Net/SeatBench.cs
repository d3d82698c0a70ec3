using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Net.Tables;

namespace Quarvo.Tests.Net;

/// <summary>
/// A table's match on this thread with no network: moves for a person's seat are handed to it as the
/// host hands a peer's, so a test sees what the seat may do and what its moves do.
/// </summary>
internal sealed class SeatBench : IDisposable
{
    public SeatBench(ulong matchSeed = 11)
    {
        Match = TableMatch.Start(TableFixtures.TwoPeopleAndABot(matchSeed));
        Engine.physicalDice = false;
    }

    public TableMatch Match { get; }

    public GameController Engine => Match.Engine;

    public PlayerBasic A => Match.Seat(TableFixtures.PersonA)!;

    public PlayerBasic Bot => Match.Seat(TableFixtures.Bot)!;

    public double Now => Match.Host.Clock.Time;

    public IReadOnlyList<MatchAction> Legal(PlayerBasic who) => Match.LegalFor(who.id);

    public Tile Tile(int id) => Engine.currentGame!.tiles.First(t => t.id == id);

    /// <summary>The streets of the first two-street family, and that family's tiles.</summary>
    public List<Tile> SmallFamily() => Engine.currentGame!.tiles.Where(t => t.type == TileTypeEnum.Street).GroupBy(t => t.family).First(g => g.Count() == 2).ToList();

    /// <summary>Runs the match until <paramref name="done"/> holds; fails after <paramref name="seconds"/> of game time.</summary>
    public void Until(Func<bool> done, double seconds = 600, string what = "the match never got there")
    {
        var end = Now + seconds;
        while (!done())
        {
            Assert.False(Match.Over, what + " (the match ended)");
            Assert.True(Now < end, what);
            Match.Host.Leap();
        }
    }

    /// <summary>Runs <paramref name="seconds"/> of game time.</summary>
    public void For(double seconds)
    {
        var end = Now + seconds;
        while (Now < end && !Match.Over) Match.Host.Leap();
    }

    /// <summary>Makes a move as the host makes a peer's: it must be legal now, and it is applied at the next step.</summary>
    public void Move(MatchAction action)
    {
        Assert.Contains(action, Legal(Engine.Participant(action.player)!));
        Match.ApplyNextStep(action);
        Match.Frame();
        Match.Frame();
    }

    /// <summary>Runs until it is person A's turn with the dice ready to throw.</summary>
    public void AtTheThrowOfA() => Until(() => Engine.currentPlayer == A && Legal(A).Contains(new ThrowDice(A.id)), what: "A never came to throw");

    /// <summary>
    /// At A's throw: throws A onto a street nobody owns, 3 to 11 tiles on, with no double so the turn
    /// does not go on by itself. Returns that street.
    /// </summary>
    public Tile ThrowAOntoAFreeStreet()
    {
        AtTheThrowOfA();
        var target = Engine.currentGame!.tiles.First(t => t.type == TileTypeEnum.Street && t.owner == 0 && t.id - A.onTile is >= 3 and <= 11);
        var steps = target.id - A.onTile;
        var low = Math.Max(1, steps - 6);
        var (one, two) = low * 2 == steps ? (low - 1, low + 1) : (low, steps - low);
        Engine.dice1!.forcedFace = one;
        Engine.dice2!.forcedFace = two;
        Move(new ThrowDice(A.id));
        return target;
    }

    public void Dispose() => Match.Dispose();
}
