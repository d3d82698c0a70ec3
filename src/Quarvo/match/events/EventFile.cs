namespace Quarvo.Match.Events;

/// <summary>
/// A run's event lines in one file, one JSON line per record. Matches played on several threads at
/// once share it, so each line is written whole.
/// </summary>
public sealed class EventFile : IDisposable
{
    private readonly StreamWriter writer;
    private readonly object gate = new();

    private EventFile(StreamWriter writer)
    {
        this.writer = writer;
    }

    /// <summary>
    /// Creates or empties the file. The path was checked when the flags were read; what is left (no
    /// permission, a full disk) comes back as one line in <paramref name="problem"/>, with null.
    /// </summary>
    public static EventFile? Open(string path, out string? problem)
    {
        try
        {
            problem = null;
            return new EventFile(new StreamWriter(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"--events {path}: {e.Message}";
            return null;
        }
    }

    public void WriteLine(string line)
    {
        lock (gate) writer.WriteLine(line);
    }

    /// <summary>Writes every record raised on <paramref name="events"/> as a line of the match <paramref name="match"/> names, at the game time <paramref name="now"/> tells.</summary>
    public void Follow(MatchEvents events, Func<ulong> match, Func<double> now) => events.Raised += e => WriteLine(EventLine.Of(match(), now(), e));

    public void Dispose()
    {
        lock (gate) writer.Dispose();
    }
}
