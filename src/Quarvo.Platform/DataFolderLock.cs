namespace Quarvo.Platform;

/// <summary>
/// Holds the data folder for one run: an exclusive advisory lock on a file in it, released when
/// disposed or when the process ends. A second run on the same folder would lose one side's saves.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>File name of the lock inside the data folder.</summary>
    public const string FileName = "quarvo.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>. Throws <see cref="StoreUnavailableException"/> when
    /// another run holds it or the folder cannot be written.
    /// </summary>
    public static DataFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = DataFolder.FileMode;
        try
        {
            return new DataFolderLock(new FileStream(path, options));
        }
        catch (UnauthorizedAccessException error)
        {
            throw new StoreUnavailableException($"the data folder {folder} cannot be written ({DataFolder.Reason(error)})", error, Readable(folder));
        }
        catch (IOException error) when (File.Exists(path) && HeldElsewhere(path))
        {
            throw new StoreUnavailableException($"the data folder {folder} is in use by another run of Quarvo; close that one first", error);
        }
        catch (IOException error)
        {
            var reason = File.Exists(path) ? DataFolder.Reason(error) : "no file can be created in it";
            throw new StoreUnavailableException($"the data folder {folder} cannot be written ({reason})", error, Readable(folder));
        }
    }

    public void Dispose() => stream.Dispose();

    // A folder whose files can still be listed and read: a read-only disk or a folder without write permission.
    private static bool Readable(string folder)
    {
        try
        {
            _ = Directory.EnumerateFileSystemEntries(folder).Take(1).ToList();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // A lock file that can be opened to read but not held is held by another run.
    private static bool HeldElsewhere(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
