/*
 * Checks the order and contents of Standings.Of, given a table, the list of who went out and when,
 * and the local id. Those still playing come first by worth, then the bankrupt with the latest out
 * first, then the disconnected. The tests change a fresh fixture table directly, without running a
 * match.
 */
using Quarvo.Match;
using Quarvo.Presentation;
using static Quarvo.Tests.Record.TableFixture;

namespace Quarvo.Tests.Record;

public class StandingsTests
{
    /// <summary>
    /// In the fourth case Ann, the local human, is out while two others play on, so being local
    /// gives no better place. In the last, Cyd is the richest but dropped, and comes even after
    /// bankrupt Bob.
    /// </summary>
    public static TheoryData<string, int[], int[], int[]> Ends => new()
    {
        // case, bankrupts in the order they went out, disconnected, expected order of ids
        { "all still in, by worth", new int[0], new int[0], new[] { Cyd, Ann, Bob } },
        { "the first out comes last", new[] { Bob, Cyd }, new int[0], new[] { Ann, Cyd, Bob } },
        { "the winner first whatever the others had", new[] { Cyd, Bob }, new int[0], new[] { Ann, Bob, Cyd } },
        { "the local human out in a game still going", new[] { Ann }, new int[0], new[] { Cyd, Bob, Ann } },
        { "a dropped seat after the bankrupts", new[] { Bob }, new[] { Cyd }, new[] { Ann, Bob, Cyd } },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void Those_still_in_rank_by_worth_and_those_out_by_the_order_they_went(string _, int[] bankrupt, int[] dropped, int[] expected)
    {
        var game = Game();
        // Cyd holds the dearest street, Ann has more cash than Bob.
        game.Player(Ann).money = 900;
        // Cash alone would put Ann first; the street worth 400 lifts Cyd to 1100, above Ann's 900
        // and Bob's 400.
        game.Player(Bob).money = 400;
        game.Player(Cyd).money = 700;
        game.Tile(40).owner = Cyd;
        // Turns out are made up as 10, 15 and so on, in the order of going out.
        var wentOut = bankrupt.Select((id, i) => (id, 10 + i * 5)).ToList();
        foreach (var id in bankrupt) game.Player(id).status = PlayerStatusEnum.Bankrupt;
        foreach (var id in dropped) game.Player(id).status = PlayerStatusEnum.Disconnected;

        var standings = Standings.Of(game, wentOut, Ann);

        Assert.Equal(expected, standings.Select(s => s.Player));
        Assert.Equal(Enumerable.Range(1, expected.Length), standings.Select(s => s.Place));
        foreach (var s in standings)
        {
            var player = game.Player(s.Player);
            bool isOut = player.status != PlayerStatusEnum.Playing;
            Assert.Equal(isOut, s.Out);
            Assert.Equal(isOut ? 0 : Worth.Of(player.id, player.money, game.tiles), s.Worth);
            // OutTurn is 0 for those still in, and also for a disconnected seat, which is not in
            // the list.
            Assert.Equal(bankrupt.Contains(s.Player) ? 10 + Array.IndexOf(bankrupt, s.Player) * 5 : 0, s.OutTurn);
            Assert.Equal(s.Player == Ann, s.Local);
            Assert.Equal((player.nickname, player.avatar, player.assignedColor), (s.Nickname, s.Avatar, s.Color));
        }
    }

    /// <summary>
    /// All three hold 1500 and no tiles, so only the turn order can decide.
    /// </summary>
    [Fact]
    public void Equal_worths_keep_the_turn_order()
    {
        var game = Game();

        var standings = Standings.Of(game, Array.Empty<(int, int)>(), Ann);

        Assert.Equal(new[] { Ann, Bob, Cyd }, standings.Select(s => s.Player));
    }
}
