namespace Quarvo.Desktop.Ui;

/// <summary>Horizontal placement of each text line inside its area.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
