using Quarvo.Platform;

namespace Quarvo.Desktop.App;

/// <summary>
/// Opens the player's data for a window run: the data folder, held against a second run, then the
/// preferences store. What cannot be used is said in one line and the run stops with
/// <see cref="ExitCode"/>, before any window opens.
/// </summary>
public sealed class StoreOpening : IDisposable
{
    /// <summary>Exit code of a run stopped because its data cannot be used.</summary>
    public const int ExitCode = 2;

    private readonly DataFolderLock held;

    private StoreOpening(string dataDir, DataFolderLock held)
    {
        DataDir = dataDir;
        this.held = held;
    }

    public string DataDir { get; }

    /// <summary>The data folder resolved and held for this run, or null once standard error says why not.</summary>
    public static StoreOpening? Begin(string? dataDirFlag)
    {
        try
        {
            var dataDir = DataFolder.Resolve(dataDirFlag);
            return new StoreOpening(dataDir, DataFolderLock.Acquire(dataDir));
        }
        catch (StoreUnavailableException error)
        {
            Console.Error.WriteLine("Quarvo cannot start: " + error.Message);
            return null;
        }
    }

    /// <summary>The store in <paramref name="dataDir"/> (a damaged one replaced by a fresh one), or null once the log says why not.</summary>
    public static SqlitePreferences? OpenStore(string dataDir)
    {
        try
        {
            return new SqlitePreferences(Path.Combine(dataDir, SqlitePreferences.FileName));
        }
        catch (StoreUnavailableException error)
        {
            Log.Error("Quarvo cannot start: " + error.Message);
            return null;
        }
    }

    public void Dispose() => held.Dispose();
}
