namespace Quarvo.Desktop.Ui;

/// <summary>The role of a button, which picks its colours from <see cref="UiTheme"/>.</summary>
public enum ButtonStyle
{
    /// <summary>The one action a panel is about (accent colour).</summary>
    Primary,

    /// <summary>Other actions.</summary>
    Secondary,

    /// <summary>Actions that lose something (leave, bankrupt, decline).</summary>
    Danger,

    /// <summary>One of a set of choices that is not the one taken (a speed that is not selected).</summary>
    Quiet,
}
