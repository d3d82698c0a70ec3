namespace Quarvo.Desktop.Screens.Menu;

/// <summary>One frame of keyboard input for the nickname editor.</summary>
/// <param name="Typed">The characters typed this frame, in order; empty for none.</param>
/// <param name="Erase">Backspace was pressed (or repeated while held).</param>
/// <param name="Finish">Enter was pressed: keep the typed nickname.</param>
/// <param name="Cancel">Escape was pressed: leave the nickname as it was.</param>
public readonly record struct NicknameKeys(string Typed, bool Erase = false, bool Finish = false, bool Cancel = false)
{
    /// <summary>A frame with no key pressed.</summary>
    public static NicknameKeys None => new("");
}
