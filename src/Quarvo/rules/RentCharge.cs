using System.Collections;
using Quarvo.Bots;
using Quarvo.Match;
using Quarvo.Match.Events;
using Quarvo.Platform;

namespace Quarvo.Rules;

/// <summary>
/// The rent of a landing: charged at once for the tile's owner (or put into a pending payment),
/// then, once the notice has been up long enough to be read, the turn goes on.
/// </summary>
public sealed class RentCharge
{
    private readonly GameController engine;

    public RentCharge(GameController engine) => this.engine = engine;

    /// <summary>Game seconds the rent notice stays up: long enough to read who paid whom.</summary>
    public float showDuration = 2.5f;

    /// <summary>The tile charged, its owner and the lander who pays.</summary>
    public Tile? tile;
    public PlayerBasic? owner;
    public PlayerBasic? payer;

    /// <summary>The rent charged.</summary>
    public int rent;

    /// <summary>True when the rent was paid at once; false when it went into debt.</summary>
    public bool paymentDone;

    /// <summary>True while the rent notice is up.</summary>
    public bool open;

    /// <summary>Charges the current participant the rent of <paramref name="charged"/>; once per landing.</summary>
    public void Charge(Tile charged)
    {
        tile = charged;
        paymentDone = false;
        owner = engine.Participant(charged.owner);
        payer = engine.currentPlayer;
        rent = Core.GetRentCost(charged);
        open = true;
        engine.notices.OnRentDue(charged);
        // Announced before the charge, so a rent that bankrupts its payer comes before the bankruptcy
        // in the record; the cash alone decides whether it is paid at once.
        engine.events.Raise(new RentEvent(charged.id, payer!.id, owner?.id ?? 0, rent, charged.ownLevel, rent > 0 && payer.money >= rent));
        if (engine.ChangePlayerMoney(-rent, payer.id, owner?.id ?? 0, "rent") > 0)
        {
            paymentDone = true;
            if (owner != null) engine.ChangePlayerMoney(rent, owner.id, 0, "rent");
        }
        engine.AddCardEarnings(charged.id, rent);
        engine.notices.OnRentCharged(this);
        engine.StartRoutine(Close());
    }

    private IEnumerator Close()
    {
        var shownFor = tile;
        var of = run;
        yield return new WaitForSeconds(showDuration);
        if (tile == shownFor && open && of == run) Done();
    }

    // Counts the dismissals, so a notice charged again on the same tile is told apart from a dismissed one.
    private int run;

    /// <summary>The notice is over: a bot goes on 2 s later; a human who paid gets the end of the turn.</summary>
    public void Done()
    {
        open = false;
        engine.notices.OnRentClosing();
        if (engine.currentPlayer is { bot: true }) IAController.instance?.CheckNextTurnIA(2f);
        else if (paymentDone) engine.notices.OnTurnMayEnd();
        engine.notices.OnRentClosed();
    }

    /// <summary>Takes the notice down without going on (its participant was dropped).</summary>
    public void Dismiss()
    {
        open = false;
        run++;
    }
}
