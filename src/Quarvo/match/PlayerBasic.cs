namespace Quarvo.Match;

/// <summary>One participant of a match.</summary>
public sealed class PlayerBasic
{
    /// <summary>1 to 999,999,999, unique within the match; 0 is the bank.</summary>
    public int id;

    public string nickname = "";

    /// <summary>Catalogue avatar id.</summary>
    public int avatar;

    /// <summary>Catalogue pawn model id.</summary>
    public int skin;

    /// <summary>The pawn on the board; refers to a destroyed pawn after bankruptcy or disconnection.</summary>
    public ChipController? chip;

    /// <summary>Pawn slot carried through a saved match; 0 in a new match.</summary>
    public int index;

    /// <summary>0-based turn position, also the pawn slot on tiles moved to and the colour index.</summary>
    public int turnOrder;

    /// <summary>Id of the tile the pawn stands on, 1 to 40.</summary>
    public int onTile = 1;

    public bool bot;

    /// <summary>
    /// A person at a network table plays this seat: the match reads its moves as it reads a bot's,
    /// from the match alone, but no bot makes them; they arrive from the table. Set with <see cref="bot"/>.
    /// </summary>
    public bool remote;

    /// <summary>A value of <see cref="IADiff"/>; 0 for humans.</summary>
    public int difficulty;

    /// <summary>Cash; never below 0.</summary>
    public int money;

    public Rgba assignedColor;

    /// <summary>0 when free; 4 on entering jail, counted down at each turn start.</summary>
    public int turnsInJail;

    public int freeJailCards;

    /// <summary>Doubles thrown in a row this turn, 0 to 3.</summary>
    public int doublesInRow;

    public ChipStartDetector? startDetector;

    public PlayerStatusEnum status = PlayerStatusEnum.Playing;
}
