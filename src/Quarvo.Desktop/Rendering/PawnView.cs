using System.Numerics;
using Quarvo.Content;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>One pawn as it is drawn this frame.</summary>
/// <param name="Position">World position of the pawn's base, world units.</param>
/// <param name="Yaw">Heading about +y, radians (the convention of <see cref="Quarvo.Rules.BoardLayout.TileRotationY"/>).</param>
/// <param name="Tint">The participant's colour (sRGB).</param>
/// <param name="Shape">The pawn model's solid.</param>
public readonly record struct PawnView(Vector3 Position, float Yaw, Color Tint, PawnShape Shape);
