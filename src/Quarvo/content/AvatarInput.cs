using Quarvo.Match;

namespace Quarvo.Content;

/// <summary>
/// One avatar of the catalogue: a character. There is no picture file: the desktop paints a face
/// with <see cref="skinTone"/>, <see cref="hair"/> in <see cref="hairColor"/>, clothes in
/// <see cref="outfit"/> and its <see cref="accessories"/> in <see cref="accent"/>, over a disc of
/// <see cref="background"/>.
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

    /// <summary>Colour of the disc behind the character.</summary>
    public Rgba background;

    public Rgba skinTone;

    public HairStyle hair;

    public Rgba hairColor;

    /// <summary>Colour of the clothes on the shoulders.</summary>
    public Rgba outfit;

    public AvatarAccessory accessories;

    /// <summary>Colour of the accessories (frames, earrings, cap, band, headphones).</summary>
    public Rgba accent;
}
