using Chairside.Engine.Core;
using Microsoft.Data.Sqlite;

namespace Chairside.Engine.Storage;

/// <summary>
/// The key-value store on an SQLite file (write-ahead log, full sync): each write is committed and on disk
/// before it returns. Values are also kept in memory, so reads never touch the file. What can be read is always
/// read: a file whose content cannot be read is moved aside to "&lt;name&gt;.broken-&lt;n&gt;" (never deleted) and a
/// fresh store starts; a bad row is skipped; a file that cannot be written is read and its changes wait in memory.
/// One store at a time holds a file: a second one, in this process or another, is refused with
/// <see cref="StoreInUseException"/>.
/// </summary>
public sealed partial class SqliteKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> pendingKeys = new(StringComparer.Ordinal);
    private bool disposed;

    /// <summary>Opens (or creates) the store at <paramref name="filePath"/>, creating its folder if needed.</summary>
    /// <exception cref="StoreInUseException">Another store holds the file.</exception>
    public SqliteKeyValueStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        try
        {
            Open();
        }
        catch
        {
            CloseFile();
            throw;
        }
    }

    /// <summary>Opens the store in the user's data folder.</summary>
    public static SqliteKeyValueStore OpenDefault() => new(StorePaths.StoreFile);

    public string FilePath { get; }

    /// <summary>Where an unreadable store file was moved when this store opened, if that happened.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>False while values written are kept in memory only (the file cannot be written, or not at all used).</summary>
    public bool IsDurable { get; private set; } = true;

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

    public IReadOnlyDictionary<string, object> Snapshot()
    {
        ThrowIfDisposed();
        return new Dictionary<string, object>(values, StringComparer.Ordinal);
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
        CloseFile();
    }

    // A write that fails (disk full, a read-only folder, the file locked by another program) keeps the value in memory
    // for this run and is written with the next write that succeeds; the game goes on either way.
    private void Write(string key)
    {
        pendingKeys.Add(key);
        if (!mayWrite)
        {
            return;
        }
        try
        {
            if (upsert == null)
            {
                ConnectForWrites();
            }
            foreach (var pending in pendingKeys.ToArray())
            {
                WriteRow(pending);
                pendingKeys.Remove(pending);
            }
            if (!IsDurable)
            {
                IsDurable = true;
                Log.Info($"Store: '{FilePath}' takes writes again; the values kept in memory are on disk now.");
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            if (e is not SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked })
            {
                // The next write starts afresh: the folder may have become writable, or the disk freed.
                CloseConnection();
            }
            KeepInMemory(Describe(e));
        }
    }

    private void KeepInMemory(string reason)
    {
        if (IsDurable)
        {
            IsDurable = false;
            Log.Warning($"Store: could not write to '{FilePath}' ({reason}); values are kept for this run and written when the file takes writes again.");
        }
    }

    private void WriteRow(string key)
    {
        keyParameter!.Value = key;
        if (values[key] is int i)
        {
            kindParameter!.Value = IntKind;
            intParameter!.Value = i;
            textParameter!.Value = DBNull.Value;
        }
        else
        {
            kindParameter!.Value = TextKind;
            intParameter!.Value = DBNull.Value;
            textParameter!.Value = (string)values[key];
        }
        upsert!.ExecuteNonQuery();
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);
}
