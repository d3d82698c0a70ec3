using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>One pawn model's meshes: the body, which takes the participant's colour, and its details in fixed colours, if it has any.</summary>
internal readonly record struct PawnSolid(Mesh Body, Mesh? Details);
