using Quarvo.Desktop.Panels.Property;
using Quarvo.Match;
using Quarvo.Trading;

namespace Quarvo.Desktop.Tests.PropertyPanels;

/// <summary>
/// A seeded quick match on the headless host with the property overlay over it, stepped the way
/// the window steps it: the widgets' update, the game's frame, then the overlay's refresh. Once
/// started, the bots' driver is gone, so nothing moves unless a test moves it.
/// </summary>
internal sealed class PropertyMatch : SteppedMatch<PropertyOverlay>
{
    /// <summary>Tile 7 is a street of a three-street set (7, 9, 10); tile 5 is two steps before it.</summary>
    public const int Street = 7;

    public PropertyMatch(ulong seed = 11)
        : base(seed, menu => menu.Play(), ui => new PropertyOverlay(ui), overlay => overlay.Refresh())
    {
        RunUntil(() => Engine.gameStarted, "the first turn");
        Quarvo.Bots.IAController.instance?.Destroy();
        Engine.FinalizeDices();
    }

    public Auction Auction => Auction.instance!;

    public IReadOnlyList<PlayerBasic> Bots => Game.players.Where(p => p.bot).ToList();

    /// <summary>The bots have no cash and nothing to mortgage, so none of them can bid.</summary>
    public PropertyMatch BrokeBots()
    {
        foreach (var bot in Bots) SetCash(bot, 0);
        return this;
    }

    /// <summary>
    /// Gives the turn to <paramref name="mover"/> (the local human when null), walks its pawn from
    /// tile 5 onto the unowned street 7 and runs until the purchase offer is up and faded in.
    /// </summary>
    public PropertyMatch LandOnStreet(PlayerBasic? mover = null)
    {
        mover ??= Me;
        Engine.currentPlayer = mover;
        Game.turn = mover.turnOrder;
        Engine.FinalizeDices();
        Place(mover, 5);
        Engine.StartPlayerMovement(2, true, -1, false);
        RunUntil(() => Rules.panelAskBuy.shown, "the purchase offer");
        Run(0.5);
        return this;
    }

    /// <summary>Lands on the street and sends it to auction through the offer's button.</summary>
    public PropertyMatch InAuction()
    {
        LandOnStreet();
        Click(Overlay.Offer.AuctionButton);
        Run(0.3);
        return this;
    }
}
