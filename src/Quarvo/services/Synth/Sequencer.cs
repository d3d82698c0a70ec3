namespace Quarvo.Services.Synth;

/// <summary>
/// Plays a <see cref="SongPlan"/> into a stereo clip. First the whole song is scored, in order:
/// pad, keys, bass, drums, hats and tune, each on its own pattern. Then the notes are rendered and
/// mixed in stretches of time, several at once, each stretch with its own room (a room only adds,
/// so the stretches' rooms sum to the song's). Everything is seeded from the plan, so a plan always
/// renders to the same samples.
/// </summary>
public static class Sequencer
{
    /// <summary>Seconds after the last bar for the final chord and the room to die away.</summary>
    public const double RingOut = 4.5;

    // Longer than any note with its release, and than the room's tail after it.
    private const double LongestNote = 8;
    private const double RoomTail = 4;
    // Song seconds per stretch rendered on its own; more stretches spread the work over more cores.
    private const double Stretch = 12;

    /// <summary>Renders <paramref name="plan"/> as interleaved stereo 16-bit samples at <see cref="Pcm.SampleRate"/>.</summary>
    public static short[] Render(SongPlan plan)
    {
        var notes = Score(plan);
        var seconds = plan.PlayedSeconds + RingOut;
        var stretches = (int)Math.Ceiling(seconds / Stretch);
        var mixes = new Mixdown[stretches];
        // Half the cores at most: a song is often made while the game itself runs.
        var lanes = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.For(0, stretches, lanes, k =>
        {
            var start = k * Stretch;
            var mix = new Mixdown(start, Math.Min(Stretch + LongestNote + RoomTail, seconds - start));
            var scratch = new float[Pcm.Frames(LongestNote)];
            foreach (var note in notes)
            {
                if (note.At < start || note.At >= start + Stretch) continue;
                var frames = Instruments.Play(scratch, note);
                mix.Place(scratch, frames, note.At, note.Gain, note.Pan, note.Send);
                Array.Clear(scratch, 0, frames);
            }
            mix.AddRoom(new Reverb(0.82, 0.45));
            mixes[k] = mix;
        });
        var stereo = new float[Pcm.Frames(seconds) * 2];
        foreach (var mix in mixes) mix.AddTo(stereo);
        // A gentle entry and a long fade: one song follows another, or itself, without a jolt.
        Pcm.Finish(stereo, 2, 0.89f, 0.4, 1.8);
        return Pcm.ToPcm16(stereo);
    }

    /// <summary>Every note of the song, in the order the players wrote them.</summary>
    public static List<ScoredNote> Score(SongPlan plan)
    {
        var chords = Timeline(plan);
        var score = new Score(plan, new SynthRandom(plan.Seed ^ 0x5EC0_4D5Eu));
        var padVoicing = new Voicing(52, 71);
        var keysVoicing = new Voicing(57, 77);
        for (var c = 0; c < chords.Count; c++)
        {
            var span = chords[c];
            var playing = span.Section.Playing;
            var final = c == chords.Count - 1;
            if (playing.HasFlag(Ensemble.Pad))
            {
                var tones = padVoicing.Place(span.Chord);
                var held = span.Beats * plan.Beat + (final ? 1.0 : 0.12);
                for (var t = 0; t < tones.Length; t++)
                    score.Add(span.Beat, Instrument.Pad, tones[t], held, 1, 0.075f, t % 2 == 0 ? -0.45f : 0.45f, 0.55f);
            }
            if (playing.HasFlag(Ensemble.Keys)) PlayKeys(score, span, keysVoicing.Place(span.Chord), final);
            if (playing.HasFlag(Ensemble.Bass)) PlayBass(score, span, c + 1 < chords.Count ? chords[c + 1].Chord : chords[0].Chord, final);
        }
        for (var bar = 0; bar < plan.BarCount; bar++) PlayDrums(score, bar * 4.0, PlayingInBar(plan, bar));
        var voice = plan.Voice switch
        {
            MelodyVoice.Vibes => Instrument.Vibes,
            MelodyVoice.Flute => Instrument.Flute,
            _ => Instrument.Kalimba,
        };
        foreach (var note in MelodyWriter.Write(plan, chords, 67, 88))
            score.Add(score.Swung(note.Beat), voice, note.Note, Math.Max(0.1, note.Beats * plan.Beat - 0.04), note.Velocity, 0.17f, -0.2f, 0.45f);
        return score.Notes;
    }

    /// <summary>Every chord of the plan with its beat, in order.</summary>
    public static List<ChordSpan> Timeline(SongPlan plan)
    {
        var spans = new List<ChordSpan>();
        var beat = 0.0;
        foreach (var section in plan.Sections)
        {
            foreach (var bar in section.Bars)
            {
                var symbols = bar.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
                var each = 4.0 / symbols.Length;
                foreach (var symbol in symbols)
                {
                    spans.Add(new ChordSpan(beat, each, Chord.Parse(symbol), section));
                    beat += each;
                }
            }
        }
        return spans;
    }

    private static Ensemble PlayingInBar(SongPlan plan, int bar)
    {
        foreach (var section in plan.Sections)
        {
            if (bar < section.Bars.Length) return section.Playing;
            bar -= section.Bars.Length;
        }
        return Ensemble.None;
    }

    private static void PlayKeys(Score score, ChordSpan span, int[] tones, bool final)
    {
        var beat = score.Plan.Beat;
        var random = score.Random;
        switch (score.Plan.Keys)
        {
            case KeysStyle.Arpeggio:
            {
                int[] order = [0, 1, 2, 3, 2, 1, 0, 2];
                var eighths = (int)Math.Round(span.Beats * 2);
                for (var e = 0; e < eighths; e++)
                {
                    var tone = tones[order[e % order.Length] % tones.Length];
                    var velocity = (float)(e % 2 == 0 ? random.Range(0.55, 0.7) : random.Range(0.4, 0.52));
                    var held = final && e == eighths - 1 ? 2.0 : beat * 0.9;
                    score.Add(span.Beat + score.Swung(e * 0.5), Instrument.Keys, tone, held, velocity, 0.13f, 0.3f, 0.35f);
                }
                break;
            }
            case KeysStyle.Sustained:
                for (var hit = 0.0; hit < span.Beats - 1e-6; hit += 2)
                {
                    var held = final ? 2.5 : Math.Min(2, span.Beats - hit) * beat;
                    foreach (var tone in tones)
                        score.Add(span.Beat + hit + 0.02 * random.Next(), Instrument.Keys, tone, held, (float)random.Range(0.45, 0.55), 0.1f, 0.3f, 0.4f);
                }
                break;
            default:
                for (var off = 0.5; off < span.Beats; off += 1)
                {
                    var held = final && off + 1 >= span.Beats ? 2.0 : beat * 0.35;
                    foreach (var tone in tones)
                        score.Add(span.Beat + score.Swung(off), Instrument.Keys, tone, held, (float)random.Range(0.38, 0.5), 0.09f, 0.3f, 0.3f);
                }
                break;
        }
    }

    // Root on the one, the fifth (or root again) on three, and now and then a note leading into the next chord.
    private static void PlayBass(Score score, ChordSpan span, Chord next, bool final)
    {
        var beat = score.Plan.Beat;
        var root = BassNote(span.Chord.Bass);
        var first = final ? 3.0 : Math.Min(span.Beats, 2) * beat * 0.8;
        score.Add(span.Beat, Instrument.Bass, root, first, 0.95f, 0.34f, 0, 0.03f);
        if (final || span.Beats < 4) return;
        var fifth = span.Chord.Bass != span.Chord.Root ? root + 12 : span.Chord.Contains(span.Chord.Root + 7) ? root + 7 : root;
        score.Add(span.Beat + 2, Instrument.Bass, fifth, beat * 0.9, 0.8f, 0.34f, 0, 0.03f);
        if (score.Random.Chance(0.4))
        {
            var target = BassNote(next.Bass);
            var approach = score.Random.Chance(0.5) ? target - 1 : target + 2;
            score.Add(span.Beat + 3.5, Instrument.Bass, approach, beat * 0.4, 0.7f, 0.3f, 0, 0.03f);
        }
    }

    // A soft kick on one and the "and" of three, brushes on two and four, hats on every eighth.
    private static void PlayDrums(Score score, double start, Ensemble playing)
    {
        var random = score.Random;
        if (playing.HasFlag(Ensemble.Drums))
        {
            score.Add(start, Instrument.Kick, 0, 0, (float)random.Range(0.9, 1), 0.42f, 0, 0.04f);
            score.Add(start + score.Swung(2.5), Instrument.Kick, 0, 0, (float)random.Range(0.6, 0.7), 0.42f, 0, 0.04f);
            score.Add(start + 1, Instrument.Brush, 0, 0, (float)random.Range(0.8, 1), 0.13f, 0.1f, 0.3f);
            score.Add(start + 3, Instrument.Brush, 0, 0, (float)random.Range(0.8, 1), 0.13f, 0.1f, 0.3f);
        }
        if (!playing.HasFlag(Ensemble.Hats)) return;
        for (var e = 0; e < 8; e++)
        {
            var velocity = (float)(e % 2 == 0 ? random.Range(0.55, 0.7) : random.Range(0.35, 0.5));
            score.Add(start + score.Swung(e * 0.5), Instrument.Hat, 0, 0, velocity, 0.07f, 0.4f, 0.15f);
        }
    }

    // The bass sits between A1 and G#2.
    private static int BassNote(int pitchClass) => 33 + ((pitchClass - 9) % 12 + 12) % 12;
}
