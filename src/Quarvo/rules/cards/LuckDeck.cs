/*
 * Carries out the Luck card whose number is in randomCard, by moving the mover or passing an
 * amount to Bank. Effect serves two passes: with apply false it draws and describes the random
 * part of cards 1, 6 and 10, and with apply true it acts on it. The draw waits in randomResult
 * between the passes, so the drawing pass must come first.
 */
using Quarvo.Match;

namespace Quarvo.Rules;

/// <summary>The Luck deck: moves, jail, and money with the bank.</summary>
public sealed class LuckDeck : CardDeck
{
    /// <summary>Game seconds the Start bonus stays locked after a backward move or a trip to jail.</summary>
    public const int BonusLock = 15;

    public LuckDeck(GameController engine) : base(engine)
    {
    }

    public override string KeyPrefix => "LUCK_";

    protected override void Effect(bool apply)
    {
        var player = mover!;
        var tiles = engine.currentGame!.tiles;
        // Cards marked "when apply" match nothing in the drawing pass, so they leave randomResult
        // and additionalDescription untouched.
        switch (randomCard)
        {
            case 1:
                var targets = tiles.Where(t => t.type is TileTypeEnum.Street or TileTypeEnum.Station && t.id != player.onTile).ToList();
                if (!apply)
                {
                    randomResult = engine.Streams.Cards.Range(0, targets.Count);
                    additionalDescription = Streets.StreetName(targets[randomResult].id);
                }
                else MoveForwardTo(player, targets[Math.Min(randomResult, targets.Count - 1)].id);
                break;
            case 2 when apply: Bank(150); break;
            case 3 when apply:
                var stations = tiles.Where(t => t.type == TileTypeEnum.Station).ToList();
                // Needs tiles in ascending id order. With stations at 5, 15 and 25, a player on 5
                // goes to 15, and one on 25 or beyond wraps to 5.
                var ahead = player.onTile < stations.Max(s => s.id) ? stations.First(s => s.id > player.onTile) : stations[0];
                MoveForwardTo(player, ahead.id);
                break;
            case 4 when apply:
                engine.GoToJail();
                player.startDetector?.LockRewardTemporaly(BonusLock);
                break;
            case 5 when apply: Bank(-20 * Buildings(player)); break;
            case 6:
                if (!apply)
                {
                    randomResult = engine.Streams.Cards.Range(1, 13);
                    additionalDescription = randomResult.ToString(System.Globalization.CultureInfo.InvariantCulture);
                }
                else engine.StartPlayerMovement(randomResult, true, -1, false);
                break;
            case 7 when apply:
                // Here the target tile id decides and the step count is 0; cards 6 and 10 pass
                // steps and -1 instead.
                engine.StartPlayerMovement(0, true, tiles.First(t => t.type == TileTypeEnum.Start).id, false);
                break;
            case 8 when apply: Bank(50); break;
            case 9 when apply: Bank(-50 * engine.currentGame.players.Count); break;
            case 10:
                if (!apply)
                {
                    randomResult = engine.Streams.Cards.Range(1, 6);
                    additionalDescription = randomResult.ToString(System.Globalization.CultureInfo.InvariantCulture);
                }
                else
                {
                    // The draw stays positive for the description and is negated only here: a 4
                    // moves by -4.
                    engine.StartPlayerMovement(-randomResult, false, -1, true);
                    player.startDetector?.LockRewardTemporaly(BonusLock);
                }
                break;
            case 11 when apply: Bank(25); break;
            case 12 when apply: Bank(200); break;
        }
    }
}
