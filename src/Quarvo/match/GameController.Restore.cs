using Quarvo.Content;
using Quarvo.Platform;
using Quarvo.Profile;
using Quarvo.Rules;

namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>
    /// Rebuilds a saved match on the board and hands out its next turn: the participants with their
    /// pawns, cash, jail state and cards, the tiles they own as they were, the turn order and the turn
    /// (replayed when it was not finished, its random streams where they stood). No opening, no starting money, no new order. It starts in
    /// the normal mode with nothing pending, as a new match does, and the stored copy is consumed.
    /// </summary>
    public void RestoreSavedMatch(SavedGame saved)
    {
        // A match saved before matches had seeds gets one as a new match would.
        currentGame = new Game { isOnline = false, maxPlayers = saved.players.Count, turn = saved.turn, seed = saved.seed ?? NewMatchSeed() };
        // The streams go on where they stood, so a turn replayed from its start draws what it drew.
        if (saved.seed != null && saved.streams != null) Streams.Resume(saved.streams);
        viewMode = ViewModeEnum.Normal;
        tempAuctionRestrictor = new List<int>();
        ignoreStartReward = false;
        settlement.Reset();
        money.Reset();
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
            currentGame.players.Add(player);
            if (player.status != PlayerStatusEnum.Playing) player.chip?.Destroy();
            foreach (var p in s.properties) currentGame.tiles.First(t => t.id == p.id).owner = player.id;
        }
        // Owners first: each owner change re-levels the owner's tiles, which must not undo a saved level.
        foreach (var p in saved.players.SelectMany(s => s.properties))
        {
            var tile = currentGame.tiles.First(t => t.id == p.id);
            tile.ownLevel = p.ownLevel;
            tile.mortgaged = p.mortgaged;
            tile.visits = p.visits;
            tile.earnings = p.earnings;
            tile.buildings = p.buildings;
        }
        foreach (var tile in currentGame.tiles)
        {
            if (tile.owner != 0) tile.controller?.ShowOwnerLabelAtOnce();
            tile.controller?.RefreshBuildings();
            tile.controller?.RefreshData();
        }
        notices.OnPlayersSeated();
        if (!saved.turnFinished) currentGame.turn--;
        ledger.Start(currentGame.players);
        gameStarted = true;
        RecordSetup(restored: true);
        var preferences = Host.Preferences;
        preferences.SetString(Core.SavedGameKey, "");
        Core.DeleteSavedGame();
        Log.Info($"saved match restored: {currentGame.players.Count} participants, turn {saved.turn}{(saved.turnFinished ? "" : " replayed")}");
        NextTurn();
        notices.OnMatchRestored();
    }

    /// <summary>Puts a participant's pawn on a tile in a slot, tinted in its colour, with the detector that pays the Start bonus.</summary>
    private void PlaceChip(PlayerBasic player, int tileId, int slot)
    {
        var skin = Inputs.instance!.Skin(player.skin)!;
        var position = GetTilePosition(tileId, slot);
        var chip = Host.Create<ChipController>(c =>
        {
            c.skin = skin.id;
            c.position = position;
            c.yaw = BoardLayout.TileRotationY(tileId);
            c.playerColor = player.assignedColor;
        });
        chip.TintChip();
        player.chip = chip;
        player.startDetector = Host.Create<ChipStartDetector>(d =>
        {
            d.chipToFollow = chip;
            d.playerId = player.id;
            d.position = position;
        });
        chip.detector = player.startDetector;
    }
}
