using Microsoft.Data.Sqlite;

namespace Quarvo.Platform;

/// <summary>
/// Preferences in one SQLite file. Values are read once at open and kept in memory; a save writes
/// the changed keys in one transaction with full synchronous commits, so a saved value survives
/// the process being killed at any moment after <see cref="MemoryPreferences.Save"/> returns.
/// </summary>
public sealed class SqlitePreferences : MemoryPreferences, IDisposable
{
    /// <summary>File name of the store inside the data folder.</summary>
    public const string FileName = "preferences.db";

    private readonly SqliteConnection connection;
    private readonly HashSet<string> dirty = new();

    public SqlitePreferences(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        FilePath = path;
        connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        connection.Open();
        Execute("PRAGMA journal_mode=WAL;");
        Execute("PRAGMA synchronous=FULL;");
        Execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, text TEXT, integer INTEGER, real REAL);");
        Load();
    }

    /// <summary>The file it stores to.</summary>
    public string FilePath { get; }

    protected override void Changed(string key) => dirty.Add(key);

    protected override void Flush()
    {
        if (dirty.Count == 0) return;
        using var transaction = connection.BeginTransaction();
        using var upsert = connection.CreateCommand();
        upsert.Transaction = transaction;
        upsert.CommandText = "INSERT INTO prefs (key, kind, text, integer, real) VALUES ($key, $kind, $text, $integer, $real) " +
                             "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, text = excluded.text, integer = excluded.integer, real = excluded.real;";
        var pKey = upsert.Parameters.Add("$key", SqliteType.Text);
        var pKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        var pText = upsert.Parameters.Add("$text", SqliteType.Text);
        var pInteger = upsert.Parameters.Add("$integer", SqliteType.Integer);
        var pReal = upsert.Parameters.Add("$real", SqliteType.Real);
        using var delete = connection.CreateCommand();
        delete.Transaction = transaction;
        delete.CommandText = "DELETE FROM prefs WHERE key = $key;";
        var dKey = delete.Parameters.Add("$key", SqliteType.Text);
        foreach (var key in dirty)
        {
            if (values.TryGetValue(key, out var v))
            {
                pKey.Value = key;
                pKind.Value = (int)v.Kind;
                pText.Value = (object?)v.Text ?? DBNull.Value;
                pInteger.Value = v.Integer;
                pReal.Value = v.Real;
                upsert.ExecuteNonQuery();
            }
            else
            {
                dKey.Value = key;
                delete.ExecuteNonQuery();
            }
        }
        transaction.Commit();
        dirty.Clear();
    }

    public void Dispose()
    {
        Save();
        connection.Dispose();
    }

    private void Load()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, text, integer, real FROM prefs;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            values[reader.GetString(0)] = new PreferenceValue(
                (PreferenceKind)reader.GetInt32(1),
                reader.IsDBNull(2) ? null : reader.GetString(2),
                reader.IsDBNull(3) ? 0 : reader.GetInt64(3),
                reader.IsDBNull(4) ? 0 : reader.GetDouble(4));
        }
    }

    private void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
