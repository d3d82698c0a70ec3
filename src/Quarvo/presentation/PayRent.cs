using Quarvo.Match;
using Quarvo.Rules;
using Quarvo.Services;

namespace Quarvo.Presentation;

/// <summary>
/// The rent panel: open while the engine's rent notice is up, saying who paid whom over the tile's
/// property card. The charge and its timing are the engine's.
/// </summary>
public sealed class PayRent
{
    private readonly Func<RentCharge> charge;

    public PayRent(Func<RentCharge> charge) => this.charge = charge;

    /// <summary>The engine's rent of the current landing.</summary>
    public RentCharge Charge => charge();

    /// <summary>Game seconds the panel stays up: long enough to read the sentence.</summary>
    public float showDuration => Charge.showDuration;

    /// <summary>The tile charged.</summary>
    public Tile? tile => Charge.tile;

    /// <summary>The property card of the tile charged.</summary>
    public readonly CardDetail card = new();

    public PlayerBasic? owner => Charge.owner;
    public PlayerBasic? payer => Charge.payer;

    /// <summary>True when the rent was paid at once; false when it went into debt.</summary>
    public bool paymentDone => Charge.paymentDone;

    /// <summary>The sentence naming payer, amount and owner.</summary>
    public string bubbleText = "";

    /// <summary>Words the charge once it is made.</summary>
    public void Charged()
    {
        var made = Charge;
        bubbleText = GameMultiLang.GetTraduction(made.paymentDone ? "PAY_TO" : "DEBT_TO", made.payer!.nickname, made.rent, made.owner?.nickname ?? "");
    }
}
