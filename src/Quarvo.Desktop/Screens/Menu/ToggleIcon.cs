namespace Quarvo.Desktop.Screens.Menu;

/// <summary>The picture at the start of an options row.</summary>
public enum ToggleIcon
{
    Speaker,
    Notes,
    Screen,

    /// <summary>A light bulb: the tip breaks.</summary>
    Tip,
}
