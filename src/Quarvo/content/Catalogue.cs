using Quarvo.Match;

namespace Quarvo.Content;

/// <summary>
/// The program's content as one plain set of lists: what <see cref="Inputs"/> serves at run time,
/// built here so it can be checked without a host.
/// </summary>
public sealed class Catalogue
{
    /// <summary>The 40 board tiles, in board order.</summary>
    public List<TileInput> tiles = new();

    public List<AvatarInput> avatars = new();

    public List<SkinInput> skins = new();

    public List<ScenarioInput> scenarios = new();

    public List<ColorSetInput> colorSets = new();

    /// <summary>Key of the coin picture beside coin prices.</summary>
    public string coin = "icon-coin";

    /// <summary>Key of the gem picture beside gem prices.</summary>
    public string gem = "icon-gem";

    /// <summary>Key of the house picture of the debt panel.</summary>
    public string houseIcon = "icon-house";

    /// <summary>Key of the hotel picture of the debt panel.</summary>
    public string hotelIcon = "icon-hotel";

    /// <summary>The slot machine's prizes, in table order.</summary>
    public List<CasinoPrize> slotPrizes = new();

    /// <summary>The prize wheel's prizes, in table order.</summary>
    public List<CasinoPrize> wheelPrizes = new();

    /// <summary>A fresh copy of the shipped content; callers may change it freely.</summary>
    public static Catalogue Build() => new()
    {
        tiles = BoardTiles.Build(),
        avatars = Cosmetics.Avatars(),
        skins = Cosmetics.Skins(),
        scenarios = Cosmetics.Scenarios(),
        colorSets = Cosmetics.ColorSets(),
        slotPrizes = PrizeTables.Slots(),
        wheelPrizes = PrizeTables.Wheel(),
    };
}
