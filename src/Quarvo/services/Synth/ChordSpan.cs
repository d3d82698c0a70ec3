namespace Quarvo.Services.Synth;

/// <summary>A chord sounding from <see cref="Beat"/> for <see cref="Beats"/> beats, in the section that holds it.</summary>
public readonly record struct ChordSpan(double Beat, double Beats, Chord Chord, Section Section);
