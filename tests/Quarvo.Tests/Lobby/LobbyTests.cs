/*
 * Drives the menu from the lobby to the board: seats and bots, map and nickname choices, the
 * rating prompt, links, the saved-match prompt and the leaderboards control. Tests act on
 * MenuController as the screen would and read the outcome from its public state, the current game,
 * the profile or the headless host. Lobby gives an open lobby with one seat, and LeftMidMatch
 * gives a menu with a saved match behind it. Both hand the harness to the caller, which must
 * dispose it because the controllers are reached through static instances.
 */
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Lobby;

public class LobbyTests
{
    /// <summary>
    /// Opens the lobby with no saved match pending, so CheckIfPrevGamePending goes straight to it
    /// instead of asking. The optional callback edits the profile the harness plays with.
    /// </summary>
    private static (MatchHarness, MenuController) Lobby(Action<Quarvo.Profile.Player>? profile = null)
    {
        var match = new MatchHarness(17, profile);
        var menu = MenuController.instance!;
        menu.CheckIfPrevGamePending();
        return (match, menu);
    }

    /// <summary>
    /// Looks the game up afresh on each call, because leaving a match or opening a lobby changes
    /// currentGame. It is null in the menu until a lobby or match is opened.
    /// </summary>
    private static List<PlayerBasic> Seats => GameController.instance!.currentGame!.players;

    [Fact]
    public void A_new_offline_match_holds_the_local_player_and_offers_three_bots_and_starts_only_with_two()
    {
        var (match, menu) = Lobby();
        using var _ = match;

        Assert.True(menu.panelLobby.shown && !menu.panelGameMode.shown);
        Assert.Equal(new[] { true, false, false, false }, menu.playersPreview.Select(s => s.mainContent));
        Assert.Equal(new[] { false, true, true, true }, menu.playersPreview.Select(s => s.addIA));
        Assert.False(menu.startEnabled);
        // Calls the action directly, past the disabled control, and gives it a frame to act: with
        // one seat the menu scene must stay active.
        menu.StartGame();
        match.Host.Frame();
        Assert.Equal(Scenes.Menu, match.Host.Scenes.Active);

        menu.AddCPU();
        var bot = Seats[1];
        Assert.Equal(("CPU1", (int)IADiff.Medium), (bot.nickname, bot.difficulty));
        Assert.NotEqual(Seats[0].avatar, bot.avatar);
        Assert.NotEqual(Seats[0].skin, bot.skin);
        Assert.True(menu.startEnabled);
        Assert.True(menu.playersPreview[1].removeIA && menu.playersPreview[1].holderDifficultyIA);
        Assert.False(menu.playersPreview[0].removeIA);
    }

    [Fact]
    public void The_table_takes_four_and_removing_a_bot_renames_the_ones_left_in_order()
    {
        var (match, menu) = Lobby();
        using var _ = match;
        // Five requests but only three free seats: the last two must change nothing.
        for (var i = 0; i < 5; i++) menu.AddCPU();

        Assert.Equal(4, Seats.Count);
        Assert.DoesNotContain(menu.playersPreview, s => s.addIA);
        Assert.Equal(Seats.Count, Seats.Select(p => p.id).Distinct().Count());
        Assert.DoesNotContain(Seats.Skip(1), p => p.id == Quarvo.Core.Player.id);

        // Taken before the removals, because the bot in seat 3 moves down to seat 2 when seat 2 is
        // freed.
        var former3 = Seats[3].id;
        menu.RemoveCPU(2);
        // Seat 0 is the local player, so this call must remove nobody. Three seats are left, and
        // the bot that was CPU3 is now CPU2.
        menu.RemoveCPU(0);

        Assert.Equal(new[] { "CPU1", "CPU2" }, Seats.Where(p => p.bot).Select(p => p.nickname));
        Assert.Equal(former3, Seats[2].id);
        Assert.Equal(3, Seats.Count);
    }

    [Fact]
    public void Difficulty_taps_cycle_medium_hard_easy_medium()
    {
        var (match, menu) = Lobby();
        using var _ = match;
        menu.AddCPU();

        // ToList runs the taps at once and in order, so each value is read right after its own
        // tap. A new bot starts at Medium, which is why the third tap brings it back there.
        var seen = Enumerable.Range(0, 3).Select(_ =>
        {
            menu.ChangeDifficultyCPU(1);
            return (IADiff)Seats[1].difficulty;
        }).ToList();

        Assert.Equal(new[] { IADiff.Hard, IADiff.Easy, IADiff.Medium }, seen);
        Assert.Equal("Medium", menu.playersPreview[1].difficulty);
    }

    /// <summary>
    /// With maps 1 and 2 owned, a step past either end leaves the choice where it was: start 1 with
    /// -1 stays at 1. The arrow flags describe the map after the step, so map 2 has a previous one
    /// and no next.
    /// </summary>
    [Theory]
    [InlineData(1, +1, 2, true, false)]
    [InlineData(2, -1, 1, false, true)]
    [InlineData(1, -1, 1, false, true)]
    [InlineData(2, +1, 2, true, false)]
    public void The_map_arrows_move_between_owned_maps_only(int start, int change, int after, bool previous, bool next)
    {
        var (match, menu) = Lobby(p =>
        {
            p.scenariosPurchased = new List<int> { 1, 2 };
            p.scenario = start;
        });
        using var _ = match;

        menu.ChangeMap(change);

        Assert.Equal(after, Quarvo.Core.Player.scenario);
        Assert.Equal((previous, next), (menu.mapPrevious, menu.mapNext));
        Assert.Equal(Quarvo.Content.Inputs.instance!.Scenario(after)!.name, menu.mapName);
    }

    /// <summary>
    /// Length is counted in UTF-16 units. Fifteen characters leave room for one unit, but the emoji
    /// needs two, so it is dropped and the x after it is not taken either. Nine pairs of e and
    /// combining accent are 18 units, cut to eight whole pairs, which is 16. Tab and U+0007 are
    /// removed.
    /// </summary>
    [Theory]
    [InlineData("Abcdefghijklmnopqrst", "Abcdefghijklmnop")]
    [InlineData("", "")]
    [InlineData("Tab\there\u0007", "Tabhere")]
    [InlineData("Fifteen chars!!😀x", "Fifteen chars!!")]
    [InlineData("e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301", "e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301")]
    public void A_nickname_keeps_sixteen_units_without_splitting_a_character_and_without_control_characters(string typed, string stored)
    {
        var (match, menu) = Lobby();
        using var _ = match;

        // Emptied first so that the stored name comes from the typed text alone, which matters
        // most for the row that types nothing.
        menu.ShowKeyboard();
        while (menu.nicknameDraft.Length > 0) menu.EraseNickname();
        menu.TypeNickname(typed);
        menu.FinishNickname();

        Assert.Equal(stored, Quarvo.Core.Player.nickname);
        Assert.Equal(stored, menu.nickname);
    }

    [Theory]
    [InlineData(2.9, false)]
    [InlineData(3.1, true)]
    public void The_rate_prompt_shows_once_three_days_after_installation(double days, bool shows)
    {
        // The two rows fall either side of the three-day limit, a tenth of a day away, so the time
        // the test itself takes cannot tip the result.
        var now = DateTime.UtcNow;
        var (match, menu) = Lobby(p => p.installDate = Quarvo.Profile.TimeStamps.FormatDateTime(now.AddDays(-days)));
        using var _ = match;

        menu.CheckRateUs();
        // The prompt comes up after a delay, so the check needs 3.2 seconds of running before its
        // result can be read.
        match.Wait(3.2);
        Assert.Equal(shows, menu.panelRateUs.shown);
        // Declining also counts as an answer and stores 1, which keeps the second check quiet. In
        // the 2.9-day row no prompt was open, so the same call must leave the key at 0.
        menu.AnswerRateUs(false);
        menu.CheckRateUs();
        match.Wait(3.2);

        Assert.False(menu.panelRateUs.shown);
        Assert.Equal(shows ? 1 : 0, match.Host.Preferences.GetInt(MenuController.RatedUsKey, 0));
    }

    /// <summary>
    /// The site host comes from a stored preference. An https host is used as given; a file address
    /// is replaced by the built-in site, with the same page path.
    /// </summary>
    [Theory]
    [InlineData("https://games.example.org", "https://games.example.org/privacy-policy/")]
    [InlineData("file:///etc/passwd", "https://quarvo.example/privacy-policy/")]
    public void Links_open_web_pages_only(string host, string opened)
    {
        var (match, menu) = Lobby();
        using var _ = match;
        match.Host.Preferences.SetString(MenuLinks.SiteHostKey, host);

        menu.OpenPrivacyPolicy();

        Assert.Equal(opened, match.Host.Device.OpenedUrls[^1]);
    }

    [Fact]
    public void A_pending_saved_match_is_offered_and_discarding_it_opens_a_new_lobby()
    {
        using var match = new MatchHarness(17).QuickMatch().UntilStarted().Quiet();
        match.Engine.turnDone = true;
        match.Ui.ExitGame();
        // Lets the return to the menu take place before the menu's instance is read.
        match.Host.Frame();
        var menu = MenuController.instance!;

        menu.CheckIfPrevGamePending();
        Assert.True(menu.panelAskContinuePrevGame.shown);
        Assert.False(menu.panelLobby.shown);

        menu.ClearPrevGame();
        Assert.False(Quarvo.Core.HasSavedGame());
        Assert.True(menu.panelLobby.shown);
        Assert.Single(Seats);
    }

    // A match left half played, saved as leaving it saves it, and the menu it leaves to.
    private static (MatchHarness, MenuController, List<int>) LeftMidMatch()
    {
        var match = new MatchHarness(17).QuickMatch().UntilStarted().Quiet();
        match.Engine.turnDone = true;
        // Copied before leaving, since the menu holds no current game to read the ids from.
        var seats = match.Game.players.Select(p => p.id).ToList();
        match.Ui.ExitGame();
        match.Host.Frame();
        return (match, MenuController.instance!, seats);
    }

    [Fact]
    public void Play_with_a_saved_match_asks_first_and_opens_nothing_until_answered()
    {
        var (match, menu, _) = LeftMidMatch();
        using var _ = match;

        menu.Play();
        match.Host.Frame();

        Assert.True(menu.panelAskContinuePrevGame.shown);
        Assert.Equal(Scenes.Menu, match.Host.Scenes.Active);
        // Waiting for an answer must neither load the saved match nor create a new one.
        Assert.Null(GameController.instance!.currentGame);
        Assert.True(Quarvo.Core.HasSavedGame());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void From_Plays_prompt_New_match_starts_a_quick_match_and_Continue_the_saved_one(bool fresh)
    {
        var (match, menu, saved) = LeftMidMatch();
        using var _ = match;
        menu.Play();

        // The same ClearPrevGame opens a lobby when the prompt came from CheckIfPrevGamePending.
        // Here Play raised it, so discarding must lead on to the board.
        if (fresh) menu.ClearPrevGame();
        else menu.LoadPreviousGame();
        match.Host.Frame();

        Assert.False(menu.panelAskContinuePrevGame.shown);
        Assert.Equal(Scenes.Board, match.Host.Scenes.Active);
        var seats = Seats.Select(p => p.id).ToList();
        Assert.Equal(4, seats.Count);
        // Ids are sorted so that only who is seated matters, not the order. Continuing must bring
        // back the same four, and a new match must not.
        Assert.Equal(!fresh, seats.OrderBy(id => id).SequenceEqual(saved.OrderBy(id => id)));
        if (fresh) Assert.False(Quarvo.Core.HasSavedGame());
    }

    [Fact]
    public void Play_with_no_saved_match_starts_at_once_and_the_lobbys_prompt_still_leads_to_the_lobby()
    {
        var (match, menu, _) = LeftMidMatch();
        using var _ = match;
        menu.Play();
        // Closes the prompt without an answer, leaving the save in place and Play's request
        // unanswered. The next prompt must not inherit that request.
        menu.panelAskContinuePrevGame.Hide();

        // Asked again from the lobby's tile, the prompt's New match opens the lobby, not a quick match.
        menu.CheckIfPrevGamePending();
        menu.ClearPrevGame();
        Assert.True(menu.panelLobby.shown);
        Assert.Single(Seats);

        menu.CloseLobby();
        // The save was discarded above, so Play has nothing to ask about and reaches the board
        // within a frame.
        menu.Play();
        match.Host.Frame();
        Assert.Equal(Scenes.Board, match.Host.Scenes.Active);
        Assert.Equal(4, Seats.Count);
    }

    [Fact]
    public void The_leaderboards_control_follows_the_sign_in_and_opens_only_when_signed_in()
    {
        var (match, menu) = Lobby();
        using var _ = match;
        var service = new ScriptedGamesService();
        var engine = GameController.instance!;
        // Put in place before InitLogin so that the sign-in goes to the scripted service, which
        // starts signed out.
        engine.gamesService = service;
        var sink = new Quarvo.Platform.MemoryLogSink();
        Quarvo.Platform.Log.Attach(sink);
        try
        {
            engine.InitLogin();
            Assert.Equal((1, 1), (service.Activations, service.SignIns));
            menu.ShowLeaderboards();
            Assert.Contains(sink.Lines, l => l.Message == "Cannot show leaderboard: not authenticated");

            service.SignedIn = true;
            // The menu learns of the new state only as time runs; 10.1 seconds are enough for the
            // control to appear.
            match.Wait(10.1);
            Assert.True(menu.leaderboardsVisible);
            menu.ShowLeaderboards();
            // A count of one also shows that the earlier call, made while signed out, stopped at
            // the log line and did not reach the service.
            Assert.Equal(1, service.LeaderboardsShown);
        }
        finally
        {
            // Log is static, so the sink is detached even when an assertion fails, or it would go
            // on collecting lines from later tests.
            Quarvo.Platform.Log.Detach(sink);
        }
    }
}
