namespace Quarvo.Desktop.Ui;

/// <summary>Where a <see cref="Row"/>'s children sit together along its stacking axis.</summary>
public enum MainAlign
{
    Start,
    Center,
    End,
}
