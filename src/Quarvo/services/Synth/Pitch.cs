namespace Quarvo.Services.Synth;

/// <summary>Note numbers (60 = middle C, 69 = A at 440 Hz, 12 per octave) and their frequencies.</summary>
public static class Pitch
{
    /// <summary>The frequency of note <paramref name="note"/>, in Hz; fractions are cents between.</summary>
    public static double Hz(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);
}
