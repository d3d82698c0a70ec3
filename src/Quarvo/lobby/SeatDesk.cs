using System.Globalization;
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Presentation;
using Quarvo.Services;

namespace Quarvo.Lobby;

/// <summary>
/// The controls of a person's own seat at a network table: the moves the legality query lists for
/// that seat now, which are the ones the table's host accepts from it, each with its text. A move
/// sent waits for the host's stream; the same one is not offered again until the match has moved on.
/// Read it in the engine of the table's match.
/// </summary>
public sealed class SeatDesk
{
    /// <summary>Steps a sent move stays withheld while the host applies it.</summary>
    public const long ResendSteps = 120;

    private MatchAction? sent;
    private long sentAt = -1;

    /// <summary>The seat's moves now, in the desk's order.</summary>
    public readonly List<SeatMove> moves = new();

    /// <summary>The seat's participant name, and whether it is its turn.</summary>
    public string seatName = "";
    public bool yourTurn;

    /// <summary>A bot plays the seat for now (its person left or dropped).</summary>
    public bool botPlays;

    /// <summary>Reads seat <paramref name="seat"/>'s moves from the legality query, at match step <paramref name="step"/>.</summary>
    public void Refresh(int seat, long step)
    {
        moves.Clear();
        var engine = GameController.instance;
        var player = engine?.Participant(seat);
        seatName = player?.nickname ?? "";
        yourTurn = player != null && engine!.currentPlayer == player;
        botPlays = player is { remote: false };
        if (player is not { remote: true, status: PlayerStatusEnum.Playing }) return;
        foreach (var action in ActionLegality.For(seat))
        {
            if (action == sent && step < sentAt + ResendSteps) continue;
            if (Label(engine!, action) is { } label) moves.Add(new SeatMove(action, label));
        }
        moves.Sort((a, b) => Order(a.action).CompareTo(Order(b.action)));
    }

    /// <summary>Notes that <paramref name="action"/> went to the host at <paramref name="step"/>.</summary>
    public void Sent(MatchAction action, long step) => (sent, sentAt) = (action, step);

    // The desk offers the turn's own moves, the debt's settling, and building, selling, mortgaging or lifting a mortgage on the seat's own tiles; offers are answered, not composed, here.
    private static string? Label(GameController engine, MatchAction action) => action switch
    {
        ThrowDice => GameMultiLang.GetTraduction("THROW_DICE"),
        BuyTile => GameMultiLang.GetTraduction("BUY_PRICE", (engine.purchase.tile?.cost ?? 0).ToString(CultureInfo.InvariantCulture)),
        SendToAuction => GameMultiLang.GetTraduction("OFFER_AUCTION"),
        PayJailFine => GameMultiLang.GetTraduction("JAIL_PAY", GameController.JailFine.ToString(CultureInfo.InvariantCulture)),
        UseFreeExitCard => GameMultiLang.GetTraduction("JAIL_USE_CARD"),
        TryForDoubles => GameMultiLang.GetTraduction("JAIL_TRY_DOUBLES"),
        ConfirmDebtPlan => GameMultiLang.GetTraduction("DEBT_AUTO"),
        PlaceBid { amount: 25 } => GameMultiLang.GetTraduction("AUCTION_BID_25"),
        PlaceBid { amount: 100 } => GameMultiLang.GetTraduction("AUCTION_BID_100"),
        AcceptTrade => GameMultiLang.GetTraduction("TRADE_ACCEPT"),
        RejectTrade => GameMultiLang.GetTraduction("TRADE_REJECT"),
        EndTurn => GameMultiLang.GetTraduction("END_TURN"),
        Build build => GameMultiLang.GetTraduction("TABLE_BUILD_ON", Rules.Streets.StreetName(build.tile)),
        LiftMortgage lift => GameMultiLang.GetTraduction("TABLE_LIFT_MORTGAGE", Title(engine, lift.tile)),
        Mortgage mortgage => GameMultiLang.GetTraduction("TABLE_MORTGAGE", Title(engine, mortgage.tile)),
        SellBuilding sell => GameMultiLang.GetTraduction("TABLE_SELL_ON", Rules.Streets.StreetName(sell.tile)),
        _ => null,
    };

    // Stations and companies are mortgaged too: they go by their title, streets by their name.
    private static string Title(GameController engine, int id) =>
        engine.currentGame?.tiles.FirstOrDefault(t => t.id == id) is { } tile ? Rules.Streets.TileTitle(tile) : "";

    // The desk shows its first few moves: what the turn or the debt asks for first, the end of the turn before the tiles' own.
    private static int Order(MatchAction action) => action switch
    {
        ConfirmDebtPlan or ThrowDice or UseFreeExitCard or PayJailFine or TryForDoubles => 0,
        BuyTile => 1,
        SendToAuction => 2,
        PlaceBid => 3,
        AcceptTrade => 4,
        RejectTrade => 5,
        EndTurn => 6,
        _ => 7,
    };
}
