using System.Text;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>Reads the window's keyboard into the nickname editor's keys; needs an open window.</summary>
internal static class NicknameKeyboard
{
    /// <summary>This frame's keys: every queued character (raylib hands them out one at a time until 0) and the editing keys.</summary>
    public static NicknameKeys Read()
    {
        var typed = new StringBuilder();
        for (int code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
        {
            // A lone surrogate or an out-of-range value is no character to type.
            if (code is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) typed.Append(char.ConvertFromUtf32(code));
        }
        return new NicknameKeys(
            typed.ToString(),
            Erase: Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace),
            Finish: Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter),
            Cancel: Raylib.IsKeyPressed(KeyboardKey.Escape));
    }
}
