namespace Quarvo.Content;

/// <summary>What an avatar wears or has on its face besides its hair; any combination.</summary>
[Flags]
public enum AvatarAccessory
{
    None = 0,

    /// <summary>Round frames in the accent colour.</summary>
    Glasses = 1 << 0,

    /// <summary>Dark lenses in frames of the accent colour.</summary>
    Sunglasses = 1 << 1,

    /// <summary>A drop under each ear in the accent colour.</summary>
    Earrings = 1 << 2,

    /// <summary>A full beard in the hair colour.</summary>
    Beard = 1 << 3,

    /// <summary>A moustache in the hair colour.</summary>
    Moustache = 1 << 4,

    /// <summary>A peaked cap in the accent colour.</summary>
    Cap = 1 << 5,

    /// <summary>A band across the forehead in the accent colour.</summary>
    Headband = 1 << 6,

    /// <summary>Headphones over the ears in the accent colour.</summary>
    Headphones = 1 << 7,

    /// <summary>Freckles over the nose and cheeks.</summary>
    Freckles = 1 << 8,
}
