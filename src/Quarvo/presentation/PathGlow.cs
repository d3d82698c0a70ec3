using Quarvo.Match;

namespace Quarvo.Presentation;

/// <summary>How strongly a tile of the lit path glows at a moment, and in what colour.</summary>
/// <param name="Strength">0 unlit to 1 at its brightest.</param>
/// <param name="Large">The large effect of a corner: it spreads past the tile's edges.</param>
/// <param name="Colour">The walker's colour.</param>
public readonly record struct PathGlow(float Strength, bool Large, Rgba Colour)
{
    public static PathGlow None => default;
}
