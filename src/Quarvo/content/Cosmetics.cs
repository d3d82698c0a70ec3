using Quarvo.Match;

namespace Quarvo.Content;

/// <summary>
/// The shop's items: avatars, pawn models, maps and colour sets. Item 1 of every kind is free and
/// owned from the start. Prices follow the rewards: a match pays 2 to 6 coins (up to three times
/// that with the bonus), the daily reward 5 coins and a gem, free coins 5 every 10 minutes, and the
/// exchange sells a gem for 100 coins; so an item sells for either coins or gems, never both, coin
/// items cost a few sessions of play and gem items are the rarer ones.
/// </summary>
public static class Cosmetics
{
    // Ten characters told apart by hair, skin, clothes and what they wear; the disc colours are
    // spread round the wheel so even a badge too small for a face is recognised by its colour.
    public static List<AvatarInput> Avatars() => new()
    {
        Avatar(1, "#F4D35E", Tone.Light, HairStyle.Short, "#4A2C1D", "#2A7F7A", AvatarAccessory.None, "#2B2D42", 0, 0),
        Avatar(2, "#8ECAE6", Tone.Fair, HairStyle.Long, "#E3B04B", "#1D4E89", AvatarAccessory.Earrings, "#F2C230", 30, 0),
        Avatar(3, "#FFB4A2", Tone.Deep, HairStyle.Curls, "#1E1A18", "#6D2E46", AvatarAccessory.Glasses, "#23262F", 40, 0),
        Avatar(4, "#B7E4C7", Tone.Brown, HairStyle.Bald, "#2E1F16", "#1B4332", AvatarAccessory.Beard, "#2B2D42", 50, 0),
        Avatar(5, "#CDB4DB", Tone.Warm, HairStyle.Bun, "#17161C", "#3C096C", AvatarAccessory.Earrings, "#6FD3C6", 60, 0),
        Avatar(6, "#FFD6A5", Tone.Rosy, HairStyle.Short, "#C4562A", "#355C7D", AvatarAccessory.Cap | AvatarAccessory.Freckles, "#D94141", 80, 0),
        Avatar(7, "#2A9D8F", Tone.Dark, HairStyle.Long, "#231510", "#E9C46A", AvatarAccessory.Headband | AvatarAccessory.Earrings, "#F4A261", 0, 3),
        Avatar(8, "#3D405B", Tone.Tan, HairStyle.Spiky, "#1F1F24", "#F2CC8F", AvatarAccessory.Sunglasses | AvatarAccessory.Moustache, "#15161A", 0, 4),
        Avatar(9, "#7B6BB0", Tone.Light, HairStyle.Short, "#DADADA", "#8C2F39", AvatarAccessory.Glasses | AvatarAccessory.Beard, "#C9A227", 0, 5),
        Avatar(10, "#1D3557", Tone.Medium, HairStyle.Ponytail, "#F28AB2", "#A8DADC", AvatarAccessory.Headphones, "#E63946", 0, 6),
    };

    public static List<SkinInput> Skins() => new()
    {
        Skin(1, PawnShape.Cone, 0, 0),
        Skin(2, PawnShape.Car, 60, 0),
        Skin(3, PawnShape.Boat, 90, 0),
        Skin(4, PawnShape.Tower, 120, 0),
        Skin(5, PawnShape.Gem, 0, 4),
        Skin(6, PawnShape.Rocket, 0, 6),
    };

    public static List<ScenarioInput> Scenarios() => new()
    {
        new ScenarioInput
        {
            id = 1,
            image = "map-01",
            name = "Sunset Coast",
            look = new BoardLook
            {
                table = Rgba.FromHex("#1E3A4C"), // deep sea blue
                slab = Rgba.FromHex("#C9A46A"), // driftwood
                tileFace = Rgba.FromHex("#FBF3E2"), // cream
                centre = Rgba.FromHex("#CFE6DA"), // mint
                accent = Rgba.FromHex("#E07A3F"), // sunset orange
            },
        },
        new ScenarioInput
        {
            id = 2,
            image = "map-02",
            coinsCost = 250,
            name = "Belle Rive",
            look = new BoardLook
            {
                table = Rgba.FromHex("#3B2A33"), // dark wine
                slab = Rgba.FromHex("#5A6B7A"), // slate
                tileFace = Rgba.FromHex("#F6EFE3"), // warm cream
                centre = Rgba.FromHex("#E8DCC8"), // limestone
                accent = Rgba.FromHex("#2F5D8A"), // river blue
            },
        },
    };

    public static List<ColorSetInput> ColorSets() => new()
    {
        ColorSet(1, 0, 0, "#D94141", "#3C78D8", "#F2C230", "#3FA34D"),
        ColorSet(2, 50, 0, "#E07A5F", "#3D9BA8", "#8E6CC9", "#86B33A", "#D4A017"),
        ColorSet(3, 80, 0, "#9B2242", "#1B7F79", "#5B3FA0", "#D08C1F", "#2E6BC6"),
        ColorSet(4, 0, 3, "#FF4F79", "#22D3EE", "#A3E635", "#FACC15", "#C084FC", "#FB923C"),
    };

    private static AvatarInput Avatar(int id, string background, string skinTone, HairStyle hair, string hairColor, string outfit,
        AvatarAccessory accessories, string accent, int coins, int gems) => new()
    {
        id = id,
        image = $"avatar-{id:00}",
        coinsCost = coins,
        gemsCost = gems,
        background = Rgba.FromHex(background),
        skinTone = Rgba.FromHex(skinTone),
        hair = hair,
        hairColor = Rgba.FromHex(hairColor),
        outfit = Rgba.FromHex(outfit),
        accessories = accessories,
        accent = Rgba.FromHex(accent),
    };

    private static SkinInput Skin(int id, PawnShape model, int coins, int gems) => new()
    {
        id = id,
        model = model,
        image = $"pawn-{id:00}",
        coinsCost = coins,
        gemsCost = gems,
    };

    // Skin tones from fair to deep.
    private static class Tone
    {
        public const string Fair = "#F6D5BF";
        public const string Rosy = "#F3C7B1";
        public const string Light = "#EDBE98";
        public const string Warm = "#E8B68B";
        public const string Medium = "#C98E62";
        public const string Tan = "#C08552";
        public const string Brown = "#A0673F";
        public const string Dark = "#7A4A2C";
        public const string Deep = "#5C3620";
    }

    private static ColorSetInput ColorSet(int id, int coins, int gems, params string[] colours) => new()
    {
        id = id,
        colors = colours.Select(Rgba.FromHex).ToList(),
        image = $"colors-{id:00}",
        coinsCost = coins,
        gemsCost = gems,
    };
}
