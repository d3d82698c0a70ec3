namespace Quarvo.Services.Synth;

/// <summary>
/// Places a chord's tones in a register, each near where the previous chord's tones sat, so chord
/// changes move by small intervals the way a player's hand would.
/// </summary>
public sealed class Voicing(int low, int high)
{
    private double centre = (low + high) / 2.0;

    /// <summary>Note numbers for the tones of <paramref name="chord"/> within the register, low to high.</summary>
    public int[] Place(Chord chord)
    {
        var home = (low + high) / 2.0;
        var notes = chord.PitchClasses.Select(pc => Nearest(pc, centre)).Distinct().Order().ToArray();
        // Drift back toward the middle of the register so a long song does not wander off.
        centre = 0.6 * notes.Average() + 0.4 * home;
        return notes;
    }

    private int Nearest(int pitchClass, double near)
    {
        var best = pitchClass + 12 * (int)Math.Round((near - pitchClass) / 12);
        while (best < low) best += 12;
        while (best > high) best -= 12;
        return best;
    }
}
