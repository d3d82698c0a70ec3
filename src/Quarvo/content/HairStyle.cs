namespace Quarvo.Content;

/// <summary>How an avatar wears its hair; the desktop paints each one.</summary>
public enum HairStyle
{
    /// <summary>No hair on top: a bare crown.</summary>
    Bald = 0,

    /// <summary>A short crop with a side fringe.</summary>
    Short = 1,

    /// <summary>Straight hair falling past the shoulders, parted in the middle.</summary>
    Long = 2,

    /// <summary>A full round cloud of curls.</summary>
    Curls = 3,

    /// <summary>Hair drawn up into a knot on top of the head.</summary>
    Bun = 4,

    /// <summary>Short hair standing up in points.</summary>
    Spiky = 5,

    /// <summary>Hair tied back in a tail that swings out at one side.</summary>
    Ponytail = 6,
}
