namespace Quarvo.Desktop.Rendering;

/// <summary>The fixed colours of a pawn's details, which keep their colour whatever the pawn's tint.</summary>
internal enum PawnPaint
{
    Tyre = 0,
    Chrome = 1,
    Glass = 2,
    Sail = 3,
    Wood = 4,
    Gold = 5,
    Lamp = 6,
    Dark = 7,
}
