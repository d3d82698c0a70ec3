namespace Quarvo.Services.Synth;

/// <summary>
/// The game's own pieces: two calm ones for the menu and two lightly grooving ones for matches.
/// Each opens on its home chord from silence and ends there, so one follows another, or itself, smoothly.
/// </summary>
public static class SongBook
{
    /// <summary>Slow and open, in F major; keys in broken chords, a vibes tune.</summary>
    public static readonly SongPlan HarbourMorning = new(
        "Harbour Morning", 72, 0, 5, SongPlan.Major,
        [
            new(["Fmaj7", "Fmaj7"], Ensemble.Pad),
            new(["Fmaj7", "Am7", "Bbmaj7", "Bbmaj7,C", "Fmaj7", "Am7", "Bbmaj7", "Csus4,C"], Ensemble.Pad | Ensemble.Keys | Ensemble.Bass | Ensemble.Melody),
            new(["Dm7", "Am7", "Bbmaj7", "Fmaj7/A", "Gm7", "Am7", "Bbmaj7", "Csus4,C"], Ensemble.Pad | Ensemble.Keys | Ensemble.Bass | Ensemble.Hats | Ensemble.Melody),
            new(["Fmaj7", "Am7", "Bbmaj7", "Bbmaj7,C"], Ensemble.Pad | Ensemble.Keys | Ensemble.Bass | Ensemble.Melody, RepeatMelody: true),
            new(["Fmaj7"], Ensemble.Pad | Ensemble.Keys),
        ],
        KeysStyle.Arpeggio, MelodyVoice.Vibes, 101);

    /// <summary>Slower still, in D major; sustained keys and a flute that floats over them.</summary>
    public static readonly SongPlan LanternWalk = new(
        "Lantern Walk", 66, 0, 2, SongPlan.Major,
        [
            new(["Dmaj7", "Gmaj7/D"], Ensemble.Pad),
            new(["Dmaj7", "Bm7", "Gmaj7", "A6", "Dmaj7", "Bm7", "Em7", "A7sus4,A7"], Ensemble.Pad | Ensemble.Keys | Ensemble.Bass | Ensemble.Melody),
            new(["Gmaj7", "F#m7", "Em7", "Dmaj7/F#", "Gmaj7", "A6", "Bm7", "A7sus4"], Ensemble.Pad | Ensemble.Keys | Ensemble.Bass | Ensemble.Melody),
            new(["Dmaj7"], Ensemble.Pad | Ensemble.Keys),
        ],
        KeysStyle.Sustained, MelodyVoice.Flute, 202);

    /// <summary>A walking groove in G major: off-beat keys, brushes and a vibes tune.</summary>
    public static readonly SongPlan CornerStroll = new(
        "Corner Stroll", 92, 0.18, 7, SongPlan.Major,
        [
            new(["Gmaj7", "Em7", "Am7", "D7"], Ensemble.Pad | Ensemble.Keys | Ensemble.Bass),
            new(["Gmaj7", "Em7", "Am7", "D7", "Gmaj7", "Em7", "Am7", "D7sus4,D7"], Ensemble.Pad | Ensemble.Keys | Ensemble.Bass | Ensemble.Drums | Ensemble.Hats | Ensemble.Melody),
            new(["Cmaj7", "Bm7", "Am7", "D7", "Cmaj7", "Bm7", "Em7,A7", "Am7,D7"], Ensemble.Pad | Ensemble.Keys | Ensemble.Bass | Ensemble.Drums | Ensemble.Hats | Ensemble.Melody),
            new(["Gmaj7", "Em7", "Am7", "D7", "Gmaj7", "Em7", "Am7", "D7sus4,D7"], Ensemble.Pad | Ensemble.Keys | Ensemble.Bass | Ensemble.Drums | Ensemble.Hats | Ensemble.Melody, RepeatMelody: true),
            new(["Gmaj7"], Ensemble.Pad | Ensemble.Keys),
        ],
        KeysStyle.Offbeat, MelodyVoice.Vibes, 303);

    /// <summary>A gentle market-day shuffle in A dorian: arpeggiated keys, shaker and a kalimba tune.</summary>
    public static readonly SongPlan MarketDay = new(
        "Market Day", 96, 0.12, 9, SongPlan.Dorian,
        [
            new(["Am7", "D9", "Am7", "D9"], Ensemble.Pad | Ensemble.Keys | Ensemble.Hats),
            new(["Am7", "D9", "Am7", "D9", "Fmaj7", "G6", "Em7", "Am7"], Ensemble.Pad | Ensemble.Keys | Ensemble.Bass | Ensemble.Drums | Ensemble.Hats | Ensemble.Melody),
            new(["Dm7", "G6", "Cmaj7", "Fmaj7", "Dm7", "Em7", "Fmaj7", "Gsus4,G"], Ensemble.Pad | Ensemble.Keys | Ensemble.Bass | Ensemble.Drums | Ensemble.Hats | Ensemble.Melody),
            new(["Am7", "D9", "Am7", "D9", "Fmaj7", "G6", "Em7", "Am7"], Ensemble.Pad | Ensemble.Keys | Ensemble.Bass | Ensemble.Drums | Ensemble.Hats | Ensemble.Melody, RepeatMelody: true),
            new(["Am7"], Ensemble.Pad | Ensemble.Keys),
        ],
        KeysStyle.Arpeggio, MelodyVoice.Kalimba, 404);

    /// <summary>The menu's pieces, in playing order.</summary>
    public static IReadOnlyList<SongPlan> Menu { get; } = [HarbourMorning, LanternWalk];

    /// <summary>The match's pieces, in playing order.</summary>
    public static IReadOnlyList<SongPlan> Match { get; } = [CornerStroll, MarketDay];
}
