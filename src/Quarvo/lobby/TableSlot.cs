namespace Quarvo.Lobby;

/// <summary>One seat of a hosted table as the window draws it.</summary>
public sealed class TableSlot
{
    public TableSlotKind kind;

    /// <summary>The participant's name; empty for an empty or open seat.</summary>
    public string name = "";

    public int avatar;
    public int skin;

    /// <summary>A bot's level, 0 easy to 2 hard, and its text.</summary>
    public int level;
    public string levelText = "";
}
