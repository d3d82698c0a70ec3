namespace Quarvo.Desktop.Screens.Menu;

/// <summary>The picture on a mode tile of the menu.</summary>
public enum ModeIcon
{
    /// <summary>Two dice: a quick match.</summary>
    Dice,

    /// <summary>Four pawns side by side: a match set up in the lobby.</summary>
    Table,

    Globe,
    Bag,

    /// <summary>A gaming chip.</summary>
    Chip,

    Gift,
}
