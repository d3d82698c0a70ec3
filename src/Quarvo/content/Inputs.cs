using Quarvo.Match;
using Quarvo.Platform;

namespace Quarvo.Content;

/// <summary>
/// The single read-only content catalogue: tiles, avatars, pawn models, maps and colour sets, kept
/// across scenes. It checks its content when it wakes and refuses to run with broken content.
/// Lookups by id return the first entry with that id, or null.
/// </summary>
public sealed class Inputs : Component
{
    public static Inputs? instance => Single<Inputs>.Instance;

    /// <summary>The 40 board tiles, in board order.</summary>
    public List<TileInput> tiles = new();

    public List<AvatarInput> avatars = new();

    public List<SkinInput> skins = new();

    public List<ScenarioInput> scenarios = new();

    public List<ColorSetInput> colorSets = new();

    /// <summary>Key of the coin picture beside coin prices.</summary>
    public string coin = "";

    /// <summary>Key of the gem picture beside gem prices.</summary>
    public string gem = "";

    /// <summary>Key of the house picture of the debt panel.</summary>
    public string houseIcon = "";

    /// <summary>Key of the hotel picture of the debt panel.</summary>
    public string hotelIcon = "";

    /// <summary>The slot machine's prizes, in table order.</summary>
    public List<CasinoPrize> slotPrizes = new();

    /// <summary>The prize wheel's prizes, in table order.</summary>
    public List<CasinoPrize> wheelPrizes = new();

    protected override void Awake()
    {
        KeepAcrossScenes();
        if (!ClaimSingle<Inputs>()) return;
        var content = Catalogue.Build();
        CatalogueValidator.ThrowIfInvalid(content);
        tiles = content.tiles;
        avatars = content.avatars;
        skins = content.skins;
        scenarios = content.scenarios;
        colorSets = content.colorSets;
        coin = content.coin;
        gem = content.gem;
        houseIcon = content.houseIcon;
        hotelIcon = content.hotelIcon;
        slotPrizes = content.slotPrizes;
        wheelPrizes = content.wheelPrizes;
    }

    public AvatarInput? Avatar(int id) => avatars.FirstOrDefault(a => a.id == id);

    public SkinInput? Skin(int id) => skins.FirstOrDefault(s => s.id == id);

    public ScenarioInput? Scenario(int id) => scenarios.FirstOrDefault(s => s.id == id);

    public ColorSetInput? ColorSet(int id) => colorSets.FirstOrDefault(c => c.id == id);

    public TileInput? Tile(int id) => tiles.FirstOrDefault(t => t.id == id);

    /// <summary>Whether the catalogue holds an item of <paramref name="kind"/> with <paramref name="id"/>.</summary>
    /// <param name="kind">"avatar", "skin", "scenario" or "colorSet".</param>
    /// <exception cref="ArgumentOutOfRangeException">Any other kind.</exception>
    public bool Has(string kind, int id) => kind switch
    {
        "avatar" => Avatar(id) != null,
        "skin" => Skin(id) != null,
        "scenario" => Scenario(id) != null,
        "colorSet" => ColorSet(id) != null,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Kinds are avatar, skin, scenario and colorSet."),
    };
}
