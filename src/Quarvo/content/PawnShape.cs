namespace Quarvo.Content;

/// <summary>The figure a pawn is made as; the desktop models each one procedurally.</summary>
public enum PawnShape
{
    /// <summary>A turned playing piece: a cone with a collar and a ball on top.</summary>
    Cone = 0,

    /// <summary>A small rounded car on four wheels.</summary>
    Car = 1,

    /// <summary>A cut stone held up on a stand.</summary>
    Gem = 2,

    /// <summary>A castle tower with battlements.</summary>
    Tower = 3,

    /// <summary>A sailing boat with one sail.</summary>
    Boat = 4,

    /// <summary>A rocket on three fins.</summary>
    Rocket = 5,
}
