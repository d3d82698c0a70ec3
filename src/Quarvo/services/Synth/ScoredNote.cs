namespace Quarvo.Services.Synth;

/// <summary>
/// One note as the mix places it: when (seconds from the song's start), which voice, frequency in
/// Hz, held seconds, loudness 0 to 1, then gain, pan (−1 left to 1 right) and reverb send, and the
/// seed of any noise in it. Scored notes render independently of each other, in any order.
/// </summary>
public readonly record struct ScoredNote(
    double At, Instrument Instrument, double Hz, double Held, float Velocity, float Gain, float Pan, float Send, ulong Seed);
