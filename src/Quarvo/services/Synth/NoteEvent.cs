namespace Quarvo.Services.Synth;

/// <summary>One note of a tune or a bass line: start and length in beats from the song's start, note number, loudness 0 to 1.</summary>
public readonly record struct NoteEvent(double Beat, double Beats, int Note, float Velocity);
