using Microsoft.Data.Sqlite;

namespace Quarvo.Platform;

/// <summary>
/// Preferences in one SQLite file. Values are read once at open and kept in memory; a save writes
/// the changed keys in one transaction with full synchronous commits, so a saved value survives
/// the process being killed at any moment after <see cref="MemoryPreferences.Save"/> returns.
/// A file that cannot be read is moved aside (see <see cref="DamagedStore"/>) and a fresh store
/// starts; a save that fails keeps its changes to try again at the next save.
/// </summary>
public sealed class SqlitePreferences : MemoryPreferences, IDisposable
{
    /// <summary>File name of the store inside the data folder.</summary>
    public const string FileName = "preferences.db";

    // SQLite's primary result codes that mean the file's content, not the machine, is at fault.
    private const int SqliteError = 1, SqliteCorrupt = 11, SqliteMismatch = 20, SqliteNotADatabase = 26;

    // Null only for a read-only store whose file could not be read at all.
    private readonly SqliteConnection? connection;
    private readonly HashSet<string> dirty = new();
    private bool saveFailing;
    private bool disposed;

    /// <summary>
    /// Opens or creates the store at <paramref name="path"/>; throws <see cref="StoreUnavailableException"/> when it cannot.
    /// With <paramref name="readOnly"/> (its folder cannot be written) the store is only read: what it
    /// holds is loaded when it can be, nothing is ever written or moved, and the player is told once.
    /// </summary>
    public SqlitePreferences(string path, bool readOnly = false)
    {
        FilePath = path;
        if (readOnly)
        {
            ReadOnly = true;
            connection = OpenReadOnly(path);
            Notices.Post(new StoreNotice(StoreNoticeKind.StoreReadOnly, Path.GetDirectoryName(path) ?? path));
            return;
        }
        var damage = DamagedStore.Inspect(path);
        if (damage == null)
        {
            try
            {
                connection = Open(path);
                return;
            }
            catch (Exception error) when (IsDamage(error))
            {
                damage = error.Message.ReplaceLineEndings(" ");
                values.Clear();
            }
        }
        SetAsidePath = DamagedStore.SetAside(path);
        Log.Error($"the store {path} could not be read ({damage}); kept it as {SetAsidePath} and started a fresh store");
        Notices.Post(new StoreNotice(StoreNoticeKind.StoreSetAside, SetAsidePath));
        try
        {
            connection = Open(path);
        }
        catch (Exception error) when (IsDamage(error))
        {
            throw new StoreUnavailableException($"the store {path} cannot be started afresh ({error.Message.ReplaceLineEndings(" ")})", error);
        }
    }

    /// <summary>The file it stores to.</summary>
    public string FilePath { get; }

    /// <summary>Where a damaged file found at open was moved to, or null when the file was sound.</summary>
    public string? SetAsidePath { get; }

    /// <summary>Whether the store is only read this run: saves keep their changes in memory.</summary>
    public bool ReadOnly { get; }

    /// <summary>Whether the last save failed, so changes wait in memory.</summary>
    public bool SaveFailing => saveFailing;

    protected override void Changed(string key) => dirty.Add(key);

    protected override void Flush()
    {
        if (dirty.Count == 0 || disposed || ReadOnly) return;
        try
        {
            WriteDirty();
        }
        catch (Exception error) when (error is SqliteException or IOException or InvalidOperationException)
        {
            saveFailing = true;
            Log.Error($"saving to {FilePath} failed ({error.Message.ReplaceLineEndings(" ")}); the changes are kept and tried again at the next save");
            Notices.Post(new StoreNotice(StoreNoticeKind.SaveFailed, FilePath));
            return;
        }
        dirty.Clear();
        if (!saveFailing) return;
        saveFailing = false;
        Log.Info($"saving to {FilePath} works again");
    }

    /// <summary>Saves what is left and closes the file; never throws, so quitting always completes.</summary>
    public void Dispose()
    {
        if (disposed) return;
        Save();
        disposed = true;
        try
        {
            connection?.Dispose();
        }
        catch (SqliteException error)
        {
            Log.Error($"closing {FilePath} failed ({error.Message.ReplaceLineEndings(" ")})");
        }
    }

    private void WriteDirty()
    {
        using var transaction = connection!.BeginTransaction();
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
    }

    // Opens, checks and reads the file; a failure that is the file's fault escapes for the caller to set it aside.
    private SqliteConnection Open(string path)
    {
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            opened.Open();
            // Before anything is written, so the journal files SQLite creates take the same mode.
            DataFolder.MakePrivate(path);
            // Checked and read before the first write, so a damaged file is kept exactly as it was found.
            CheckIntegrity(opened);
            if (HasTable(opened)) Load(opened);
            Execute(opened, "PRAGMA journal_mode=WAL;");
            Execute(opened, "PRAGMA synchronous=FULL;");
            foreach (var companion in DamagedStore.Companions) DataFolder.MakePrivate(path + companion);
            Execute(opened, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, text TEXT, integer INTEGER, real REAL);");
            return opened;
        }
        catch (Exception error)
        {
            opened.Dispose();
            if (IsDamage(error)) throw;
            throw new StoreUnavailableException($"the store {path} cannot be opened ({error.Message.ReplaceLineEndings(" ")})", error);
        }
    }

    // Reads what a store in a folder that cannot be written holds. It is opened immutable: SQLite
    // would otherwise need to create the journal's index beside it. A file that is missing or cannot
    // be read leaves the store empty; nothing is set aside, since nothing can be moved.
    private SqliteConnection? OpenReadOnly(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"the data folder of {path} cannot be written and holds no store; playing on without saving");
            return null;
        }
        var uri = "file:" + path.Replace("%", "%25").Replace("?", "%3f").Replace("#", "%23") + "?immutable=1";
        var opened = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = uri, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        try
        {
            opened.Open();
            CheckIntegrity(opened);
            if (HasTable(opened)) Load(opened);
            return opened;
        }
        catch (Exception error) when (error is SqliteException or InvalidDataException or InvalidCastException or FormatException)
        {
            opened.Dispose();
            values.Clear();
            Log.Error($"the store {path} cannot be read ({error.Message.ReplaceLineEndings(" ")}) and its folder cannot be written; it is left as it is and the game plays on without saving");
            return null;
        }
    }

    private static void CheckIntegrity(SqliteConnection opened)
    {
        using var command = opened.CreateCommand();
        command.CommandText = "PRAGMA quick_check;";
        var verdict = command.ExecuteScalar() as string;
        if (verdict != "ok") throw new InvalidDataException("the integrity check says: " + (verdict ?? "nothing"));
    }

    private static bool HasTable(SqliteConnection opened)
    {
        using var command = opened.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_master WHERE name = 'prefs';";
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > 0;
    }

    private void Load(SqliteConnection opened)
    {
        using var command = opened.CreateCommand();
        command.CommandText = "SELECT key, kind, text, integer, real FROM prefs;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0)) throw new InvalidDataException("a stored value has no key");
            values[reader.GetString(0)] = new PreferenceValue(
                reader.IsDBNull(1) ? (PreferenceKind)(-1) : (PreferenceKind)reader.GetInt32(1),
                reader.IsDBNull(2) ? null : reader.GetString(2),
                reader.IsDBNull(3) ? 0 : reader.GetInt64(3),
                reader.IsDBNull(4) ? 0 : reader.GetDouble(4));
        }
    }

    private static bool IsDamage(Exception error) => error switch
    {
        SqliteException sqlite => (sqlite.SqliteErrorCode & 0xff) is SqliteError or SqliteCorrupt or SqliteMismatch or SqliteNotADatabase,
        InvalidDataException or InvalidCastException or FormatException or OverflowException => true,
        _ => false,
    };

    private static void Execute(SqliteConnection opened, string sql)
    {
        using var command = opened.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
