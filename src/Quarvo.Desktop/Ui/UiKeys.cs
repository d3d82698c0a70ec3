namespace Quarvo.Desktop.Ui;

/// <summary>
/// The keys the controls listen to, as pressed during one frame. Built by the host from the
/// keyboard (or by a test); the toolkit never reads device input itself.
/// </summary>
/// <param name="Tab">Tab went down: the focus moves on (back with <paramref name="Shift"/>).</param>
/// <param name="Shift">A Shift key is held.</param>
/// <param name="Enter">Enter (either one) went down.</param>
/// <param name="Space">Space went down.</param>
/// <param name="Escape">Escape went down.</param>
public readonly record struct UiKeys(bool Tab = false, bool Shift = false, bool Enter = false, bool Space = false, bool Escape = false)
{
    /// <summary>No key this frame.</summary>
    public static UiKeys None => default;

    /// <summary>Enter or Space: what presses the focused control.</summary>
    public bool Press => Enter || Space;
}
