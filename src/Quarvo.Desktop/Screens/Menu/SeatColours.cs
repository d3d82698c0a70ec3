using Quarvo.Content;
using Quarvo.Match;
using Quarvo.Desktop.Rendering;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>The colour of each seat in the menu's lobbies: that of the profile's colour set, or a fixed one while the set is unknown.</summary>
internal static class SeatColours
{
    private static readonly Color[] Fallback = { new(226, 92, 72, 255), new(72, 148, 226, 255), new(246, 196, 70, 255), new(92, 184, 116, 255) };

    /// <summary>The profile's colour set as the catalogue holds it, or null; read once a refresh.</summary>
    public static IReadOnlyList<Rgba>? Profile() => Inputs.instance?.ColorSet(Core.Player.colorSet)?.colors;

    /// <summary>Seat <paramref name="seat"/>'s colour in <paramref name="colours"/>, or the fixed one past its end.</summary>
    public static Color Of(IReadOnlyList<Rgba>? colours, int seat) =>
        colours != null && seat < colours.Count ? colours[seat].ToColor() : Fallback[seat % Fallback.Length];
}
