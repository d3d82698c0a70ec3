namespace Quarvo.Services.Synth;

/// <summary>The voices of <see cref="Instruments"/>, for scored notes.</summary>
public enum Instrument
{
    Pad,
    Keys,
    Bass,
    Vibes,
    Flute,
    Kalimba,
    Kick,
    Brush,
    Hat,
}
