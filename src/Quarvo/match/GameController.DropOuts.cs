using System.Collections;

namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>The simulated drop-outs of online matches.</summary>
    public DropOuts dropOuts => matchDropOuts ??= new DropOuts(this);

    private DropOuts? matchDropOuts;

    /// <summary>A round of simulated drop-outs; started once when a new online match opens, and again after each drop-out.</summary>
    public IEnumerator SimulateDisconnections() => dropOuts.Round();
}
