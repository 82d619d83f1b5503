using Microsoft.Data.Sqlite;

namespace Chairside.Engine.Tests.Storage;

/// <summary>Store files changed behind the store's back, as another program would.</summary>
internal static class StoreFiles
{
    public static void Execute(string file, string sql)
    {
        using var other = new SqliteConnection($"Data Source={file};Pooling=False");
        other.Open();
        using var command = other.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
