namespace Quarvo.Desktop.Ui;

/// <summary>Which look a button shows this frame.</summary>
public enum ButtonVisual
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
