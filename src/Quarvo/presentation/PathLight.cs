using Quarvo.Match;

namespace Quarvo.Presentation;

/// <summary>One tile lit on the way of a throw, as the board shows it.</summary>
/// <param name="Tile">The tile's id, 1 to 40.</param>
/// <param name="At">Game time it lit up, seconds.</param>
/// <param name="Step">Its place along the path: 0 for the first tile after the pawn.</param>
/// <param name="Large">Whether it takes the large effect (the corners).</param>
/// <param name="Colour">The walker's colour.</param>
public readonly record struct PathLight(int Tile, double At, int Step, bool Large, Rgba Colour);
