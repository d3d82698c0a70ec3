namespace Quarvo.Desktop.Ui;

/// <summary>Vertical placement of a block of text inside its area.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
