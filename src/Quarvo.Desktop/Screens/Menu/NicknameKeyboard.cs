using System.Text;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>Reads the window's keyboard into the nickname editor's keys; needs an open window.</summary>
public static class NicknameKeyboard
{
    private static NicknameKeys injected = NicknameKeys.None;

    /// <summary>Keys a script types: read with the next frame's keys, as if pressed then (text as pasted, unfiltered).</summary>
    public static void Inject(NicknameKeys keys) => injected = new NicknameKeys(injected.Typed + keys.Typed, Finish: injected.Finish || keys.Finish);

    /// <summary>This frame's keys: every queued character (raylib hands them out one at a time until 0) and the editing keys.</summary>
    public static NicknameKeys Read()
    {
        var typed = new StringBuilder(injected.Typed);
        var finish = injected.Finish;
        injected = NicknameKeys.None;
        for (int code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
        {
            // A lone surrogate or an out-of-range value is no character to type.
            if (code is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) typed.Append(char.ConvertFromUtf32(code));
        }
        return new NicknameKeys(
            typed.ToString(),
            Erase: Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace),
            Finish: finish || Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter),
            Cancel: Raylib.IsKeyPressed(KeyboardKey.Escape));
    }
}
