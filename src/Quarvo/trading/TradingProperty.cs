using Quarvo.Match;

namespace Quarvo.Trading;

/// <summary>One tile row of a side of the trade panel.</summary>
public sealed class TradingProperty
{
    /// <summary>Whether the row is on screen.</summary>
    public bool holder;

    /// <summary>The tile shown, 0 while the row is hidden.</summary>
    public int tileId;

    public string name = "";

    /// <summary>The bar in the tile's header colour.</summary>
    public Rgba header = Rgba.White;

    /// <summary>The tile's price followed by "$".</summary>
    public string value = "";

    public bool mortgaged;
}
