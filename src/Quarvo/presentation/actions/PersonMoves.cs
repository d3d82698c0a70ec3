using Quarvo.Bots;
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Services;
using Quarvo.Trading;

namespace Quarvo.Presentation;

/// <summary>
/// The moves of a person's seat at a network table, each through the match's own operation (the one
/// the local human's control or a bot's move reaches), with no panel of this peer in the way: every
/// peer applies the same move to the same match.
/// </summary>
internal static class PersonMoves
{
    /// <summary>Game seconds after a purchase before the turn goes on (a throw again after a double).</summary>
    public const float AfterPurchase = 2f;

    public static void Perform(PlayerBasic person, MatchAction action)
    {
        var engine = GameController.instance!;
        var ui = InterfaceController.instance!;
        var bots = IAController.instance;
        Tile Tile(int id) => engine.currentGame!.tiles.First(t => t.id == id);
        TradingOffer Draft() => OfferDraft.Of(engine, person)!;
        switch (action)
        {
            case ThrowDice:
                if (engine.ThrowBothDice()) Speaker.instance?.PlayAudio(SoundType.DiceThrow);
                break;
            case BuyTile:
                ui.buyProperty.Buy();
                bots?.CheckNextTurnIA(AfterPurchase);
                break;
            case SendToAuction: ui.buyProperty.Auction(); break;
            case PlaceBid bid: Quarvo.Trading.Auction.instance?.ReceiveBid(person.id, bid.amount); break;
            case UseFreeExitCard or PayJailFine or TryForDoubles: bots?.PersonLeavesJail(person, action); break;
            case Build b: engine.holdings.Build(person, Tile(b.tile)); break;
            case SellBuilding s: engine.holdings.SellBuilding(person, Tile(s.tile)); break;
            case Mortgage m: engine.holdings.Mortgage(person, Tile(m.tile)); break;
            case LiftMortgage l: engine.holdings.Lift(person, Tile(l.tile), Holdings.LiftPrice(Tile(l.tile).mortgage)); break;
            case ConfirmDebtPlan: engine.ApplySolution(person, engine.GetSolutionsListForHuman(person.id, engine.money.Owed(person.id))); break;
            case EndTurn:
                // An offer left composed goes with the turn, as the local human's panel closes with it.
                if (OfferDraft.Of(engine, person) is { isCounterOffer: false } left) OfferDraft.Cancel(engine, left);
                engine.NextTurn();
                break;
            case AcceptTrade or RejectTrade:
                engine.InitTradeResponseMethod(ActionLegality.OfferTo(engine, person)!.transactionId, action is AcceptTrade);
                // Its answer countdown has nothing left to wait for; a suspended turn countdown comes back.
                engine.timers?.FinishAnswerOf(person.id);
                break;
            case CounterTrade:
                OfferDraft.Counter(engine, ActionLegality.OfferTo(engine, person)!);
                engine.timers?.FinishAnswerOf(person.id);
                break;
            case PickTradePartner p: OfferDraft.PickPartner(engine, person, p.turnOrder); break;
            case PickTradeTile t: OfferDraft.Toggle(Draft(), Tile(t.tile)); break;
            case ChangeTradeCash c: OfferDraft.ChangeCash(engine, Draft(), c.first, c.change); break;
            case DropTradeTile d: OfferDraft.Drop(Draft(), d.first, d.index); break;
            case SendTrade: OfferDraft.Send(engine, Draft()); break;
            case CancelTrade: OfferDraft.Cancel(engine, Draft()); break;
            default: throw new NotSupportedException($"a person's seat does not make {action.GetType().Name}");
        }
    }
}
