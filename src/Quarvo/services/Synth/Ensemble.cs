namespace Quarvo.Services.Synth;

/// <summary>The players of a song's band, any of them on in a section.</summary>
[Flags]
public enum Ensemble
{
    None = 0,
    /// <summary>Held, soft chords.</summary>
    Pad = 1,
    /// <summary>Electric-piano chords or arpeggios.</summary>
    Keys = 2,
    Bass = 4,
    /// <summary>Kick and brush.</summary>
    Drums = 8,
    /// <summary>Hats or shaker.</summary>
    Hats = 16,
    Melody = 32,
}
