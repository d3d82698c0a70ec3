using Microsoft.Data.Sqlite;
using Quarvo.Platform;

namespace Quarvo.Tests.Storage;

/// <summary>A temporary data folder with a log sink attached; removes both on dispose.</summary>
public sealed class StoreFolder : IDisposable
{
    public StoreFolder() => Log.Attach(LogSink);

    public string Path { get; } = Directory.CreateTempSubdirectory("quarvo-store-").FullName;

    public string StorePath => System.IO.Path.Combine(Path, SqlitePreferences.FileName);

    public MemoryLogSink LogSink { get; } = new();

    public IEnumerable<string> Errors => LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>A sound store holding a few values, closed.</summary>
    public void WriteSoundStore()
    {
        using var store = new SqlitePreferences(StorePath);
        store.SetString("PDATA", new string('p', 9000));
        store.SetInt("RATED_US", 1);
        store.Save();
    }

    /// <summary>Runs <paramref name="sql"/> on the store file with a connection of its own.</summary>
    public void Sql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        Log.Detach(LogSink);
        Directory.Delete(Path, recursive: true);
    }
}
