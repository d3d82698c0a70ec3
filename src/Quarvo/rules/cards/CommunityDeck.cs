using Quarvo.Match;

namespace Quarvo.Rules;

/// <summary>The Community deck: money with the bank, a free-exit card, Start and jail.</summary>
public sealed class CommunityDeck : CardDeck
{
    /// <summary>Game seconds the Start bonus stays locked after this deck sends a pawn to jail.</summary>
    public const int JailBonusLock = 10;

    public CommunityDeck(GameController engine) : base(engine)
    {
    }

    public override string KeyPrefix => "COMMUNITY_";

    protected override void Effect(bool apply)
    {
        if (!apply) return;
        additionalDescription = "";
        var player = mover!;
        var game = engine.currentGame!;
        switch (randomCard)
        {
            case 1: Bank(15 * (game.players.Count - 1)); break;
            case 2: Bank(-50); break;
            case 3: Bank(-100); break;
            case 4: Bank(100); break;
            case 5: engine.StartPlayerMovement(0, true, game.tiles.First(t => t.type == TileTypeEnum.Start).id, false); break;
            case 6: Bank(50); break;
            case 7: Bank(20); break;
            case 8:
                finishTurn = true;
                player.freeJailCards++;
                break;
            case 9:
                engine.GoToJail();
                player.startDetector?.LockRewardTemporaly(JailBonusLock);
                break;
            case 10: Bank(-50); break;
            case 11: Bank(50); break;
            case 12: Bank(-15 * Buildings(player)); break;
        }
    }
}
