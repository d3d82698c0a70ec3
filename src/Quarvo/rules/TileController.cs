using System.Numerics;
using Quarvo.Match;
using Quarvo.Platform;

namespace Quarvo.Rules;

/// <summary>
/// The view of one board tile: what the desktop draws for it (name, price, band, state colour,
/// owner label, buildings, mode symbol) and where pawns and buildings stand on it.
/// </summary>
public sealed partial class TileController : Component
{
    /// <summary>Tile id, 1 to 40.</summary>
    public int id;

    /// <summary>The match tile shown; null until a match assigns it.</summary>
    public Tile? tileInfo;

    /// <summary>Pawn spots, one per turn-order place.</summary>
    public List<Vector3> playerPositions = new();

    /// <summary>Spots for up to four house miniatures.</summary>
    public List<Vector3> housePositions = new();

    public Vector3 hotelPosition;

    /// <summary>Whether the street name and the colour band are shown.</summary>
    public bool titleVisible;
    public bool headerVisible;

    /// <summary>The street name.</summary>
    public string title = "";

    /// <summary>The band colour.</summary>
    public Rgba headerColor = Rgba.White;

    /// <summary>The tile surface colour that signals its state: white normal, red mortgaged, grey dimmed.</summary>
    public Rgba bodyColor = Rgba.White;

    /// <summary>Whether a non-street tile's name and picture are shown.</summary>
    public bool specialTitleVisible;
    public bool specialImageVisible;
    public string specialTitle = "";

    /// <summary>The price label: the price with "$", or empty.</summary>
    public string cost = "";

    /// <summary>The name drawn on a corner tile.</summary>
    public string cornerTitle = "";

    public bool actionSymbolVisible;
    public TileActionSymbol actionSymbol;

    /// <summary>What a tap may do in the current mode.</summary>
    public bool allowAddBuilding;
    public bool allowQuitBuilding;
    public bool allowMortgage;

    /// <summary>The owner's coloured marker.</summary>
    public bool ownerLabelVisible;
    public Rgba ownerLabelColor = Rgba.White;

    /// <summary>Grows at every redraw, so the desktop knows when to paint the tile again.</summary>
    public int version;

    protected override void Awake()
    {
        playerPositions = Enumerable.Range(0, BoardLayout.SlotCount).Select(s => BoardLayout.SlotPosition(id, s)).ToList();
    }
}
