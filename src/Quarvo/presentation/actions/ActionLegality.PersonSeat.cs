using Quarvo.Bots;
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Trading;

namespace Quarvo.Presentation;

public static partial class ActionLegality
{
    // A person's seat at a network table: every move the local human has, read from the match
    // alone (no panel), so each peer's legality agrees at the step a move is applied.
    private static void PersonSeat(List<MatchAction> legal, GameController engine, InterfaceController ui, PlayerBasic person)
    {
        var player = person.id;
        if (person.status != PlayerStatusEnum.Playing) return;
        var game = engine.currentGame!;
        if (OfferTo(engine, person) is { } received)
        {
            legal.Add(new AcceptTrade(player));
            legal.Add(new RejectTrade(player));
            if (!received.isCounterOffer && OfferDraft.Of(engine, person) == null) legal.Add(new CounterTrade(player));
        }
        // The local human's bid buttons: strictly below what it owns in all.
        if (ui.panelAuction.shown && Quarvo.Trading.Auction.instance is { finished: false } auction && auction.highestBiderId != player
            && engine.Host.Clock.Time >= auction.bidLockedUntil)
        {
            foreach (var step in BidSteps.Where(s => auction.highestBid + s < engine.GetAllPlayerEconomy(player))) legal.Add(new PlaceBid(player, step));
        }
        var draft = OfferDraft.Of(engine, person);
        // An offer of its own is composed on its turn, as the local human's; a counter-offer whenever it answers.
        if (draft != null && (draft.isCounterOffer || engine.currentPlayer == person)) Draft(legal, engine, person, draft);
        var owed = engine.money.Owed(player);
        var indebted = owed > 0 && person.money < owed;
        if (indebted && engine.GetSolutionsListForHuman(player, owed) != null) legal.Add(new ConfirmDebtPlan(player));

        var onTurn = engine.currentPlayer == person;
        if (onTurn && IAController.instance?.jailChoiceFor == player)
        {
            if (person.freeJailCards > 0) legal.Add(new UseFreeExitCard(player));
            if (person.money > GameController.JailFine) legal.Add(new PayJailFine(player));
            legal.Add(new TryForDoubles(player));
            onTurn = false;
        }
        var still = person.chip is not { moving: true };
        // Tiles are managed on the person's own turn, and to pay a debt (mortgages and sales only) at any time.
        if (onTurn && still || indebted) PersonTiles(legal, engine, person, onTurn && still);
        if (!onTurn) return;
        // Its own offer waits for an answer first: the throw would start a countdown over the partner's.
        var awaitingAnswer = game.tradingOffers.Any(o => o.player1ID == player && o.status == TradingStatus.Sended);
        if (engine.dice1 is { thrown: false } && engine.dice2 is { thrown: false } && !indebted && !awaitingAnswer) legal.Add(new ThrowDice(player));
        var offered = engine.purchase.Answerable;
        if (offered)
        {
            if (engine.currentTile is { } tile && person.money >= tile.cost) legal.Add(new BuyTile(player));
            legal.Add(new SendToAuction(player));
        }
        if (draft == null && still)
        {
            foreach (var partner in game.players.Where(p => p.status == PlayerStatusEnum.Playing && p.id != player)) legal.Add(new PickTradePartner(player, partner.turnOrder));
        }
        // After a first or second double the turn throws again (the bot driver brings the dice), as the local human's.
        var throwsAgain = person.doublesInRow is 1 or 2 && person.turnsInJail == 0;
        if (engine.turnDone && still && owed == 0 && !offered && !awaitingAnswer && !throwsAgain) legal.Add(new EndTurn(player));
    }

    private static void Draft(List<MatchAction> legal, GameController engine, PlayerBasic person, TradingOffer draft)
    {
        var player = person.id;
        if (draft is { status: TradingStatus.Created, isCounterOffer: false })
        {
            foreach (var partner in engine.currentGame!.players.Where(p => p.status == PlayerStatusEnum.Playing && p.id != draft.player1ID && p.id != draft.player2ID))
                legal.Add(new PickTradePartner(player, partner.turnOrder));
        }
        foreach (var tile in engine.currentGame!.tiles.Where(t => OfferDraft.CanToggle(engine, draft, t))) legal.Add(new PickTradeTile(player, tile.id));
        foreach (var first in new[] { true, false })
        {
            foreach (var change in Trading.CashSteps) legal.Add(new ChangeTradeCash(player, first, change));
            var side = first ? draft.player1Properties : draft.player2Properties;
            for (var index = 0; index < side.Count; index++) legal.Add(new DropTradeTile(player, first, index));
        }
        if (OfferDraft.Sendable(draft) && engine.Participant(draft.player2ID) is { status: PlayerStatusEnum.Playing }) legal.Add(new SendTrade(player));
        legal.Add(new CancelTrade(player));
    }

    // The board modes' tile moves, by the rules the tiles light them with for the local human.
    private static void PersonTiles(List<MatchAction> legal, GameController engine, PlayerBasic person, bool all)
    {
        var tiles = engine.currentGame!.tiles;
        foreach (var tile in tiles.Where(t => t.owner == person.id))
        {
            var family = tiles.Where(t => t.family == tile.family && t.type == TileTypeEnum.Street).ToList();
            var street = tile.type == TileTypeEnum.Street;
            var setBuilt = street && family.Any(t => t.ownLevel > 1);
            if (!tile.mortgaged && !setBuilt) legal.Add(new Mortgage(person.id, tile.id));
            if (street && !tile.mortgaged && tile.ownLevel >= 2 && !family.Any(t => t.buildings > tile.buildings)) legal.Add(new SellBuilding(person.id, tile.id));
            if (!all) continue;
            // As the local human's lift.
            if (tile.mortgaged && Holdings.OffersLift(person.money, tile.mortgage)) legal.Add(new LiftMortgage(person.id, tile.id));
            if (engine.holdings.CanBuild(person, tile)) legal.Add(new Build(person.id, tile.id));
        }
    }
}
