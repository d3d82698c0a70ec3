/*
 * Drives the online search through the menu on a headless host and checks what the player would
 * see at each stage. A Lobby builds the match over a web client that is switched up or down, then
 * opens the online lobby. Search starts the join, steps the host frame by frame and returns a Run
 * of the moments it noticed, which the timing tests compare with their bounds. The times come from
 * the host's clock, so a slow machine does not stretch them. The remaining tests step or call the
 * menu directly.
 */
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Services;
using Quarvo.Tests.Match;
using Quarvo.Tests.Presentation;

namespace Quarvo.Tests.Online;

public class OnlineSearchTests
{
    private sealed class Lobby : IDisposable
    {
        /// <summary>
        /// The preferences and the web client must be ready before the harness, which receives
        /// both, and the menu is reached only once the harness exists. Both reach addresses are
        /// set, so a search has two to try, and the up flag decides whether the web client plays a
        /// working or a dead connection.
        /// </summary>
        public Lobby(ulong seed, bool up = true)
        {
            Web = new SwitchableWeb { Up = up };
            var preferences = new MemoryPreferences();
            preferences.SetString(Core.ReachUrl1Key, "http://127.0.0.1:9/a");
            preferences.SetString(Core.ReachUrl2Key, "http://127.0.0.1:9/b");
            Match = new MatchHarness(seed, preferences: preferences, web: Web);
            Menu.OpenOnlineLobby();
        }

        public SwitchableWeb Web { get; }

        public MatchHarness Match { get; }

        public HeadlessHost Host => Match.Host;

        public MenuController Menu => MenuController.instance!;

        /// <summary>
        /// Looked up on each read, so it shows the current game's seats even if the menu has
        /// replaced the game.
        /// </summary>
        public List<PlayerBasic> Seats => GameController.instance!.currentGame!.players;

        public double Now => Host.Clock.Time;

        public void Dispose() => Match.Dispose();
    }

    // What one search did, frame by frame, until the board opened or the lobby went idle again.
    private sealed record Run(double ConnectedAfter, double FirstOpponentAt, double BoardAt, bool CancelSeenInLastFive, int Opponents, List<string> PopUps);

    /// <summary>
    /// Steps at most 3600 frames, a minute of host time at 60 frames a second, so a search that
    /// never ends still returns. NaN stands for "not seen": a Run without a board has BoardAt NaN.
    /// ConnectedAfter counts from the start of the search, while FirstOpponentAt and BoardAt are
    /// clock readings, to be subtracted from one another.
    /// </summary>
    private static Run Search(Lobby lobby)
    {
        var menu = lobby.Menu;
        var start = lobby.Now;
        menu.StartJoinGame();
        double connected = double.NaN, first = double.NaN, board = double.NaN;
        var cancelLate = false;
        var popUps = new List<string>();
        var opponents = 0;
        for (var frame = 0; frame < 60 * 60 && double.IsNaN(board); frame++)
        {
            lobby.Host.Frame();
            // Checked before the menu is read, so on the frame that opens the board the opponent
            // count stays as the previous frame left it.
            if (lobby.Host.Scenes.Active == Scenes.Board) { board = lobby.Now; break; }
            // A pop-up that stays up is met again on the following frames, so a text is kept only
            // the first time.
            popUps.AddRange(menu.popUps.Select(p => p.textToShow).Where(t => !popUps.Contains(t)));
            if (double.IsNaN(connected) && !menu.panelConnecting.shown) connected = lobby.Now - start;
            opponents = lobby.Seats.Count(p => p.bot);
            if (double.IsNaN(first) && opponents > 0) first = lobby.Now;
            // The 0.05 seconds, three frames at 60 a second, give the button time to disappear
            // after the lock begins before its presence counts against the run.
            if (menu.countdownRunning && menu.countdownEnd - lobby.Now < MenuController.CancelLockSeconds - 0.05 && menu.cancelVisible) cancelLate = true;
            if (!menu.joiningGame) break;
        }
        return new Run(connected, first, board, cancelLate, opponents, popUps);
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(5UL)]
    [InlineData(8UL)]
    [InlineData(13UL)]
    [InlineData(21UL)]
    [InlineData(34UL)]
    public void A_reachable_search_seats_one_to_three_computer_opponents_and_opens_the_board_on_time(ulong seed)
    {
        using var lobby = new Lobby(seed);
        var run = Search(lobby);

        Assert.InRange(run.ConnectedAfter, 1.0, 3.9 + 0.25 + 0.05);
        // A seed may also end with no game found. That is a valid result if the table is empty and
        // the menu still open, and the checks below, which need a board, are then skipped.
        if (run.PopUps.Contains(GameMultiLang.GetTraduction("NO_GAMES_FOUND")))
        {
            Assert.Empty(lobby.Seats);
            Assert.Equal(Scenes.Menu, lobby.Host.Scenes.Active);
            return;
        }
        Assert.Empty(run.PopUps);
        Assert.False(double.IsNaN(run.BoardAt), "the board never opened");
        var game = GameController.instance!.currentGame!;
        Assert.True(game.isOnline);
        Assert.Single(game.players, p => p.id == Quarvo.Core.Player.id && !p.bot);
        var opponents = game.players.Where(p => p.id != Quarvo.Core.Player.id).ToList();
        Assert.InRange(opponents.Count, 1, 3);
        Assert.All(opponents, p =>
        {
            Assert.True(p.bot);
            Assert.InRange(p.difficulty, 0, 2);
            Assert.InRange(p.nickname.Length, 1, RandomName.MaxLength);
            Assert.Equal(PlayerStatusEnum.Playing, p.status);
        });
        Assert.Equal(game.players.Count, game.players.Select(p => p.id).Distinct().Count());
        // With three opponents the board must open less than 3 * 5.9 + 0.1 = 17.8 seconds after
        // the first one sat down. With one or two, the wait from the first opponent must match the
        // countdown, give or take a few frames.
        if (opponents.Count == 3)
            Assert.True(run.BoardAt - run.FirstOpponentAt < 3 * 5.9 + 0.1, "a full table waits for nothing more");
        else
            Assert.InRange(run.BoardAt - run.FirstOpponentAt, MenuController.CountdownSeconds - 0.05, MenuController.CountdownSeconds + 0.1);
        Assert.False(run.CancelSeenInLastFive);
    }

    [Fact]
    public void An_unreachable_internet_reports_the_failure_after_five_seconds_and_leaves_an_empty_table()
    {
        using var lobby = new Lobby(4, up: false);
        var run = Search(lobby);

        Assert.InRange(run.ConnectedAfter, 5.0, 5.0 + 0.25 + 0.05);
        Assert.Equal(new[] { GameMultiLang.GetTraduction("ERROR_CONNECTING") }, run.PopUps);
        Assert.Equal(PopUpColors.Negative, lobby.Menu.popUps.Single().colorToShow);
        // One request for each of the two addresses the Lobby stored: the second is tried after
        // the first fails, and neither is repeated.
        Assert.Equal(2, lobby.Web.Requests);
        Assert.Empty(lobby.Seats);
        Assert.False(lobby.Menu.joiningGame);
        Assert.True(lobby.Menu.searchVisible && lobby.Menu.backVisible && !lobby.Menu.cancelVisible);
    }

    [Fact]
    public void A_cancelled_search_empties_the_table_and_the_next_one_seats_the_local_player_first()
    {
        using var lobby = new Lobby(6);
        var menu = lobby.Menu;
        menu.StartJoinGame();
        Assert.True(lobby.Host.RunUntil(() => lobby.Seats.Any(p => p.bot), 40));
        Assert.True(menu.cancelVisible && !menu.backVisible && !menu.searchVisible);

        menu.CancelJoinGame();
        Assert.Empty(lobby.Seats);
        Assert.False(menu.joiningGame || menu.countdownRunning);
        Assert.True(menu.searchVisible && menu.backVisible && !menu.cancelVisible);
        // Time runs on after the cancel so that an opponent still on the way, or a countdown still
        // running, would show up here.
        lobby.Host.FastForward(30);
        Assert.Empty(lobby.Seats);
        Assert.Equal(Scenes.Menu, lobby.Host.Scenes.Active);

        // However late the local player's place in the joining order, it comes back first.
        foreach (var order in new[] { 1, 2, 3, 4 })
        {
            // Each pass needs a cleared table, or the seats of the pass before would break the
            // count of two: the local player and one opponent.
            menu.ClearAndRefreshGame();
            menu.AddOnlinePlayer(order);
            Assert.Equal(Quarvo.Core.Player.id, lobby.Seats[0].id);
            Assert.Equal(2, lobby.Seats.Count);
        }
    }

    [Fact]
    public void The_search_draws_only_from_the_online_stream()
    {
        using var lobby = new Lobby(9);
        var matchSeed = GameController.instance!.currentGame!.seed;
        var ids = GameController.instance!.Streams.Ids.Seed;
        lobby.Menu.StartJoinGame();
        lobby.Host.RunUntil(() => lobby.Seats.Count(p => p.bot) >= 1, 40);

        // The match's own streams are untouched: a fresh stream from the same seed draws the same first value.
        Assert.Equal(matchSeed, GameController.instance!.currentGame!.seed);
        // Had the search taken even one value from Ids, the live stream would now give its second
        // value against the fresh stream's first. The comparison itself draws from the live
        // stream, so it cannot be repeated further down.
        Assert.Equal(new MatchRandom(matchSeed).Ids.Range(0, 1_000_000), GameController.instance!.Streams.Ids.Range(0, 1_000_000));
        Assert.Equal(ids, GameController.instance!.Streams.Ids.Seed);
    }

    [Fact]
    public void Opponents_wear_avatar_and_pawn_one_about_three_times_in_ten_and_otherwise_any_catalogue_item()
    {
        using var lobby = new Lobby(10);
        var catalogue = Quarvo.Content.Inputs.instance!;
        var avatars = Enumerable.Range(0, 2000).Select(_ => lobby.Menu.GetRandomAvatar()).ToList();
        var skins = Enumerable.Range(0, 2000).Select(_ => lobby.Menu.GetRandomSkin()).ToList();

        Assert.All(avatars, a => Assert.Contains(catalogue.avatars, c => c.id == a));
        Assert.All(skins, s => Assert.Contains(catalogue.skins, c => c.id == s));
        foreach (var (drawn, count) in new[] { (avatars, catalogue.avatars.Count), (skins, catalogue.skins.Count) })
        {
            // Item 1 comes up by the fixed 30 percent and again as its share of the even draw over
            // the catalogue. With 10 items that is 2000 * (0.3 + 0.07) = 740, so 592 to 888 would
            // pass.
            var expectedOnes = 2000 * (0.3 + 0.7 / count);
            Assert.InRange(drawn.Count(x => x == 1), expectedOnes * 0.8, expectedOnes * 1.2);
            // Asks for at least four different items, or for the whole catalogue when it holds
            // fewer than four.
            Assert.True(drawn.Distinct().Count() > Math.Min(count, 4) - 1, "the other draws spread over the catalogue");
        }
    }
}
