namespace Quarvo.Desktop.Ui;

/// <summary>Where each child of a <see cref="Row"/> sits across its stacking axis.</summary>
public enum CrossAlign
{
    Start,
    Center,
    End,

    /// <summary>The child is resized to fill the row's inner cross size.</summary>
    Stretch,
}
