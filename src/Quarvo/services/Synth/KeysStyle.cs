namespace Quarvo.Services.Synth;

/// <summary>How the electric piano plays the chords.</summary>
public enum KeysStyle
{
    /// <summary>Broken chords in eighth notes, up and down.</summary>
    Arpeggio,
    /// <summary>Chords struck on beats one and three and left to ring.</summary>
    Sustained,
    /// <summary>Short chords on the off-beats.</summary>
    Offbeat,
}
