namespace Quarvo.Match;

/// <summary>Where the opening presentation of a new match stands; the camera follows it.</summary>
public enum OpeningStage
{
    /// <summary>No presentation running.</summary>
    None = 0,
    /// <summary>The camera's preview flight over the board.</summary>
    Preview = 1,
    /// <summary>The camera orbits the board.</summary>
    Orbit = 2,
    /// <summary>The camera closes in on the first tile.</summary>
    FirstTile = 3,
    /// <summary>The turn-order roll is on screen.</summary>
    TurnOrder = 4,
}
