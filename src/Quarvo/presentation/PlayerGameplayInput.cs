using Quarvo.Match;

namespace Quarvo.Presentation;

/// <summary>One participant's slot of the strip, filled by turn-order place.</summary>
public sealed class PlayerGameplayInput
{
    public bool shown;
    public int playerID;
    public int avatar;
    public string name = "";

    /// <summary>Cash with "$".</summary>
    public string money = "";

    /// <summary>The turn-order place shown.</summary>
    public int turn;

    /// <summary>The slot's colour, and the colour its holders show now (dimmed when not on turn).</summary>
    public Rgba color;
    public Rgba holderColor;

    public bool onTurn;
    public bool disconnected;
    public bool bankrupt;

    /// <summary>
    /// The participant no longer plays (bankrupt or disconnected): its slot is shown greyed, with
    /// its marker, and offers nothing to do with it.
    /// </summary>
    public bool outOfPlay;

    /// <summary>Fill of the turn timer ring, 0 to 1; 1 when no timer runs.</summary>
    public float timerFill = 1f;
    public bool timerIconVisible;

    /// <summary>How pressing the countdown is, for the ring's colour; calm when none runs.</summary>
    public TimerUrgency timerUrgency;
}
