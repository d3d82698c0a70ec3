namespace Quarvo.Platform;

/// <summary>
/// Appends log lines to a file, flushed per line so a crash keeps what came before it. Each run
/// starts a fresh file and keeps the previous ones numbered (quarvo.log, quarvo.1.log, …), and a
/// file that reaches the size cap rolls over the same way, so the log never grows without bound.
/// The files are readable by their owner only: they name the player and the data folder.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const int DefaultKeep = 5;
    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    private readonly string path;
    private readonly int keep;
    private readonly long maxBytes;
    private readonly object gate = new();
    private StreamWriter writer;

    /// <param name="keep">Files kept in all, the current one included.</param>
    /// <param name="maxBytes">Size at which the current file rolls over.</param>
    public FileLogSink(string path, int keep = DefaultKeep, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(keep, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        this.path = Path.GetFullPath(path);
        this.keep = keep;
        this.maxBytes = maxBytes;
        Directory.CreateDirectory(Path.GetDirectoryName(this.path)!);
        writer = Roll();
    }

    /// <summary>
    /// The log file at <paramref name="path"/>, or null with <paramref name="problem"/> saying why when it
    /// cannot be written (a read-only data folder): the run then logs to standard error alone.
    /// </summary>
    public static FileLogSink? TryOpen(string path, out string? problem)
    {
        try
        {
            problem = null;
            return new FileLogSink(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = $"the log {path} cannot be written ({error.Message.ReplaceLineEndings(" ")}); logging to standard error only";
            return null;
        }
    }

    /// <summary>The file kept <paramref name="age"/> runs back: 0 is the current one.</summary>
    public static string Numbered(string path, int age)
    {
        if (age == 0) return path;
        var folder = Path.GetDirectoryName(path) ?? "";
        return Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(path)}.{age}{Path.GetExtension(path)}");
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            writer.WriteLine(Log.Format(level, message));
            if (writer.BaseStream.Length < maxBytes) return;
            writer.Dispose();
            writer = Roll();
        }
    }

    public void Dispose()
    {
        lock (gate) writer.Dispose();
    }

    // Shifts every kept file one place older, dropping the oldest, and opens a fresh current file.
    private StreamWriter Roll()
    {
        File.Delete(Numbered(path, keep - 1));
        for (var age = keep - 2; age >= 0; age--)
        {
            var from = Numbered(path, age);
            if (File.Exists(from)) File.Move(from, Numbered(path, age + 1));
        }
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.ReadWrite };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new StreamWriter(new FileStream(path, options)) { AutoFlush = true };
    }
}
