/*
 * Checks the choice to play again after a match against bots: who is seated, when the action is
 * legal, and what a restored match falls back on. Finished sets up a match through the lobby menu
 * and ends it by making the bots bankrupt, and Seat reduces a player to the traits that must
 * survive into the next match. The last test calls InterfaceController.SeatsAgain directly,
 * without a running match.
 */
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Presentation;

public class PlayAgainTests
{
    // A quick match whose bots were changed in the lobby's ways, played to its end by the bots going out.
    private static MatchHarness Finished(Action<List<PlayerBasic>> lobby)
    {
        var match = new MatchHarness(12);
        var menu = Quarvo.Lobby.MenuController.instance!;
        menu.CreateNewGame(false);
        for (var i = 0; i < 3; i++) menu.AddCPU();
        // Must come before StartGame, so that the match is set up from the changed players.
        // Indices 1 to 3 are the bots just added.
        lobby(GameController.instance!.currentGame!.players);
        menu.StartGame();
        match.Host.Frame();
        match.UntilStarted().Quiet();
        // Setting the status alone doesn't end the match; the NextTurn and frame that follow bring
        // up the end card.
        foreach (var bot in match.Game.players.Where(p => p.bot)) bot.status = PlayerStatusEnum.Bankrupt;
        match.Engine.NextTurn();
        match.Host.Frame();
        Assert.True(match.Ui.panelFinishWin.shown);
        return match;
    }

    /// <summary>
    /// Leaves out status, money and tile, which differ between a finished match and a fresh one.
    /// </summary>
    private static string Seat(PlayerBasic p) => $"{p.id}/{p.nickname}/{p.bot}/{p.difficulty}/{p.avatar}/{p.skin}";

    [Fact]
    public void Play_again_sets_up_a_new_match_with_the_same_seats_in_the_same_order_on_the_same_map()
    {
        using var match = Finished(players =>
        {
            players[1].difficulty = (int)IADiff.Hard;
            players[2].avatar = 3;
            players[3].skin = 2;
        });
        // Turned into strings now, since the engine is asked again after the new match has
        // replaced this one.
        var before = match.Engine.seatsAsSetUp.Select(Seat).ToList();
        var seed = match.Game.seed;
        var map = Core.Player.scenario;
        var board = match.Ui;

        MatchActions.ForLocalSeat(p => new PlayAgain(p));
        match.Host.Frame();
        match.Host.Frame();

        Assert.NotSame(board, match.Ui);
        Assert.Equal(Scenes.Board, match.Host.Scenes.Active);
        Assert.Equal(before, match.Engine.seatsAsSetUp.Select(Seat));
        Assert.NotEqual(seed, match.Game.seed);
        Assert.Equal(map, Core.Player.scenario);
        Assert.False(Core.HasSavedGame());
        Assert.False(match.Ui.matchFinished);
        match.UntilStarted();
        Assert.All(match.Game.players, p => Assert.Equal((PlayerStatusEnum.Playing, GameController.StartingMoney), (p.status, p.money)));
    }

    [Fact]
    public void Play_again_is_offered_only_on_the_end_card_of_a_match_against_bots()
    {
        using var match = new MatchHarness(12).QuickMatch().UntilStarted().Quiet();
        var me = match.Me.id;
        Assert.DoesNotContain(new PlayAgain(me), ActionLegality.For(me));

        // Online, the end card offers FinishMatch but not PlayAgain. Clearing this one flag below
        // makes PlayAgain legal with nothing else changed.
        match.Game.isOnline = true;
        foreach (var bot in match.Game.players.Where(p => p.bot)) bot.status = PlayerStatusEnum.Bankrupt;
        match.Engine.NextTurn();
        match.Host.Frame();

        Assert.True(match.Ui.panelFinishWin.shown);
        Assert.Contains(new FinishMatch(me), ActionLegality.For(me));
        Assert.DoesNotContain(new PlayAgain(me), ActionLegality.For(me));
        match.Game.isOnline = false;
        Assert.Contains(new PlayAgain(me), ActionLegality.For(me));
    }

    [Fact]
    public void A_restored_match_is_played_again_in_its_turn_order_when_its_first_seating_is_not_known()
    {
        // The list order is the reverse of turnOrder, so keeping it would show. Player 5 is no bot
        // and is absent from the expected result; the bots come as 7 (turn 0), then 6 (turn 1).
        var players = new List<PlayerBasic>
        {
            new() { id = 5, nickname = "Me", turnOrder = 2 },
            new() { id = 6, nickname = "CPU1", bot = true, difficulty = 2, avatar = 4, skin = 3, turnOrder = 1, status = PlayerStatusEnum.Bankrupt, money = 0 },
            new() { id = 7, nickname = "CPU2", bot = true, difficulty = 0, avatar = 5, skin = 2, turnOrder = 0, onTile = 31, money = 12 },
        };
        // Shares no id with the players above, so it can't serve as their first seating and turn
        // order decides.
        var otherMatch = new List<PlayerBasic> { new() { id = 99, bot = true } };

        var again = InterfaceController.SeatsAgain(players, otherMatch);

        Assert.Equal(new[] { "7/CPU2/True/0/5/2", "6/CPU1/True/2/4/3" }, again.Select(Seat));
        // What the old match left behind is reset: the bankrupt status, tile 31 and the 12 in
        // money are gone.
        Assert.All(again, p => Assert.Equal((PlayerStatusEnum.Playing, 1, 0), (p.status, p.onTile, p.money)));
    }
}
