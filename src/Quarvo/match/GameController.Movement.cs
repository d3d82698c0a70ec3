using System.Collections;

namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>Game seconds each tile of a throw's path stays lit before the walk starts.</summary>
    public const float PathLightStep = 0.06f;

    /// <summary>The lit path, the walk and the landing.</summary>
    public PawnMoves pawns => pawnMoves ??= new PawnMoves(this);

    private PawnMoves? pawnMoves;

    /// <summary>The tile the path blocker stands on, 0 when there is none.</summary>
    public int pathBlockerTile => pawns.pathBlockerTile;

    /// <summary>The latest tile lit on the way of a throw, and whether its effect was the large corner one.</summary>
    public int litTile => pawns.litTile;
    public bool litTileLarge => pawns.litTileLarge;

    /// <summary>What the next movement order is caused by: "dice", "card" or "jail".</summary>
    public string moveCause { get => pawns.moveCause; set => pawns.moveCause = value; }

    /// <summary>Puts the path blocker on <paramref name="tileID"/>; a walking pawn goes the other way round.</summary>
    public void CreateBlocker(int tileID) => pawns.CreateBlocker(tileID);

    public void ClearPathBlocker() => pawns.ClearPathBlocker();

    /// <summary>Lights the tiles to be walked one after another, then moves the current pawn forward by the throw.</summary>
    public IEnumerator StartPlayerMovementWithAnimation(int dicesResult) => pawns.WalkAfterLitPath(dicesResult);

    /// <summary>Moves the current participant's pawn by the throw or to a tile, forward, backward or the shortest way.</summary>
    public void StartPlayerMovement(int dicesResult, bool lockPath, int tileID, bool lockInversePath) =>
        pawns.Walk(dicesResult, lockPath, tileID, lockInversePath);

    /// <summary>Called by the pawn when it stops: the turn is done and the tile decides what happens.</summary>
    public void MoveFinished() => pawns.Stopped();

    /// <summary>Raised when the current pawn has stopped, with the tile it stopped on.</summary>
    public event Action<Tile?>? Landed
    {
        add => pawns.Landed += value;
        remove => pawns.Landed -= value;
    }

    /// <summary>A landing with nothing to do: a bot goes on at once, the human gets the end of its turn.</summary>
    public void NothingToDo() => pawns.NothingToDo();

    /// <summary>The offer to buy an unowned tile; a bot decides by itself.</summary>
    public void OfferPurchase(Tile tile) => pawns.OfferPurchase(tile);

    /// <summary>The Luck deck: moves, jail, and money with the bank.</summary>
    public Rules.LuckDeck luckDeck => luck ??= new Rules.LuckDeck(this);

    /// <summary>The Community deck: money with the bank, a free-exit card, Start and jail.</summary>
    public Rules.CommunityDeck communityDeck => community ??= new Rules.CommunityDeck(this);

    /// <summary>The rent of a landing on someone else's tile.</summary>
    public Rules.RentCharge rentCharge => rent ??= new Rules.RentCharge(this);

    /// <summary>The offer of an unowned tile to its lander.</summary>
    public Rules.PurchaseOffer purchase => purchaseOffer ??= new Rules.PurchaseOffer(this);

    private Rules.PurchaseOffer? purchaseOffer;
    private Rules.RentCharge? rent;
    private Rules.LuckDeck? luck;
    private Rules.CommunityDeck? community;

    /// <summary>A Luck card for the lander.</summary>
    public void LandOnLuck(Tile tile) => luckDeck.Draw();

    /// <summary>A Community card for the lander.</summary>
    public void LandOnCommunity(Tile tile) => communityDeck.Draw();
}
