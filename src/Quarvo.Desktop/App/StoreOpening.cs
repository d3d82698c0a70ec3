using Quarvo.Platform;

namespace Quarvo.Desktop.App;

/// <summary>
/// Opens the player's data for a window run: the data folder, held against a second run, then the
/// preferences store. A folder that can be read but not written is played on without saving; what
/// cannot be used at all is said in one line and the run stops with <see cref="ExitCode"/>, before
/// any window opens.
/// </summary>
public sealed class StoreOpening : IDisposable
{
    /// <summary>Exit code of a run stopped because its data cannot be used.</summary>
    public const int ExitCode = 2;

    // Null when the folder cannot be written: no lock file can be made, and no run can save there.
    private readonly DataFolderLock? held;

    private StoreOpening(string dataDir, DataFolderLock? held, string? readOnlyReason = null)
    {
        DataDir = dataDir;
        this.held = held;
        ReadOnlyReason = readOnlyReason;
    }

    public string DataDir { get; }

    /// <summary>Why the folder is only read this run (it can be read but not written), or null when it is writable.</summary>
    public string? ReadOnlyReason { get; }

    public bool ReadOnly => ReadOnlyReason != null;

    /// <summary>The data folder resolved and held for this run, or null once standard error says why not.</summary>
    public static StoreOpening? Begin(string? dataDirFlag)
    {
        try
        {
            var dataDir = DataFolder.Resolve(dataDirFlag);
            try
            {
                return new StoreOpening(dataDir, DataFolderLock.Acquire(dataDir));
            }
            catch (StoreUnavailableException error) when (error.ReadOnly)
            {
                // The saved data can still be read: the game plays on it and saves nothing.
                return new StoreOpening(dataDir, null, error.Message);
            }
        }
        catch (StoreUnavailableException error)
        {
            Console.Error.WriteLine("Quarvo cannot start: " + error.Message);
            return null;
        }
    }

    /// <summary>The store in <paramref name="dataDir"/> (a damaged one replaced by a fresh one), or null once the log says why not.</summary>
    public SqlitePreferences? OpenStore()
    {
        try
        {
            return new SqlitePreferences(Path.Combine(DataDir, SqlitePreferences.FileName), ReadOnly);
        }
        catch (StoreUnavailableException error)
        {
            Log.Error("Quarvo cannot start: " + error.Message);
            return null;
        }
    }

    public void Dispose() => held?.Dispose();
}
