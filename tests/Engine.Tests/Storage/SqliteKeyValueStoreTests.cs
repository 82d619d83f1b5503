/*
 * Tests what the SQLite key-value store keeps between sessions: numbers, text, absent keys, key
 * names and the folder it lives in. Most tests write through one store, dispose it at the end of a
 * using block and read through a second one on the same file. That order matters, since a file in
 * use by one store is refused to another. Reading back through a new store proves that the values
 * reached the file and not just memory.
 */
using Chairside.Engine.Storage;
using Chairside.TestSupport;
using Xunit;

namespace Chairside.Engine.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string StoreFile => folder.File("store.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_written_are_read_back_after_reopening()
    {
        using (var store = new SqliteKeyValueStore(StoreFile))
        {
            store.SetInt("Doller", 1500);
            // Zero is also what an absent key reads as, so only HasKey can tell that this one was
            // stored. The empty text below is the same case for strings.
            store.SetInt("Level", 0);
            store.SetInt("lowest", int.MinValue);
            store.SetInt("highest", int.MaxValue);
            store.SetString("vibrate", "true");
            store.SetString("MoreThan13", "");
            // The quote and the SQL after it would break the statement if the value were pasted
            // into its text, so this must come back unchanged as plain data.
            store.SetString("odd", "it's ∞ \"quoted\"'); DROP TABLE kv; --");
            // A second write to the same key replaces the first: 1000 is expected after reopening,
            // not 1500.
            store.SetInt("Doller", 1000);
        }

        using var reopened = new SqliteKeyValueStore(StoreFile);
        Assert.Equal(1000, reopened.GetInt("Doller"));
        Assert.Equal(0, reopened.GetInt("Level"));
        Assert.True(reopened.HasKey("Level"));
        Assert.Equal(int.MinValue, reopened.GetInt("lowest"));
        Assert.Equal(int.MaxValue, reopened.GetInt("highest"));
        Assert.Equal("true", reopened.GetString("vibrate"));
        Assert.Equal("", reopened.GetString("MoreThan13"));
        Assert.True(reopened.HasKey("MoreThan13"));
        Assert.Equal("it's ∞ \"quoted\"'); DROP TABLE kv; --", reopened.GetString("odd"));
        Assert.Null(reopened.MovedAsidePath);
    }

    [Fact]
    public void Absent_keys_read_as_zero_and_empty_and_do_not_exist_before_or_after_reopening()
    {
        using (var store = new SqliteKeyValueStore(StoreFile))
        {
            Assert.Equal(0, store.GetInt("Level"));
            Assert.Equal("", store.GetString("vibrate"));
            // Reading a key must not create it, so this is asked after the reads, and again after
            // reopening.
            Assert.False(store.HasKey("Level"));
            store.SetInt("Doller", 5);
        }

        using var reopened = new SqliteKeyValueStore(StoreFile);
        Assert.False(reopened.HasKey("Level"));
        Assert.False(reopened.HasKey("vibrate"));
        Assert.Equal(0, reopened.GetInt("FirstPop"));
    }

    [Fact]
    public void A_key_holds_one_kind_at_a_time_and_the_other_kind_reads_as_its_default()
    {
        using (var store = new SqliteKeyValueStore(StoreFile))
        {
            // The last write decides the kind, and nothing is converted: after the text "true" the
            // number reads 0, not the earlier 1, and after the number 4 the text reads as empty,
            // not "3" or "4".
            store.SetInt("vibrate", 1);
            Assert.Equal("", store.GetString("vibrate"));
            store.SetString("vibrate", "true");
            Assert.Equal(0, store.GetInt("vibrate"));
            store.SetString("Level", "3");
            store.SetInt("Level", 4);
            Assert.Equal("", store.GetString("Level"));
        }

        using var reopened = new SqliteKeyValueStore(StoreFile);
        Assert.Equal("true", reopened.GetString("vibrate"));
        Assert.Equal(0, reopened.GetInt("vibrate"));
        Assert.Equal(4, reopened.GetInt("Level"));
        Assert.Equal("", reopened.GetString("Level"));
    }

    [Fact]
    public void Keys_are_case_sensitive_and_may_contain_spaces()
    {
        using (var store = new SqliteKeyValueStore(StoreFile))
        {
            store.SetInt("Level", 1);
            store.SetInt("level", 2);
            store.SetInt("Blade Runnerpurchase", 1);
            // Spaces around a key count. If they were trimmed, this text would replace the number
            // under "Level", which would then read 0 instead of 1.
            store.SetString(" Level ", "padded");
        }

        using var reopened = new SqliteKeyValueStore(StoreFile);
        Assert.Equal(1, reopened.GetInt("Level"));
        Assert.Equal(2, reopened.GetInt("level"));
        Assert.False(reopened.HasKey("LEVEL"));
        Assert.Equal(1, reopened.GetInt("Blade Runnerpurchase"));
        Assert.False(reopened.HasKey("Blade Runner purchase"));
        Assert.False(reopened.HasKey("BladeRunnerpurchase"));
        Assert.Equal("padded", reopened.GetString(" Level "));
    }

    [Fact]
    public void A_store_in_a_folder_that_does_not_exist_yet_creates_the_folder()
    {
        // Two levels of folder are missing here. SQLite creates a missing file but not a missing
        // folder, so the store has to do that itself.
        var file = Path.Combine(folder.Path, "data", "chairside", "store.db");
        using (var store = new SqliteKeyValueStore(file))
        {
            store.SetInt("Level", 3);
            Assert.True(store.IsDurable);
        }

        using var reopened = new SqliteKeyValueStore(file);
        Assert.Equal(3, reopened.GetInt("Level"));
    }
}
