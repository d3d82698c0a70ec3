namespace Quarvo.Services.Synth;

/// <summary>The notes of a song as the band's players write them, in beats; kept as <see cref="ScoredNote"/>s in seconds.</summary>
internal sealed class Score(SongPlan plan, SynthRandom random)
{
    public SongPlan Plan { get; } = plan;

    /// <summary>The song's draws for velocities, fills and the players' small timing slips.</summary>
    public SynthRandom Random { get; } = random;

    public List<ScoredNote> Notes { get; } = new();

    /// <summary>
    /// Adds a note at <paramref name="beat"/> of note number <paramref name="note"/> (ignored by
    /// drums), held <paramref name="held"/> seconds; it lands up to 4 ms off the grid, as played.
    /// </summary>
    public void Add(double beat, Instrument instrument, int note, double held, float velocity, float gain, float pan, float send)
    {
        var at = Math.Max(0, beat * Plan.Beat + Random.Range(-0.004, 0.004));
        var seed = Plan.Seed * 1_000_003UL + (ulong)Notes.Count;
        Notes.Add(new ScoredNote(at, instrument, Pitch.Hz(note), held, velocity, gain, pan, send, seed));
    }

    /// <summary>The beat an eighth note lands on with the song's swing: off-beats fall a little late.</summary>
    public double Swung(double beat)
    {
        var fraction = beat - Math.Floor(beat);
        return Math.Abs(fraction - 0.5) < 0.01 ? beat + Plan.Swing * 0.5 : beat;
    }
}
