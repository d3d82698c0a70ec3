namespace Quarvo.Services.Synth;

/// <summary>
/// A chord read from its usual symbol: a root letter with an optional ♯ (#) or ♭ (b), a quality
/// ("", m, 6, m6, 7, maj7, m7, 9, maj9, m9, sus2, sus4, 7sus4, add9) and an optional bass after a slash.
/// </summary>
public sealed record Chord(string Symbol, int Root, int[] Intervals, int Bass)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7"] = [0, 3, 7, 10],
        ["9"] = [0, 4, 10, 14],
        ["maj9"] = [0, 4, 11, 14],
        ["m9"] = [0, 3, 10, 14],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["7sus4"] = [0, 5, 7, 10],
        ["add9"] = [0, 4, 7, 14],
    };

    /// <summary>The chord of <paramref name="symbol"/>, such as "Bbmaj7" or "C/E".</summary>
    public static Chord Parse(string symbol)
    {
        var slash = symbol.IndexOf('/');
        var main = slash < 0 ? symbol : symbol[..slash];
        var (root, used) = ReadNote(main, symbol);
        if (!Qualities.TryGetValue(main[used..], out var intervals))
            throw new FormatException($"unknown chord quality in '{symbol}'");
        var bass = slash < 0 ? root : ReadNote(symbol[(slash + 1)..], symbol).PitchClass;
        return new Chord(symbol, root, intervals, bass);
    }

    /// <summary>Pitch classes (0 = C to 11 = B) of the chord's tones, root first.</summary>
    public IEnumerable<int> PitchClasses => Intervals.Select(i => (Root + i) % 12);

    /// <summary>Whether pitch class <paramref name="pitchClass"/> (0 to 11) is a tone of the chord.</summary>
    public bool Contains(int pitchClass) => PitchClasses.Contains(((pitchClass % 12) + 12) % 12);

    private static (int PitchClass, int Used) ReadNote(string text, string symbol)
    {
        if (text.Length == 0) throw new FormatException($"no note in chord '{symbol}'");
        var pc = char.ToUpperInvariant(text[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"unknown note in chord '{symbol}'"),
        };
        if (text.Length > 1 && text[1] == '#') return ((pc + 1) % 12, 2);
        if (text.Length > 1 && text[1] == 'b') return ((pc + 11) % 12, 2);
        return (pc, 1);
    }
}
