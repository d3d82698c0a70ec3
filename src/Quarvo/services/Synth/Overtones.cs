namespace Quarvo.Services.Synth;

/// <summary>Overtone ratios and levels of struck things, for <see cref="Tone.AddBell"/>.</summary>
public static class Overtones
{
    /// <summary>A glass or celesta chime: nearly harmonic, bright and pure.</summary>
    public static readonly (double Ratio, double Level)[] Glass = [(1, 1), (2, 0.32), (3.01, 0.12), (4.17, 0.07)];

    /// <summary>A small hand bell: the spread, shimmering overtones of a real bell.</summary>
    public static readonly (double Ratio, double Level)[] Bell = [(1, 1), (2.76, 0.45), (5.40, 0.22), (8.93, 0.1)];

    /// <summary>A coin: thin metal, overtones far apart and high.</summary>
    public static readonly (double Ratio, double Level)[] Coin = [(1, 1), (2.41, 0.5), (4.09, 0.3), (6.31, 0.12)];

    /// <summary>A block of wood: a short, hollow knock.</summary>
    public static readonly (double Ratio, double Level)[] Wood = [(1, 1), (2.57, 0.3), (4.71, 0.1)];

    /// <summary>An iron bar or grille: dense, unresolved overtones.</summary>
    public static readonly (double Ratio, double Level)[] Iron = [(1, 1), (1.47, 0.7), (2.09, 0.55), (2.56, 0.4), (3.31, 0.3), (4.18, 0.2), (5.53, 0.12)];
}
