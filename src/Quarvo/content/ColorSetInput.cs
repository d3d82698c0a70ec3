using Quarvo.Match;

namespace Quarvo.Content;

/// <summary>One colour set: the colours given to the participants of a match by turn order.</summary>
public sealed class ColorSetInput
{
    /// <summary>Catalogue id, 1 and up; 1 is owned by every profile.</summary>
    public int id;

    /// <summary>At least one colour per participant (4), all distinct.</summary>
    public List<Rgba> colors = new();

    /// <summary>Key of the drawn shop picture, "colors-NN".</summary>
    public string image = "";

    /// <summary>Shop price in coins, 0 when not sold for coins.</summary>
    public int coinsCost;

    /// <summary>Shop price in gems, 0 when not sold for gems.</summary>
    public int gemsCost;
}
