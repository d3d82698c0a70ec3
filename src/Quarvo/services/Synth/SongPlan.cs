namespace Quarvo.Services.Synth;

/// <summary>
/// The score of one piece: tempo in beats per minute (four beats a bar), swing (0 straight to
/// 0.33, how late the off-beat eighths fall, as a fraction of an eighth), the scale the tune is
/// drawn from (pitch class of its tonic 0 to 11 and its degrees in semitones), the sections in order, and the
/// band's choices. <see cref="Seed"/> fixes the tune.
/// </summary>
public sealed record SongPlan(
    string Name,
    double Tempo,
    double Swing,
    int Tonic,
    int[] Scale,
    Section[] Sections,
    KeysStyle Keys,
    MelodyVoice Voice,
    ulong Seed)
{
    /// <summary>The major scale's degrees, in semitones above its tonic.</summary>
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>The dorian scale's degrees: minor with a bright sixth.</summary>
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];

    /// <summary>Seconds per beat.</summary>
    public double Beat => 60.0 / Tempo;

    /// <summary>Number of bars in all sections.</summary>
    public int BarCount => Sections.Sum(s => s.Bars.Length);

    /// <summary>Seconds of music before the last chord's ring-out.</summary>
    public double PlayedSeconds => BarCount * 4 * Beat;
}
