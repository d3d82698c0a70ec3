using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.App;

/// <summary>Reads this frame's control keys from the keyboard for the widgets and the match's shortcuts.</summary>
public static class UiKeysReader
{
    public static UiKeys Read() => new(
        Tab: Raylib.IsKeyPressed(KeyboardKey.Tab) || Raylib.IsKeyPressedRepeat(KeyboardKey.Tab),
        Shift: Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift),
        Enter: Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter),
        Space: Raylib.IsKeyPressed(KeyboardKey.Space),
        Escape: Raylib.IsKeyPressed(KeyboardKey.Escape));
}
