using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// What the keyboard and the wheel ask of the rules page in one frame.
/// </summary>
/// <param name="Wheel">Wheel notches, up positive.</param>
/// <param name="Lines">Arrow-key lines, down positive.</param>
/// <param name="Pages">Page keys, down positive.</param>
/// <param name="Home">Back to the top.</param>
/// <param name="End">Down to the end.</param>
/// <param name="Close">Escape: close the page.</param>
public readonly record struct RulesInput(float Wheel, int Lines, int Pages, bool Home, bool End, bool Close)
{
    /// <summary>This frame's keys and wheel from the window.</summary>
    public static RulesInput Read() => new(
        Raylib.GetMouseWheelMove(),
        Keys(KeyboardKey.Down) - Keys(KeyboardKey.Up),
        Keys(KeyboardKey.PageDown) - Keys(KeyboardKey.PageUp),
        Raylib.IsKeyPressed(KeyboardKey.Home),
        Raylib.IsKeyPressed(KeyboardKey.End),
        Raylib.IsKeyPressed(KeyboardKey.Escape));

    private static int Keys(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key) ? 1 : 0;
}
