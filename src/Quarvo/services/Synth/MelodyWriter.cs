namespace Quarvo.Services.Synth;

/// <summary>
/// Writes a song's tune in four-bar phrases: rhythms from a few singable cells, chord tones on the
/// strong beats and neighbouring scale notes between, every phrase pair a question and an answer
/// that comes home. The first phrase is the song's motif; a section marked to repeat it plays it
/// again over its own chords.
/// </summary>
public static class MelodyWriter
{
    // Note onsets and lengths within a bar, in beats.
    private static readonly (double Start, double Length)[][] Cells =
    [
        [(0, 1.5), (1.5, 0.5), (2, 2)],
        [(0, 1), (1, 1), (2, 1.5), (3.5, 0.5)],
        [(0, 0.5), (0.5, 0.5), (1, 1), (2, 2)],
        [(0.5, 0.5), (1, 1), (2, 0.5), (2.5, 1.5)],
        [(0, 2), (2, 1), (3, 1)],
        [(0, 1), (1.5, 0.5), (2, 1), (3, 1)],
    ];

    private static readonly (double Start, double Length)[][] Endings =
    [
        [(0, 3)],
        [(0, 1), (1, 3)],
        [(0, 2), (2, 2)],
    ];

    /// <summary>The tune of <paramref name="plan"/> between notes <paramref name="low"/> and <paramref name="high"/>.</summary>
    public static List<NoteEvent> Write(SongPlan plan, IReadOnlyList<ChordSpan> chords, int low, int high)
    {
        var random = new SynthRandom(plan.Seed);
        var writer = new State(plan, chords, low, high, random);
        var notes = new List<NoteEvent>();
        var bar = 0;
        foreach (var section in plan.Sections)
        {
            if (section.Playing.HasFlag(Ensemble.Melody))
            {
                List<NoteEvent>? question = null;
                var questionStart = 0.0;
                for (var phrase = 0; phrase * 4 < section.Bars.Length; phrase++)
                {
                    var start = (bar + phrase * 4) * 4.0;
                    var bars = Math.Min(4, section.Bars.Length - phrase * 4);
                    List<NoteEvent> written;
                    if (phrase % 2 == 1 && question != null) written = writer.Answer(question, questionStart, start, bars);
                    else if (phrase == 0 && section.RepeatMelody && writer.Motif != null) written = writer.Refit(writer.Motif, writer.MotifStart, start, bars);
                    else written = writer.Phrase(start, bars);
                    if (writer.Motif == null)
                    {
                        writer.Motif = written;
                        writer.MotifStart = start;
                    }
                    question = written;
                    questionStart = start;
                    notes.AddRange(written);
                }
            }
            bar += section.Bars.Length;
        }
        return notes;
    }

    private sealed class State(SongPlan plan, IReadOnlyList<ChordSpan> chords, int low, int high, SynthRandom random)
    {
        private int current = (low + high) / 2;

        /// <summary>The song's first phrase.</summary>
        public List<NoteEvent>? Motif { get; set; }

        /// <summary>The beat the motif starts on.</summary>
        public double MotifStart { get; set; }

        public List<NoteEvent> Phrase(double start, int bars)
        {
            var first = Cells[random.Below(Cells.Length)];
            var second = Cells[random.Below(Cells.Length)];
            var rhythm = new List<(double, double)>();
            for (var b = 0; b < bars; b++)
            {
                var cell = b == bars - 1 ? Endings[random.Below(Endings.Length)] : b % 2 == 0 ? first : second;
                rhythm.AddRange(cell.Select(c => (c.Start + 4 * b, c.Length)));
            }
            return Sing(start, rhythm, rhythm.Count - 1);
        }

        // The answer starts like the question and finds its own way home in the second half.
        public List<NoteEvent> Answer(List<NoteEvent> question, double origin, double start, int bars)
        {
            var kept = Refit(question.Where(n => n.Beat - origin < 8).ToList(), origin, start, Math.Min(2, bars));
            if (bars <= 2) return kept;
            if (kept.Count > 0) current = kept[^1].Note;
            var rest = Phrase(start + 8, bars - 2);
            kept.AddRange(rest);
            return kept;
        }

        // The same rhythm and contour over other chords: strong beats move to the nearest chord tone.
        public List<NoteEvent> Refit(List<NoteEvent> phrase, double origin, double start, int bars)
        {
            var result = new List<NoteEvent>();
            foreach (var n in phrase)
            {
                var beat = start + (n.Beat - origin);
                if (beat - start >= bars * 4) break;
                var chord = ChordAt(beat);
                var note = IsStrong(beat) ? Snap(n.Note, pc => chord.Contains(pc)) : Snap(n.Note, InScale);
                result.Add(n with { Beat = beat, Note = note });
                current = note;
            }
            return result;
        }

        private List<NoteEvent> Sing(double start, List<(double Start, double Length)> rhythm, int last)
        {
            var result = new List<NoteEvent>();
            for (var i = 0; i < rhythm.Count; i++)
            {
                var beat = start + rhythm[i].Start;
                var chord = ChordAt(beat);
                int note;
                if (i == last) note = Home(chord);
                else if (IsStrong(beat)) note = Pick(pc => chord.Contains(pc));
                else note = Pick(InScale);
                var velocity = (float)(IsStrong(beat) ? random.Range(0.8, 0.95) : random.Range(0.6, 0.78));
                result.Add(new NoteEvent(beat, rhythm[i].Length, note, velocity));
                current = note;
            }
            return result;
        }

        // Ends a phrase on the tonic when the chord holds it, else on the chord's root.
        private int Home(Chord chord)
        {
            var target = chord.Contains(plan.Tonic) ? plan.Tonic : chord.Root;
            return Snap(current, pc => pc == target);
        }

        // A weighted draw that favours small moves, avoids repeating a note and leaps beyond a fifth,
        // and leans toward the middle of the range.
        private int Pick(Func<int, bool> allowed)
        {
            var middle = (low + high) / 2.0;
            var candidates = new List<(int Note, double Weight)>();
            for (var n = low; n <= high; n++)
            {
                if (!allowed(n % 12)) continue;
                var distance = Math.Abs(n - current);
                var weight = Math.Exp(-distance / 2.5) * Math.Exp(-Math.Abs(n - middle) / 9);
                if (distance == 0) weight *= 0.25;
                if (distance > 7) weight *= 0.05;
                candidates.Add((n, weight));
            }
            if (candidates.Count == 0) return current;
            var draw = random.Next() * candidates.Sum(c => c.Weight);
            foreach (var (note, weight) in candidates)
            {
                draw -= weight;
                if (draw <= 0) return note;
            }
            return candidates[^1].Note;
        }

        private int Snap(int near, Func<int, bool> allowed)
        {
            for (var d = 0; d < 12; d++)
            {
                if (near - d >= low && allowed((near - d) % 12)) return near - d;
                if (near + d <= high && allowed((near + d) % 12)) return near + d;
            }
            return near;
        }

        private bool InScale(int pitchClass) => plan.Scale.Contains(((pitchClass - plan.Tonic) % 12 + 12) % 12);

        private static bool IsStrong(double beat) => Math.Abs(beat % 2) < 1e-6;

        private Chord ChordAt(double beat)
        {
            foreach (var span in chords)
                if (beat >= span.Beat - 1e-6 && beat < span.Beat + span.Beats - 1e-6) return span.Chord;
            return chords[^1].Chord;
        }
    }
}
