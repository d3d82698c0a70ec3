/*
 * These tests cover saving a match, leaving for the menu and continuing it from there. Most start
 * a seeded match and set its state directly, then either go through ExitGame and
 * MenuController.StartGame or write an edited SavedGame with Core and read it back. The save lives
 * in the host's preferences, so a test can replace it between leaving and continuing. Together
 * they fix what a save restores, when one is written or refused, how random draws resume, and what
 * happens to a save that cannot be used.
 */
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Tests.Match;

public class SavedMatchTests
{
    private static MatchHarness Started(ulong seed = 71) => new MatchHarness(seed).QuickMatch().UntilStarted();

    // Leaves the board for the menu, then opens the board again with no match: the saved one comes back.
    private static void LeaveAndContinue(MatchHarness match)
    {
        // Leaving writes the save itself; the frame after it lets the menu scene become active,
        // which MenuController.instance depends on. Two more frames follow StartGame before
        // callers look at the restored match.
        match.Ui.ExitGame();
        match.Host.Frame();
        Assert.Equal(Scenes.Menu, match.Host.Scenes.Active);
        MenuController.instance!.StartGame();
        match.Host.Frame();
        match.Host.Frame();
    }

    /// <summary>
    /// Flattens the state a save must preserve into one string, so a single comparison covers it.
    /// Players are sorted by id, which makes list order irrelevant, and tiles without an owner are
    /// left out. A new saved field has to be added here to be covered.
    /// </summary>
    private static string Fingerprint(Game game) => string.Join(";",
        game.players.OrderBy(p => p.id).Select(p => $"{p.id}:{p.nickname}:{p.money}:{p.onTile}:{p.turnOrder}:{p.turnsInJail}:{p.freeJailCards}:{p.status}:{p.bot}:{p.difficulty}:{p.assignedColor}"))
        + "|" + string.Join(";", game.tiles.Where(t => t.owner != 0).Select(t => $"{t.id}:{t.owner}:{t.ownLevel}:{t.buildings}:{t.mortgaged}:{t.visits}:{t.earnings}"));

    [Fact]
    public void Leaving_and_continuing_brings_back_every_participant_and_every_owned_tile_as_they_were()
    {
        using var match = Started();
        match.Quiet();
        // Not the bot that plays next: its turn would change its jail count before the check.
        var next = (match.Game.turn + 1) % match.Game.players.Count;
        var (me, bot) = (match.Me, match.Game.players.First(p => p.bot && p.turnOrder != next));
        match.Own(me, 7, 9, 10);
        (match.Tile(9).ownLevel, match.Tile(9).buildings) = (2, 1);
        match.Own(bot, 6, 16);
        match.Tile(16).mortgaged = true;
        // Runs after the mortgage is set, so the bot's levels are refreshed with it in place
        // before the fingerprint is taken.
        Core.RefreshOwnerCardLevels(bot.id);
        (match.Tile(6).visits, match.Tile(6).earnings) = (3, 75);
        bot.turnsInJail = 2;
        bot.freeJailCards = 1;
        match.SetCash(me, 321);
        // Tile 20 has no owner, so this count is outside the fingerprint; the check below expects
        // it to come back as 0.
        match.Tile(20).visits = 9;
        // With the turn marked done, continuing moves on to the next participant instead of
        // replaying this one.
        match.Engine.turnDone = true;
        var before = Fingerprint(match.Game);

        LeaveAndContinue(match);

        Assert.NotNull(match.Engine.currentGame);
        Assert.Equal(before, Fingerprint(match.Game));
        Assert.Equal(0, match.Tile(20).visits);
        Assert.True(match.Engine.gameStarted);
        // Continuing uses up the save: once the match is running again there is nothing left to
        // offer.
        Assert.False(Core.HasSavedGame());
        Assert.Equal(ViewModeEnum.Normal, match.Engine.viewMode);
        Assert.Equal(0, match.Engine.ledger.Imbalance(match.Game.players));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_continued_match_keeps_its_seed_and_one_saved_without_a_seed_still_loads_with_a_new_one(bool savedWithSeed)
    {
        using var match = Started();
        match.Quiet();
        match.Engine.turnDone = true;
        var seed = match.Game.seed;
        match.Ui.ExitGame();
        match.Host.Frame();
        // Reading does not consume the save, so the case with a seed continues from this same
        // stored value.
        var saved = Core.ReadSavedGame()!;
        Assert.Equal(seed, saved.seed);
        if (!savedWithSeed)
        {
            saved.seed = null;
            // Forced, because ExitGame has only just saved and an unforced write this soon could
            // be skipped.
            Core.SaveGame(saved, force: true);
        }
        // The replacement seed is drawn from the host's menu stream. A clone taken before
        // StartGame can give the same next value without advancing the real stream.
        var menu = match.Host.Stream("menu").Clone();

        MenuController.instance!.StartGame();
        match.Host.Frame();
        match.Host.Frame();

        // With a seed, the saved one must return; without one, the expected seed is the next value
        // of the cloned menu stream.
        Assert.Equal(savedWithSeed ? seed : menu.NextULong(), match.Game.seed);
        Assert.Equal(match.Game.seed, match.Engine.Streams.Seed);
        Assert.True(match.Engine.gameStarted);
    }

    /// <summary>
    /// Each row holds a label, an edit to the saved stream positions, and whether the card stream
    /// should go on from where it was. The last two rows damage only the cards entry, leaving the
    /// bots' positions intact.
    /// </summary>
    public static TheoryData<string, Action<SavedGame>, bool> StreamRecords => new()
    {
        { "as saved", _ => { }, true },
        { "saved before streams were kept", s => s.streams = null, false },
        { "a damaged position", s => s.streams!["cards"] = [1, 2], false },
        { "a stuck all-zero position", s => s.streams!["cards"] = [0, 0, 0, 0], false },
    };

    // A continued match draws what the match would have drawn: leaving and coming back cannot re-throw the dice.
    [Theory]
    [MemberData(nameof(StreamRecords))]
    public void A_continued_match_goes_on_with_the_draws_it_would_have_made(string _, Action<SavedGame> edit, bool continues)
    {
        using var match = Started();
        match.Quiet();
        // The local player plays next, so nothing draws before the check.
        match.Game.turn = (match.Me.turnOrder + match.Game.players.Count - 1) % match.Game.players.Count;
        match.Engine.turnDone = true;
        // Moves the card and bot streams off their starting positions. Without these draws, a
        // resumed stream and one restarted from the seed would give the same next value, and the
        // cases could not be told apart.
        match.Engine.Streams.Cards.Range(0, 100);
        match.Engine.Streams.Bot(match.Game.players.First(p => p.bot).id).Range(0, 100);
        // The snapshot must be taken before the draws below, since those advance the live streams.
        // It holds the positions from which the two values in ahead are the next ones.
        var saved = match.Engine.MapGameData();
        var streams = match.Engine.Streams;
        var bot = match.Game.players.First(p => p.bot).id;
        var ahead = (streams.Cards.NextULong(), streams.Bot(bot).NextULong());
        // The first card draw of fresh streams built from the same seed, which is what a fallback
        // should produce.
        var fromSeed = new MatchRandom(match.Game.seed).Cards.NextULong();
        match.Ui.ExitGame();
        match.Host.Frame();
        edit(saved);
        // Replaces the save that ExitGame wrote, whose streams had already advanced past the
        // values in ahead.
        Core.SaveGame(saved, force: true);

        MenuController.instance!.StartGame();
        match.Host.Frame();
        match.Host.Frame();

        // The dice are set out (with a drawn rotation) as the turn begins; the cards and the bots draw nothing yet.
        var resumed = match.Engine.Streams;
        // A usable position gives the value drawn ahead earlier; a missing or damaged one restarts
        // the card stream from the match seed.
        Assert.Equal(continues ? ahead.Item1 : fromSeed, resumed.Cards.NextULong());
        // A damaged stream falls back alone; the others still go on.
        if (saved.streams != null) Assert.Equal(ahead.Item2, resumed.Bot(bot).NextULong());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_finished_turn_passes_to_the_next_participant_and_an_unfinished_one_is_replayed(bool finished, int advance)
    {
        using var match = Started();
        match.Quiet();
        var onTurn = match.Engine.currentPlayer!;
        match.Engine.turnDone = finished;

        LeaveAndContinue(match);

        // The modulo wraps the last participant round to the first: with four players, order 3 and
        // a finished turn give (3 + 1) % 4 = 0, while an unfinished turn stays at 3.
        var expected = (onTurn.turnOrder + advance) % match.Game.players.Count;
        Assert.Equal(expected, match.Engine.currentPlayer!.turnOrder);
    }

    /// <summary>
    /// Each entry breaks one condition of an otherwise saveable match, so a failure points at the
    /// rule that was lost.
    /// </summary>
    public static TheoryData<string, Action<MatchHarness>> NotWorthSaving => new()
    {
        { "online", m => m.Game.isOnline = true },
        { "no money at all", m => { foreach (var p in m.Game.players) p.money = 0; } },
        { "the local player is out", m => m.Me.status = PlayerStatusEnum.Bankrupt },
        { "the others are all out", m => { foreach (var p in m.Game.players.Where(p => p.bot)) p.status = PlayerStatusEnum.Bankrupt; } },
        { "not started yet", m => m.Engine.gameStarted = false },
    };

    [Theory]
    [MemberData(nameof(NotWorthSaving))]
    public void A_match_not_worth_continuing_is_never_saved(string _, Action<MatchHarness> spoil)
    {
        using var match = Started();
        match.Quiet();
        spoil(match);

        // Forced, so the minimum interval between saves cannot be the reason nothing was written.
        match.Engine.SaveCurrentGame(force: true);

        Assert.False(Core.HasSavedGame());
    }

    [Fact]
    public void Two_saves_within_five_seconds_write_once_unless_forced_and_a_deletion_lets_the_next_one_through()
    {
        using var match = Started();
        match.Quiet();
        match.Engine.turnDone = true;
        // A fixed clock replaces Core.UtcNow, and the lambda reads this variable, so moving it
        // forward moves time for the code under test.
        var now = new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);
        var clock = Core.UtcNow;
        Core.UtcNow = () => now;
        try
        {
            match.Engine.SaveCurrentGame();
            match.SetCash(match.Me, 999);
            now = now.AddSeconds(4);
            // Four seconds after the first write, this save is skipped and the stored money is
            // still the old amount, not 999.
            match.Engine.SaveCurrentGame();
            Assert.NotEqual(999, Core.ReadSavedGame()!.players.First(p => p.id == match.Me.id).money);
            match.Engine.SaveCurrentGame(force: true);
            Assert.Equal(999, Core.ReadSavedGame()!.players.First(p => p.id == match.Me.id).money);

            Core.DeleteSavedGame();
            // The clock has not moved since the forced save, so only the deletion can have let
            // this one through.
            match.Engine.SaveCurrentGame();
            Assert.True(Core.HasSavedGame());
        }
        finally
        {
            // Core.UtcNow is static, so it is put back even when an assertion fails; otherwise
            // later tests would run on the frozen clock.
            Core.UtcNow = clock;
        }
    }

    [Fact]
    public void A_save_in_the_middle_of_a_walk_keeps_the_turn_as_it_began()
    {
        using var match = Started();
        match.Quiet();
        var mover = match.Engine.currentPlayer!;
        var from = mover.onTile;
        // Imitates a walk in progress: the pawn is marked as moving and its tile is already three
        // ahead. The save must still hold the tile where the turn began, with the turn unfinished,
        // so that continuing replays it whole.
        mover.chip!.moving = true;
        mover.onTile = from + 3;

        match.Engine.SaveCurrentGame(force: true);

        var saved = Core.ReadSavedGame()!;
        Assert.False(saved.turnFinished);
        Assert.Equal(from, saved.players.First(p => p.id == mover.id).onTile);
    }

    /// <summary>
    /// Each entry spoils a valid save in one way and keeps the rest consistent. The lone
    /// participant gets turn order 0 so that only the head count is wrong, and the mortgaged tile
    /// has level 3 with 2 buildings, which match each other, so that only the mortgage clashes.
    /// </summary>
    public static TheoryData<string, Func<SavedGame, SavedGame>> Broken => new()
    {
        { "a tile off the board", g => { g.players[0].properties.Add(new SavedGameProperty { id = 41 }); return g; } },
        { "a slot outside the tile", g => { g.players[1].index = 4; return g; } },
        { "a turn order with a gap", g => { g.players[0].turnOrder = 7; return g; } },
        { "an unknown pawn", g => { g.players[0].skin = 999; return g; } },
        { "a lone participant", g => { g.players.RemoveRange(1, g.players.Count - 1); g.players[0].turnOrder = 0; return g; } },
        { "a missing participant", g => { g.players[1] = null!; return g; } },
        { "a missing tile", g => { g.players[0].properties.Add(null!); return g; } },
        { "negative money", g => { g.players[0].money = -1; return g; } },
        { "absurd money", g => { g.players[1].money = int.MaxValue; return g; } },
        { "a name megabytes long", g => { g.players[1].name = new string('n', 2_000_000); return g; } },
        { "a jail stay longer than the jail's", g => { g.players[0].turnsInJail = GameController.JailTurns + 1; return g; } },
        { "four doubles in a row", g => { g.players[0].doublesInRow = 4; return g; } },
        { "a colour beyond white", g => { g.players[0].assignedColor.g = 7f; return g; } },
        { "a level beyond a hotel", g => { g.players[0].properties.Add(new SavedGameProperty { id = 2, ownLevel = 7 }); return g; } },
        { "a mortgaged tile with buildings", g => { g.players[0].properties.Add(new SavedGameProperty { id = 2, ownLevel = 3, buildings = 2, mortgaged = true }); return g; } },
        { "buildings the level does not count", g => { g.players[0].properties.Add(new SavedGameProperty { id = 2, ownLevel = 1, buildings = 3 }); return g; } },
        { "a house on a station", g => { g.players[0].properties.Add(new SavedGameProperty { id = 6, ownLevel = 2, buildings = 1 }); return g; } },
        { "negative earnings", g => { g.players[0].properties.Add(new SavedGameProperty { id = 2, earnings = -5 }); return g; } },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_saved_match_that_cannot_be_rebuilt_is_set_aside_and_not_offered(string _, Func<SavedGame, SavedGame> breakIt)
    {
        using var match = Started();
        match.Quiet();
        match.Engine.turnDone = true;
        match.Engine.SaveCurrentGame(force: true);
        var game = breakIt(Core.ReadSavedGame()!);
        // Writing accepts the damaged match; the rejection is expected on reading, which returns
        // null, with the value kept under the unreadable key.
        Core.SaveGame(game, force: true);

        Assert.Null(Core.ReadSavedGame());
        Assert.False(Core.HasSavedGame());
        Assert.True(match.Host.Preferences.HasKey(Core.UnreadableSavedGameKey));
    }

    [Fact]
    public void A_saved_name_is_read_back_cleaned_as_the_nickname_editor_cleans_one()
    {
        using var match = Started();
        match.Quiet();
        match.Engine.turnDone = true;
        match.Engine.SaveCurrentGame(force: true);
        var game = Core.ReadSavedGame()!;
        // The escape character and the line break are dropped while the printable characters
        // around them stay, so "[2J" survives as plain text. The name is cleaned and the match is
        // still accepted.
        game.players[1].name = "CPU\u001b[2J\n1";
        Core.SaveGame(game, force: true);

        Assert.Equal("CPU[2J1", Core.ReadSavedGame()!.players[1].name);
    }

    [Fact]
    public void A_value_that_does_not_decrypt_is_set_aside_and_the_board_starts_no_match()
    {
        using var match = Started();
        match.Quiet();
        match.Ui.ExitGame();
        match.Host.Frame();
        // Overwrites the save that leaving the board has just written, so the menu still has a
        // value to try but not one it can decrypt.
        match.Host.Preferences.SetString(Core.SavedGameKey, "not a saved match");

        MenuController.instance!.StartGame();
        match.Host.Frame();
        match.Host.Frame();

        Assert.Null(match.Engine.currentGame);
        // The rejected text is kept unchanged under the second key, so it is not lost when the
        // match fails to load.
        Assert.Equal("not a saved match", match.Host.Preferences.GetString(Core.UnreadableSavedGameKey, ""));
    }
}
