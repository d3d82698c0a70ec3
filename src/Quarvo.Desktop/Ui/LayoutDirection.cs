namespace Quarvo.Desktop.Ui;

/// <summary>The axis a <see cref="Row"/> stacks its children along.</summary>
public enum LayoutDirection
{
    Horizontal,
    Vertical,
}
