using Quarvo.Content;
using Quarvo.Match;

namespace Quarvo.Presentation;

/// <summary>Which <see cref="ColorMark"/> goes with a colour, and so with the participant wearing it.</summary>
public static class ColorMarks
{
    private static readonly ColorMark[] ByPlace = Enum.GetValues<ColorMark>();

    /// <summary>
    /// The mark of colour <paramref name="place"/> of a colour set (0 = first). Neighbouring places
    /// get shapes with different outlines; past the last shape they repeat.
    /// </summary>
    public static ColorMark ForPlace(int place) => ByPlace[((place % ByPlace.Length) + ByPlace.Length) % ByPlace.Length];

    /// <summary>The mark of <paramref name="participant"/> in the colour set of the local profile, which the match is dealt from.</summary>
    public static ColorMark Of(PlayerBasic participant) => Of(participant, Inputs.instance?.ColorSet(Core.Player.colorSet));

    /// <summary>
    /// The mark of <paramref name="participant"/>: that of its colour's place in <paramref name="colours"/>
    /// (the colour set the match was dealt from), or of its turn-order place when its colour is not there.
    /// </summary>
    public static ColorMark Of(PlayerBasic participant, ColorSetInput? colours)
    {
        ArgumentNullException.ThrowIfNull(participant);
        int place = colours?.colors.IndexOf(participant.assignedColor) ?? -1;
        return ForPlace(place >= 0 ? place : participant.turnOrder);
    }

    /// <summary>
    /// The pieces an owner band is drawn in for <paramref name="mark"/>: one for the first mark, one
    /// more for each next, so owners of neighbouring colours differ on the board without colour.
    /// </summary>
    public static int BandPieces(ColorMark mark) => (int)mark + 1;
}
