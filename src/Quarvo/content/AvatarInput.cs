using Quarvo.Match;

namespace Quarvo.Content;

/// <summary>
/// One avatar of the catalogue. There is no picture file: the desktop paints <see cref="motif"/>
/// in <see cref="figure"/> over a disc of <see cref="background"/>.
/// </summary>
public sealed class AvatarInput
{
    /// <summary>Catalogue id, 1 and up; 1 is owned by every profile.</summary>
    public int id;

    /// <summary>Key of the drawn picture, "avatar-NN".</summary>
    public string image = "";

    /// <summary>Shop price in coins, 0 when not sold for coins.</summary>
    public int coinsCost;

    /// <summary>Shop price in gems, 0 when not sold for gems.</summary>
    public int gemsCost;

    /// <summary>Colour of the disc behind the figure.</summary>
    public Rgba background;

    /// <summary>Colour of the figure.</summary>
    public Rgba figure;

    public AvatarMotif motif;
}
