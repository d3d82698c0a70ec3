namespace Quarvo.Content;

/// <summary>The figure an avatar shows; the desktop draws each one procedurally.</summary>
public enum AvatarMotif
{
    Circle = 0,
    Diamond = 1,
    Star = 2,
    Wave = 3,
    Crown = 4,
    Leaf = 5,
    Bolt = 6,
    Moon = 7,
    Key = 8,
    Compass = 9,
}
