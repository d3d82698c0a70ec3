using System.Collections;
using Quarvo.Bots;
using Quarvo.Match;
using Quarvo.Match.Events;
using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Presentation;

/// <summary>
/// The rent panel: charges the mover the tile's rent for its owner at once, says who paid whom, and
/// closes itself after <see cref="showDuration"/>.
/// </summary>
public sealed class PayRent
{
    private readonly InterfaceController ui;

    public PayRent(InterfaceController ui)
    {
        this.ui = ui;
    }

    /// <summary>Game seconds the panel stays up: long enough to read the sentence.</summary>
    public float showDuration = 2.5f;

    /// <summary>The tile charged.</summary>
    public Tile? tile;

    /// <summary>The property card of the tile charged.</summary>
    public readonly Rules.CardDetail card = new();

    public PlayerBasic? owner;
    public PlayerBasic? payer;

    /// <summary>True when the rent was paid at once; false when it went into debt.</summary>
    public bool paymentDone;

    /// <summary>The sentence naming payer, amount and owner.</summary>
    public string bubbleText = "";

    /// <summary>Charges the rent; called once per landing.</summary>
    public void Charge()
    {
        var engine = GameController.instance!;
        ui.panelPayRent.alpha = 1f;
        paymentDone = false;
        owner = engine.Participant(tile!.owner);
        payer = engine.currentPlayer;
        var rent = Core.GetRentCost(tile);
        // Announced before the charge, so a rent that bankrupts its payer comes before the bankruptcy
        // in the record; the cash alone decides whether it is paid at once.
        engine.events.Raise(new RentEvent(tile.id, payer!.id, owner?.id ?? 0, rent, tile.ownLevel, rent > 0 && payer.money >= rent));
        string key;
        if (engine.ChangePlayerMoney(-rent, payer.id, owner?.id ?? 0, "rent") > 0)
        {
            paymentDone = true;
            if (owner != null) engine.ChangePlayerMoney(rent, owner.id, 0, "rent");
            key = "PAY_TO";
        }
        else
        {
            key = "DEBT_TO";
        }
        engine.AddCardEarnings(tile.id, rent);
        bubbleText = GameMultiLang.GetTraduction(key, payer.nickname, rent, owner?.nickname ?? "");
        ui.StartRoutine(Close());
        ui.RefreshBusyStatus();
    }

    private IEnumerator Close()
    {
        var shownFor = tile;
        yield return new WaitForSeconds(showDuration);
        if (tile == shownFor && ui.panelPayRent.shown) Hidden();
    }

    /// <summary>Hides the panel: a bot goes on 2 s later; a human who paid gets the end of the turn.</summary>
    public void Hidden()
    {
        ui.panelPayRent.Hide();
        var engine = GameController.instance;
        if (engine?.currentPlayer is { bot: true }) IAController.instance?.CheckNextTurnIA(2f);
        else if (paymentDone) ui.ShowEndTurn();
        ui.RefreshBusyStatus();
    }
}
