using Quarvo.Match;

namespace Quarvo.Content;

/// <summary>The colours a map's board is drawn in.</summary>
public sealed class BoardLook
{
    /// <summary>The table the board lies on.</summary>
    public Rgba table;

    /// <summary>The board's slab: its sides and the gaps between tiles.</summary>
    public Rgba slab;

    /// <summary>The face of every tile, under its texts and colour band.</summary>
    public Rgba tileFace;

    /// <summary>The centre area inside the ring of tiles.</summary>
    public Rgba centre;

    /// <summary>Trim: the centre's emblem and the corner tiles' marks.</summary>
    public Rgba accent;
}
