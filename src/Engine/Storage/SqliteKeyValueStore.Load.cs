using System.Globalization;
using Chairside.Engine.Core;
using Microsoft.Data.Sqlite;

namespace Chairside.Engine.Storage;

// Reading a store file: every value it holds that this store can take, whatever may be wrong with the rest.
public sealed partial class SqliteKeyValueStore
{
    private const int MostBadRowsNamed = 5;

    private static readonly string[] Columns = { "key", "kind", "int_value", "text_value" };

    /// <summary>Reads every value the file holds, before anything is changed (a file moved aside is as it was found).</summary>
    private void Load()
    {
        // A read-only folder or file: the log's companions cannot be made. A reader can do without them, and where
        // there is no log to replay, without the shared-memory index too.
        var attempts = new List<Func<SqliteConnection>>
        {
            () => Connect(SqliteOpenMode.ReadWrite),
            () => Connect(SqliteOpenMode.ReadOnly),
        };
        if (!File.Exists(FilePath + "-wal") || new FileInfo(FilePath + "-wal").Length == 0)
        {
            attempts.Add(() => Connect(SqliteOpenMode.ReadOnly, immutable: true));
        }
        for (int i = 0; ; i++)
        {
            try
            {
                using var c = attempts[i]();
                LoadFrom(c);
                return;
            }
            catch (SqliteException e) when (i + 1 < attempts.Count && !IsUnreadableContent(e) && e.SqliteErrorCode is not (SqliteBusy or SqliteLocked))
            {
                values.Clear();
            }
        }
    }

    private void LoadFrom(SqliteConnection c)
    {
        var check = Scalar(c, "PRAGMA quick_check;") as string;
        if (check != "ok")
        {
            throw new InvalidDataException($"integrity check says: {check}");
        }
        if (!HasStoreTable(c))
        {
            return;
        }
        var bad = new List<string>();
        using var select = c.CreateCommand();
        select.CommandText = "SELECT key, typeof(kind), kind, typeof(int_value), int_value, typeof(text_value), text_value FROM kv;";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0))
            {
                bad.Add("a row without a key");
                continue;
            }
            var key = reader.GetString(0);
            long? kind = reader.GetString(1) == "integer" ? reader.GetInt64(2) : null;
            if (kind == IntKind && reader.GetString(3) == "integer")
            {
                values[key] = ReadInt(key, reader.GetInt64(4));
            }
            else if (kind == TextKind && reader.GetString(5) == "text")
            {
                values[key] = reader.GetString(6);
            }
            else
            {
                bad.Add($"'{key}'");
            }
        }
        if (bad.Count > 0)
        {
            var named = string.Join(", ", bad.Take(MostBadRowsNamed)) + (bad.Count > MostBadRowsNamed ? $" and {bad.Count - MostBadRowsNamed} more" : "");
            Log.Warning($"Store: skipped the value{(bad.Count > 1 ? "s" : "")} under {named} in '{FilePath}' (no value of a kind this store knows); the rest is kept.");
        }
    }

    // A number beyond 32 bits is out of range, not another number: it reads as the nearest one there is.
    private int ReadInt(string key, long stored)
    {
        if (stored is >= int.MinValue and <= int.MaxValue)
        {
            return (int)stored;
        }
        int clamped = stored < 0 ? int.MinValue : int.MaxValue;
        Log.Warning(string.Create(CultureInfo.InvariantCulture,
            $"Store: the value under '{key}' in '{FilePath}' ({stored}) is beyond what an integer holds; read as {clamped}."));
        return clamped;
    }

    /// <summary>Whether the file has the store's table; a table or view of that name laid out otherwise is unreadable content.</summary>
    private static bool HasStoreTable(SqliteConnection c)
    {
        var type = Scalar(c, "SELECT type FROM sqlite_master WHERE name = 'kv';") as string;
        if (type == null)
        {
            return false;
        }
        if (type != "table")
        {
            throw new InvalidDataException($"'kv' is a {type}, not the store's table");
        }
        var layout = new List<(string Name, long Key)>();
        using (var info = c.CreateCommand())
        {
            info.CommandText = "SELECT name, pk FROM pragma_table_info('kv');";
            using var reader = info.ExecuteReader();
            while (reader.Read())
            {
                layout.Add((reader.GetString(0), reader.GetInt64(1)));
            }
        }
        bool keyed = layout.Count(l => l.Key > 0) == 1 && layout.Any(l => l.Name == "key" && l.Key == 1);
        if (!keyed || !Columns.All(name => layout.Any(l => l.Name == name)))
        {
            throw new InvalidDataException($"the table kv is laid out as ({string.Join(", ", layout.Select(l => l.Name))}), not as the store's");
        }
        return true;
    }
}
