namespace Quarvo.Content;

/// <summary>The abstract solid a pawn is built from; the desktop models each one procedurally.</summary>
public enum PawnShape
{
    Cone = 0,
    Capsule = 1,
    Gem = 2,
    Tower = 3,
    Disc = 4,
    Spire = 5,
}
