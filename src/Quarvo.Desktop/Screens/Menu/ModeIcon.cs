namespace Quarvo.Desktop.Screens.Menu;

/// <summary>The picture on a mode tile of the menu.</summary>
public enum ModeIcon
{
    /// <summary>Two dice: a quick match.</summary>
    Dice,

    /// <summary>Four pawns side by side: a match set up in the lobby.</summary>
    Table,

    Globe,

    /// <summary>A dot sending rings both ways: a table others can join.</summary>
    Beacon,

    /// <summary>An arrow going into a ring: joining a table.</summary>
    Doorway,
    Bag,

    /// <summary>A gaming chip.</summary>
    Chip,

    Gift,
}
