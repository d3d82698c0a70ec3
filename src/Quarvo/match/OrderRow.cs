namespace Quarvo.Match;

/// <summary>One participant's row on the turn-order panel, as the desktop draws it.</summary>
public sealed class OrderRow
{
    public bool visible;

    /// <summary>Catalogue avatar id and the nickname shown.</summary>
    public int avatar;
    public string nickname = "";

    /// <summary>The faces the two die pictures show, 1 to 6.</summary>
    public int face1 = 1;
    public int face2 = 1;

    /// <summary>The participant's throw has settled: the faces are its own and <see cref="total"/> is their sum.</summary>
    public bool totalShown;
    public int total;

    /// <summary>Where the row stands, in places (0 = first place): its list index, then its final position.</summary>
    public float place;

    /// <summary>The badge of the final position, once known.</summary>
    public bool badgeVisible;
    public int badge;

    /// <summary>The holder's colour once the position is known; white before.</summary>
    public Rgba holderColor = Rgba.White;
}
