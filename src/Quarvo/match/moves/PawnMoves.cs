using System.Collections;
using Quarvo.Bots;
using Quarvo.Match.Events;
using Quarvo.Platform;
using Quarvo.Rules;

namespace Quarvo.Match;

/// <summary>
/// The pawns' moves: the lit path before a throw's walk, the walk itself with the blocker that
/// keeps it going the right way round, and what the tile it stops on asks for.
/// </summary>
public sealed class PawnMoves
{
    private readonly GameController engine;

    public PawnMoves(GameController engine) => this.engine = engine;

    /// <summary>What the next movement order is caused by: "dice", "card" or "jail".</summary>
    public string moveCause = "card";

    /// <summary>The tile the path blocker stands on, 0 when there is none.</summary>
    public int pathBlockerTile;

    /// <summary>The latest tile lit on the way of a throw, and whether its effect was the large corner one.</summary>
    public int litTile;
    public bool litTileLarge;

    /// <summary>Puts the path blocker on <paramref name="tileID"/>; a walking pawn goes the other way round.</summary>
    public void CreateBlocker(int tileID) => pathBlockerTile = tileID;

    public void ClearPathBlocker() => pathBlockerTile = 0;

    /// <summary>Lights the tiles to be walked one after another, then moves the current pawn forward by the throw.</summary>
    public IEnumerator WalkAfterLitPath(int dicesResult)
    {
        var player = engine.currentPlayer!;
        for (var x = 1; x <= dicesResult; x++)
        {
            var t = player.onTile + x;
            if (t > BoardLayout.TileCount) t -= BoardLayout.TileCount;
            litTile = t;
            litTileLarge = BoardLayout.IsCorner(t);
            yield return new WaitForSeconds(GameController.PathLightStep);
        }
        litTile = 0;
        moveCause = "dice";
        Walk(dicesResult, true, -1, false);
    }

    /// <summary>
    /// Moves the current participant's pawn by <paramref name="dicesResult"/> (or to <paramref name="tileID"/>
    /// when it is not −1): forward around the board with <paramref name="lockPath"/>, backward with
    /// <paramref name="lockInversePath"/>, else the shortest way.
    /// </summary>
    public void Walk(int dicesResult, bool lockPath, int tileID, bool lockInversePath)
    {
        var player = engine.currentPlayer!;
        var destination = player.onTile + dicesResult;
        if (destination > BoardLayout.TileCount) destination -= BoardLayout.TileCount;
        // A backward move past Start goes on from tile 40 rather than off the board.
        if (destination < 1) destination += BoardLayout.TileCount;
        if (tileID != -1) destination = tileID;
        ClearPathBlocker();
        if (lockPath) CreateBlocker(player.onTile == 1 ? BoardLayout.TileCount : player.onTile - 1);
        else if (lockInversePath) CreateBlocker(player.onTile == BoardLayout.TileCount ? 1 : player.onTile + 1);
        if (player.chip != null) engine.notices.OnPawnWalking(player.chip);
        engine.events.Raise(new MoveEvent(player.id, player.onTile, destination, moveCause));
        moveCause = "card";
        player.onTile = destination;
        engine.currentTile = engine.currentGame!.tiles.First(t => t.id == destination);
        engine.currentTile.visits++;
        // Only this walk is guarded against paying twice; an older lock must not swallow a bonus due now.
        if (player.startDetector != null)
            player.startDetector.nextAllowedBonus = Math.Min(player.startDetector.nextAllowedBonus, engine.Host.Clock.Time);
        player.chip?.Move(engine.GetTilePosition(destination, player.turnOrder));
    }

    /// <summary>Called by the pawn when it stops: the turn is done and the tile decides what happens.</summary>
    public void Stopped()
    {
        engine.turnDone = true;
        if (engine.currentPlayer is { } lander) engine.timers?.InitTimer(lander.id, TimerController.EndTurnSeconds, TimerType.EndTurn);
        engine.notices.OnPawnStopped();
        ClearPathBlocker();
        var tile = engine.currentTile;
        var player = engine.currentPlayer;
        // A participant who went out on the way still finishes its walk, but owes, buys and draws nothing.
        if (tile != null && player is { status: not PlayerStatusEnum.Playing })
        {
            if (player.bot) IAController.instance?.CheckNextTurnIA(0f);
        }
        else if (tile != null && player != null)
        {
            switch (tile.type)
            {
                case TileTypeEnum.Community:
                    engine.LandOnCommunity(tile);
                    break;
                case TileTypeEnum.Luck:
                    engine.LandOnLuck(tile);
                    break;
                case TileTypeEnum.Street or TileTypeEnum.Station or TileTypeEnum.Company when tile.owner == 0:
                    OfferPurchase(tile);
                    break;
                case TileTypeEnum.Street or TileTypeEnum.Station or TileTypeEnum.Company when tile.owner != player.id && !tile.mortgaged:
                    engine.rentCharge.Charge(tile);
                    break;
                case TileTypeEnum.GoToJail:
                    engine.StartRoutine(engine.GoToJailRoutine());
                    break;
                case TileTypeEnum.Tax:
                    engine.events.Raise(new TaxEvent(player.id, tile.cost));
                    engine.notices.OnTaxDue(tile.cost);
                    engine.ChangePlayerMoney(-tile.cost, player.id, 0, "tax");
                    if (player.bot) IAController.instance?.CheckNextTurnIA(2.5f);
                    break;
                default:
                    NothingToDo();
                    break;
            }
        }
        engine.notices.OnLandingHandled();
        Landed?.Invoke(tile);
    }

    /// <summary>Raised when the current pawn has stopped, with the tile it stopped on.</summary>
    public event Action<Tile?>? Landed;

    /// <summary>A landing with nothing to do: a bot goes on at once, the human gets the end of its turn.</summary>
    public void NothingToDo()
    {
        if (engine.currentPlayer == null) return;
        if (engine.currentPlayer.bot) IAController.instance?.CheckNextTurnIA(0f);
        else engine.notices.OnTurnMayEnd();
    }

    /// <summary>The offer to buy an unowned tile; a bot decides by itself.</summary>
    public void OfferPurchase(Tile tile) => engine.purchase.Offer(tile);
}
