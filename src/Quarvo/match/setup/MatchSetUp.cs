using System.Collections;
using Quarvo.Content;
using Quarvo.Match.Events;
using Quarvo.Platform;
using Quarvo.Profile;
using Quarvo.Rules;

namespace Quarvo.Match;

/// <summary>
/// A match brought onto the board: a new one with its tiles, seating, pawns and opening, or a
/// saved one rebuilt as it was; either way its stream opens with the set-up line.
/// </summary>
public sealed class MatchSetUp
{
    private readonly GameController engine;

    public MatchSetUp(GameController engine) => this.engine = engine;

    /// <summary>Where the opening presentation stands.</summary>
    public OpeningStage openingStage;

    /// <summary>The participants in the order they were seated before the turn-order shuffle; a replay seats them so again.</summary>
    public IReadOnlyList<PlayerBasic> seatsAsSetUp = Array.Empty<PlayerBasic>();

    /// <summary>Sets the configured match up on the board and starts its opening.</summary>
    public void SetUpNewMatch()
    {
        // A match of one would be won at once: back to the menu instead.
        if (engine.currentGame!.players.Count < 2)
        {
            Log.Error($"a match needs two participants, this one has {engine.currentGame.players.Count}; back to the menu");
            engine.currentGame = null;
            engine.Host.Scenes.Load(Scenes.Menu);
            return;
        }
        PlayerMinimalAssignments();
        seatsAsSetUp = engine.currentGame.players.ToList();
        AssignTiles();
        AssignTurnOrder();
        CreatePlayerChips();
        Log.Info($"new match set up: {engine.currentGame!.players.Count} participants on map {Core.Player.scenario}, match seed {engine.currentGame.seed}");
        engine.StartRoutine(OpeningPresentation());
        // Opponents of an online match may drop out; a restored match is never online.
        if (engine.currentGame is { isOnline: true, isNetwork: false }) engine.StartRoutine(engine.SimulateDisconnections());
    }

    private void PlayerMinimalAssignments()
    {
        foreach (var player in engine.currentGame!.players) player.money = GameController.StartingMoney;
    }

    /// <summary>Builds the match's 40 tiles from the catalogue and ties each to its view.</summary>
    internal void AssignTiles()
    {
        var catalogue = Inputs.instance!.tiles;
        var scenario = ScenarioController.instance!;
        engine.currentGame!.tiles = new List<Tile>();
        foreach (var input in catalogue)
        {
            var tile = new Tile
            {
                id = input.id,
                type = input.type,
                headerColor = input.headerColor,
                cost = input.cost,
                mortgage = input.mortgage,
                rentalAlone = input.rentalAlone,
                rentalFull = input.rentalFull,
                rental1 = input.rental1,
                rental2 = input.rental2,
                rental3 = input.rental3,
                rental4 = input.rental4,
                rental5 = input.rental5,
                costHouse = input.costHouse,
                costHotel = input.costHotel,
                family = input.family,
                familySize = catalogue.Count(t => t.family == input.family),
                controller = scenario.TileView(input.id),
            };
            engine.currentGame.tiles.Add(tile);
            tile.controller.tileInfo = tile;
            tile.controller.HideOwnerLabelAtOnce();
            tile.controller.RefreshData();
        }
    }

    /// <summary>Shuffles the participants by fresh random keys and gives turn order and colours by list position.</summary>
    private void AssignTurnOrder()
    {
        var keyed = engine.currentGame!.players.Select(p => (key: engine.Streams.Order.Key128(), player: p)).ToList();
        engine.currentGame.players = keyed.OrderBy(k => k.key).Select(k => k.player).ToList();
        var colours = Inputs.instance!.ColorSet(Core.Player.colorSet)!.colors;
        for (var i = 0; i < engine.currentGame.players.Count; i++)
        {
            engine.currentGame.players[i].turnOrder = i;
            engine.currentGame.players[i].assignedColor = colours[i];
        }
    }

    /// <summary>Puts every participant's pawn on the Start tile, in slots by list order, each with its detector.</summary>
    private void CreatePlayerChips()
    {
        var start = engine.currentGame!.tiles.First(t => t.type == TileTypeEnum.Start).id;
        for (var k = 0; k < engine.currentGame.players.Count; k++) PlaceChip(engine.currentGame.players[k], start, k);
    }

    /// <summary>The camera's opening flight and the turn-order roll, then the first turn; waits in game time.</summary>
    private IEnumerator OpeningPresentation()
    {
        openingStage = OpeningStage.Preview;
        engine.notices.OnOpeningStageChanged(openingStage);
        yield return new WaitForSeconds(3.1f);
        openingStage = OpeningStage.Orbit;
        engine.notices.OnOpeningStageChanged(openingStage);
        yield return new WaitForSeconds(5.5f);
        openingStage = OpeningStage.FirstTile;
        engine.notices.OnOpeningStageChanged(openingStage);
        yield return new WaitForSeconds(1.5f);
        openingStage = OpeningStage.TurnOrder;
        engine.notices.OnOpeningStageChanged(openingStage);
        PlayersOrderingController.instance?.Show();
        yield return new WaitForSeconds(8.5f);
        PlayersOrderingController.instance?.Hide();
        openingStage = OpeningStage.None;
        engine.notices.OnPlayersSeated();
        engine.ledger.Start(engine.currentGame!.players);
        engine.gameStarted = true;
        RecordSetup(restored: false);
        engine.NextTurn();
        engine.notices.OnOpeningEnded();
    }

    /// <summary>
    /// Rebuilds a saved match on the board and hands out its next turn: the participants with their
    /// pawns, cash, jail state and cards, the tiles they own as they were, the turn order and the turn
    /// (replayed when it was not finished, its random streams where they stood). No opening, no starting money, no new order. It starts in
    /// the normal mode with nothing pending, as a new match does, and the stored copy is consumed.
    /// </summary>
    public void RestoreSavedMatch(SavedGame saved)
    {
        // A match saved before matches had seeds gets one as a new match would.
        engine.currentGame = new Game { isOnline = false, maxPlayers = saved.players.Count, turn = saved.turn, seed = saved.seed ?? engine.NewMatchSeed() };
        // The streams go on where they stood, so a turn replayed from its start draws what it drew.
        if (saved.seed != null && saved.streams != null) engine.Streams.Resume(saved.streams);
        engine.viewMode = ViewModeEnum.Normal;
        engine.tempAuctionRestrictor = new List<int>();
        engine.ignoreStartReward = false;
        engine.settlement.Reset();
        engine.money.Reset();
        AssignTiles();
        foreach (var s in saved.players)
        {
            var player = new PlayerBasic
            {
                id = s.id,
                nickname = s.name,
                assignedColor = s.assignedColor,
                avatar = s.avatar,
                skin = s.skin,
                money = s.money,
                freeJailCards = s.freeJailCards,
                bot = s.bot,
                difficulty = s.difficulty,
                doublesInRow = s.doublesInRow,
                index = s.index,
                onTile = s.onTile,
                status = (PlayerStatusEnum)s.status,
                turnOrder = s.turnOrder,
                turnsInJail = s.turnsInJail,
            };
            PlaceChip(player, s.onTile, s.index);
            engine.currentGame.players.Add(player);
            if (player.status != PlayerStatusEnum.Playing) player.chip?.Destroy();
            foreach (var p in s.properties) engine.currentGame.tiles.First(t => t.id == p.id).owner = player.id;
        }
        // Owners first: each owner change re-levels the owner's tiles, which must not undo a saved level.
        foreach (var p in saved.players.SelectMany(s => s.properties))
        {
            var tile = engine.currentGame.tiles.First(t => t.id == p.id);
            tile.ownLevel = p.ownLevel;
            tile.mortgaged = p.mortgaged;
            tile.visits = p.visits;
            tile.earnings = p.earnings;
            tile.buildings = p.buildings;
        }
        foreach (var tile in engine.currentGame.tiles)
        {
            if (tile.owner != 0) tile.controller?.ShowOwnerLabelAtOnce();
            tile.controller?.RefreshBuildings();
            tile.controller?.RefreshData();
        }
        engine.notices.OnPlayersSeated();
        if (!saved.turnFinished) engine.currentGame.turn--;
        engine.ledger.Start(engine.currentGame.players);
        engine.gameStarted = true;
        RecordSetup(restored: true);
        var preferences = engine.Host.Preferences;
        preferences.SetString(Core.SavedGameKey, "");
        Core.DeleteSavedGame();
        Log.Info($"saved match restored: {engine.currentGame.players.Count} participants, turn {saved.turn}{(saved.turnFinished ? "" : " replayed")}");
        engine.NextTurn();
        engine.notices.OnMatchRestored();
    }

    /// <summary>Puts a participant's pawn on a tile in a slot, tinted in its colour, with the detector that pays the Start bonus.</summary>
    private void PlaceChip(PlayerBasic player, int tileId, int slot)
    {
        var skin = Inputs.instance!.Skin(player.skin)!;
        var position = engine.GetTilePosition(tileId, slot);
        var chip = engine.Host.Create<ChipController>(c =>
        {
            c.skin = skin.id;
            c.position = position;
            c.yaw = BoardLayout.TileRotationY(tileId);
            c.playerColor = player.assignedColor;
        });
        chip.TintChip();
        player.chip = chip;
        player.startDetector = engine.Host.Create<ChipStartDetector>(d =>
        {
            d.chipToFollow = chip;
            d.playerId = player.id;
            d.position = position;
        });
        chip.detector = player.startDetector;
    }

    /// <summary>
    /// The first event of a match: its seed and who sits where (id, seat kind "local", "bot" or
    /// "remote", a bot's difficulty, starting cash, turn order), so a reader of the stream alone
    /// can check each seat against its rules. <paramref name="restored"/> marks a continued match.
    /// </summary>
    private void RecordSetup(bool restored)
    {
        var me = engine.Me();
        engine.events.Raise(new SetupEvent(engine.Streams.Seed, restored, engine.currentGame!.isOnline, engine.currentGame.players.Select(p => new SeatLine(
            p.id,
            p == me ? "local" : p.bot ? "bot" : "remote",
            p.bot ? ((IADiff)p.difficulty).ToString().ToLowerInvariant() : null,
            p.money,
            p.turnOrder)).ToArray()));
    }
}
