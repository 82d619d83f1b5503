using Chairside.Engine.Core;
using Microsoft.Data.Sqlite;

namespace Chairside.Engine.Storage;

/// <summary>
/// The key-value store on an SQLite file (write-ahead log, full sync): each write is committed and on disk
/// before it returns. Values are also kept in memory, so reads never touch the file. A file whose content cannot
/// be read is moved aside to "&lt;name&gt;.broken-&lt;n&gt;" (never deleted) and a fresh store starts.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore
{
    private const long IntKind = 1;
    private const long TextKind = 2;

    // SQLite result codes that say the file's content is bad (as opposed to the file being busy or out of reach).
    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter keyParameter;
    private readonly SqliteParameter kindParameter;
    private readonly SqliteParameter intParameter;
    private readonly SqliteParameter textParameter;
    private bool disposed;

    /// <summary>Opens (or creates) the store at <paramref name="filePath"/>, creating its folder if needed.</summary>
    public SqliteKeyValueStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        connection = OpenOrRecover();
        upsert = connection.CreateCommand();
        upsert.CommandText =
            "INSERT INTO kv (key, kind, int_value, text_value) VALUES ($key, $kind, $int, $text) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, text_value = excluded.text_value;";
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        kindParameter = upsert.Parameters.Add("$kind", SqliteType.Integer);
        intParameter = upsert.Parameters.Add("$int", SqliteType.Integer);
        textParameter = upsert.Parameters.Add("$text", SqliteType.Text);
        upsert.CommandTimeout = 5;
        upsert.Prepare();
    }

    /// <summary>Opens the store in the user's data folder.</summary>
    public static SqliteKeyValueStore OpenDefault() => new(StorePaths.StoreFile);

    public string FilePath { get; }

    /// <summary>Where an unreadable store file was moved when this store opened, if that happened.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>False when the file could not be used at all and values live in memory for this run only.</summary>
    public bool IsDurable { get; private set; } = true;

    private readonly HashSet<string> pendingKeys = new(StringComparer.Ordinal);

    public int GetInt(string key)
    {
        ThrowIfDisposed();
        return values.TryGetValue(key, out var v) && v is int i ? i : 0;
    }

    public void SetInt(string key, int value)
    {
        ThrowIfDisposed();
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old is int i && i == value)
        {
            return;
        }
        values[key] = value;
        Write(key);
    }

    public string GetString(string key)
    {
        ThrowIfDisposed();
        return values.TryGetValue(key, out var v) && v is string s ? s : "";
    }

    public void SetString(string key, string value)
    {
        ThrowIfDisposed();
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (values.TryGetValue(key, out var old) && old is string s && s == value)
        {
            return;
        }
        values[key] = value;
        Write(key);
    }

    public bool HasKey(string key)
    {
        ThrowIfDisposed();
        return values.ContainsKey(key);
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        upsert.Dispose();
        connection.Dispose();
    }

    /// <summary>How long a write waits for a file another program holds, in seconds.</summary>
    internal int WriteTimeoutSeconds
    {
        get => upsert.CommandTimeout;
        set => upsert.CommandTimeout = value;
    }

    // A write that fails (disk full, the file locked by another program) keeps the value in memory for this run and
    // is written with the next write that succeeds; the game goes on either way.
    private void Write(string key)
    {
        try
        {
            WriteRow(key);
            if (pendingKeys.Count > 0)
            {
                foreach (var pending in pendingKeys.ToArray())
                {
                    WriteRow(pending);
                    pendingKeys.Remove(pending);
                }
                IsDurable = true;
                Log.Info($"Store: '{FilePath}' takes writes again; the values kept in memory are on disk now.");
            }
        }
        catch (SqliteException e)
        {
            pendingKeys.Add(key);
            if (IsDurable)
            {
                IsDurable = false;
                Log.Warning($"Store: could not write to '{FilePath}' ({Describe(e)}); values are kept for this run and written when the file takes writes again.");
            }
        }
    }

    private void WriteRow(string key)
    {
        keyParameter.Value = key;
        if (values[key] is int i)
        {
            kindParameter.Value = IntKind;
            intParameter.Value = i;
            textParameter.Value = DBNull.Value;
        }
        else
        {
            kindParameter.Value = TextKind;
            intParameter.Value = DBNull.Value;
            textParameter.Value = (string)values[key];
        }
        upsert.ExecuteNonQuery();
    }

    private SqliteConnection OpenOrRecover()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            return OpenAndLoad(FilePath);
        }
        catch (Exception e) when (IsUnreadableContent(e))
        {
            values.Clear();
            string? aside = null;
            try
            {
                aside = MoveAside(FilePath);
                MovedAsidePath = aside;
                Log.Warning($"Store: '{FilePath}' could not be read ({Describe(e)}); moved it to '{aside}' and started a fresh store.");
                return OpenAndLoad(FilePath);
            }
            catch (Exception again) when (again is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
            {
                return OpenInMemory(aside == null ? $"could not move it aside: {Describe(again)}" : Describe(again));
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Busy, locked or out of reach: the file may be fine, so it stays where it is.
            return OpenInMemory(Describe(e));
        }
    }

    private SqliteConnection OpenInMemory(string reason)
    {
        Log.Error($"Store: cannot use '{FilePath}' ({reason}); values are kept in memory for this run only.");
        IsDurable = false;
        values.Clear();
        return OpenAndLoad(":memory:");
    }

    private SqliteConnection OpenAndLoad(string path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooling would keep the file open after Dispose; the store owns exactly one connection.
            Pooling = false,
        };
        var c = new SqliteConnection(builder.ToString());
        try
        {
            c.Open();
            // Check and read before changing anything, so that a file moved aside is exactly as it was found.
            using (var check = c.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check;";
                var result = check.ExecuteScalar() as string;
                if (result != "ok")
                {
                    throw new InvalidDataException($"integrity check says: {result}");
                }
            }
            Execute(c,
                "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, " +
                "int_value INTEGER, text_value TEXT) WITHOUT ROWID;");
            Load(c);
            // With the write-ahead log and a full sync, a commit is on disk when the write returns.
            Execute(c, "PRAGMA journal_mode = WAL;");
            Execute(c, "PRAGMA synchronous = FULL;");
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    private void Load(SqliteConnection c)
    {
        using var select = c.CreateCommand();
        select.CommandText = "SELECT key, kind, int_value, text_value FROM kv;";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = reader.GetInt64(1);
            if (kind == IntKind && !reader.IsDBNull(2))
            {
                values[key] = (int)reader.GetInt64(2);
            }
            else if (kind == TextKind && !reader.IsDBNull(3))
            {
                values[key] = reader.GetString(3);
            }
            else
            {
                throw new InvalidDataException($"the value under '{key}' has no kind this store knows");
            }
        }
    }

    private static void Execute(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static bool IsUnreadableContent(Exception e) =>
        e is InvalidDataException
        || e is SqliteException { SqliteErrorCode: SqliteError or SqliteCorrupt or SqliteNotADatabase };

    /// <summary>Renames the file (and its log companions) to the first free "&lt;name&gt;.broken-&lt;n&gt;".</summary>
    private static string MoveAside(string path)
    {
        int n = 1;
        while (File.Exists($"{path}.broken-{n}") || File.Exists($"{path}.broken-{n}-wal"))
        {
            n++;
        }
        var aside = $"{path}.broken-{n}";
        File.Move(path, aside);
        // The log files travel with it: a stale log must not be replayed into the fresh store.
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix);
            }
        }
        return aside;
    }

    private static string Describe(Exception e) => e is SqliteException s ? s.Message.TrimEnd('.') : e.Message.TrimEnd('.');

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);
}
