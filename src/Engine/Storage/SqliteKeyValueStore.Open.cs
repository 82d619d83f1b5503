using Chairside.Engine.Core;
using Microsoft.Data.Sqlite;

namespace Chairside.Engine.Storage;

// Opening: the folder, the hold on the file, what to do with a file that cannot be read, and the connection that writes.
public sealed partial class SqliteKeyValueStore
{
    private const long IntKind = 1;
    private const long TextKind = 2;

    // SQLite result codes: the file's content is bad (error, corrupt, not a database), or another program holds it
    // for now (busy, locked).
    private const int SqliteError = 1;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private FileStream? hold;
    private SqliteConnection? connection;
    private SqliteCommand? upsert;
    private SqliteParameter? keyParameter;
    private SqliteParameter? kindParameter;
    private SqliteParameter? intParameter;
    private SqliteParameter? textParameter;
    private int writeTimeoutSeconds = 5;

    // False when writing could overwrite progress this run never saw: the file is there but could not be read.
    private bool mayWrite = true;

    /// <summary>How long a write waits for a file another program holds, in seconds.</summary>
    internal int WriteTimeoutSeconds
    {
        get => writeTimeoutSeconds;
        set
        {
            writeTimeoutSeconds = value;
            if (upsert != null)
            {
                upsert.CommandTimeout = value;
            }
        }
    }

    private void Open()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            UseMemoryOnly($"its folder cannot be made: {Describe(e)}", mayWriteLater: true);
            return;
        }
        Hold();
        try
        {
            if (File.Exists(FilePath))
            {
                Load();
            }
        }
        catch (Exception e) when (IsUnreadableContent(e))
        {
            values.Clear();
            if (!TryMoveAside(e))
            {
                return;
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Busy or out of reach: the file may be fine, so it stays as it is, unread and unwritten.
            UseMemoryOnly(Describe(e), mayWriteLater: false);
            return;
        }
        try
        {
            ConnectForWrites();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            CloseConnection();
            KeepInMemory(Describe(e));
        }
    }

    private bool TryMoveAside(Exception why)
    {
        string aside;
        try
        {
            Release();
            aside = MoveAside(FilePath);
        }
        catch (Exception again) when (again is IOException or UnauthorizedAccessException)
        {
            UseMemoryOnly($"it could not be read ({Describe(why)}) nor moved aside ({Describe(again)})", mayWriteLater: false);
            return false;
        }
        MovedAsidePath = aside;
        Log.Warning($"Store: '{FilePath}' could not be read ({Describe(why)}); moved it to '{aside}' and started a fresh store.");
        Hold();
        return true;
    }

    private void UseMemoryOnly(string reason, bool mayWriteLater)
    {
        Log.Error($"Store: cannot use '{FilePath}' ({reason}); values are kept in memory for this run only.");
        IsDurable = false;
        mayWrite = mayWriteLater;
        values.Clear();
    }

    /// <summary>
    /// Takes the file for this store alone (an advisory lock, which the system drops when the process ends, however
    /// it ends). Where the file can be neither opened nor made there is nothing to hold yet; the next write that
    /// connects tries again.
    /// </summary>
    private void Hold()
    {
        if (hold != null)
        {
            return;
        }
        try
        {
            hold = File.Exists(FilePath)
                ? new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.None)
                : new FileStream(FilePath, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (File.Exists(FilePath) && IsHeldElsewhere(e))
        {
            throw new StoreInUseException(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Out of reach: opening the file for reading or writing will say so.
        }
    }

    // The lock is refused with EWOULDBLOCK (the runtime reports it as a sharing violation).
    private static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or 32 or unchecked((int)0x80070020);

    private void Release()
    {
        hold?.Dispose();
        hold = null;
    }

    private SqliteConnection Connect(SqliteOpenMode mode, bool immutable = false)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = immutable ? "file:" + string.Join('/', FilePath.Split('/').Select(Uri.EscapeDataString)) + "?immutable=1" : FilePath,
            Mode = mode,
            // Pooling would keep the file open after Dispose; the store owns its connections.
            Pooling = false,
        };
        var c = new SqliteConnection(builder.ToString());
        try
        {
            c.Open();
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    /// <summary>The connection that writes: write-ahead log, full sync, the table made if missing, the write prepared.</summary>
    private void ConnectForWrites()
    {
        Hold();
        var c = Connect(SqliteOpenMode.ReadWriteCreate);
        try
        {
            // With the write-ahead log and a full sync, a commit is on disk when the write returns.
            Execute(c, "PRAGMA journal_mode = WAL;");
            Execute(c, "PRAGMA synchronous = FULL;");
            Execute(c,
                "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, " +
                "int_value INTEGER, text_value TEXT) WITHOUT ROWID;");
            // A file that opened read-only says so here rather than at the first write.
            if (SQLitePCL.raw.sqlite3_db_readonly(c.Handle, "main") == 1)
            {
                throw new IOException("the file opens read-only");
            }
            var command = c.CreateCommand();
            command.CommandText =
                "INSERT INTO kv (key, kind, int_value, text_value) VALUES ($key, $kind, $int, $text) " +
                "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, text_value = excluded.text_value;";
            keyParameter = command.Parameters.Add("$key", SqliteType.Text);
            kindParameter = command.Parameters.Add("$kind", SqliteType.Integer);
            intParameter = command.Parameters.Add("$int", SqliteType.Integer);
            textParameter = command.Parameters.Add("$text", SqliteType.Text);
            command.CommandTimeout = writeTimeoutSeconds;
            command.Prepare();
            connection = c;
            upsert = command;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    private void CloseConnection()
    {
        upsert?.Dispose();
        upsert = null;
        connection?.Dispose();
        connection = null;
    }

    private void CloseFile()
    {
        CloseConnection();
        Release();
    }

    private static void Execute(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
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
}
