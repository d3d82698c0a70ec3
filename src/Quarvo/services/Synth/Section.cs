namespace Quarvo.Services.Synth;

/// <summary>
/// A section of a song: one chord symbol per bar (two, comma-separated, split the bar in halves),
/// which of the band play, and whether its tune opens with the song's first phrase again (false:
/// a new one).
/// </summary>
public sealed record Section(string[] Bars, Ensemble Playing, bool RepeatMelody = false);
