using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.TestSupport;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Chairside.Engine.Tests.Storage;

public sealed class StoreWriteFailureTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string StoreFile => Path.Combine(folder.Path, "store.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_write_the_file_refuses_is_kept_for_the_run_said_once_and_written_once_the_file_takes_writes_again()
    {
        Log.Clear();
        using (var store = new SqliteKeyValueStore(StoreFile) { WriteTimeoutSeconds = 1 })
        {
            store.SetInt("Doller", 100);
            using (var other = new SqliteConnection($"Data Source={StoreFile};Pooling=False"))
            {
                other.Open();
                using var hold = other.CreateCommand();
                hold.CommandText = "BEGIN EXCLUSIVE;";
                hold.ExecuteNonQuery();

                store.SetInt("Doller", 250);
                store.SetString("vibrate", "false");

                Assert.Equal(250, store.GetInt("Doller"));
                Assert.Equal("false", store.GetString("vibrate"));
                Assert.False(store.IsDurable);
                Assert.Single(Log.Lines, l => l.Contains("could not write", StringComparison.Ordinal));

                hold.CommandText = "ROLLBACK;";
                hold.ExecuteNonQuery();
            }
            store.SetInt("Level", 2);
            Assert.True(store.IsDurable);
        }

        using var reopened = new SqliteKeyValueStore(StoreFile);
        Assert.Equal(250, reopened.GetInt("Doller"));
        Assert.Equal("false", reopened.GetString("vibrate"));
        Assert.Equal(2, reopened.GetInt("Level"));
    }
}
