/*
 * Turns the drawn number into one effect on the mover: money with the bank, a move to Start, a
 * free-exit card or jail. A number outside 1 to 12 matches no case and changes nothing beyond
 * clearing additionalDescription.
 */
using Quarvo.Match;
using Quarvo.Rules;

namespace Quarvo.Presentation;

/// <summary>The Community deck: money with the bank, a free-exit card, Start and jail.</summary>
public sealed class CommunityCard : CardPanel
{
    /// <summary>Game seconds the Start bonus stays locked after this deck sends a pawn to jail.</summary>
    public const int JailBonusLock = 10;

    public CommunityCard(InterfaceController ui) : base(ui, ui.panelCommunityCard)
    {
    }

    protected override string KeyPrefix => "COMMUNITY_";

    protected override void Effect(GameController engine, bool apply)
    {
        if (!apply) return;
        additionalDescription = "";
        var player = mover!;
        var game = engine.currentGame!;
        switch (randomCard)
        {
            // Scales with the length of the players list less one: 4 entries give 15 * 3 = 45.
            case 1: Bank(engine, 15 * (game.players.Count - 1)); break;
            case 2: Bank(engine, -50); break;
            case 3: Bank(engine, -100); break;
            case 4: Bank(engine, 100); break;
            case 5: engine.StartPlayerMovement(0, true, game.tiles.First(t => t.type == TileTypeEnum.Start).id, false); break;
            case 6: Bank(engine, 50); break;
            case 7: Bank(engine, 20); break;
            case 8:
                // Nothing is asked of the engine in this case, so it sets finishTurn itself.
                finishTurn = true;
                player.freeJailCards++;
                break;
            case 9:
                engine.GoToJail();
                player.startDetector?.LockRewardTemporaly(JailBonusLock);
                break;
            case 10: Bank(engine, -50); break;
            case 11: Bank(engine, 50); break;
            // Three buildings give -45, and none gives 0.
            case 12: Bank(engine, -15 * Buildings(engine, player)); break;
        }
    }
}
