/*
 * Checks the state of a match between leaving the menu and the first turn: seats, tiles, pawns,
 * colours and the opening presentation. Most tests call QuickMatch on a MatchHarness and read the
 * result, comparing it with the catalogue in Inputs or with the views held by ScenarioController.
 * The bot id test stops earlier, at CreateNewGame, to add one bot by hand. The last test boots a
 * bare host on the board scene, because the harness would go through the menu first.
 */
using Quarvo.Content;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Rules;

namespace Quarvo.Tests.Match;

public class MatchSetUpTests
{
    [Fact]
    public void A_quick_match_seats_the_profile_and_three_medium_bots_each_with_1500()
    {
        using var match = new MatchHarness().QuickMatch();

        Assert.Equal(4, match.Game.players.Count);
        Assert.All(match.Game.players, p => Assert.Equal(GameController.StartingMoney, p.money));
        Assert.Single(match.Game.players, p => !p.bot && p.id == Core.Player.id && p.nickname == Core.Player.nickname);
        // The seats are shuffled, so the names are sorted before they are compared.
        Assert.Equal(new[] { "CPU1", "CPU2", "CPU3" }, match.Game.players.Where(p => p.bot).Select(p => p.nickname).Order());
        Assert.All(match.Game.players.Where(p => p.bot), p => Assert.Equal((int)IADiff.Medium, p.difficulty));
        Assert.Equal(4, match.Game.players.Select(p => p.id).Distinct().Count());
    }

    [Fact]
    public void The_tiles_follow_the_catalogue_with_family_sizes_counted_from_it()
    {
        using var match = new MatchHarness().QuickMatch();
        var catalogue = Inputs.instance!.tiles;

        Assert.Equal(catalogue.Select(t => t.id), match.Game.tiles.Select(t => t.id));
        foreach (var tile in match.Game.tiles)
        {
            // The expected size is recounted from the catalogue, so this holds when a family gains
            // or loses tiles.
            Assert.Equal(catalogue.Count(t => t.family == tile.family), tile.familySize);
            // Tile and view must point at each other; a link in one direction only would leave one
            // side reading stale or missing data.
            Assert.Same(ScenarioController.instance!.TileView(tile.id), tile.controller);
            Assert.Same(tile, tile.controller!.tileInfo);
            Assert.Equal((0, 0, 0, false), (tile.owner, tile.ownLevel, tile.buildings, tile.mortgaged));
        }
    }

    [Fact]
    public void The_shuffle_decides_the_list_order_and_turn_order_and_colours_follow_it()
    {
        // Collects who sits first under each of twelve seeds; a single entry at the end would mean
        // the shuffle never moves the first seat.
        var firstSeats = new HashSet<string>();
        for (ulong seed = 1; seed <= 12; seed++)
        {
            using var match = new MatchHarness(seed).QuickMatch();
            var players = match.Game.players;
            firstSeats.Add(players[0].bot ? players[0].nickname : "me");
            var colours = Inputs.instance!.ColorSet(Core.Player.colorSet)!.colors;
            for (var i = 0; i < players.Count; i++)
            {
                // Turn order and colour both come from the list index after the shuffle, so seat 2
                // plays third and takes the third colour of the profile's set.
                Assert.Equal(i, players[i].turnOrder);
                Assert.Equal(colours[i], players[i].assignedColor);
            }
        }
        Assert.True(firstSeats.Count > 1, "the list order never changed across seeds");
    }

    [Fact]
    public void Every_pawn_starts_on_tile_1_in_the_slot_of_its_list_position_tinted_in_its_colour()
    {
        using var match = new MatchHarness(5).QuickMatch();

        for (var k = 0; k < match.Game.players.Count; k++)
        {
            var player = match.Game.players[k];
            Assert.Equal(1, player.onTile);
            Assert.Equal(0, player.index);
            // The slot is the list position k, which keeps pawns on the same tile from being
            // placed on one another.
            Assert.Equal(match.Engine.GetTilePosition(1, k), player.chip!.position);
            Assert.Equal(player.assignedColor, player.chip.tint);
            Assert.Same(player.chip, player.startDetector!.chipToFollow);
            Assert.Equal(player.id, player.startDetector.playerId);
        }
        // Slots count from 0, so SlotCount is the first invalid one and must throw rather than
        // return a position.
        Assert.Throws<ArgumentOutOfRangeException>(() => match.Engine.GetTilePosition(1, BoardLayout.SlotCount));
    }

    [Fact]
    public void The_match_starts_only_when_the_opening_presentation_ends_and_NextTurn_waits_for_it()
    {
        using var match = new MatchHarness().QuickMatch();
        // The stages of the opening add up to 18.6 seconds. The checks sit 0.2 seconds on either
        // side: at 18.4 the match has not started, at 18.8 it has.
        var opening = 3.1 + 5.5 + 1.5 + 8.5;

        // Called too early, NextTurn must change nothing: the turn stays at -1 and no one becomes
        // current.
        match.Engine.NextTurn();
        Assert.Equal(-1, match.Game.turn);
        Assert.Null(match.Engine.currentPlayer);

        match.Host.FastForward(opening - 0.2);
        Assert.False(match.Engine.gameStarted);
        Assert.Equal(OpeningStage.TurnOrder, match.Engine.openingStage);

        match.Host.FastForward(0.4);
        Assert.True(match.Engine.gameStarted);
        Assert.Equal(OpeningStage.None, match.Engine.openingStage);
        Assert.Equal(0, match.Game.turn);
        Assert.Equal(0, match.Engine.currentPlayer!.turnOrder);
    }

    [Fact]
    public void Bots_draw_ids_until_unique_and_different_from_the_profile()
    {
        using var match = new MatchHarness();
        MenuController.instance!.CreateNewGame(false);
        // The clone foretells the next two ids without using them up. It only matches if it draws
        // with the same range as AddCPU.
        var peek = match.Engine.Streams.Ids.Clone();
        var first = peek.Range(1, 1_000_000_000);
        var second = peek.Range(1, 1_000_000_000);
        // The first foretold id is already taken by the profile and the seated player, so AddCPU
        // has to reject it and draw again, ending on the second.
        Core.Player.id = first;
        match.Game.players[0].id = first;

        MenuController.instance.AddCPU();

        Assert.Equal(second, match.Game.players[1].id);
    }

    [Fact]
    public void The_board_shows_the_profiles_map_and_its_street_names()
    {
        // The profile callback runs once the menu is up but before QuickMatch, so the board loads
        // with map 2 already chosen and owned.
        using var match = new MatchHarness(profile: p => { p.scenario = 2; p.scenariosPurchased.Add(2); }).QuickMatch();

        Assert.Equal(2, ScenarioController.instance!.scenario);
        Assert.Equal("Rue Lamarck", ScenarioController.instance.TileView(2).title);
        var tile = match.Game.tiles.First(t => t.id == 2);
        Assert.Equal(tile.cost + "$", ScenarioController.instance.TileView(2).cost);
    }

    [Fact]
    public void Opening_the_board_with_no_engine_goes_back_to_the_menu()
    {
        using var host = new Quarvo.Platform.HeadlessHost { RethrowErrors = true };
        GameRoot.Install(host);
        host.Boot(Quarvo.Platform.Scenes.Board);
        // The return to the menu needs a frame to take effect after the board has booted.
        host.Frame();
        Assert.Equal(Quarvo.Platform.Scenes.Menu, host.Scenes.Active);
    }
}
