/*
 * Checks the text form of a recorded match: a header line, one line per move with its step, and an
 * end line. ReplayFile writes each kind of line with its own method and Parse reads the whole list
 * back, returning either a replay or null with a problem text. One test sends every kind of move
 * there and back, and the other gives Parse damaged lists and checks the reason it reports.
 */
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Replays;

namespace Quarvo.Tests.Replays;

public class ReplayFileTests
{
    /// <summary>
    /// The seat whose moves are recorded; a move by another seat, such as 22, makes the replay
    /// invalid.
    /// </summary>
    private const int Local = 11;

    /// <summary>
    /// An empty version stands for the running game's own version, so only the case for another
    /// version has to name one.
    /// </summary>
    private static string Header(string version = "") => ReplayFile.HeaderLine(new ReplayHeader(ReplayFile.Format,
        version == "" ? ReplayFile.GameVersion : version, 5, false, 1, Local, null, false, false,
        new[] { new ReplaySeat(Local, "Ann", 1, 1, false, 0), new ReplaySeat(22, "CPU1", 1, 1, true, 1) }));

    /// <summary>
    /// Holds one example of each concrete MatchAction. A new kind must be added here, or the count
    /// at the end of the next test no longer matches.
    /// </summary>
    private static readonly MatchAction[] EveryKind =
    {
        new ThrowDice(Local), new BuyTile(Local), new SendToAuction(Local), new PlaceBid(Local, 25), new EndTurn(Local),
        new UseFreeExitCard(Local), new PayJailFine(Local), new TryForDoubles(Local), new OpenDebtPlan(Local), new CloseDebtPlan(Local),
        new ConfirmDebtPlan(Local), new ToggleBoardMode(Local, ViewModeEnum.AddBuilding), new Build(Local, 7), new SellBuilding(Local, 7),
        new Mortgage(Local, 6), new LiftMortgage(Local, 6), new PickTradeTile(Local, 9), new PickTradePartner(Local, 2),
        new ChangeTradeCash(Local, false, -100), new DropTradeTile(Local, true, 1), new SendTrade(Local), new AcceptTrade(Local),
        new RejectTrade(Local), new CounterTrade(Local), new CancelTrade(Local), new LeaveMatch(Local), new FinishMatch(Local),
        new SetGameSpeed(Local, 1.25f), new FastForward(Local), new SkipOpening(Local), new PlayAgain(Local),
    };

    [Fact]
    public void Every_kind_of_move_reads_back_as_it_was_written()
    {
        // Moves get steps 10, 11 and so on, which stay in order and below the end at 100, as Parse
        // requires.
        var lines = new[] { Header() }.Concat(EveryKind.Select((a, i) => ReplayFile.MoveLine(10 + i, a))).Append(ReplayFile.EndLineOf(100)).ToList();

        var replay = ReplayFile.Parse(lines, "test", out var problem);

        Assert.Null(problem);
        // The parsed moves are new objects, so this relies on moves comparing by value, arguments
        // included.
        Assert.Equal(EveryKind, replay!.moves.Select(m => m.action));
        Assert.Equal(Enumerable.Range(10, EveryKind.Length).Select(i => (long)i), replay.moves.Select(m => m.step));
        Assert.Equal(100, replay.end);
        Assert.Equal(typeof(MatchAction).Assembly.GetTypes().Count(t => t.IsSubclassOf(typeof(MatchAction)) && !t.IsAbstract), EveryKind.Length);
    }

    public static TheoryData<string, string[], string> Broken => new()
    {
        { "empty", Array.Empty<string>(), "damaged at line 1" },
        { "not a replay", new[] { "{\"match\":1}" }, "damaged at line 1: it does not start" },
        { "another version", new[] { Header("0.1.2.3"), "{\"end\":1}" }, "recorded by version 0.1.2.3" },
        { "cut off before its end", new[] { Header(), "{\"step\":3,\"action\":{\"action\":\"throw\",\"player\":11}}" }, "no end line" },
        { "a half line", new[] { Header(), "{\"step\":3,\"act" }, "damaged at line 2" },
        { "an unknown move", new[] { Header(), "{\"step\":3,\"action\":{\"action\":\"teleport\",\"player\":11}}", "{\"end\":9}" }, "damaged at line 2" },
        { "another seat's move", new[] { Header(), "{\"step\":3,\"action\":{\"action\":\"throw\",\"player\":22}}", "{\"end\":9}" }, "a seat it did not record" },
        { "moves going back", new[] { Header(), "{\"step\":5,\"action\":{\"action\":\"throw\",\"player\":11}}", "{\"step\":4,\"action\":{\"action\":\"endTurn\",\"player\":11}}", "{\"end\":9}" }, "back in time" },
        { "a move past the end", new[] { Header(), "{\"step\":12,\"action\":{\"action\":\"throw\",\"player\":11}}", "{\"end\":9}" }, "after its end" },
        { "lines after the end", new[] { Header(), "{\"end\":9}", "{\"end\":10}" }, "follow its end" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_damaged_replay_or_one_of_another_version_is_refused_on_one_line_that_says_why(string _, string[] lines, string expected)
    {
        var replay = ReplayFile.Parse(lines, "r.replay", out var problem);

        Assert.Null(replay);
        // The problem must hold the reason and the name given to Parse, and stay on a single line.
        Assert.Contains(expected, problem);
        Assert.Contains("r.replay", problem);
        Assert.DoesNotContain('\n', problem!);
    }
}
